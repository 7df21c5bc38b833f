namespace Dodirov.Engine.Tests;

/// <summary>An engine with an event system and an overlay canvas whose units are the screen's pixels.</summary>
internal sealed class InputStage : TestEngine
{
    public InputStage()
    {
        Events = AddEventSystem();
        Root = Add(new RectNode("Canvas").With(new Canvas()));
    }

    public EventSystem Events { get; }

    public RectNode Root { get; }

    /// <summary>A node that the pointer can hit, placed from its parent's middle.</summary>
    public static RectNode Box(string name, float width = 100, float height = 100, float x = 0, float y = 0) =>
        new RectNode(name) { Size = new(width, height), AnchoredPosition = new(x, y) }.With(new Image());

    public static List<T> Record<T>(Observable<T> stream)
    {
        List<T> values = [];
        stream.Subscribe(values.Add);
        return values;
    }
}
