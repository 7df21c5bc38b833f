namespace Dodirov.Core;

/// <summary>A group of tunable values, filled at start-up from "Configs/Name.json" and then from remote features.</summary>
/// <remarks>Every automatic property belongs to the file, get-only and private ones too.</remarks>
public abstract class ConfigSection
{
    public virtual string Name => GetType().Name;

    /// <summary>Runs once, after every section has been filled, even if this one's text was missing or broken.</summary>
    public virtual void OnConfigLoaded() { }

    /// <summary>Runs whenever remote values were set on this section.</summary>
    public virtual void OnConfigUpdated() { }

    /// <summary>
    /// Why this section, read from a copy edited on the device, can't take the place of the shipped values, or null when it can.
    /// </summary>
    public virtual string? FindProblemAgainst(ConfigSection shipped) => null;
}
