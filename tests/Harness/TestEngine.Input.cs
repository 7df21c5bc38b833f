namespace Dodirov.Harness;

// The user's hands. Everything goes in as the host's events, one a frame; points are screen pixels from the bottom left.
public partial class TestEngine
{
    public EventSystem AddEventSystem() => Add(new Node(nameof(EventSystem))).AddComponent(new EventSystem());

    /// <summary>Where the middle of a node's rectangle or collider is on the screen.</summary>
    public Vector2 PointOf(Node node)
    {
        Layout.RebuildNow(node);
        return Raycaster.WorldToScreen(node, MiddleOf(node));
    }

    public Vector2 PointOf(string name) => PointOf(Find(name));

    /// <summary>Whether a click would get through to such a node and be heeded.</summary>
    public bool CanClick(string name) => FindAll(name).Any(CanClick);

    /// <inheritdoc cref="CanClick(string)"/>
    public bool CanClick(Node node) =>
        ObstacleTo(node) is null && node.GetInParents<Control>()?.IsInteractable != false;

    /// <summary>Clicks the node of that name that the pointer can reach, and fails if something covers them all.</summary>
    public void Click(string name, PointerButton button = PointerButton.Left) =>
        Click(FindAll(name).FirstOrDefault(node => ObstacleTo(node) is null) ?? Find(name), button);

    public void Click(Component target, PointerButton button = PointerButton.Left) => Click(target.Node, button);

    public void Click(Node node, PointerButton button = PointerButton.Left)
    {
        if (ObstacleTo(node) is { } obstacle)
            throw new TestFailure($"Can't click {node}: {obstacle}.\n{UnexpectedErrors()}");
        ClickAt(PointOf(node), button);
    }

    /// <summary>Runs frames until the node is there and can be clicked, as a player waits for a panel to open, and clicks it.</summary>
    public void ClickWhenReady(string name, double seconds = 30)
    {
        var end = Host.Uptime + TimeSpan.FromSeconds(seconds);
        while (!CanClick(name) && Host.Uptime < end && !Application.IsQuitRequested)
            Step();

        var node = FindAll(name).FirstOrDefault(CanClick) ?? Find(name);
        if (ObstacleTo(node) is null && !CanClick(node))
            throw new TestFailure($"{node} is still not interactable after {seconds} s.\n{UnexpectedErrors()}");
        Click(node);
    }

    public void ClickAt(Vector2 point, PointerButton button = PointerButton.Left)
    {
        PressAt(point, button);
        ReleaseAt(point, button);
    }

    public void PressAt(Vector2 point, PointerButton button = PointerButton.Left) =>
        Send(new HostEvent.PointerPressed(HostEvent.Mouse, point, button));

    public void MoveTo(Vector2 point) => Send(new HostEvent.PointerMoved(HostEvent.Mouse, point));

    public void ReleaseAt(Vector2 point, PointerButton button = PointerButton.Left) =>
        Send(new HostEvent.PointerReleased(HostEvent.Mouse, point, button));

    /// <summary>Lets go in full movement, so that few frames make a fling and many a slow drag.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        PressAt(from);
        for (var frame = 1; frame <= frames; frame++)
            MoveTo(Vector2.Lerp(from, to, (float)frame / frames));
        ReleaseAt(to);
    }

    /// <param name="notches">Away from the user, which scrolls towards the top, is positive.</param>
    public void Wheel(Vector2 point, float notches) => Send(new HostEvent.WheelTurned(point, new Vector2(0, notches)));

    /// <summary>Presses a key and releases it in the next frame.</summary>
    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Send(new HostEvent.KeyPressed(key, modifiers));
        Send(new HostEvent.KeyReleased(key));
    }

    public void Type(string text)
    {
        foreach (var character in text.EnumerateRunes())
            Send(new HostEvent.TextTyped(character.ToString()));
    }

    /// <summary>Clicks an input field, types a text in place of its own, and presses Enter.</summary>
    public void Enter(string field, string text)
    {
        Click(field);
        PressKey(Key.A, KeyModifiers.Control);
        if (text.Length == 0)
            PressKey(Key.Delete);
        Type(text);
        PressKey(Key.Enter);
    }

    private string? ObstacleTo(Node node)
    {
        if (!node.IsActiveInScene)
            return "it is not active";
        if (EventSystem.Current is not { } system)
            return "no event system runs";

        var point = PointOf(node);
        if (!IsOnScreen(point))
            return $"it is off the screen, at {point}";
        if (system.Raycast(point)?.Node is not { } hit)
            return $"nothing takes the pointer at {point}";

        var isOwnControl = node.GetInParents<Control>() is { } control && control == hit.GetInParents<Control>();
        return hit.IsWithin(node) || isOwnControl ? null : $"the click lands on {hit}";
    }
}
