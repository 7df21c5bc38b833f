namespace Dodirov.Core;

/// <summary>Keeps notifications in a binary file, without their intents and icons; what it can't read counts as none.</summary>
public sealed class DefaultSerializer(string filename) : IPendingNotificationsSerializer
{
    private const byte Version = 0;

    /// <summary>A notification takes some hundred bytes, and only a few dozen are ever pending.</summary>
    private const int MostBytes = 1024 * 1024;

    /// <summary>
    /// A refusal, or a link to what is not there now, may pass: the game goes on without them, and what the file holds is not
    /// saved over until a later return reads it. Whatever else is no file of notifications is set aside, so that what stands in
    /// its place refuses no later save.
    /// </summary>
    public static readonly StoreRule Rule = StoreRule.File(
        NotificationService.DefaultFilename,
        "The saved notifications",
        "read at each return to the game",
        Act.Leave
    );

    /// <exception cref="IOException">The disk refuses the write, or the file was left unread, and is not saved over.</exception>
    /// <exception cref="UnauthorizedAccessException">The disk refuses the write.</exception>
    public void Serialize(IReadOnlyList<PendingNotification> notifications)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(Version);
        writer.Write(notifications.Count);
        foreach (var pending in notifications)
            Write(writer, pending.Notification);
        SafeFile.WriteBytes(filename, bytes.ToArray());
    }

    public IReadOnlyList<IGameNotification>? Deserialize(IGameNotificationsPlatform platform) =>
        StoreReader.Read(filename, Rule, MostBytes, bytes => Read(bytes, platform)).Value;

    private static void Write(BinaryWriter writer, IGameNotification notification)
    {
        WriteOptional(writer, notification.Id);
        writer.Write(notification.Title ?? "");
        writer.Write(notification.Body ?? "");
        writer.Write(notification.Subtitle ?? "");
        writer.Write(notification.Group ?? "");
        WriteOptional(writer, notification.BadgeNumber);
        writer.Write(notification.DeliveryTime.GetValueOrDefault().Ticks);
    }

    private static IGameNotification Read(BinaryReader reader, IGameNotification notification)
    {
        notification.Id = ReadOptional(reader);
        notification.Title = reader.ReadString();
        notification.Body = reader.ReadString();
        notification.Subtitle = reader.ReadString();
        notification.Group = reader.ReadString();
        notification.BadgeNumber = ReadOptional(reader);
        notification.DeliveryTime = new DateTime(reader.ReadInt64(), DateTimeKind.Local);
        return notification;
    }

    private static void WriteOptional(BinaryWriter writer, int? value)
    {
        writer.Write(value.HasValue);
        if (value is { } number)
            writer.Write(number);
    }

    private static int? ReadOptional(BinaryReader reader) => reader.ReadBoolean() ? reader.ReadInt32() : null;

    /// <summary>The notifications that the bytes hold; whatever is thrown at bytes that hold none is damage of the file.</summary>
    private static List<IGameNotification> Read(byte[] bytes, IGameNotificationsPlatform platform)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        _ = reader.ReadByte();

        // The count may be damaged, so it reserves no room.
        List<IGameNotification> notifications = [];
        for (var left = reader.ReadInt32(); left > 0; left--)
            notifications.Add(Read(reader, platform.CreateNotification()));
        return notifications;
    }
}
