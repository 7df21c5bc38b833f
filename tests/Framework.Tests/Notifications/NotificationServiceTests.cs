/*
 * Runs the notification service inside a whole test app and watches it through the saved file, the
 * log, the sent events and NotificationCentreStandIn. The temporary folder belongs to the test and
 * not to the app, so a file can be laid there before the start, and a second app can go on from
 * what the first one saved. Focus drives the service: losing it saves the file and schedules the
 * flexible notifications, and returning cancels those, reads a file that could not be read before
 * and reports the notification that opened the app. Five zero bytes stand for a saved empty list
 * throughout.
 */
using Dodirov.Outside;

namespace Dodirov.Core.Tests;

public sealed class NotificationServiceTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string FilePath => _folder.Combine(NotificationService.DefaultFilename);

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Bytes that hold no notifications, whatever the reader throws at them: cut short, or a first text whose length is given
    /// as -1. The start goes on, the file is kept aside, and the notifications are written afresh.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0, 9, 0, 0, 0, 1, 7 })]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 0x0F })]
    public void ADamagedFileDoesNotStopTheStartAndIsKeptAsideAndWrittenAfresh(byte[] damaged)
    {
        // The file has to be there before the start, since that is when it is read. The first row
        // promises nine notifications but ends one byte into the first four-byte id. In the
        // second, the count is one, there is no id, and the five bytes after that are the title's
        // length.
        File.WriteAllBytes(FilePath, damaged);

        using var app = TestApp.Started(dataFolder: _folder.Path);
        Assert.Equal(ServiceState.Ready, app.Resolve<NotificationService>().State);
        // The copy must equal the damaged bytes in full, so nothing may be written to the file
        // before it is set aside.
        Assert.Equal(damaged, File.ReadAllBytes(FilePath + SafeFile.DamagedEnding));
        app.SetFocus(false);
        Assert.Equal([0, 0, 0, 0, 0], File.ReadAllBytes(FilePath));
    }

    [Fact]
    public void AFolderAtTheFilesNameIsKeptAsideAndTheNotificationsAreSavedAgain()
    {
        NoFile.Put(FilePath, NoFile.Kind.Folder);

        using var app = TestApp.Started(dataFolder: _folder.Path);
        app.SetFocus(false);

        Assert.Contains(app.Log, entry => entry.Message.Contains($"{FilePath} is a folder, not a file"));
        // The folder is moved with its content. That frees the name, and the save below can create
        // a file there.
        Assert.True(File.Exists(Path.Combine(FilePath + ".bad", "inside.txt")));
        Assert.Equal([0, 0, 0, 0, 0], File.ReadAllBytes(FilePath));
    }

    /// <summary>
    /// The system refuses to let the file be looked at or read: the game goes on without the notifications, neither sets the
    /// file aside nor saves over it, and reads it at the next return once it may.
    /// </summary>
    [Theory]
    [InlineData(DiskOperation.Look)]
    [InlineData(DiskOperation.Read)]
    public void AFileThatTheSystemRefusesToShowIsNeitherKeptAsideNorSavedOver(DiskOperation refused)
    {
        // These bytes are themselves damaged. When they can be read at last, the service finds
        // them unusable, and that message in the log proves that the second reading took place.
        byte[] saved = [0, 9, 0, 0, 0, 1, 7];
        File.WriteAllBytes(FilePath, saved);
        // The handler below captures this variable, so clearing it later lifts the refusal while
        // the app runs.
        var isRefused = true;
        // Creating and booting are separate steps here, because the refusal must be in force
        // before the first reading. TestApp.Started would be too late.
        using var app = new TestApp(dataFolder: _folder.Path);
        app.Host.Disk.Operating += action =>
        {
            if (isRefused && action.Operation == refused && action.Path == FilePath)
                throw TestDisk.Denied(action.Path);
        };
        app.Boot();

        Assert.Equal(ServiceState.Ready, app.Resolve<NotificationService>().State);
        Assert.Contains(
            app.Log,
            entry => entry.Message.StartsWith($"The saved notifications in {FilePath} can't be read: ")
        );
        // Losing focus normally saves. Here it must end in an error instead, because an empty list
        // would replace notifications that were merely out of reach.
        app.SetFocus(false);
        app.ExpectError($"The notifications can't be saved: {FilePath} is not saved over, since it could not be read");
        Assert.Equal(saved, File.ReadAllBytes(FilePath));
        Assert.False(Path.Exists(FilePath + SafeFile.DamagedEnding));

        // The return reads the file again, and the next loss of focus saves. The message now says
        // "can't be used" and not "can't be read", and after it the file may be written afresh.
        isRefused = false;
        app.SetFocus(true);
        app.SetFocus(false);
        Assert.Contains(
            app.Log,
            entry => entry.Message.StartsWith($"The saved notifications in {FilePath} can't be used:")
        );
        Assert.Equal([0, 0, 0, 0, 0], File.ReadAllBytes(FilePath));
    }

    /// <summary>A link at the file's name that leads to nothing now may lead to the notifications again: it is left as it is.</summary>
    [Fact]
    public void ALinkToNothingAtTheFilesNameIsNeitherKeptAsideNorSavedOver()
    {
        NoFile.Put(FilePath, NoFile.Kind.DanglingLink);

        // The app is disposed before the link is examined, so anything written on the way out
        // would show as well.
        using (var app = TestApp.Started(dataFolder: _folder.Path))
        {
            Assert.Contains(
                app.Log,
                entry =>
                    entry.Message.StartsWith(
                        $"The saved notifications in {FilePath} can't be read: {FilePath} (a link to"
                    )
            );
            app.SetFocus(false);
            app.ExpectError($"The notifications can't be saved: {FilePath} is not saved over");
        }

        Assert.Equal(FilePath + ".gone", new FileInfo(FilePath).LinkTarget);
        // Writing through the link would have created its target, so the target's absence shows
        // that no save followed it.
        Assert.False(Path.Exists(FilePath + ".gone"));
        Assert.False(Path.Exists(FilePath + SafeFile.DamagedEnding));
    }

    [Fact]
    public void AFileThatCantBeWrittenIsLoggedWhenTheAppLosesFocus()
    {
        using var app = TestApp.Started(dataFolder: _folder.Path);
        // With no space left, the save on losing focus fails. It must be logged and must not bring
        // the service down.
        app.Host.Disk.FreeBytes = 0;
        app.SetFocus(false);
        app.ExpectError("The notifications can't be saved");
        // The full disk also stops whatever else the app saves at that moment, and those errors
        // are accepted too.
        app.AcceptErrors(entry => entry.Message.Contains("Can't save") || entry.Message.Contains("No space"));
        app.Host.Disk.FreeBytes = null;
        app.SetFocus(true);
        Assert.Equal(ServiceState.Ready, app.Resolve<NotificationService>().State);
    }

    [Fact]
    public void TheAnswerToThePermissionIsReportedOnceAndTheNotificationThatOpenedTheAppOnce()
    {
        // The first app is disposed before the second starts on the same folder, so the second
        // already knows the answer and must not report it again.
        using (var first = TestApp.Started(dataFolder: _folder.Path))
        {
            Assert.Equal(
                NotificationAccessState.Granted,
                first.Resolve<CommonProfile>().NotificationAccessGranted.Value
            );
            Assert.Equal(["notification_permission action=allowed"], Sent(first, "notification_"));
        }

        using var app = TestApp.Started(dataFolder: _folder.Path);
        app.SetFocus(false);
        // The opened notification is set while the app is out of focus, as when a tap on it brings
        // the app back. It stays set during the second return, which must not report it again.
        app.Resolve<NotificationCentreStandIn>().LastOpened = Opened("reward");
        app.SetFocus(true);
        app.SetFocus(false);
        app.SetFocus(true);
        Assert.Empty(Sent(app, "notification_permission"));
        Assert.Equal(["notification_opened type=local id=reward"], Sent(app, "notification_"));
    }

    [Fact]
    public void AFlexibleNotificationIsScheduledAtEachFocusLossAndCancelledOnReturn()
    {
        using var app = TestApp.Started(dataFolder: _folder.Path);
        var (service, centre) = (app.Resolve<NotificationService>(), app.Resolve<NotificationCentreStandIn>());
        service.RegisterFlexibleNotification("rate.review.title", TimeSpan.FromHours(2), "sample_notification");

        app.SetFocus(false);
        var sent = Assert.Single(centre.Scheduled);
        // The clock is read again after the scheduling, hence the tolerance of one second.
        Assert.Equal(Clock.Now.AddHours(2), sent.Record.FireTime, TimeSpan.FromSeconds(1));
        Assert.Equal(NotificationService.ChannelId, sent.Channel);
        Assert.Equal(1, sent.Record.Number);

        app.SetFocus(true);
        Assert.Empty(centre.Scheduled);
    }

    [Fact]
    public void ADailyNotificationIsScheduledForEveryDayOfTheComingMonthThatHasNotPassed()
    {
        using var app = TestApp.Started(dataFolder: _folder.Path);
        var (service, centre) = (app.Resolve<NotificationService>(), app.Resolve<NotificationCentreStandIn>());
        var today = Clock.Now.Date;
        // One minute ago, so today's time has already passed and the first notification can come
        // tomorrow at the earliest.
        var past = Clock.Now.TimeOfDay - TimeSpan.FromMinutes(1);
        var skipped = today.AddDays(3);
        service.RegisterSimpleNotification("Come back", past, "daily", day => day != skipped);

        app.SetFocus(false);
        app.SetFocus(true);
        var days = centre.Scheduled.Select(each => each.Record.FireTime).ToList();
        // The days run from tomorrow to the same date next month, less the skipped one. From 10
        // March to 10 April that is 31 days, so 30 are scheduled. They are still there after the
        // return, unlike a flexible notification.
        Assert.Equal((today.AddMonths(1) - today).Days - 1, days.Count);
        Assert.Equal(today.AddDays(1) + past, days[0]);
        Assert.Equal(today.AddMonths(1) + past, days[^1]);
        Assert.DoesNotContain(skipped + past, days);
        // Each shows the badge number 1; the number does not grow from day to day.
        Assert.All(centre.Scheduled, each => Assert.Equal(1, each.Record.Number));
        // Today's notification is kept in the service's own list, although its time has passed and
        // the centre does not have it.
        Assert.Contains(service.PendingNotifications, each => each.Notification.DeliveryTime == today + past);
    }

    /// <summary>
    /// Android is asked from API level 33 on, and the desktop whatever the level. The last row
    /// differs from the second by the editor alone, which turns the request off.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Android, false, 32, false)]
    [InlineData(PlatformKind.Android, false, 33, true)]
    [InlineData(PlatformKind.Desktop, false, 0, true)]
    [InlineData(PlatformKind.Android, true, 33, false)]
    public void OnlyNewerAndroidsAndOtherPlatformsAskForThePermission(
        PlatformKind platform,
        bool isEditor,
        int apiLevel,
        bool asks
    )
    {
        // The API level is read through Java, so the fake must hold it before the question is
        // asked.
        using var java = new FakeJava();
        java.Build["SDK_INT"] = apiLevel;
        using var engine = new TestEngine(facts: facts => facts with { Kind = platform, IsEditor = isEditor });
        Assert.Equal(asks, NotificationService.IsNotificationRequestRequired());
    }

    /// <summary>
    /// The intent's kind and data come back in the event as type=local and id=reward.
    /// </summary>
    private static SentNotification Opened(string data)
    {
        var notification = new AndroidGameNotification();
        notification.SetIntent("local", data);
        return new(notification.Record, 3, NotificationService.ChannelId);
    }

    /// <summary>
    /// The app sends other events as well, so they are filtered by prefix. The short prefix
    /// "notification_" covers both the permission and the opening, and a list of one line then
    /// rules out the other.
    /// </summary>
    private static List<string> Sent(TestApp app, string prefix) =>
        [.. app.EventsSentTo().Where(line => line.StartsWith(prefix, StringComparison.Ordinal))];
}
