/*
 * Turns the app's focus, pause and quit callbacks into one stream of events, and lets callers mute
 * each kind. Every callback goes through Fire, which looks the kind up among the mute counts and
 * drops the event if it is there, without keeping it for later. Mutes nest, so each disable needs
 * its own enable.
 */
namespace Dodirov.Core;

/// <inheritdoc cref="IMonoFacade"/>
public sealed class MonoFacade : Component, IMonoFacade
{
    private readonly Subject<MonoEventType> _onEventFired = new();
    /// <summary>
    /// A kind stays here only while its count is at least 1, so the key alone means muted.
    /// </summary>
    private readonly Dictionary<MonoEventType, int> _disabledEvents = [];

    public Observable<MonoEventType> OnEventFired => _onEventFired;

    public void DisableEvent(MonoEventType eventType) =>
        _disabledEvents[eventType] = _disabledEvents.GetValueOrDefault(eventType) + 1;

    public void DisableEvents(params MonoEventType[] events) => Array.ForEach(events, DisableEvent);

    public void EnableEvent(MonoEventType eventType)
    {
        if (!_disabledEvents.Remove(eventType, out var count))
            throw new InvalidOperationException($"Can't enable event {eventType} - it is already enabled");
        // Remove has already taken the entry out: a count of 2 returns as 1, while 1 stays out and
        // unmutes the kind.
        if (count > 1)
            _disabledEvents[eventType] = count - 1;
    }

    public void EnableEvents(params MonoEventType[] events) => Array.ForEach(events, EnableEvent);

    protected override void OnFocusChanged(bool hasFocus) =>
        Fire(hasFocus ? MonoEventType.FocusGain : MonoEventType.FocusLost);

    protected override void OnPauseChanged(bool isPaused) =>
        Fire(isPaused ? MonoEventType.Paused : MonoEventType.Resumed);

    protected override void OnQuitting() => Fire(MonoEventType.AppQuit);

    private void Fire(MonoEventType eventType)
    {
        if (!_disabledEvents.ContainsKey(eventType))
            _onEventFired.OnNext(eventType);
    }
}
