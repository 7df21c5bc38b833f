namespace Dodirov.Engine;

/// <summary>An asset that holds the groups through which sources can be sent to the sound device.</summary>
public sealed class AudioMixer(params IReadOnlyList<AudioMixerGroup> groups)
{
    public AudioMixerGroup? FindGroup(string namePart) =>
        groups.FirstOrDefault(group => group.Name.Contains(namePart, StringComparison.Ordinal));
}
