namespace Dodirov.Core;

/// <summary>Marks an enum as a sound category: its name is the category's, and its members are the sounds.</summary>
[AttributeUsage(AttributeTargets.Enum)]
public sealed class AudioCategoryContainerAttribute(AudioType soundType, bool singleMode = false) : Attribute
{
    public AudioType SoundType { get; } = soundType;

    /// <summary>A new play first stops the category's other plays.</summary>
    public bool SingleMode { get; } = singleMode;
}
