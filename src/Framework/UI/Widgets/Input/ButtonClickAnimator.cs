namespace Dodirov.Core;

/// <summary>Shrinks its node a little while it is pressed.</summary>
public sealed class ButtonClickAnimator : Component, IPointerDownHandler, IPointerUpHandler
{
    private const float ScaleTime = 0.15f;
    private const float ScalePercent = 0.95f;

    private Vector2 _startScale = Vector2.One;

    /// <summary>While this button is not interactable, a press does nothing.</summary>
    public Button? InteractableTarget { get; init; }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (InteractableTarget is not { Interactable: false })
            ScaleTo(_startScale * ScalePercent);
    }

    public void OnPointerUp(PointerEvent pointer) => ScaleTo(_startScale);

    protected override void OnStarted() => _startScale = Node.LocalScale;

    private void ScaleTo(Vector2 scale) => Node.TweenScale(scale, ScaleTime).Unscaled();
}
