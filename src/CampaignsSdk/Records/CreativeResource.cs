namespace Dodirov.Ruduzira;

/// <summary>The address of a picture or a bundle.</summary>
public sealed class CreativeResource
{
    public enum ArtifactType
    {
        Image = 0,
        Bundle = 1,
    }

    public ArtifactType Type { get; set; }

    public string? Url { get; set; }
}
