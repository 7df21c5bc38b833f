/*
 * Fixes the byte layout of the saved notifications and what the serializer returns for files that
 * it can't read. Each test writes a file at FilePath, through the serializer or by hand, and
 * compares its bytes or the list read back. Damage reads as null and a file without items as an
 * empty list, and callers can tell the two apart.
 */
using Dodirov.Outside;

namespace Dodirov.Core.Tests;

public sealed class NotificationFileTests : IDisposable
{
    /// <summary>
    /// The file must hold exactly these ticks, with no shift from local time to UTC.
    /// </summary>
    private static readonly DateTime Evening = new(2026, 3, 10, 18, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Field initialisers run before the constructor body, so the engine exists by the time
    /// FilePath asks for the data folder.
    /// </summary>
    private readonly TestEngine _engine = new();
    private readonly AndroidNotificationsPlatform _platform;
    private readonly DefaultSerializer _serializer;

    public NotificationFileTests()
    {
        _platform = new(
            new NotificationCentreStandIn(new OutsideRecord()),
            new GameNotificationChannel(NotificationService.ChannelId, "Default Channel", "Notifications")
        );
        _serializer = new(FilePath);
    }

    private static string FilePath => Path.Combine(Application.DataFolder, NotificationService.DefaultFilename);

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void TheFileIsLittleEndianWithOptionalFieldsAndLengthPrefixedStrings()
    {
        // An empty list is one zero byte and a four-byte count of zero.
        _serializer.Serialize([]);
        Assert.Equal([0, 0, 0, 0, 0], File.ReadAllBytes(FilePath));

        var first = Notification(id: 7, title: "A", badge: 1);
        var second = Notification(id: null, title: new string('x', 200), badge: null);
        _serializer.Serialize([new(first), new(second)]);

        byte[] group = [0x0D, .. "game_channel0"u8];
        byte[] ticks = BitConverter.GetBytes(Evening.Ticks);
        // A leading byte tells whether an id or a badge follows: 1 and four bytes, or 0 and
        // nothing. The 200 letters need a length of two bytes, seven bits in each, low part first:
        // 0xC8 gives 72 and 0x01 adds 128. Texts that were not set are written with length 0.
        byte[] expected =
        [
            0x00,
            0x02,
            0x00,
            0x00,
            0x00,
            .. (byte[])[0x01, 0x07, 0x00, 0x00, 0x00, 0x01, 0x41, 0x00, 0x00],
            .. group,
            .. (byte[])[0x01, 0x01, 0x00, 0x00, 0x00],
            .. ticks,
            .. (byte[])[0x00, 0xC8, 0x01, .. Enumerable.Repeat((byte)'x', 200), 0x00, 0x00],
            .. group,
            0x00,
            .. ticks,
        ];
        Assert.Equal(expected, File.ReadAllBytes(FilePath));

        var read = _serializer.Deserialize(_platform)!;
        Assert.Equal([7, null], read.Select(each => each.Id));
        Assert.Equal([1, null], read.Select(each => each.BadgeNumber));
        Assert.All(
            read,
            each =>
                Assert.Equal((Evening, "", NotificationService.ChannelId), (each.DeliveryTime, each.Body, each.Group))
        );
        Assert.Null(read[0].Intent);
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("bad string")]
    [InlineData("bad ticks")]
    [InlineData("huge count")]
    public void ADamagedFileReadsAsNone(string damage)
    {
        _serializer.Serialize([new(Notification(id: 7, title: "A", badge: 1))]);
        var bytes = File.ReadAllBytes(FilePath);
        switch (damage)
        {
            case "cut short":
                // The last three bytes belong to the ticks, so the final number is incomplete.
                bytes = bytes[..^3];
                break;
            case "bad string":
                // Byte 10 is the length of the title, after the zero byte, the count, the id flag
                // and the id. Five bytes of 0xFF run past the longest length that the encoding
                // allows.
                bytes[10] = 0xFF;
                bytes = [.. bytes[..11], 0xFF, 0xFF, 0xFF, 0xFF, .. bytes[11..]];
                break;
            case "bad ticks":
                // The ticks are the last eight bytes, and this value lies beyond the latest
                // DateTime.
                BitConverter.GetBytes(long.MaxValue).CopyTo(bytes, bytes.Length - 8);
                break;
            default:
                // The count starts at byte 1. It promises over two billion items where there is
                // one, so the reader must stop at the end of the data.
                BitConverter.GetBytes(int.MaxValue).CopyTo(bytes, 1);
                break;
        }
        File.WriteAllBytes(FilePath, bytes);

        Assert.Null(_serializer.Deserialize(_platform));
    }

    [Fact]
    public void ANegativeCountReadsAsNoItems()
    {
        File.WriteAllBytes(FilePath, [0, 0xFF, 0xFF, 0xFF, 0xFF]);
        Assert.Empty(_serializer.Deserialize(_platform)!);
    }

    /// <summary>
    /// Body and group are left unset; the file still holds an empty text and the channel's id for
    /// them.
    /// </summary>
    private IGameNotification Notification(int? id, string title, int? badge)
    {
        var notification = _platform.CreateNotification();
        notification.Id = id;
        notification.Title = title;
        notification.BadgeNumber = badge;
        notification.DeliveryTime = Evening;
        return notification;
    }
}
