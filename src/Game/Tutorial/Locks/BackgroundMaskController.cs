namespace Dodirov.Vedudarer.Game;

/// <summary>The dark overlays and the animation masks cut into them. The lockers decide when they show.</summary>
public class BackgroundMaskController : Component
{
    private TimeScaleController _timeScaleController = null!;
    private readonly List<PanelDimOverlay> _panelOverlays = [];
    private List<BackgroundMaskInfo> _chosen = [];

    public BackgroundColorInfo BackgroundStyle { get; init; } = new();

    public IReadOnlyList<BackgroundMaskInfo> Masks { get; init; } = [];

    /// <summary>The overlays for the region that a lock is not about.</summary>
    public IReadOnlyList<BackgroundMaskInfo> InvertedMasks { get; init; } = [];

    /// <summary>Those that are shown now.</summary>
    public List<AnimationMask> AnimationMasks { get; private set; } = [];

    /// <summary>True from <see cref="ApplyAnimationMaskOnly"/> to the end of <see cref="ClearAnimationMaskOnly"/>.</summary>
    public bool IsLocked { get; private set; }

    /// <summary>True while one of those two runs.</summary>
    public bool IsAnim { get; private set; }

    public float MaxAlpha => BackgroundStyle.MaxAlpha;

    public void Construct(TimeScaleController timeScaleController) => _timeScaleController = timeScaleController;

    public static BackgroundMaskInfo? GetMask(TutorialMaskType type, IEnumerable<BackgroundMaskInfo> masks) =>
        masks.FirstOrDefault(mask => mask.Type == type);

    /// <summary>Switches the chosen overlays off, and chooses those that all other operations work on.</summary>
    public virtual void SetupMask(TutorialMaskType mask, TutorialMaskType invertedMask)
    {
        _chosen.ForEach(overlay => overlay.SwitchOff());
        _chosen =
        [
            .. new[]
            {
                GetMask(mask, Masks.Concat(_panelOverlays.SelectMany(overlay => overlay.Masks))),
                GetMask(
                    invertedMask,
                    InvertedMasks.Concat(_panelOverlays.SelectMany(overlay => overlay.InvertedMasks))
                ),
            }.OfType<BackgroundMaskInfo>(),
        ];
    }

    /// <inheritdoc cref="BackgroundMaskInfo.CatchPresses"/>
    public void CatchPresses(bool isCaught) => _chosen.ForEach(overlay => overlay.CatchPresses(isCaught));

    /// <summary>Overlays of a panel come after the scene's own of the same type.</summary>
    public void AddOverlays(PanelDimOverlay overlays)
    {
        foreach (var overlay in overlays.Masks.Concat(overlays.InvertedMasks))
            overlay.SwitchOff();
        _panelOverlays.Add(overlays);
    }

    public void RemoveOverlays(PanelDimOverlay overlays)
    {
        _panelOverlays.Remove(overlays);
        _chosen.RemoveAll(overlay => overlays.Masks.Contains(overlay) || overlays.InvertedMasks.Contains(overlay));
    }

    public void SetCurrentMaskVisible(bool isActive) =>
        _chosen.ForEach(overlay => overlay.CurrentMask.Node.Active = isActive);

    public void SetNextMaskVisible(bool isActive) =>
        _chosen.ForEach(overlay => overlay.NextMask.Node.Active = isActive);

    public void SetMaskAlpha(float alpha) => _chosen.ForEach(overlay => overlay.CurrentMask.Alpha = alpha);

    /// <summary>Cross-fades the overlays, the same way in both directions, and leaves their final state to the caller.</summary>
    public Task ChangeMask(CancellationToken token, float applyTime, bool isShow) =>
        Fade(
            token,
            applyTime,
            BoardTime,
            t =>
            {
                UpdateAnimationMasks(isShow ? t : 1 - t);
                foreach (var overlay in _chosen)
                {
                    overlay.NextMask.Color = BackgroundStyle.Color.WithAlpha(t * MaxAlpha);
                    overlay.CurrentMask.Color = BackgroundStyle.Color.WithAlpha(
                        BackgroundStyle.MaskCurve.Evaluate(t * MaxAlpha)
                    );
                }
            }
        );

    /// <summary>Changes the animation masks under overlays that stay as they are. It ignores the board's time scale.</summary>
    public async Task ApplyAnimationMaskOnly(
        IEnumerable<AnimationMask>? animationMasks,
        CancellationToken token,
        float applyTime
    )
    {
        IsLocked = IsAnim = true;
        if (AnimationMasks.Count > 0)
            await HideAnimationMasks(() => Fade(token, applyTime, PlainTime, t => UpdateAnimationMasks(1 - t)), token);
        if (token.IsCancellationRequested)
            return;

        List<AnimationMask> masks = [.. animationMasks ?? []];
        if (masks.Count > 0)
            await ShowAnimationMasks(masks, () => Fade(token, applyTime, PlainTime, UpdateAnimationMasks), token);
        IsAnim = token.IsCancellationRequested;
    }

    public async Task ClearAnimationMaskOnly(CancellationToken token, float applyTime)
    {
        IsAnim = true;
        if (await HideAnimationMasks(() => Fade(token, applyTime, BoardTime, t => UpdateAnimationMasks(1 - t)), token))
            IsLocked = IsAnim = false;
    }

    /// <summary>Fades the overlays out with their animation masks. False when it was cancelled.</summary>
    internal async Task<bool> FadeOut(CancellationToken token, float applyTime)
    {
        if (!await HideAnimationMasks(() => Fade(token, applyTime, BoardTime, t => ShowShare(1 - t)), token))
            return false;

        SetMaskAlpha(0);
        SetCurrentMaskVisible(false);
        return true;

        void ShowShare(float share)
        {
            UpdateAnimationMasks(share);
            SetMaskAlpha(share * MaxAlpha);
        }
    }

    /// <summary>Brings masks in over a fade. False when it was cancelled.</summary>
    internal async Task<bool> ShowAnimationMasks(List<AnimationMask> masks, Func<Task> fade, CancellationToken token)
    {
        AnimationMasks = masks;
        masks.ForEach(mask => mask.ShowMask());
        await fade();
        if (token.IsCancellationRequested)
            return false;

        masks.ForEach(mask => mask.CompleteShowMask());
        return true;
    }

    /// <summary>Takes the shown masks out over a fade. False when it was cancelled.</summary>
    internal async Task<bool> HideAnimationMasks(Func<Task> fade, CancellationToken token)
    {
        AnimationMasks.ForEach(mask => mask.HideMask());
        await fade();
        if (token.IsCancellationRequested)
            return false;

        AnimationMasks.ForEach(mask => mask.CompleteHideMask());
        AnimationMasks = [];
        return true;
    }

    protected override void OnCreated()
    {
        foreach (var overlay in Masks.Concat(InvertedMasks))
            overlay.SwitchOff();
    }

    private static Task<bool> Fade(CancellationToken token, float duration, Func<float> frameTime, Action<float> show)
    {
        if (duration > 0)
            show(0);
        return Timeline.Play(duration, frameTime, () => token.IsCancellationRequested, show);
    }

    private static float PlainTime() => Clock.DeltaTime;

    private float BoardTime() => _timeScaleController.DeltaTime;

    private void UpdateAnimationMasks(float alpha) => AnimationMasks.ForEach(mask => mask.UpdateMask(alpha));
}
