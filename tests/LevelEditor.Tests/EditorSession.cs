using Dodirov.Content;

namespace LevelEditor.Scripts.Tests;

/// <summary>The editor's real scene in its window, worked by clicks.</summary>
internal sealed class EditorSession : TestEngine
{
    public EditorSession()
        : base(GameCatalogue.Create())
    {
        Host.ScreenSize = new(1440, 900);
        Start(LevelEditorScene.Name);
        Settle();
    }

    public LevelsPanel Levels => Find<LevelsPanel>();

    public LevelData Level => Levels.CurrentLevelButton!.LevelData;

    public Container Container => Find<SceneContext>().Container;

    public GridCellObjectsContainer Cells => Container.Resolve<GridCellObjectsContainer>();

    /// <summary>The selected level's rows from the top: P is a passenger, h a seat, and S a passenger in a seat.</summary>
    public string Plan =>
        string.Join(
            ' ',
            Enumerable
                .Range(0, Level.Rows)
                .Reverse()
                .Select(y => string.Concat(Level.InitialValues!.Cells.Select(column => Sign(column[y]))))
        );

    /// <summary>Lets the camera find the board.</summary>
    public void Settle() => Step(4);

    public CellData Saved(int x, int y) => Level.InitialValues!.Cells[x][y];

    public Vector2 PointOf(int x, int y) => PointOf(Cells[x, y].Node);

    /// <summary>Picks something from a palette, paints a cell with it, and puts it back.</summary>
    public void Paint(string choice, int x, int y)
    {
        Click($"Palettes/{choice}");
        Click(Cells[x, y]);
        Click($"Palettes/{choice}");
    }

    public void SlideTo(string axis, int count)
    {
        var slider = Find<Slider>($"Grid/{axis}");
        var track = ((RectNode)slider.Handle!.Parent!).WorldRect;
        Drag(PointOf(slider.Handle), track.PointAt(new(Maths.InverseLerp(slider.Min, slider.Max, count), 0.5f)));
    }

    public void Resize(int columns, int rows)
    {
        SlideTo("Columns", columns);
        SlideTo("Rows", rows);
        Click("Apply");
        Settle();
    }

    private static char Sign(CellData cell) =>
        (cell.CellType, cell.PlaceType) switch
        {
            (CellType.Character, PlaceType.Chair) => 'S',
            (CellType.Character, _) => 'P',
            (CellType.Empty, PlaceType.Chair) => 'h',
            (CellType.Empty, _) => '.',
            _ => '?',
        };
}
