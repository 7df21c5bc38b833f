using Dodirov.Core;

namespace Dodirov.Content;

/// <summary>What a panel component needs of a page.</summary>
public record PageParts(Animator Animator)
{
    public IReadOnlyList<PanelAnimator> Animators { get; } = [new(Animator)];
}
