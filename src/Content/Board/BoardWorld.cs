/*
 * Assembles the gameplay world as one node tree, and fills the two installers that give the rest
 * of the game access to it. The board is built first, then the camera that is fitted to the
 * airplane's anchors, then the sky and tutorial parts that need that camera. Each helper hands its
 * controllers out through out parameters, and Build passes them on to the installers. The flight
 * path is only two marker nodes, at heights 22 and -30, with the timing and curves for flying
 * between them.
 */
using Dodirov.Puzzles;
using Dodirov.Vedudarer.Game;

namespace Dodirov.Content;

/// <summary>The world of the gameplay scene: sky, camera, board and airplane.</summary>
public static class BoardWorld
{
    /// <summary>With this reference the camera rises half a unit for each row, and so stays on the cabin's middle.</summary>
    private const float ReferenceRows = 2 / AirbusController.DefaultScaleMod;

    /// <summary>
    /// Neither installer is attached to a node here, so the caller has to place both in the scene
    /// along with the returned world.
    /// </summary>
    public static Node Build(out BoardInstaller installer, out TutorialInstallerGame tutorial)
    {
        // Built ahead of the world, although it is added third, because the camera needs the
        // anchors that the airplane's controller holds.
        var board = Board(out var boardObject);
        // GameCamera must stay the first child: it fills the camera variable that the sky and the
        // tutorial take after it.
        var world = new Node("World")
            .Add(
                GameCamera(boardObject.AirbusController.CameraAnchors, out var camera),
                SkyTemplate.Build(camera),
                board,
                FlightPath(out var airbus),
                TutorialTemplates.World(camera, out var container, out var masks)
            )
            .With(
                new BoardSettings { Board = boardObject }.As(out var settings),
                new FXController().As(out var fxController)
            );

        // The raycasters are collected once, from what stands under the masks' node now; one that
        // is added there later is not in the list.
        tutorial = new TutorialInstallerGame
        {
            TutorialContainer = container,
            BackgroundMaskController = masks,
            LockRaycasters = [.. masks.Node.GetAllInChildren<LockRaycaster>()],
        };
        // The configs pair each type with the template that makes its node: an empty cell comes
        // from FreeCell, a character from PassengerTemplate. A new cell or place type needs its
        // own entry here, or the config holds no template for it.
        installer = new BoardInstaller
        {
            BoardSettings = settings,
            FXController = fxController,
            AirbusBehaviorController = airbus,
            GameCamera = camera,
            BackgroundConfig = FloorEdges.Config(),
            CellsConfig = new([
                new(CellType.Empty, new(CabinTemplates.FreeCell)),
                new(CellType.Character, new(PassengerTemplate.Build)),
            ]),
            PlacesConfig = new([new(PlaceType.Chair, new(CabinTemplates.Seat))]),
            FXConfig = new([]),
        };
        return world;
    }

    /// <summary>
    /// Tiles, seats, cells and labels start as empty containers and are handed to the controllers
    /// as their roots. BoardObject comes last because it takes the background and numbering
    /// controllers created just before it.
    /// </summary>
    private static Node Board(out BoardObject board) =>
        new Node("Board")
            .Add(
                AirplaneTemplate.Build(out var airbus),
                new Node("Tiles").As(out var tiles),
                new Node("Seats").As(out var seats),
                new Node("Cells").As(out var cells),
                new Node("Labels").As(out var labels)
            )
            .With(
                new BackgroundController { BackgroundRoot = tiles, BackgroundCellObject = new(CabinTemplates.Tile) }.As(
                    out var background
                ),
                new NumberingController
                {
                    Root = labels,
                    Cell = new(CabinTemplates.EdgeLabel),
                    NumericShift = new(0.2f, 0, 0),
                    TextShift = new(0, 0.12f, 0),
                }.As(out var numbering),
                new BoardObject
                {
                    CellsContainer = cells,
                    PlaceContainer = seats,
                    AirbusController = airbus,
                    NumberingController = numbering,
                    BackgroundController = background,
                }.As(out board)
            );

    /// <summary>
    /// The still range runs from order 1 to 5, so the airplane, floor, edges, fittings and seats
    /// are in it, and highlights at 6, labels at 7 and passengers at 8 are not. Renumbering
    /// BoardOrder can move things in or out of it. The camera stands at z -10, back from the board
    /// at 0, and CameraSizeFitter gets the airplane's left and right anchors to fit the view to.
    /// </summary>
    private static Node GameCamera(CameraAnchors anchors, out Camera camera) =>
        new Node("Game camera") { LocalPosition = new(0, -0.9f, -10) }.With(
            new Camera
            {
                OrthographicSize = 15,
                Background = Palette.Sky,
                CullingMask = Layers.MaskOf(Layers.Default),
                // Not the highlights, which come and go with every selection, nor the labels over them.
                StillOrders = new SortingRange(BoardOrder.Airplane, BoardOrder.Seat),
            }.As(out camera),
            new CameraSizeFitter
            {
                LeftPositionAnchor = anchors.Left,
                RightPositionAnchor = anchors.Right,
                MinOrthographicSize = 5.8f,
                Shift = ReferenceRows,
            }
        );

    /// <summary>The airplane flies down the screen: in from above with a swerve, and out below.</summary>
    private static Node FlightPath(out AirbusBehaviorController airbus) =>
        new Node("Flight path")
            .Add(
                new Node("Start") { LocalPosition = new(0, 22, 0) }.As(out var start),
                new Node("Finish") { LocalPosition = new(0, -30, 0) }.As(out var finish)
            )
            .With(
                new AirbusBehaviorController
                {
                    StartAirbusPosition = start,
                    FinishAirbusPosition = finish,
                    Duration = 1.4f,
                    ShowSpeedCurve = Curve.Of(Ease.OutSine),
                    HideSpeedCurve = Curve.Of(Ease.InQuart),
                    XPositionCurve = new((0, 0), (0.5f, 0.9f), (1, 0)),
                    YPositionCurve = Curve.Zero,
                    CameraZoomStartDuration = 1.2f,
                    CameraZoomFinishDuration = 1.2f,
                    FinishZoomPercent = 0.5f,
                }.As(out airbus)
            );
}
