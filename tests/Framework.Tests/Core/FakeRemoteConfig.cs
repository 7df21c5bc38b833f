/*
 * Serves feature values straight from a dictionary that the test fills, and raises the update
 * event only when the test calls RaiseUpdated.
 */
namespace Dodirov.Core.Tests;

/// <summary>Remote features that a test sets by hand: booleans, longs, doubles and strings.</summary>
public sealed class FakeRemoteConfig : IRemoteConfig
{
    public event Action? OnFeaturesUpdated;

    public Dictionary<string, object?> Features { get; } = [];

    public void RaiseUpdated() => OnFeaturesUpdated?.Invoke();

    public bool TryGetValue(string key, out bool value) => TryGet(key, out value);

    public bool TryGetValue(string key, out long value) => TryGet(key, out value);

    public bool TryGetValue(string key, out double value) => TryGet(key, out value);

    public bool TryGetValue(string key, out string? value) => TryGet(key, out value);

    private bool TryGet<T>(string key, out T? value)
    {
        var found = Features.TryGetValue(key, out var feature);
        // The cast unboxes to exactly T, so a feature stored as the int 5 and read as long throws
        // InvalidCastException; store 5L.
        value = found ? (T?)feature : default;
        return found;
    }
}
