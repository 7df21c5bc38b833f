/*
 * Hands each call to the base class to be accepted, and keeps only whether the start was answered
 * with true.
 */
namespace Dodirov.Outside;

public sealed class FacebookStandIn(OutsideRecord record) : StandIn(record, "facebook"), IFacebook
{
    public bool IsInitialized { get; set; }

    /// <summary>
    /// A false answer still completes the task, so callers must read IsInitialized to learn the
    /// outcome.
    /// </summary>
    public async Task Initialize() => IsInitialized = await Answer("start", true, false);

    public void ActivateApp() => Accept("activate");

    public void SetAutoLogAppEvents(bool isOn) => Accept("auto-log", new { isOn });

    public void SetAdvertiserIdCollection(bool isOn) => Accept("advertiser-id-collection", new { isOn });

    public void LogAppEvent(string name, IReadOnlyDictionary<string, string> parameters) =>
        Accept("event", new { name, parameters });
}
