/*
 * Watches input on every tick and opens the debug menu. Initialize subscribes to the version label
 * and seeds the motion filter, Tick checks the key, the fingers and the shake, and Dispose ends
 * the subscription. The label opens the menu directly, while the other signals go through Open,
 * which also moves the selection to the background.
 */
namespace Dodirov.Core;

/// <summary>Opens the debug menu: by the version label, by F8, by holding three fingers down, or by shaking the device.</summary>
public sealed class DebugMenuOpener(
    DebugMenu debugMenu,
    VersionPanel versionPanel,
    [Id(BaseApp.DebugBackground)] CanvasGroup background
) : IInitializable, ITickable, IDisposable
{
    private const int HoldFingers = 3;
    private const float HoldSeconds = 1.5f;
    private const float AccelerometerUpdateInterval = 1f / 60;
    private const float LowPassKernelWidthInSeconds = 1;
    private const float ShakeDetectionThreshold = 2;

    private IDisposable? _versionClicks;
    private double _lastTapTime;
    private Vector3 _lowPassValue;

    private bool IsHeldWithFingers => Input.TouchCount == HoldFingers && Clock.Time - _lastTapTime > HoldSeconds;

    public void Initialize()
    {
        _versionClicks = versionPanel.OpenDebug.Clicked.Subscribe(_ => debugMenu.Open());
        _lowPassValue = Input.Acceleration;
    }

    public void Tick()
    {
        if (Input.WasPressed(PointerButton.Left))
            _lastTapTime = Clock.Time;

        if (Input.WasReleased(Key.F8) || IsHeldWithFingers)
        {
            if (debugMenu.IsOpen)
                return;
            Open();
        }

        if (Input.WasReleased(PointerButton.Left))
            _lastTapTime = 0;

        // DetectShake stands first because it also advances the filter, which would fall behind if
        // the other two checks could skip it.
        if (DetectShake() && DebugMenu.DetectShakeEnabled && !debugMenu.IsOpen)
            Open();
    }

    public void Dispose() => _versionClicks?.Dispose();

    /// <summary>A shake is what is left of the reading once gravity, its slow part, is taken away.</summary>
    private bool DetectShake()
    {
        const float share = AccelerometerUpdateInterval / LowPassKernelWidthInSeconds;
        _lowPassValue = Vector3.Lerp(_lowPassValue, Input.Acceleration, share);
        // At rest the distance is 0. A sudden jump of 3 moves the average by 3/60 = 0.05, which
        // leaves 2.95 and passes the threshold of 2.
        return Vector3.Distance(Input.Acceleration, _lowPassValue) >= ShakeDetectionThreshold;
    }

    private void Open()
    {
        debugMenu.Open();
        EventSystem.Current?.Selected = background.Node;
    }
}
