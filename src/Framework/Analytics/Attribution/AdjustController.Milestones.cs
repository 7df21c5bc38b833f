namespace Dodirov.Core;

// The events that are sent when a counter of the profile reaches a configured value.
public sealed partial class AdjustController
{
    /// <summary>Tracks the event with the counter's present value, and with each later one.</summary>
    public void BindPropertyToEvent(Observable<int> property, Event e) =>
        AddDisposer(property.Subscribe(value => TrackEvent(e, value)));

    /// <summary>Sends the event if it is due at this value. One without a token stays unsent, so that it can be sent later.</summary>
    public void TrackEvent(Event e, int value)
    {
        if (e.GetToken() is not { Length: > 0 } token || !IsDue(e, value))
            return;

        if (!Application.IsEditor)
            adjust.TrackEvent(token, e.Id);
        if (e.Unique)
            profile.AdjustUniqueEventsSent.Add(e.Id);
        else
            profile.AdjustRepeatableEventsSent[e.Id] = value;
        profile.Save();
    }

    /// <summary>Forgets that the event was sent, without saving.</summary>
    public void ResetEvent(Event e)
    {
        if (e.Unique)
            profile.AdjustUniqueEventsSent.Remove(e.Id);
        else
            profile.AdjustRepeatableEventsSent.Remove(e.Id);
    }

    private bool IsDue(Event e, int value)
    {
        if (e.Day0 && (Clock.UtcNow - profile.FirstOpen).TotalDays > 1)
            return false;
        if (e.Unique)
            return value == e.DesiredValue && !profile.AdjustUniqueEventsSent.Contains(e.Id);

        var isMultiple = value >= 1 && e.DesiredValue >= 1 && value % e.DesiredValue == 0;
        return isMultiple && profile.AdjustRepeatableEventsSent.GetValueOrDefault(e.Id) < value;
    }

    private void BindMilestones()
    {
        if (Application.Platform == PlatformKind.Ios)
            AddDisposer(profile.Att.Subscribe(TrackAttPermission));

        Bind(
            profile.PurchasesCounter,
            config.PurchasesMade2,
            config.PurchasesMade3,
            config.PurchasesMade5,
            config.PurchasesMade7,
            config.PurchasesMade10,
            config.PurchasesMade12,
            config.PurchasesMade15
        );
        Bind(profile.RewardedVideoCounter, config.Rewarded10VideosD0, config.Rewarded5VideosD0);
        Bind(profile.InterVideoCounter, config.Inter10VideosD0, config.Inter5VideosD0);
        Bind(
            profile.RewardedVideoCounter,
            config.Rewarded5Videos,
            config.Rewarded10Videos,
            config.Rewarded15Videos,
            config.Rewarded20Videos,
            config.Rewarded25Videos,
            config.Rewarded30Videos,
            config.Rewarded40Videos,
            config.Rewarded50Videos,
            config.Rewarded70Videos,
            config.Rewarded100Videos
        );
    }

    private void TrackAttPermission(AttState state) =>
        TrackEvent(state == AttState.Authorized ? config.AttPermissionAllowed : config.AttPermissionNotAllowed, 0);

    private void Bind(Observable<int> counter, params ReadOnlySpan<Event> events)
    {
        foreach (var e in events)
            BindPropertyToEvent(counter, e);
    }

    /// <summary>A milestone. One that is not unique is sent at every multiple of its value.</summary>
    public sealed class Event
    {
        /// <summary>What the profile remembers the event by.</summary>
        public string Id { get; set; } = "";

        public bool Unique { get; set; }

        public int DesiredValue { get; set; }

        /// <summary>Sent only within a day of the first launch.</summary>
        public bool Day0 { get; set; }

        /// <summary>Serves the desktop too.</summary>
        public string? TokenAndroid { get; set; }

        public string? TokenIOS { get; set; }

        public string? GetToken() =>
            Application.Platform == PlatformKind.Ios && !Application.IsEditor ? TokenIOS : TokenAndroid;
    }
}
