namespace Dodirov.Vedudarer.Game;

/// <summary>Dims the scene around what the player may touch. A cancelled fade stops where it stands.</summary>
public abstract class InputLocker(BackgroundMaskController backgroundMaskController)
{
    public const float ApplyMaskTime = 0.35f;

    /// <summary>How far the board is lifted to stand above the overlay.</summary>
    public const int MaskCellOrder = 15;

    /// <summary>The cell list of the lock in force.</summary>
    public IReadOnlyList<TutorialCell?>? Current { get; private set; }

    public bool IsLocked { get; private set; }

    /// <summary>True while a lock fades in or out.</summary>
    public bool IsAnim { get; private set; }

    /// <summary>
    /// Puts a lock in force, in place of any that is. A tutorial's lock leaves nothing to be pressed but what it lights; a booster's
    /// leaves the other booster to be pressed, which withdraws the waiting one.
    /// </summary>
    public virtual async Task ApplyMask(
        IReadOnlyList<TutorialCell?> masks,
        IEnumerable<AnimationMask>? animationMasks,
        TutorialMaskType maskType,
        TutorialMaskType invertMaskType,
        CancellationToken token,
        float time,
        bool isInstant,
        bool isTutorial
    )
    {
        IsLocked = IsAnim = true;
        var dim = backgroundMaskController;
        dim.SetupMask(maskType, invertMaskType);
        dim.CatchPresses(isTutorial);
        dim.SetNextMaskVisible(true);
        dim.SetCurrentMaskVisible(Current is not null || dim.AnimationMasks.Count > 0);

        var (fadeTime, hadCells) = (isInstant ? 0 : time, Current is [_, ..]);
        if (
            (hadCells || dim.AnimationMasks.Count > 0)
            && !await dim.HideAnimationMasks(() => dim.ChangeMask(token, fadeTime, isShow: false), token)
        )
            return;

        dim.SetCurrentMaskVisible(Current is not null);
        Current = masks;
        SetMasks(masks);
        List<AnimationMask> shown = [.. animationMasks ?? []];
        var hasNewsToShow = !hadCells || masks.Count > 0 || shown.Count > 0;
        if (
            hasNewsToShow
            && !await dim.ShowAnimationMasks(shown, () => dim.ChangeMask(token, fadeTime, isShow: true), token)
        )
            return;

        dim.SetMaskAlpha(dim.MaxAlpha);
        dim.SetCurrentMaskVisible(true);
        dim.SetNextMaskVisible(false);
        SetMasks(masks);
        IsAnim = false;
    }

    public virtual async Task ClearMask(CancellationToken token, float applyTime)
    {
        IsAnim = true;
        if (!await backgroundMaskController.FadeOut(token, applyTime))
            return;

        Current = null;
        ClearMasks();
        IsLocked = IsAnim = false;
    }

    public Task ApplyAnimationMaskOnly(
        IEnumerable<AnimationMask>? animationMasks,
        CancellationToken token,
        float applyTime
    ) => backgroundMaskController.ApplyAnimationMaskOnly(animationMasks, token, applyTime);

    public Task ClearAnimationMaskOnly(CancellationToken token, float applyTime) =>
        backgroundMaskController.ClearAnimationMaskOnly(token, applyTime);

    /// <summary>Runs before and after the fade in, since the board may change in between.</summary>
    protected virtual void SetMasks(IReadOnlyList<TutorialCell?> cells) { }

    /// <summary>Runs after the fade out.</summary>
    protected virtual void ClearMasks() { }
}
