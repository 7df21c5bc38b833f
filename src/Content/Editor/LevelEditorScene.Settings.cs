/*
 * Builds the cards of the right sidebar and the templates of the palettes' buttons. Each panel
 * method lays out its controls, catches them in out variables and then attaches one component
 * whose properties point at them; that component leaves through an out parameter, and Build hands
 * it to LevelEditorInstaller. The order within such a chain matters, since the controls are
 * assigned while the card's arguments are evaluated, before the argument of With. Buttons holds
 * factories instead of nodes. Count, Line, Tool, Swatch and Selectable make the smaller pieces.
 */
using LevelEditor.Scripts;

namespace Dodirov.Content;

// The editor's palettes, and its panels for the grid and for a passenger.
public static partial class LevelEditorScene
{
    /// <summary>
    /// The maximum that Grid gives the row slider. With MostColumns it puts the largest board that
    /// the sliders are built for at 12 by 8, which is 96 cells.
    /// </summary>
    private const int MostRows = 12;
    private const int MostColumns = 8;

    /// <summary>
    /// Both entries are lambdas, so Swatch runs anew at each call and each button gets an icon, a
    /// mark and a caption of its own. Nodes made outside the lambda would be shared by all the
    /// buttons made from it.
    /// </summary>
    private static LevelEditorButtonsConfig Buttons() =>
        new()
        {
            GridCellObjectSelectableButton = new(() =>
                Swatch(out var icon, out var mark, out var caption)
                    .With(
                        new GridCellObjectSelectableButton
                        {
                            Icon = icon,
                            SelectBackground = mark,
                            Caption = caption,
                        }
                    )
            ),
            PlaceSelectableButton = new(() =>
                Swatch(out var icon, out var mark, out var caption)
                    .With(
                        new PlaceSelectableButton
                        {
                            Icon = icon,
                            SelectBackground = mark,
                            Caption = caption,
                        }
                    )
            ),
        };

    /// <summary>
    /// Unlike the palettes, this row gets its two buttons here, so the panel receives them by name
    /// as well as through the row that contains them.
    /// </summary>
    private static RectNode Tools(out ToolsSelectablePanel panel) =>
        Card(
                "Tools",
                Heading("Tool"),
                Row("Buttons", Tool("brush", out var selection), Tool("eraser", out var empty)).As(out var buttons)
            )
            .With(
                new ToolsSelectablePanel
                {
                    CellObjectsContainer = buttons,
                    SelectionButton = selection,
                    EmptyButton = empty,
                    CanApplyWithOtherPanels = true,
                }.As(out panel)
            );

    /// <summary>
    /// Both button rows are left empty here. The panels receive them as CellObjectsContainer, and
    /// the templates for what goes into them are in Buttons.
    /// </summary>
    private static RectNode Palettes(out CellsSelectablePanel cells, out PlaceSelectablePanel places) =>
        Card(
            "Palettes",
            Row(
                "Groups",
                Column("Cells", 10, Heading("Cell"), Row("Buttons").As(out var cellButtons))
                    .With(
                        new CellsSelectablePanel
                        {
                            CellObjectsContainer = cellButtons,
                            SelectButtonOnStart = false,
                            CanApplyWithOtherPanels = true,
                        }.As(out cells)
                    )
                    .Widening(),
                Column("Seats", 10, Heading("Seat"), Row("Buttons").As(out var seatButtons))
                    .With(
                        new PlaceSelectablePanel
                        {
                            CellObjectsContainer = seatButtons,
                            SelectButtonOnStart = false,
                            CanApplyWithOtherPanels = true,
                        }.As(out places)
                    )
            )
        );

    /// <summary>
    /// The info text starts empty and is not used by GridSettings: it goes out to Build, which
    /// gives it to GridFieldView as GridInfoTxt.
    /// </summary>
    private static RectNode Grid(out GridSettings settings, out Text info)
    {
        // The slider and the text made here are used twice, in this row and in the axis controls
        // that Line bundles below, so Count has to run before Line.
        var rowCount = Count("Rows", MostRows, out var rowSlider, out var rowText);
        var columnCount = Count("Columns", MostColumns, out var columnSlider, out var columnText);
        return Card(
                "Grid",
                Row("Header", Heading("Grid").Widening(), Note("", out info)),
                rowCount,
                columnCount,
                Row(
                    "Resize",
                    Note("Applying a size clears the board.").Widening(),
                    TextButton("Apply", 88, out var apply, EditorColors.Accent)
                ),
                new RectNode("Rule") { Size = new(1) }.With(Plate(EditorColors.Raised, 0)),
                Line("Row", rowSlider, rowText, out var rows),
                Line("Column", columnSlider, columnText, out var columns)
            )
            .With(
                new GridSettings
                {
                    ApplyGridSizeButton = apply,
                    Rows = rows,
                    Columns = columns,
                }.As(out settings)
            );
    }

