namespace Dodirov.Harness;

// Finding what is on the screen. "Pause/Resume" names a node Resume anywhere below a node Pause.
public partial class TestEngine
{
    /// <summary>The texts that can be read on the screen, without their tags, from the back to the front.</summary>
    public IReadOnlyList<string> VisibleTexts => [.. InSight.Select(TextOf).Where(text => text.Length > 0).Reverse()];

    /// <summary>What is drawn where it can be seen, from the front to the back.</summary>
    public IEnumerable<DrawItem> InSight => DrawOrder.FrontToBack().Where(IsInSight);

    /// <summary>The active nodes of that name, in the order of their trees.</summary>
    public IEnumerable<Node> FindAll(string name) =>
        name.Split('/')
            .Aggregate(
                Scenes.Roots,
                (scopes, step) =>
                    scopes.SelectMany(scope => scope.Tree(includeInactive: false)).Where(node => node.Name == step)
            )
            .Distinct();

    /// <summary>The components of that kind on active nodes.</summary>
    public IEnumerable<T> FindAll<T>()
        where T : class => Scenes.Roots.SelectMany(root => root.GetAllInChildren<T>(includeInactive: false));

    public Node Find(string name) => FindAll(name).FirstOrDefault() ?? throw Missing($"node \"{name}\"");

    public T Find<T>()
        where T : class => FindAll<T>().FirstOrDefault() ?? throw Missing(typeof(T).Name);

    /// <summary>The first such component on or below a node of that name.</summary>
    public T Find<T>(string name)
        where T : class =>
        FindAll(name).SelectMany(node => node.GetAllInChildren<T>(includeInactive: false)).FirstOrDefault()
        ?? throw Missing($"{typeof(T).Name} in \"{name}\"");

    public bool IsActive(string name) => FindAll(name).Any();

    private static bool IsInSight(DrawItem item)
    {
        var node = item.Drawable.Node;
        var point = Raycaster.WorldToScreen(node, MiddleOf(node));
        return item.Alpha * item.Drawable.Alpha > 0
            && node.Scale is { X: not 0, Y: not 0 }
            && IsOnScreen(point)
            && item.ClipContains(point);
    }

    private static string TextOf(DrawItem item) =>
        item.Drawable switch
        {
            Text text => text.PlainText,
            WorldText text => text.Value,
            _ => "",
        };

    private static Vector2 MiddleOf(Node node) =>
        node.Get<BoxCollider>()?.Bounds.Center ?? (node as RectNode)?.WorldRect.Center ?? node.Position.XY();

    private static bool IsOnScreen(Vector2 point) => new Rect(Vector2.Zero, Screen.Size).Contains(point);

    private TestFailure Missing(string what) =>
        new($"There is no active {what}. The screen says: {string.Join(" | ", VisibleTexts)}\n{UnexpectedErrors()}");
}
