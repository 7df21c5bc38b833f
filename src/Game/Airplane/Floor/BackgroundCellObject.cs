/*
 * Shows either the floor tile or an edge piece at one coordinate, and records each mask part it
 * shows, so that ApplyMask and ClearMask reach only those. Initialize has to come before
 * SetActive, since ShowBoard takes the pattern list and the scale from it. BackgroundController
 * calls the two in that order for each tile it makes.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>One tile under the board: floor, or a piece of the floor's edge.</summary>
public class BackgroundCellObject : Component
{
    private readonly List<BackgroundMaskPart> _maskParts = [];
    private BackgroundConfig _backgroundConfig = null!;
    private float _scale;
    private bool _selected;

    /// <summary>The parent of the edge piece.</summary>
    public required Node Root { get; init; }

    public required BackgroundMaskPart Tile { get; init; }

    public Node? SelectedRoot { get; init; }

    public bool Selected
    {
        get => _selected;
        set => OnSelect(value);
    }

    public void Initialize(BackgroundConfig backgroundConfig, float scale)
    {
        (_backgroundConfig, _scale) = (backgroundConfig, scale);
        OnSelect(false);
    }

    public void OnSelect(bool value)
    {
        SelectedRoot?.Active = value;
        _selected = value;
    }

    public void SetActive(MergesState state, Vector2Int coord)
    {
        if (BackgroundConfig.IsVoid(state, coord))
            ShowBoard(state, coord);
        else
            ShowTile();
    }

    public void ShowTile()
    {
        Tile.Node.Active = true;
        _maskParts.Add(Tile);
    }

    /// <summary>Shows the edge piece that suits the neighbours, if there is one.</summary>
    public void ShowBoard(MergesState state, Vector2Int coord)
    {
        // The floor is hidden before the lookup, so a void that no pattern suits shows nothing and
        // adds nothing to the mask.
        Tile.Node.Active = false;
        if (!_backgroundConfig.TryGetBackground(state, coord, out var pattern))
            return;

        var edge = pattern.Item.Instantiate(Root);
        edge.SetScale(_scale);
        // A piece without a mask part on its own node is shown all the same, but takes no part in
        // masking.
        if (edge.Node.Get<BackgroundMaskPart>() is { } maskPart)
            _maskParts.Add(maskPart);
    }

    public virtual void ApplyMask(int order) => _maskParts.ForEach(part => part.ApplyMask(order));

    public virtual void ClearMask() => _maskParts.ForEach(part => part.ClearMask());
}
