/*
 * Draws a button that goes through RegisterFlexibleNotification, as a registration by the game
 * would, with one text as both title and body.
 */
namespace Dodirov.Core;

// The debug menu's entry for trying a notification without waiting for a day.
public sealed partial class NotificationService : IDebugEntry
{
    private const int SampleDelaySeconds = 5;
    private const string SampleText = "rate.review.title";

    string IDebugEntry.Name => "Test Notifications";

    bool IDebugEntry.Foldable => true;

    float IDebugEntry.SortingWeight => 2.1f;

    DebugEntryResult IDebugEntry.Draw(Prefs prefs)
    {
        // Set here so that the button does not depend on the state left by whatever was drawn
        // before.
        Gui.Enabled = true;
        if (Gui.Button($"Send flexible in {SampleDelaySeconds} s"))
            RegisterFlexibleNotification(
                SampleText,
                SampleText,
                TimeSpan.FromSeconds(SampleDelaySeconds),
                "sample_notification"
            );
        return DebugEntryResult.Nothing;
    }
}
