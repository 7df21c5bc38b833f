namespace Dodirov.Core;

/// <summary>One sound of a category.</summary>
public sealed class AudioPropertyContainer
{
    public AudioPropertyContainer() { }

    public AudioPropertyContainer(string name) => Name = name;

    /// <summary>A member of the category's enum.</summary>
    public string? Name { get; set; }

    /// <summary>Later plays take the clip from memory, and so start in the frame that asks for them.</summary>
    public bool KeepInMemory { get; set; }

    public bool Preload { get; set; }

    public AudioPropertyProvider Provider { get; set; } = new();

    public AssetReference? Sound { get; set; }

    /// <summary>A repeated play that is not from the beginning sounds over the running one.</summary>
    public bool PlayOneShot { get; set; }
}
