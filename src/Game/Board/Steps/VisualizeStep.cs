namespace Dodirov.Vedudarer.Game;

/// <summary>Plays one step of the game out on the scene.</summary>
public abstract class VisualizeStep<TStep>(IMergesBoard board, TStep step)
    where TStep : MergesStep
{
    protected TStep Step => step;

    protected IMergesBoard MergesBoard => board;

    protected TimeScaleController TimeScaleController => board.TimeScaleController;

    protected CancellationToken CancellationToken => board.CancellationToken;

    protected CellsContainer CellsContainer => board.CellsContainer;

    protected PlacesContainer PlacesContainer => board.PlacesContainer;

    protected BoardSettings BoardSettings => board.BoardSettings;

    protected MergesConfig MergesConfig => board.MergesConfig;

    protected bool IsGridInitialized
    {
        get => board.IsGridInitialized;
        set => board.IsGridInitialized = value;
    }

    public abstract Task Apply();

    protected void OnCellUpdate(CellInfo info) => board.OnCellUpdate(info);

    protected void OnCellRemove(CellInfo info) => board.OnCellRemove(info);

    protected void OnCellRemove(Vector2Int coord, MergesCell cell) => OnCellRemove(new CellInfo(coord, cell));

    protected void OnFeatUpdate(CellInfo info) => board.OnPlaceUpdate(info);

    protected void OnFeatRemove(CellInfo info) => board.OnPlaceRemove(info);

    protected void OnFeatRemove(Vector2Int coord, MergesCell cell) => OnFeatRemove(new CellInfo(coord, cell));

    /// <summary>Waits in board time; false when the level was left first.</summary>
    protected Task<bool> TryDelay(float time) => TimeScaleController.Play(time);

    /// <summary>Carries passengers through the air for a time, to the very end of their way; false when the level was left first.</summary>
    protected async Task<bool> TryFly(float duration, Action<float> place)
    {
        if (CancellationToken.IsCancellationRequested || !await TimeScaleController.Play(duration, place))
            return false;

        place(1);
        return true;
    }
}
