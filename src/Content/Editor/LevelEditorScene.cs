/*
 * Builds the whole level editor scene in code and registers it under a key. Build returns the
 * roots in the order in which they depend on each other: the camera, the panels, the board and
 * last the context, whose installer takes the components caught on the way. No root can move ahead
 * of one whose out variables it reads; the board, for instance, needs the info text that Grid
 * makes.
 */
using LevelEditor.Scripts;

namespace Dodirov.Content;

/// <summary>The level editor's scene: the levels on the left, the board in the middle third, and what edits it on the right.</summary>
public static partial class LevelEditorScene
{
    /// <summary>
    /// The key under which Register adds the scene, and so the one to load it by.
    /// </summary>
    public const string Name = "LevelEditor";

    /// <summary>
    /// The part of the window's width that each sidebar takes. Two of 0.31 leave 0.38 for the
    /// board.
    /// </summary>
    private const float SidebarShare = 0.31f;

    public static void Register(AssetCatalogue catalogue) => catalogue.AddScene(Name, Build, WindowShape.FreeLandscape);

    private static IEnumerable<Node> Build()
    {
        // Made before everything else because two places need the same node: Passenger keeps a
        // reference to it, and the board takes it as a child.
        var marker = Marker();
        return
        [
            new Node("Camera").With(
                new Camera { Background = EditorColors.Workspace }.As(out var camera),
                new CameraSizeFitter { Buffer = 0.3f }
            ),
            new RectNode("Panels")
                .With(new Canvas(), new CanvasScaler { ReferenceResolution = new(1440, 900) })
                .Add(
                    Sidebar("Left", 0, Title("Level editor"), Files(), Levels(out var levels).Growing()),
                    Sidebar(
                        "Right",
                        1 - SidebarShare,
                        Tools(out var tools),
                        Palettes(out var cells, out var places),
                        Grid(out var grid, out var gridInfo),
                        Passenger(marker, out var passenger),
                        new RectNode("Space").Growing(),
                        Note(
                            "<b>Left click</b> paints a cell with the chosen cell and seat.\n<b>Right click</b> shows a passenger's settings.\n<b>Drag</b> a cell onto another to exchange them."
                        )
                    )
                ),
            new Node("Board")
                .As(out var board)
                .With(new GridFieldView { Root = board, GridInfoTxt = gridInfo }.As(out var view))
                .Add(marker),
            new Node("Context").With(
                new EventSystem(),
                new LevelEditorInstaller
                {
                    Camera = camera,
                    GridSettings = grid,
                    GridFieldView = view,
                    LevelEditorGridCellObjectsConfig = Objects(),
                    LevelEditorButtonsConfig = Buttons(),
                    LevelEditorIconsConfig = Icons(),
                    LevelEditorColorConfig = Colors(),
                    LevelsPanel = levels,
                    ToolsSelectablePanel = tools,
                    PlaceSelectablePanel = places,
                    CellsSelectablePanel = cells,
                    CellObjectSettings = passenger,
                }.As(out var installer),
                new SceneContext { Installers = [installer], RunsByItself = true }
            ),
        ];
    }

    /// <summary>
    /// Takes its left edge as a fraction of the width and spans the full height. The right one
    /// starts at 1 - 0.31 = 0.69 and so ends exactly at 1.
    /// </summary>
    private static RectNode Sidebar(string name, float left, params IEnumerable<Node> children) =>
        Column(name, 12, children)
            .Padded(new(20))
            .Anchored(new(left, 0), new(left + SidebarShare, 1))
            .With(Plate(EditorColors.Sidebar, 0));
}
