namespace Dodirov.Engine;

/// <summary>A recipe for a scene: its root nodes, and the window it wants when it is the first one.</summary>
public sealed record SceneTemplate(Func<IEnumerable<Node>> Build, WindowShape Shape = WindowShape.Portrait);