    /// <summary>
    /// The card is caught in root before With runs, because the component needs the node that it
    /// sits on. The marker is only referenced here: Build creates it and puts it under the board,
    /// so it must not be added to this card as well.
    /// </summary>
    private static RectNode Passenger(Node marker, out CellObjectSettings settings) =>
        Card(
                "Passenger",
                Heading("Passenger"),
                Row(
                    "Fields",
                    Column("Seat", 4, Note("Seat in this cell"), Choice("Seat type", 0, out var seat)).Widening(),
                    Column("Target column", 4, Note("Target column (x)"), Field("Target x", 0, out var x)).Widening(),
                    Column("Target row", 4, Note("Target row (y)"), Field("Target y", 0, out var y)).Widening()
                )
            )
            .As(out var root)
            .With(
                new CellObjectSettings
                {
                    Root = root,
                    Marker = marker,
                    PlaceDropDown = seat,
                    CellRowPositionInputField = x,
                    CellColumnPositionInputField = y,
                }.As(out settings)
            );

    /// <summary>
    /// The name and the number have fixed widths, 72 and 24, and the slider takes what is left, so
    /// the sliders of the two rows line up.
    /// </summary>
    private static RectNode Count(string name, int max, out Slider slider, out Text count) =>
        Row(
            name,
            Label(name).Wide(72),
            CountSlider("Slider", max, out slider).Widening(),
            Label("", out count, TextAnchor.MiddleRight).Wide(24)
        );

    /// <summary>
    /// Makes the position field and the two buttons for one axis, and joins them with the slider
    /// and the text that Count made, so that GridSettings gets a single object for each axis. The
    /// label tells the user that positions start from 1.
    /// </summary>
    private static RectNode Line(string name, Slider slider, Text count, out GridAxisControls controls)
    {
        var row = Row(
            name,
            Label($"{name} (from 1)").Widening(),
            Field("Position", 54, out var position),
            TextButton("Add", 72, out var add),
            TextButton("Remove", 88, out var remove)
        );
        // Comes after the row, since building the row is what assigns position, add and remove.
        controls = new GridAxisControls(slider, count, position, add, remove);
        return row;
    }

    /// <summary>
    /// The width is given as 0 and left to Widening, so the tools share the row's width. The icon
    /// is set from the glyph here, while a Swatch starts without one.
    /// </summary>
    private static RectNode Tool(string glyph, out ToolSelectableButton button) =>
        Selectable(
                new(0, 40),
                new HorizontalLayout(),
                Picture(Glyph(glyph), 20, out var icon),
                out var mark,
                out var caption
            )
            .Widening()
            .With(
                new ToolSelectableButton
                {
                    Icon = icon,
                    SelectBackground = mark,
                    Caption = caption,
                }.As(out button)
            );

    /// <summary>
    /// The picture has no sprite and the caption no text yet. The caller passes both to its button
    /// component, along with the mark.
    /// </summary>
    private static RectNode Swatch(out Image icon, out Node mark, out Text caption) =>
        Selectable(new(112, 100), new VerticalLayout(), Picture(null, 58, out icon), out mark, out caption);

    /// <summary>
    /// The common body of tools and swatches: a clickable surface with a selection plate and, over
    /// it, a face that holds the picture and the caption in the caller's layout.
    /// </summary>
    private static RectNode Selectable(
        Vector2 size,
        LinearLayout layout,
        RectNode picture,
        out Node mark,
        out Text caption
    )
    {
        // This changes the caller's object, so each call needs a layout of its own; Tool and
        // Swatch both pass a new one.
        layout.Spacing = 7;
        // Starts inactive, so a new button looks unselected until its component, which holds the
        // mark as SelectBackground, turns it on.
        mark = new RectNode("Selected") { Active = false }
            .Stretch()
            .With(Plate(EditorColors.Accent));
        var surface = Surface("Choice", 0, EditorColors.Raised, new Button());
        surface.Size = size;
        // The mark is added before the face, so that it is drawn behind the picture and the
        // caption when it is shown.
        return surface.Add(mark, new RectNode("Face").Stretch().With(layout).Add(picture, Label("", out caption)));
    }
}
