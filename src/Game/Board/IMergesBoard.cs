namespace Dodirov.Vedudarer.Game;

/// <summary>The board, as the visualisers of its steps see it.</summary>
public interface IMergesBoard
{
    /// <summary>A step is being played out, or a passenger is walking.</summary>
    bool Visualizing { get; }

    bool IsGridInitialized { get; set; }

    ReactiveProperty<bool> IsTerminate { get; set; }

    TimeScaleController TimeScaleController { get; }

    /// <summary>Cancelled when the level is left.</summary>
    CancellationToken CancellationToken { get; }

    CellsContainer CellsContainer { get; }

    PlacesContainer PlacesContainer { get; }

    BoardSettings BoardSettings { get; }

    MergesConfig MergesConfig { get; }

    void OnCellRemove(CellInfo info);

    void OnPlaceRemove(CellInfo info);

    void OnCellUpdate(CellInfo info);

    void OnPlaceUpdate(CellInfo info);
}
