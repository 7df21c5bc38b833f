namespace Dodirov.Core;

/// <summary>The app's focus, pause and quit as one stream, of which kinds can be held off for a while. Disables nest.</summary>
public interface IMonoFacade
{
    Observable<MonoEventType> OnEventFired { get; }

    void DisableEvent(MonoEventType eventType);

    void DisableEvents(params MonoEventType[] events);

    /// <summary>Takes back one disable, and throws when there is none.</summary>
    void EnableEvent(MonoEventType eventType);

    void EnableEvents(params MonoEventType[] events);
}
