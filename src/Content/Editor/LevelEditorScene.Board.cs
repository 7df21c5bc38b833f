/*
 * Makes what the level editor draws on its board: the empty tile, the filled cell, the marker, and
 * the tables that match cell types to icons and colours. Objects hands Tile and Cell to the editor
 * as builders, so cells are made on demand. Cell stacks sprite layers and two captions with the
 * Layer and Caption helpers, then gives the references to a GridCellObject, through which the
 * editor fills them in. Positions and sizes are fractions of a cell, measured from its centre.
 */
using Dodirov.Puzzles;
using LevelEditor.Scripts;

namespace Dodirov.Content;

// The editor's board objects and their icons. A cell is one world unit.
public static partial class LevelEditorScene
{
    private const string Floor = "art/cabin/seat-floor";
    private const string Seat = "art/cabin/seat";

    /// <summary>
    /// Leaves 0.02 free on each side of a cell, so neighbouring faces stand 0.04 apart.
    /// </summary>
    private static readonly Vector2 Face = new(0.96f);

    // The seat and its passenger sit a little smaller and lower, so that the coordinate has the top strip to itself.
    private static readonly Vector2 Art = new(0.76f);
    /// <summary>
    /// Art of 0.76 centred here spans -0.48 to 0.28 in height: its foot is level with the foot of
    /// the face, and 0.2 stays free at the top. Change the two values together.
    /// </summary>
    private static readonly Vector2 ArtCentre = new(0, -0.1f);

    private static LevelEditorGridCellObjectsConfig Objects() =>
        new() { GridCellObjectField = new(Tile), GridCellObject1X1H = new(Cell) };

    /// <summary>
    /// Empty, Void and Character are the cell types that Colors lists too, so consider both tables
    /// when a type is added.
    /// </summary>
    private static LevelEditorIconsConfig Icons() =>
        new()
        {
            NonRegular = [new(CellType.Empty, new("art/cabin/floor")), new(CellType.Void, new("art/cabin/hatch"))],
            PlaceSettings = [new(PlaceType.Chair, new(Seat))],
            CellObjectsSettings = new(CellType.Character, new("art/editor/passenger")),
        };

    private static LevelEditorColorConfig Colors() =>
        new()
        {
            ColorConfigs =
            [
                new(CellType.Void, Palette.Ink),
                new(CellType.Empty, Palette.Violet),
                new(CellType.Character, Palette.Orange),
            ],
        };

    /// <summary>
    /// The order of 1 puts the marker above the cell layers, which keep the default, while Tile's
    /// -1 puts it below them.
    /// </summary>
    private static Node Marker() =>
        new Node("Marker").With(new SpriteRenderer { Sprite = Glyph("marker"), SortingOrder = 1 });

    private static Node Tile() =>
        new Node("Tile").With(
            new SpriteRenderer
            {
                Sprite = Assets.Get<Sprite>(Floor),
                Size = Face,
                Color = EditorColors.Card,
                SortingOrder = -1,
            },
            new BoxCollider(),
            new GridCellObjectField()
        );

    /// <summary>
    /// The collider and GridCellObject sit on the outer node and the visuals under Root, so hiding
    /// or moving Root leaves the clickable area in place. The coordinate's box reaches from 0.275
    /// to 0.475, which is the strip above the art. The icon layer starts without a sprite, and the
    /// target caption is passed on twice, as a node and as its text.
    /// </summary>
    private static Node Cell() =>
        new Node("Cell")
            .Add(
                new Node("Root")
                    .As(out var root)
                    .Add(
                        Layer("Background", Floor, out var background),
                        Layer("Seat", Seat, out var seat, Art, ArtCentre),
                        Layer("Icon", null, out var icon, Art, ArtCentre),
                        Caption("Target", new(0, -0.3f), new() { Size = 0.19f, AutoSize = true }, out var target)
                            .As(out var ticket),
                        Caption(
                            "Coordinate",
                            new(0, 0.375f),
                            new()
                            {
                                Size = 0.2f,
                                AutoSize = true,
                                Anchor = TextAnchor.MiddleLeft,
                                Outline = new(Color.White, 0.05f),
                            },
                            out var coordinate,
                            box: new(0.84f, 0.2f)
                        )
                    )
            )
            .With(
                new BoxCollider(),
                new GridCellObject
                {
                    Root = root,
                    Background = background,
                    PlaceIcon = seat,
                    Icon = icon,
                    Text = coordinate,
                    CellTargetPositionRoot = ticket,
                    CellTargetPositionText = target,
                }
            );

    /// <summary>
    /// A null sprite gives an empty layer to be filled later; a null size means the full face.
    /// </summary>
    private static Node Layer(
        string name,
        string? sprite,
        out SpriteRenderer renderer,
        Vector2? size = null,
        Vector2 centre = default
    ) =>
        new Node(name) { LocalPosition = centre.WithZ() }.With(
            new SpriteRenderer { Sprite = sprite is null ? null : Assets.Get<Sprite>(sprite), Size = size ?? Face }.As(
                out renderer
            )
        );

    private static Node Caption(
        string name,
        Vector2 position,
        TextStyle style,
        out WorldText text,
        Vector2? box = null
    ) =>
        new Node(name) { LocalPosition = position.WithZ() }.With(
            new WorldText
            {
                Style = style,
                Color = Palette.Ink,
                BoxSize = box ?? new(0.46f, 0.24f),
            }.As(out text)
        );
}
