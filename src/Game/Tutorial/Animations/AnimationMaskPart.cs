/*
 * Turns a list of sprite masks on or off through the active flag of their nodes, with one helper
 * that derived parts reuse for further lists.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>Holes that are cut into the dim overlay together.</summary>
public class AnimationMaskPart : Component
{
    public IReadOnlyList<SpriteMask> Masks { get; init; } = [];

    public virtual void ShowMask() => Switch(Masks, true);

    public virtual void HideMask() => Switch(Masks, false);

    protected static void Switch(IEnumerable<SpriteMask> masks, bool isOn)
    {
        foreach (var mask in masks)
            mask.Node.Active = isOn;
    }
}
