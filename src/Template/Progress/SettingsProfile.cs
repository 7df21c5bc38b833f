namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Saved switches for a game's own use. The settings page keeps its values in <see cref="CommonProfile"/>.</summary>
public sealed class SettingsProfile : ProfileSection
{
    public bool Sound { get; set; }

    public bool Music { get; set; }

    public bool Haptic { get; set; }
}
