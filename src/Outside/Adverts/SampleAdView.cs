namespace Dodirov.Outside;

/// <summary>
/// A sample advert on an overlay canvas. A real one is no part of the game's interface, so this one reads the pointer
/// itself and takes clicks while the interface is locked.
/// </summary>
public sealed class SampleAdView : Component
{
    private RectNode? _pressed;
    private bool _isClosed;

    public event Action? Clicked;

    /// <summary>A click on it is a click on the advert.</summary>
    public required RectNode Creative { get; init; }

    public RectNode? CloseButton { get; init; }

    /// <summary>Fills as the advert plays.</summary>
    public Image? Progress { get; init; }

    public Text? SecondsLeft { get; init; }

    /// <summary>Answers whether it ran to its end.</summary>
    public async Task<bool> Play(float seconds)
    {
        for (var played = 0f; played < seconds && !_isClosed && !IsDestroyed; played += Clock.UnscaledDeltaTime)
        {
            Progress?.FillAmount = played / seconds;
            SecondsLeft?.Value = $"{MathF.Ceiling(seconds - played)}";
            await Wait.NextFrame();
        }

        return !_isClosed && !IsDestroyed;
    }

    protected override void Update()
    {
        // The developer's GUI lies in front of the advert too, and what it takes is not the advert's.
        if (Input.WasPressed(PointerButton.Left))
            _pressed = Input.WasPressedInGui(PointerButton.Left) ? null : UnderPointer();
        if (!Input.WasReleased(PointerButton.Left))
            return;

        var clicked = _pressed == UnderPointer() ? _pressed : null;
        _pressed = null;
        if (clicked == Creative)
            Clicked?.Invoke();
        else if (clicked is not null)
            _isClosed = true;
    }

    private RectNode? UnderPointer() =>
        CloseButton?.WorldRect.Contains(Input.PointerPosition) == true ? CloseButton
        : Creative.WorldRect.Contains(Input.PointerPosition) ? Creative
        : null;
}
