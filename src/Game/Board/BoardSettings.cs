namespace Dodirov.Vedudarer.Game;

/// <summary>Turns board coordinates into world positions, and leads to the parts of the board's scene.</summary>
public sealed class BoardSettings : Component
{
    private const float BannerPixelsPerUnit = 200;

    private IAdsMediator? _mediator;
    private float _bannerOffset;

    public required BoardObject Board { get; init; }

    /// <summary>The side of a cell, in world units.</summary>
    public float Offset { get; init; } = 1;

    public CellMovingController CellMovingController { get; set; } = null!;

    public int Rows => Board.Rows;

    public int Columns => Board.Columns;

    public Node CellsContainer => Board.CellsContainer;

    public Node PlaceContainer => Board.PlaceContainer;

    public AirbusController AirbusController => Board.AirbusController;

    public NumberingController NumberingController => Board.NumberingController;

    public BackgroundController BackgroundController => Board.BackgroundController;

    /// <summary>The room for the banner is measured here, once, so that the board never moves during a level.</summary>
    public void Construct(CellMovingController cellMovingController, IAdsMediator? mediator = null)
    {
        (CellMovingController, _mediator) = (cellMovingController, mediator);
        _bannerOffset = CalculateBannerOffset();
    }

    public void SetupBoard(ILevelData levelData) => Board.SetupBoard(levelData);

    public float CalculateBannerOffset() => (_mediator?.BannerHeight ?? 0) / BannerPixelsPerUnit;

    /// <summary>The centre of a cell, inside the board or not. The position of the cells' root counts in cells.</summary>
    public Vector3 GetCellPosition(Vector2Int coord) =>
        GetCellPosition(CellsContainer.Position.X + coord.X, CellsContainer.Position.Y + coord.Y);

    /// <summary>The columns are centred on 0, and the rows grow upwards from the room for the banner.</summary>
    public Vector3 GetCellPosition(float x, float y) =>
        new(Offset * (x + 0.5f - Columns * 0.5f), _bannerOffset + Offset * (y + 0.5f), 0);
}
