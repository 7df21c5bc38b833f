namespace Dodirov.Engine;

/// <summary>Fades, disables or lets the pointer through all the graphics on and below its node.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether the groups on and above a node leave its controls usable.</summary>
    public static bool AllowInteraction(Node node) => All(node, static group => group.Interactable);

    /// <summary>Whether the groups on and above a node let the pointer hit it.</summary>
    public static bool AllowRaycasts(Node node) => All(node, static group => group.BlocksRaycasts);

    private static bool All(Node? node, Func<CanvasGroup, bool> allows)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.Get<CanvasGroup>() is not { Enabled: true } group)
                continue;
            if (!allows(group))
                return false;
            if (group.IgnoreParentGroups)
                break;
        }

        return true;
    }
}
