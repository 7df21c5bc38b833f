/*
 * Builds the sidebar cards for files and for the list of levels. Levels lays out the header, the
 * list and the reorder row, then gives their controls to a LevelsPanel, together with Entry as the
 * builder for one row. List makes the scrolling view and the two anchor nodes that the panel
 * needs, and Entry ties its row's controls to a LevelButton. No level is created here: the list
 * starts empty and is filled through the panel's LevelsRoot.
 */
using LevelEditor.Scripts;

namespace Dodirov.Content;

// The editor's list of levels.
public static partial class LevelEditorScene
{
    /// <summary>
    /// Used for the size and minimum height of a row and for the distance of the list's two
    /// anchors, so these change together.
    /// </summary>
    private const float EntryHeight = 48;

    /// <summary>The editor neither opens nor saves files, so these controls are disabled, lest anybody think their work is kept.</summary>
    private static RectNode Files()
    {
        var card = Card(
            "Files",
            Heading("Files"),
            Row(
                "Folder",
                Field("Path", 0, out var path, "Folder of levels").Widening(),
                TextButton("Open", 68, out var open),
                TextButton("Save", 68, out var save)
            ),
            Note("Not connected: levels last until the window is closed.")
        );
        // Comes after the controls are built, when Surface has already subscribed to their state
        // and can fade them.
        path.Interactable = open.Interactable = save.Interactable = false;
        return card;
    }

    /// <summary>
    /// The "1" given to the position field is a placeholder, not a value: the field is empty until
    /// somebody types.
    /// </summary>
    private static RectNode Levels(out LevelsPanel panel) =>
        Card(
                "Levels",
                Row(
                    "Header",
                    Heading("Levels").Widening(),
                    TextButton("Add level", 104, out var add, EditorColors.Accent)
                ),
                List(out var entries, out var top, out var bottom).Growing(),
                Row(
                    "Reorder",
                    Label("Move selected level to").Widening(),
                    Field("Position", 64, out var position, "1"),
                    TextButton("Move", 68, out var move)
                )
            )
            .With(
                new LevelsPanel
                {
                    AddLevelButton = add,
                    ChangeLevelPositionButton = move,
                    ChangeLevelPositionInputField = position,
                    LevelsRoot = entries,
                    LevelButtonTemplate = new(Entry),
                    TopAnchor = top,
                    BottomAnchor = bottom,
                }.As(out panel)
            );

    /// <summary>Levels climb from the bottom, as on a map, so that "up", which makes a level a later one, moves it up.</summary>
    private static RectNode List(out RectNode entries, out RectNode top, out RectNode bottom)
    {
        // Reverse puts the first child at the bottom, and the fitter lets the content grow with
        // its rows so that there is something to scroll.
        entries = new RectNode("Entries").With(
            new VerticalLayout
            {
                Spacing = 6,
                StretchChildren = true,
                Reverse = true,
            },
            new SizeFitter { FitHeight = true }
        );
        // The two anchors lie 4 x 48 = 192 units beyond the list's upper and lower edges. They are
        // siblings of the view and not part of its content, so scrolling doesn't move them.
        top = new RectNode("Top").Anchored(Vector2.UnitY, Vector2.One, offset: new(0, EntryHeight * 4));
        bottom = new RectNode("Bottom").Anchored(Vector2.Zero, Vector2.UnitX, offset: new(0, -EntryHeight * 4));
        var thumb = new RectNode("Thumb").Stretch().With(Plate(EditorColors.Muted, 2));
        // The bar is 4 wide and centred 8 to the right of the list, so it covers 6 to 10 units
        // outside it, within the card's side padding of 16. The thumb is handed to the ScrollView
        // but lives in the bar, where the view's mask can't clip it.
        return new RectNode("List").Add(
            new RectNode("View")
                .Stretch()
                .With(Plate(Color.Clear), new ClipMask(), new ScrollView { Content = entries, Thumb = thumb })
                .Add(entries),
            new RectNode("Bar").Anchored(Vector2.UnitX, Vector2.One, new(4, 0), new(8, 0)).Add(thumb),
            top,
            bottom
        );
    }

    private static RectNode Entry()
    {
        // Fills the row and is added before its contents, so the field and the small buttons lie
        // on top and get their own clicks.
        var select = Surface("Select", 0, EditorColors.Raised, new Button().As(out var selectButton)).Stretch();
        // The four glyph buttons have a layout of their own without spacing, which keeps them
        // together at 4 x 30 = 120 instead of 8 apart like the rest of the row.
        var row = Row(
            "Row",
            Label("", out var title).Widening(),
            Label("Moves"),
            Field("Moves", 54, out var moves),
            new RectNode("Actions")
                .With(new HorizontalLayout())
                .Add(
                    GlyphButton("up", out var up),
                    GlyphButton("down", out var down),
                    GlyphButton("copy", out var copy),
                    GlyphButton("delete", out var delete)
                )
        );
        var contents = new RectNode("Contents").Stretch().Add(select, row.Padded(new(14, 0, 6, 0)).Stretch());
        // The outer node keeps the row's place in the list while LevelButton gets the inner
        // Contents as its Root, so moving that doesn't disturb the neighbours. NormalColor must
        // equal the colour given to the select surface, or a row would look different once it had
        // been selected and released.
        return new RectNode("Level") { Size = new(0, EntryHeight) }
            .Add(contents)
            .With(
                new LayoutElement { MinHeight = EntryHeight },
                new LevelButton
                {
                    Root = contents,
                    LevelInfo = title,
                    Moves = moves,
                    Background = select.Get<Image>()!,
                    SelectedColor = EditorColors.Accent,
                    NormalColor = EditorColors.Raised,
                    SelectButton = selectButton,
                    UpButton = up,
                    DownButton = down,
                    CopyButton = copy,
                    DeleteButton = delete,
                }
            );
    }
}
