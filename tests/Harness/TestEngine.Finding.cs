namespace Dodirov.Harness;

// Finding what is on the screen. "Pause/Resume" names a node Resume anywhere below a node Pause.
public partial class TestEngine
{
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

    private static Vector2 MiddleOf(Node node) =>
        node.Get<BoxCollider>()?.Bounds.Center ?? (node as RectNode)?.WorldRect.Center ?? node.Position.XY();

    private static bool IsOnScreen(Vector2 point) => new Rect(Vector2.Zero, Screen.Size).Contains(point);

    private TestFailure Missing(string what) => new($"There is no active {what}.\n{UnexpectedErrors()}");
}
