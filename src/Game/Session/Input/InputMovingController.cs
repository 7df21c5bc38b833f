namespace Dodirov.Vedudarer.Game;

/// <summary>Makes a move of two touches: a press on a passenger, then a press on a free cell and its release.</summary>
public sealed class InputMovingController(
    MergesGame game,
    CellsContainer cells,
    PassengerHighlight highlight,
    VibrationService vibration,
    Wallet wallet,
    AudioService audio
)
{
    private CellObject? _currentCell;
    private CellObject? _targetCell;
    private LevelData? _levelData;

    public bool HasSelected => _currentCell is not null;

    /// <summary>Whether the level has begun and leaves a move.</summary>
    public bool CanMove => _levelData?.IsOutOfMoves(wallet) == false;

    public void Initialize(LevelData level) => _levelData = level;

    public void Dispose() => _levelData = null;

    public void OnStartPressing(CellObject cell)
    {
        if (!CanMove || !(HasSelected || cell.Info.IsTile) || cell.Locked)
            return;

        vibration.PerformHaptic(HapticType.LightImpact);
        if (!cell.Info.IsTile)
        {
            _targetCell = cell;
            return;
        }

        audio.PlaySound(VedudarerSounds.Select, fromBeginning: true).Forget();
        if (cell == _currentCell)
            TryCancel();
        else
            SelectCell(cell);
    }

    /// <summary>Where the release happens does not matter: the press has chosen the target.</summary>
    public void OnEndPressing(CellObject cell)
    {
        if (!CanMove || _currentCell is null || _targetCell is null)
            return;

        game.ApplyTile(cells[_currentCell], cells[_targetCell]);
        TryCancel();
    }

    public void SelectCell(CellObject? cell)
    {
        if (_currentCell is not null)
            highlight.Show(_currentCell, false);
        if (cell is not null)
            highlight.Show(cell, true);
        _currentCell = cell;
    }

    public void TryCancel()
    {
        _targetCell = null;
        SelectCell(null);
    }
}
