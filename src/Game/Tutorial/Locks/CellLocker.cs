/*
 * Carries a lock over to the cells, seats, tiles and board controllers, while the base class runs
 * the overlay fades. ApplyMask and ClearMask first wait for a running fade, then hand over to the
 * base, which calls back into SetMasks and ClearMasks. Both walk the playable coordinates and
 * share SetCell and HighlightTile.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>Dims the scene, lifts the board above the overlay and closes every cell that is not listed. Its fades take turns.</summary>
public sealed class CellLocker(
    MergesGame game,
    CellsContainer cellsContainer,
    PlacesContainer placesContainer,
    BoardSettings boardSettings,
    BackgroundMaskController backgroundMaskController
) : InputLocker(backgroundMaskController)
{
    private bool _isTutorial;

    public override async Task ApplyMask(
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
        if (!await WaitAnim(token))
            return;

        // Stored only after the wait, because a fade still running ends in HighlightTile, which
        // reads this flag. Set earlier, a booster's false would keep a tutorial's ClearMasks from
        // deselecting its tiles.
        _isTutorial = isTutorial;
        await base.ApplyMask(masks, animationMasks, maskType, invertMaskType, token, time, isInstant, isTutorial);
    }

    public override async Task ClearMask(CancellationToken token, float applyTime)
    {
        // IsLocked is read after the wait, since the awaited fade may itself have been a clearing
        // one that left nothing to clear.
        if (await WaitAnim(token) && IsLocked)
            await base.ClearMask(token, applyTime);
    }

    /// <summary>Until no fade runs. False when it was cancelled first.</summary>
    public Task<bool> WaitAnim(CancellationToken token) => Polling.While(() => IsAnim, token);

    protected override void SetMasks(IReadOnlyList<TutorialCell?> cells)
    {
        foreach (var coord in game.State.GetPlayableCoords())
        {
            var isOpen = cells.Opens(coord);
            SetCell(coord, isOpen, isLifted: true);
            // Coordinates that have a place get no highlight here, whether open or closed.
            if (!placesContainer.HasValue(coord))
                HighlightTile(coord, isOpen);
        }

        boardSettings.BackgroundController.ApplyMask(MaskCellOrder);
        boardSettings.NumberingController.ApplyMask(MaskCellOrder);
        boardSettings.AirbusController.ApplyMask(MaskCellOrder);
    }

    /// <summary>
    /// Undoes SetMasks for the whole board, not just the listed cells: each playable cell is opened
    /// and lowered, whatever the lock had closed.
    /// </summary>
    protected override void ClearMasks()
    {
        boardSettings.AirbusController.ClearMask();
        boardSettings.NumberingController.ClearMask();
        boardSettings.BackgroundController.ClearMask();
        foreach (var coord in game.State.GetPlayableCoords())
        {
            SetCell(coord, isOpen: true, isLifted: false);
            HighlightTile(coord, false);
        }
    }

    /// <summary>Lifts add up, so one that is lifted already is left as it is.</summary>
    private static void SetMaskVisible(bool visible, IMaskable item)
    {
        // SetMasks runs twice per lock, so without the check for 0 the second run would add 15 to
        // 15 and leave the item at 30.
        if (!visible)
            item.ClearMask();
        else if (item.MaskOrder == 0)
            item.ApplyMask(MaskCellOrder);
    }

    /// <summary>
    /// The seat is handled before the early return, so it is lifted even where no cell stands.
    /// Closed cells are lifted as well; they differ from open ones only in being locked and no
    /// target.
    /// </summary>
    private void SetCell(Vector2Int coord, bool isOpen, bool isLifted)
    {
        if (placesContainer.TryGetValue(coord, out var seat))
            SetMaskVisible(isLifted, seat);
        if (!cellsContainer.TryGetValue(coord, out var cell))
            return;

        (cell.CanTarget, cell.Locked) = (isOpen, !isOpen);
        SetMaskVisible(isLifted, cell);
    }

    private void HighlightTile(Vector2Int coord, bool isOn)
    {
        if (_isTutorial && boardSettings.BackgroundController.TryGetValue(coord, out var tile))
            tile.Selected = isOn;
    }
}
