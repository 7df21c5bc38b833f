namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Shrinks some nodes a little while its own is pressed, also when the game is paused.</summary>
public sealed class ButtonClickScale : Component, IPointerDownHandler, IPointerUpHandler
{
    private Vector2 _startScale = Vector2.One;

    /// <summary>Presses are ignored while this is not interactable.</summary>
    public Button? InteractableTarget { get; init; }

    /// <summary>They all take the rest scale of this component's node as theirs.</summary>
    public required IReadOnlyList<Node> TransformsToScale { get; init; }

    public float ScalePercent { get; init; } = 0.95f;

    public float ScaleTime { get; init; } = 0.15f;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (InteractableTarget is not { Interactable: false })
            ScaleTo(_startScale * ScalePercent);
    }

    public void OnPointerUp(PointerEvent pointer) => ScaleTo(_startScale);

    protected override void OnStarted() => _startScale = Node.LocalScale;

    protected override void OnDestroyed() => Tween.KillAll(this);

    private void ScaleTo(Vector2 scale)
    {
        Tween.KillAll(this);
        foreach (var node in TransformsToScale)
            Tween.To(() => node.LocalScale, scale, ScaleTime, value => node.LocalScale = value).Unscaled().For(this);
    }
}
