namespace Dodirov.Content;

/// <summary>Slides the knob of its node's toggle, and lights the track while that is on.</summary>
internal sealed class ToggleLook(Toggle toggle, RectNode knob, Image litTrack) : Component
{
    private const float Travel = 42;
    private const float SlideTime = 0.12f;

    private float _position;

    private float Target => toggle.IsOn ? 1 : 0;

    // A panel sets its toggles as it opens; that first value is shown without a slide.
    protected override void OnStarted() => Show(Target);

    protected override void Update()
    {
        var step = Clock.UnscaledDeltaTime / SlideTime;
        if (_position != Target)
            Show(Math.Clamp(Target, _position - step, _position + step));
    }

    private void Show(float position)
    {
        _position = position;
        litTrack.Alpha = position;
        knob.AnchoredPosition = knob.AnchoredPosition with
        {
            X = Maths.Lerp(-Travel, Travel, Ease.InOutSine.Evaluate(position)),
        };
    }
}
