namespace Dodirov.Core;

/// <summary>
/// Where the notices of failed saves, and their mark, stand on a screen whose own words leave no room for them in their
/// template's place: on the bottom edge of this node's rectangle, centred across it, and made smaller where one is wider than
/// it, for as long as it is shown. The place shown last holds them.
/// </summary>
public sealed class SaveFailurePlace : Component
{
    private static readonly RunLocal<List<SaveFailurePlace>> Shown = new();

    /// <summary>Whether the mark stands here as well as the notices; a screen may keep a place for them alone.</summary>
    public bool HoldsMark { get; init; } = true;

    /// <summary>
    /// Puts a pill of the mark or of a notice at the place shown, or back at its home in its own canvas; it moves only when it
    /// is elsewhere, so that a pill in its place costs no layout. One told with another that is still read stands beside it:
    /// above it in a place in the lower half of the screen, else under it.
    /// </summary>
    /// <param name="beside">The pill of the other notice, and the room between the two.</param>
    public static void Put(RectNode pill, Vector2 home, bool isMark, (RectNode Pill, float Gap)? beside = null)
    {
        var place = ShownFor(isMark);
        if (place is null || pill.Parent is not { } parent)
        {
            if (Vector2.DistanceSquared(pill.AnchoredPosition, home) > 0.25f || pill.LocalScale != Vector2.One)
                (pill.AnchoredPosition, pill.LocalScale) = (home, Vector2.One);
            return;
        }

        // The place may be in a canvas that a camera films, the pill in one that overlays the screen.
        var edge = place.WorldRect;
        var (left, right, foot) = (
            Raycaster.WorldToScreen(place, new(edge.X, edge.Y)),
            Raycaster.WorldToScreen(place, new(edge.Max.X, edge.Y)),
            Raycaster.WorldToScreen(place, new(edge.Center.X, edge.Y))
        );
        var width = pill.Rect.Width * parent.Scale.X;
        var fit = width > 0 ? Math.Min(1, (right.X - left.X) / width) : 1;
        var rise = beside switch
        {
            null => 0,
            var (other, gap) when foot.Y < Screen.Height / 2f => other.Rect.Height * other.LocalScale.Y + gap,
            var (_, gap) => -(pill.Rect.Height * fit + gap),
        };
        var target =
            parent.ToLocal(Raycaster.ScreenToWorld(pill, foot))
            - new Vector2(pill.Rect.Center.X, pill.Rect.Y) * fit
            + new Vector2(0, rise);
        if (Math.Abs(pill.LocalScale.X - fit) > 0.001f)
            pill.LocalScale = new Vector2(fit);
        if (Vector2.DistanceSquared(pill.LocalPosition.XY(), target) > 0.25f)
            pill.LocalPosition = new Vector3(target, pill.LocalPosition.Z);
    }

    /// <summary>The place shown last that holds the mark, or a notice.</summary>
    private static RectNode? ShownFor(bool isMark)
    {
        var shown = Shown.Value;
        for (var index = shown.Count - 1; index >= 0; index--)
        {
            if (shown[index] is { Node: RectNode node } place && place.IsAlive() && node.IsActiveInScene)
            {
                if (place.HoldsMark || !isMark)
                    return node;
            }
        }

        return null;
    }

    protected override void OnEnabled() => Shown.Value.Add(this);

    protected override void OnDisabled() => Shown.Value.Remove(this);
}
