/*
 * Holds the board's size and the scene parts that BoardSettings passes on, and tells listeners
 * such as CellEffect when it is disabled. Cell positions depend on the column count, so SetupBoard
 * must run before they are computed; until then both sizes are 0.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>The root of everything that flies with the airplane.</summary>
public sealed class BoardObject : Component
{
    public event Action? Disabled;

    public required Node CellsContainer { get; init; }

    public required Node PlaceContainer { get; init; }

    public required AirbusController AirbusController { get; init; }

    public required NumberingController NumberingController { get; init; }

    public required BackgroundController BackgroundController { get; init; }

    public int Columns { get; private set; }

    public int Rows { get; private set; }

    public void SetupBoard(ILevelData data) => (Columns, Rows) = (data.Columns, data.Rows);

    protected override void OnDisabled() => Disabled?.Invoke();
}
