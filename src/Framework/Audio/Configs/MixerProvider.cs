namespace Dodirov.Core;

/// <summary>Names the mixer that sounds are sent through; with none they go straight to the device.</summary>
public class MixerProvider
{
    public MixerProvider() { }

    public MixerProvider(MixerProvider other) => MixerGroup = other.MixerGroup;

    public AssetReference? MixerGroup { get; set; }
}
