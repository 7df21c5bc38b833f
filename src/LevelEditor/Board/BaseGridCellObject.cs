/*
 * Keeps the data of one cell and redraws from it. Construct must run first, since drawing needs
 * the icon config; Initialize and UpdateItem then store the data and refresh text and graphics.
 * The icons arrive asynchronously, so the object may be destroyed before they do.
 */
namespace LevelEditor.Scripts;

/// <summary>Shows one cell's floor, seat and occupant, and follows the pointer while it is dragged.</summary>
public class BaseGridCellObject : InteractableGridCellObject
{
    private readonly Subject<(InteractableGridCellObject Element, EditorCellData Data)> _rotateClick = new();
    private LevelEditorIconsConfig _icons = null!;

    public required Node Root { get; init; }
    public required SpriteRenderer Icon { get; init; }
    public required SpriteRenderer Background { get; init; }
    public required SpriteRenderer PlaceIcon { get; init; }
    public required WorldText Text { get; init; }

    public EditorCellData EditorCellData { get; private set; } = new();

    /// <summary>Requests to replace the cell by a turned one.</summary>
    public Observable<(InteractableGridCellObject Element, EditorCellData Data)> RotateClick => _rotateClick;

    protected GridCellObjectsContainer GridCellObjectsContainer { get; private set; } = null!;

    public void Construct(GridCellObjectsContainer gridCellObjectsContainer, LevelEditorIconsConfig icons) =>
        (GridCellObjectsContainer, _icons) = (gridCellObjectsContainer, icons);

    public virtual void Initialize(EditorCellData editorCellData) => UpdateItem(editorCellData);

    public virtual void UpdateItem(EditorCellData editorCellData)
    {
        // Stored before the two calls below, because both read the data from the property and not
        // from a parameter.
        EditorCellData = editorCellData;
        UpdateText();
        SetGraphics();
    }

    /// <summary>
    /// Redraws from the data already held, for when something around the cell has changed. It goes
    /// through the virtual overload, so overrides run too.
    /// </summary>
    public void UpdateItem() => UpdateItem(EditorCellData);

    public void ChangeRootState(bool state) => Root.Active = state;

    protected virtual void SetGraphics() => ShowIcons().Forget();

    protected virtual void UpdateText() { }

    protected override void Drag(DragInfo dragInfo)
    {
        // A bare cell does not follow the pointer, and without a camera on screen no cell does.
        if (!EditorCellData.IsBare && Cameras.OnScreen is [var camera, ..])
            Node.Position = camera.ScreenToWorld(Input.PointerPosition).WithZ();
    }

    private async Task ShowIcons()
    {
        var icon = await _icons.GetGridCellObjectIcon(EditorCellData.CellType.Value);
        // The cell may have been replaced while its icon loaded, and its renderers must not be
        // touched then.
        if (IsDestroyed)
            return;

        var (cell, place, _) = EditorCellData.ToCellData();
        Icon.Sprite = icon;
        // An empty cell with a seat hides its own icon so that only the seat shows. An empty cell
        // without a seat keeps its icon.
        Icon.Alpha = cell.IsEmpty() && !place.IsEmpty() ? 0 : 1;
        Background.Enabled = !cell.IsVoid();
        PlaceIcon.Node.Active = !place.IsEmpty();
        // Without a seat the place icon's node is already inactive, so there is nothing to load.
        if (place.IsEmpty())
            return;

        var placeIcon = await _icons.GetPlaceIcon(place);
        if (!IsDestroyed)
            PlaceIcon.Sprite = placeIcon;
    }
}
