namespace Dodirov.Outside;

public interface IFirebaseAnalytics
{
    /// <summary>A parameter's value is a text or a number.</summary>
    void LogEvent<TValue>(string name, IReadOnlyDictionary<string, TValue> parameters);

    void SetUserProperty(string name, string value);
}
