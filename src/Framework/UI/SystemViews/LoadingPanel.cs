/*
 * Covers a module change with one of three looks, chosen in Initialize from the module token, the
 * configured hints and the expected load time. A hint is loaded on the spot, while a blur is
 * captured asynchronously by an added initializer; if either fails, the default image is turned on
 * instead. DeInitialize gives back the hint and the snapshot. AverageLoadingTime must be set
 * before the show, since the choice reads it.
 */
namespace Dodirov.Core;

/// <summary>Covers a change of modules: with a picture, with a hint, or, for a short load, with the last frame blurred.</summary>
public sealed class LoadingPanel : Panel
{
    private CommonConfig _config = null!;
    private ScreenBlurV2 _screenBlur = null!;
    private ModuleToken? _token;
    private AssetHandle? _hintHandle;
    private Node? _hintObject;
    private double _hintShownAt;

    public enum ScreenType
    {
        Image,
        Hint,
        Blur,
    }

    public required Node HintRoot { get; init; }

    /// <summary>The Image look, which also stands in for a look that fails.</summary>
    public required Node Default { get; init; }

    public RawImage? BlurImage { get; init; }

    /// <summary>The seconds that the coming load is expected to take. Set it before the show.</summary>
    public float AverageLoadingTime { get; set; }

    /// <summary>Gives the player the time to read a hint.</summary>
    public async Task WaitMinimumDelay()
    {
        // With a minimum of 3 seconds and a hint shown at 10, a call at 11.5 waits 1.5 more.
        // Without a hint node there is no wait.
        var remaining = _config.MinimumHintTime - (Clock.RealTime - _hintShownAt);
        if (_hintObject is not null && remaining > 0)
            await Wait.Seconds(remaining);
    }

    protected override void Initialize()
    {
        var (look, hint) = ChooseLook();
        Default.Active = look == ScreenType.Image;
        // The blur image stays off until ShowBlur has a texture for it.
        BlurImage?.Node.Active = false;

        if (hint is not null)
            ShowHint(hint);
        else if (look == ScreenType.Blur && BlurImage is { } image)
            AddInitializer(() => ShowBlur(image));
        base.Initialize();
    }

    protected override void DeInitialize()
    {
        // The node goes before the asset it was built from, and clearing both fields keeps a later
        // call from releasing them twice.
        _hintObject?.Destroy();
        _hintHandle?.Release();
        (_hintObject, _hintHandle) = (null, null);
        ReleaseSnapshot();
        base.DeInitialize();
    }

    private void Construct(CommonConfig config, ScreenBlurV2 screenBlur, ModuleToken? token = null) =>
        (_config, _screenBlur, _token) = (config, screenBlur, token);

    private (ScreenType Look, HintInfo? Hint) ChooseLook()
    {
        // No token, or a forced loading screen, settles on the image before any hint is
        // considered.
        if (_token is null or { ForceShowLoading: true })
            return (ScreenType.Image, null);
        // A requested hint that matches nothing falls through to the choices below.
        if (!string.IsNullOrEmpty(_token.NextHint) && PickHint(_token.NextHint) is { } requested)
            return (ScreenType.Hint, requested);
        // The comparison is strict: a load expected to take exactly the acceptable time gets a
        // hint or the image.
        if (BlurImage is not null && AverageLoadingTime < _config.AcceptableLoadingTime)
            return (ScreenType.Blur, null);
        return PickHint("") is { } general ? (ScreenType.Hint, general) : (ScreenType.Image, null);
    }

    /// <summary>
    /// Null entries are skipped, and null comes back when no tag matches, which lets ChooseLook
    /// move on.
    /// </summary>
    private HintInfo? PickHint(string tag) =>
        _config.Hints.Where(hint => hint is not null && (hint.Tag ?? "") == tag).ToList() is { Count: > 0 } hints
            ? hints.GetRandom(Randomness.Source)
            : null;

    private void ShowHint(HintInfo hint)
    {
        try
        {
            var load = Assets.Load<NodeTemplate>(hint.Ref?.RuntimeKey ?? "");
            // Stored before the wait, so that DeInitialize can release the handle even when the
            // load fails.
            _hintHandle = load;
            _hintObject = (load.WaitForCompletion() ?? throw load.Error!).Instantiate(HintRoot);
            _hintShownAt = Clock.RealTime;
        }
        catch (Exception exception)
        {
            FallBackToImage(exception);
        }
    }

    private async Task ShowBlur(RawImage image)
    {
        foreach (var animator in Animators)
            animator.ShowConfig.UseInstance = animator.HideConfig.UseInstance = true;

        try
        {
            image.Texture =
                await _screenBlur.CaptureScreenshotAndBlurIt()
                ?? throw new InvalidOperationException("The screen capture is empty.");
            image.Node.Active = true;
        }
        catch (Exception exception)
        {
            FallBackToImage(exception);
        }

        // A hide may have come and gone during the capture.
        if (!IsInited)
            ReleaseSnapshot();
    }

    private void FallBackToImage(Exception reason)
    {
        EngineLog.Exception(reason);
        Default.Active = true;
    }

    private void ReleaseSnapshot()
    {
        // Clearing the texture below makes a second call stop here, so one snapshot is released
        // once.
        if (BlurImage?.Texture is not { } snapshot)
            return;

        BlurImage.Texture = null;
        _screenBlur.Release(snapshot);
    }
}
