/*
 * Builds the node trees for the cabin's cells: one that can only be pressed, a seat, a floor tile
 * and an edge label. Each factory captures its child nodes through As(out ...) while the tree is
 * being built, then hands those references to the component that drives the cell. Seat and tile
 * share Highlight, which starts hidden and runs its own clips, so the components need only its
 * node.
 */
using Dodirov.Vedudarer.Game;
using static Dodirov.Content.BoardArt;

namespace Dodirov.Content;

/// <summary>The cabin's seats, floor and labels.</summary>
public static class CabinTemplates
{
    /// <summary>Only something to press. It lies deeper than the passengers, so that one who walks over it is hit first.</summary>
    public static Node FreeCell() =>
        new Node("Free cell")
            .Add(new Node("Root").As(out var root))
            .With(new BoxCollider { Depth = 1 }, new CellObject { Root = root });

    /// <summary>
    /// The floor under the seat is given to neither NormalRoot nor SelectedRoot, so it belongs to
    /// both looks and goes only with Root.
    /// </summary>
    public static Node Seat() =>
        new Node("Seat")
            .Add(
                new Node("Root")
                    .As(out var root)
                    .Add(
                        Picture("cabin/seat-floor", BoardOrder.Edge),
                        Picture("cabin/seat", BoardOrder.Seat).As(out var normal),
                        Highlight("cabin/seat-selected").As(out var selected)
                    )
            )
            .With(
                new ChairPlaceObject
                {
                    Root = root,
                    NormalRoot = normal,
                    SelectedRoot = selected,
                }
            );

    /// <summary>
    /// The highlight is a child of the floor picture and so follows it when it is lifted. The edge
    /// node is a sibling, and stays outside that movement.
    /// </summary>
    public static Node Tile() =>
        new Node("Tile")
            .Add(
                Picture("cabin/floor", BoardOrder.Floor)
                    .Add(Highlight("cabin/floor-selected").As(out var selected))
                    .Liftable(out var floor),
                new Node("Edge").As(out var edge)
            )
            .With(
                new BackgroundCellObject
                {
                    Root = edge,
                    Tile = floor,
                    SelectedRoot = selected,
                }
            );

    public static Node EdgeLabel()
    {
        var label = new Node("Label").Add(
            Picture("cabin/row-badge", BoardOrder.Label).As(out var badge),
            new Node("Text").With(
                new WorldText
                {
                    SortingOrder = BoardOrder.Label,
                    BoxSize = new Vector2(44, 60) * Pixel,
                    Style = new TextStyle { Size = 45 * Pixel, AutoSize = true },
                }.As(out var text)
            )
        );
        // The clip scales the label node itself, so badge and text grow together; OutBack
        // overshoots full size before settling at 1.
        return label
            .With(
                new NumberingCellObject
                {
                    Text = text,
                    Badge = badge,
                    NumberColor = Palette.White,
                    LetterColor = Palette.Navy,
                }
            )
            .Playing(new AnimationClip("appear").Scale(label, (0, 0), (0.3f, 1, Ease.OutBack)));
    }

    /// <summary>A golden mark that pops up, and then throbs and twinkles.</summary>
    private static Node Highlight(string art)
    {
        var highlight = new Node("Selected")
            .Hidden()
            .Add(
                Picture("cabin/glow", BoardOrder.Highlight).As(out var glow),
                Picture(art, BoardOrder.Highlight).As(out var mark),
                Picture("cabin/sparkle", BoardOrder.Emoji, At(-66, 60)).As(out var first),
                Picture("cabin/sparkle", BoardOrder.Emoji, At(66, -54)).As(out var second)
            );
        // The last keys of the first clip are the first keys of the loop (mark 1, glow 0.88,
        // sparkles 1.2 and 0.4). Change them in pairs, or the mark jumps when the loop takes over.
        // The sparkles run in opposition: one shrinks while the other grows.
        return highlight.Playing(
            new AnimationClip("appear")
                .Scale(mark, (0, 0.92f), (0.1f, 1.12f), (0.22f, 1))
                .Scale(glow, (0, 0.6f), (0.22f, 0.88f))
                .Scale(first, (0, 0), (0.22f, 1.2f))
                .Scale(second, (0, 0), (0.22f, 0.4f)),
            new AnimationClip("throb") { Loop = true }
                .Scale(mark, (0, 1), (0.5f, 1.04f), (1, 1))
                .Scale(glow, (0, 0.88f), (0.5f, 1), (1, 0.88f))
                .Scale(first, (0, 1.2f), (0.5f, 0.4f), (1, 1.2f))
                .Scale(second, (0, 0.4f), (0.5f, 1.1f), (1, 0.4f))
        );
    }
}
