/*
 * Instantiates the floor under the board, keyed by coordinate, and passes masking on to every
 * tile. Construct must supply the edge patterns before ShowFieldBackground runs, because each new
 * tile is initialized with them. The state decides whether a coordinate gets floor or edge, while
 * the settings give the extent, the position and the scale. The dictionary is the sole record of
 * the tiles, so removal drops the entry along with the node.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Dodirov.Vedudarer.Game;

/// <summary>Lays a tile under every cell of the board and in a ring around it.</summary>
public sealed class BackgroundController : Component, IEnumerable<BackgroundCellObject>
{
    private readonly Dictionary<Vector2Int, BackgroundCellObject> _coordToCell = [];
    private BackgroundConfig _backgroundConfig = null!;

    public required Node BackgroundRoot { get; init; }

    public required NodeTemplate<BackgroundCellObject> BackgroundCellObject { get; init; }

    public BackgroundCellObject this[Vector2Int coord] => _coordToCell[coord];

    public BackgroundCellObject this[int x, int y] => this[new Vector2Int(x, y)];

    /// <summary>
    /// Searches the entries one by one, and throws when the tile is not among them.
    /// </summary>
    public Vector2Int this[BackgroundCellObject tile] => _coordToCell.First(entry => entry.Value == tile).Key;

    public void Construct(BackgroundConfig backgroundConfig) => _backgroundConfig = backgroundConfig;

    public bool TryGetValue(Vector2Int coord, [NotNullWhen(true)] out BackgroundCellObject? tile) =>
        _coordToCell.TryGetValue(coord, out tile);

    public void ShowFieldBackground(InitializeGridStep step, BoardSettings settings)
    {
        // Starting at -1 and ending on the count itself gives the ring: 4 columns and 6 rows make
        // x run from -1 to 4 and y from -1 to 6, so 6 × 8 = 48 tiles.
        for (var x = -1; x <= settings.Columns; x++)
        {
            for (var y = -1; y <= settings.Rows; y++)
                CreateCell(step.Final, new Vector2Int(x, y), settings);
        }
    }

    public void RemoveItem(Vector2Int coord)
    {
        if (!_coordToCell.Remove(coord, out var tile))
            throw new InvalidOperationException($"Can't remove cells. Reason: [{coord.X}:{coord.Y}] doesn't exist");

        tile.Node.Destroy();
    }

    public void ClearBackground()
    {
        foreach (var tile in this)
            tile.Node.Destroy();
        _coordToCell.Clear();
    }

    public void ApplyMask(int order)
    {
        foreach (var tile in this)
            tile.ApplyMask(order);
    }

    public void ClearMask()
    {
        foreach (var tile in this)
            tile.ClearMask();
    }

    public IEnumerator<BackgroundCellObject> GetEnumerator() => _coordToCell.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected override void OnDestroyed() => ClearBackground();

    private void CreateCell(MergesState state, Vector2Int coord, BoardSettings settings)
    {
        // Laying the floor again replaces the tile here; without this, the old node would stay in
        // the scene with no entry leading to it.
        if (_coordToCell.ContainsKey(coord))
            RemoveItem(coord);

        var tile = _coordToCell[coord] = BackgroundCellObject.Instantiate(BackgroundRoot);
        tile.Node.LocalPosition = settings.GetCellPosition(coord);
        tile.Initialize(_backgroundConfig, AirbusController.GetBodyScale(settings.Columns));
        tile.SetActive(state, coord);
    }
}
