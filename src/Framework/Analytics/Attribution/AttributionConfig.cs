/*
 * Holds the app tokens and the milestone events that AdjustController binds to the profile's
 * counters. Once and Every fill in the rule and the id of each event, while its tokens start out
 * null, and an event without a token is not sent. A new milestone also has to be bound in
 * BindMilestones, or nothing will track it.
 */
using Event = Dodirov.Core.AdjustController.Event;

namespace Dodirov.Core;

/// <summary>The attribution service's tokens, and the milestones that are sent to it.</summary>
public sealed class AttributionConfig : ConfigSection
{
    public override string Name => "Attribution";

    public bool EnableAdjustLogging { get; set; }

    /// <summary>The app's token on Android and on the desktop.</summary>
    public string AdjustAppGPS { get; set; } = "";

    public string AdjustAppIOS { get; set; } = "";

    /// <summary>
    /// Tracked with the value 0, which matches the DesiredValue that Once leaves at 0.
    /// </summary>
    public Event AttPermissionAllowed { get; set; } = Once("att_permission_allowed");
    public Event AttPermissionNotAllowed { get; set; } = Once("att_permission_notallowed");

    /// <summary>
    /// Several can be due at one count: the tenth purchase sends those for 2, 5 and 10.
    /// </summary>
    public Event PurchasesMade2 { get; set; } = Every(2, "purchases_made");
    public Event PurchasesMade3 { get; set; } = Every(3, "purchases_made");
    public Event PurchasesMade5 { get; set; } = Every(5, "purchases_made");
    public Event PurchasesMade7 { get; set; } = Every(7, "purchases_made");
    public Event PurchasesMade10 { get; set; } = Every(10, "purchases_made");
    public Event PurchasesMade12 { get; set; } = Every(12, "purchases_made");
    public Event PurchasesMade15 { get; set; } = Every(15, "purchases_made");

    /// <summary>
    /// Fed by the same counters as lifetime events, so the ids need the d0 suffix: under a shared
    /// id, sending one event would hold back the other.
    /// </summary>
    public Event Rewarded10VideosD0 { get; set; } = Every(10, "rewarded_videos_d0", day0: true);
    public Event Rewarded5VideosD0 { get; set; } = Every(5, "rewarded_videos_d0", day0: true);
    public Event Inter10VideosD0 { get; set; } = Every(10, "interstitials_videos_d0", day0: true);
    public Event Inter5VideosD0 { get; set; } = Every(5, "interstitials_videos_d0", day0: true);

    public Event Rewarded5Videos { get; set; } = Every(5, "rewarded_videos");
    public Event Rewarded10Videos { get; set; } = Every(10, "rewarded_videos");
    public Event Rewarded15Videos { get; set; } = Every(15, "rewarded_videos");
    public Event Rewarded20Videos { get; set; } = Every(20, "rewarded_videos");
    public Event Rewarded25Videos { get; set; } = Every(25, "rewarded_videos");
    public Event Rewarded30Videos { get; set; } = Every(30, "rewarded_videos");
    public Event Rewarded40Videos { get; set; } = Every(40, "rewarded_videos");
    public Event Rewarded50Videos { get; set; } = Every(50, "rewarded_videos");
    public Event Rewarded70Videos { get; set; } = Every(70, "rewarded_videos");
    public Event Rewarded100Videos { get; set; } = Every(100, "rewarded_videos");

    private static Event Once(string id) => new() { Id = id, Unique = true };

    /// <summary>
    /// The id, such as 5_rewarded_videos, is the key under which the profile stores the last value
    /// sent. Changing the step or the subject makes the profile treat the event as never sent.
    /// </summary>
    private static Event Every(int step, string subject, bool day0 = false) =>
        new()
        {
            Id = $"{step}_{subject}",
            DesiredValue = step,
            Day0 = day0,
        };
}
