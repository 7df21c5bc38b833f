namespace Dodirov.Content;

/// <summary>A button that swells under the pointer, darkens when pressed and turns grey when disabled.</summary>
public sealed class ThemedButton : Button
{
    private const float HoverScale = 1.035f;
    private const float HoverTime = 0.12f;
    private static readonly Color PressedTint = new(0.86f, 0.86f, 0.92f);

    private Sprite? _enabledSprite;

    /// <summary>All that is seen of the button.</summary>
    public required RectNode Look { get; init; }

    /// <summary>What fades while the button is disabled.</summary>
    public required CanvasGroup Content { get; init; }

    /// <summary>What the face shows while the button is disabled.</summary>
    public Sprite? DisabledSprite { get; init; }

    public Image Face => Look.Get<Image>() ?? throw new InvalidOperationException($"{this} has no face.");

    public Text Label => Look.GetInChildren<Text>() ?? throw new InvalidOperationException($"{this} has no label.");

    public Image Icon =>
        Content.Node.GetInChildren<Image>() ?? throw new InvalidOperationException($"{this} has no icon.");

    protected override void OnStateChanged(ControlState state, bool instant)
    {
        Content.Alpha = state == ControlState.Disabled ? 0.65f : 1;
        foreach (var image in Look.GetAllInChildren<Image>())
            image.Tint = state == ControlState.Pressed ? PressedTint : Color.White;
        if (DisabledSprite is not null)
            ShowDisabled(state == ControlState.Disabled);

        var scale = state == ControlState.Hover ? HoverScale : 1;
        Tween.KillAll(Look);
        if (instant)
            Look.LocalScale = new(scale);
        else
            Look.TweenScale(scale, HoverTime).Unscaled();
    }

    // A component may give the face another sprite at any time, so the one to return to is read from the face.
    private void ShowDisabled(bool isDisabled)
    {
        if (Face.Sprite != DisabledSprite)
            _enabledSprite = Face.Sprite;
        Face.Sprite = isDisabled ? DisabledSprite : _enabledSprite;
    }
}
