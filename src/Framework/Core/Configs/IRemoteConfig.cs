namespace Dodirov.Core;

/// <summary>The source of remote features. A key without a value gives false and the zero value.</summary>
public interface IRemoteConfig
{
    /// <summary>May be raised on any thread.</summary>
    event Action? OnFeaturesUpdated;

    bool TryGetValue(string key, out bool value);

    bool TryGetValue(string key, out long value);

    bool TryGetValue(string key, out double value);

    bool TryGetValue(string key, out string? value);
}
