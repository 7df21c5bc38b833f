/*
 * Tests single parts of the editor through their own methods, where clicks in the scene would not
 * reach the case: the map between cells and positions, the rules between palettes, the lookup of
 * icons and the base classes of a drop panel. Each test still opens an EditorSession, for its
 * container and nodes, and adds or binds what the scene lacks. NotePanel and NoteRow are the
 * smallest panel and row that those base classes allow, with a list of strings as a row's data.
 */
namespace LevelEditor.Scripts.Tests;

public sealed class BuildingBlockTests
{
    [Fact]
    public async Task The_board_s_map_stays_its_own_inverse_and_names_what_it_refuses()
    {
        // Declared outside the session's block so that it can be awaited once the session is
        // disposed.
        Task update;
        using (var editor = new EditorSession())
        {
            var cells = editor.Cells;
            var (first, second) = (cells[0, 0], cells[1, 0]);

            // The swap puts first at (1, 0) and second at (0, 0), and a swap of a cell with itself
            // changes nothing. The move takes first on to (7, 7), outside the five by five board,
            // and UpdateCell brings second back to (1, 0), leaving (0, 0) empty.
            cells.Swap((0, 0), (1, 0));
            cells.Swap((0, 0), (0, 0));
            cells.Move((1, 0), (7, 7));
            cells.UpdateCell((1, 0), second);

            Assert.Equal(
                (new Vector2Int(7, 7), new Vector2Int(1, 0), false),
                (cells[first], cells[second], cells.HasValue((0, 0)))
            );
            // Looks up each cell's position and then the cell at that position, which fails if a
            // change reached only one direction of the map.
            Assert.All(cells, cell => Assert.Same(cell, cells[cells[cell]]));
            Assert.Equal("Can't swap cells. Reason: [5:6] doesn't exist", Refusal(() => cells.Swap((1, 0), (5, 6))));
            Assert.Equal(
                "Can't move cells. Reason: destination cell [1:0] are not empty",
                Refusal(() => cells.Move((7, 7), (1, 0)))
            );
            Assert.Equal(
                "Can't update [1:0] because it already has cell",
                Refusal(() => cells.UpdateCell((1, 0), first))
            );
            // No cell stands at (0, 0) by now. The call itself doesn't throw: its failure is kept
            // in the task until the await below.
            update = cells.Update((0, 0), new EditorCellData());
        }

        await Assert.ThrowsAsync<InvalidOperationException>(() => update);

        static string Refusal(Action action) => Assert.Throws<InvalidOperationException>(action).Message;
    }

    [Fact]
    public void A_palette_that_does_not_combine_switches_off_all_others_but_the_tools()
    {
        using var editor = new EditorSession();
        var seats = editor
            .Add(new Node())
            .AddComponent(new PlaceSelectablePanel { CellObjectsContainer = editor.Find("Seats/Buttons") });
        var (tools, cells) = (editor.Find<ToolsSelectablePanel>(), editor.Find<CellsSelectablePanel>());
        // Gives the cells palette a choice before the new container starts, so that its absence
        // from the selected panels means something.
        editor.Click("Palettes/Character");

        // A child container, so that the panels get a SelectablePanelContainer of their own while
        // the rest still comes from the scene's. The panels are bound in the order in which the
        // last check expects them.
        var container = new Container(editor.Container);
        container.BindSelfAndInterfaces<SelectablePanelContainer>();
        container.Bind<ISelectablePanel>().ToInstance(tools);
        container.Bind<ISelectablePanel>().ToInstance(cells);
        // Bound with its interfaces, this one counts as an ISelectablePanel as well, like the two
        // above.
        container.BindSelfAndInterfaces<PlaceSelectablePanel>().ToInstance(seats);
        container.QueueInjection(seats);
        container.Start();

        Assert.Equal([tools, seats], container.Resolve<SelectablePanelContainer>().GetSelectedPanels());
    }

    [Fact]
    public void A_type_without_an_icon_is_logged_and_gets_none()
    {
        using var editor = new EditorSession();

        Assert.Null(
            editor.Await(editor.Container.Resolve<LevelEditorIconsConfig>().GetGridCellObjectIcon(CellType.None))
        );

        editor.ExpectError("not found settings for grid cell object None");
    }

    [Fact]
    public void A_drop_panel_adds_edits_and_removes_rows()
    {
        using var editor = new EditorSession();
        var panel = new NotePanel { ElementsContainer = editor.Add(new Node()), AddButton = new Button() };
        editor.Container.Inject(panel);
        panel.Initialize();

        panel.AddButton.Click();
        panel.AddButton.Click();
        // The text reaches the data through NoteRow.ChangeDropValue, and only the second row gets
        // one, so the result tells which row was removed.
        panel.DropPanelElements[1].DropValueField.Text = "kept";
        panel.DropPanelElements[0].RemoveButton.Click();
        panel.Dispose();
        // Dispose must have let go of the button: if this click still added a row, two would be
        // left below.
        panel.AddButton.Click();
        editor.Step();

        Assert.Equal(["kept"], Assert.Single(panel.GetPanelDropDatas()));
        Assert.Single(panel.ElementsContainer.Children);
    }

    private sealed class NotePanel : DropPanel<List<string>>
    {
        /// <summary>
        /// Row is passed as a method and not as a finished node, so that a node can be built for
        /// each row added.
        /// </summary>
        protected override void AddCellDrop() => CreateDropObject([], new(Row));

        private static Node Row() =>
            new Node().With(
                new NoteRow
                {
                    TypeDropDownFiled = new()
                    {
                        Label = new(),
                        List = new(),
                        Item = new(() => new()),
                    },
                    DropValueField = new()
                    {
                        Label = new(),
                        Caret = new(),
                        Selection = new(),
                    },
                    RemoveButton = new(),
                }
            );
    }

    private sealed class NoteRow : DropPanelElement<List<string>>
    {
        public override void ChangeTypeDropValue(int index) { }

        /// <summary>
        /// Appends rather than replaces, so a change that was reported twice would show as two
        /// entries.
        /// </summary>
        public override void ChangeDropValue(string value) => DropData.Add(value);

        protected override void InitializeTypeDropDown() { }

        protected override void InitializeDropValue() { }
    }
}
