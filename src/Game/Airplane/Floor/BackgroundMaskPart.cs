namespace Dodirov.Vedudarer.Game;

/// <summary>A fixed group of renderers that is lifted above the dim overlay.</summary>
public sealed class BackgroundMaskPart : MaskGroup
{
    public required IReadOnlyList<Renderer> Parts { get; init; }

    protected override IEnumerable<Renderer> Renderers => Parts;
}
