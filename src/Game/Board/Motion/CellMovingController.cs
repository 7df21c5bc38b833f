namespace Dodirov.Vedudarer.Game;

/// <summary>Walks passengers along their paths, any number at once, with footsteps for as long as anybody walks.</summary>
public sealed class CellMovingController
{
    /// <summary>The path of each walker's newest walk. An older walk ends when it finds itself replaced here.</summary>
    private readonly Dictionary<CellObject, Vector2Int[]> _walks = [];
    private BoardSettings _boardSettings = null!;
    private MergesConfig _mergesConfig = null!;
    private PlacesContainer _placesContainer = null!;
    private AudioService _audioService = null!;
    private CancellationToken _cancellationToken;

    /// <summary>Holds a value from the start of the first walk to the end of the last.</summary>
    public ReactiveProperty<Completion<bool>?> Visualizing { get; } = new();

    public void Construct(
        BoardSettings boardSettings,
        MergesConfig mergesConfig,
        PlacesContainer placesContainer,
        CancellationToken cancellationToken,
        AudioService audioService
    ) =>
        (_boardSettings, _mergesConfig, _placesContainer, _cancellationToken, _audioService) = (
            boardSettings,
            mergesConfig,
            placesContainer,
            cancellationToken,
            audioService
        );

    /// <summary>Starts a passenger's walk. The path leaves out the start and ends with the target.</summary>
    public void Move(CellObject cell, Vector2Int from, IEnumerable<Vector2Int> path)
    {
        if (cell is CharacterCellObject passenger)
            Walk(passenger, [from, .. path]).Forget();
    }

    /// <summary>One cell of a walk; false when the walk has to stop.</summary>
    public async Task<bool> TryMoving(CellObject cell, Vector2Int from, Vector2Int to)
    {
        var walk = _walks.GetValueOrDefault(cell);
        var (start, finish) = (_boardSettings.GetCellPosition(from), _boardSettings.GetCellPosition(to));

        // A passenger faces down the board, so its up axis points back to where it comes from.
        cell.Node.Rotation = float.RadiansToDegrees(MathF.Atan2(finish.X - start.X, start.Y - finish.Y));
        cell.Node.Position = start;
        if (
            !await Timeline.Play(
                _mergesConfig.MovingTime,
                () => Clock.DeltaTime,
                () => IsOver(cell, walk),
                t => cell.Node.Position = Vector3.Lerp(start, finish, t)
            )
        )
            return false;

        cell.Node.Position = finish;
        return true;
    }

    private async Task Walk(CharacterCellObject passenger, Vector2Int[] walk)
    {
        _walks[passenger] = walk;
        Visualizing.Value ??= new Completion<bool>();
        try
        {
            if (await TryWalk(passenger, walk))
                Arrive(passenger, walk[^1]);
        }
        finally
        {
            if (_walks.GetValueOrDefault(passenger) == walk)
                Release(passenger);
        }
    }

    private async Task<bool> TryWalk(CharacterCellObject passenger, Vector2Int[] walk)
    {
        passenger.Node.Position = _boardSettings.GetCellPosition(walk[0]);
        await passenger.GetUp();
        if (IsOver(passenger, walk))
            return false;

        passenger.State = CellState.Run;

        // Not awaited: a sound that fails or is slow to load must not hold the walker up.
        _audioService.PlaySound(VedudarerSounds.Steps).Forget();
        for (var i = 1; i < walk.Length; i++)
        {
            if (!await TryMoving(passenger, walk[i - 1], walk[i]))
                return false;
        }

        return true;
    }

    private void Arrive(CharacterCellObject passenger, Vector2Int coord)
    {
        var hasSeat = _placesContainer.HasValue(coord);
        passenger.Node.Rotation = 0;
        passenger.State = hasSeat ? CellState.SitDown : CellState.Active;
        if (hasSeat)
            _audioService.PlaySound(VedudarerSounds.SitDown).Forget();
    }

    private void Release(CellObject passenger)
    {
        _walks.Remove(passenger);
        if (_walks.Count > 0)
            return;

        _audioService.StopSound(VedudarerSounds.Steps).Forget();
        var finished = Visualizing.Value;
        Visualizing.Value = null;
        finished?.TrySetResult(true);
    }

    private bool IsOver(CellObject cell, Vector2Int[]? walk) =>
        _cancellationToken.IsCancellationRequested
        || cell.IsDestroyed
        || !cell.IsInitialized
        || _walks.GetValueOrDefault(cell) != walk;
}
