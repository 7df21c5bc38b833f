/*
 * Checks which sign of the player's return is reported after a call that leaves the application.
 * One sequence of engine events serves all the rows, and the wanted sign decides which of them
 * bring the application back.
 */
using static Dodirov.Utilities.ApplicationHelper;

namespace Dodirov.Utilities.Tests;

public class ApplicationHelperTests
{
    [Theory]
    [InlineData(PlatformKind.Desktop, RestoreType.FocusEvent, RestoreType.Unsupported)]
    [InlineData(PlatformKind.Android, RestoreType.FocusEvent, RestoreType.FocusEvent)]
    [InlineData(PlatformKind.Ios, RestoreType.UnpauseEvent, RestoreType.UnpauseEvent)]
    [InlineData(PlatformKind.Android, RestoreType.Timer, RestoreType.Timer)]
    public void A_phone_reports_the_first_sign_of_the_return(
        PlatformKind platform,
        RestoreType sign,
        RestoreType expected
    )
    {
        using var engine = new TestEngine(facts: facts => facts with { Kind = platform, IsEditor = false });
        var calls = 0;

        var restore = CallAndWaitForApplicationRestore(() => calls++);
        engine.SetFocus(false);
        engine.SetPaused(true);
        // Focus returns just in the FocusEvent rows, and the pause lasts just in the Timer row,
        // where neither event comes and time has to pass. With FocusEvent both happen, and the
        // earlier one is reported.
        engine.SetFocus(sign == RestoreType.FocusEvent);
        engine.SetPaused(sign == RestoreType.Timer);
        engine.Advance(1);

        Assert.Equal((expected, 1), (engine.Await(restore), calls));
    }
}
