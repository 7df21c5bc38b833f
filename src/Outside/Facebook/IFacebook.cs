namespace Dodirov.Outside;

public interface IFacebook
{
    bool IsInitialized { get; }

    /// <summary>Ends whether or not the service came up.</summary>
    Task Initialize();

    void ActivateApp();

    void SetAutoLogAppEvents(bool isOn);

    void SetAdvertiserIdCollection(bool isOn);

    void LogAppEvent(string name, IReadOnlyDictionary<string, string> parameters);
}
