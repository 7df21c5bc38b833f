/*
 * Puts the editor's parts into one container, from which they get one another:
 * CellObjectSettings.Construct, for one, takes the GridFieldController, LevelsPanel and
 * GridCellObjectsContainer bound here. Panels, settings and configs come in through required
 * properties, set by whoever creates the installer, while the controllers and cell containers are
 * bound by type alone. The order of the lines in InstallBindings carries meaning.
 */
using Dodirov.Core;

namespace LevelEditor.Scripts;

/// <summary>Binds every part of the editor.</summary>
public sealed class LevelEditorInstaller : SceneInstaller
{
    public required Camera Camera { get; init; }
    public required GridSettings GridSettings { get; init; }
    public required GridFieldView GridFieldView { get; init; }
    public required LevelEditorGridCellObjectsConfig LevelEditorGridCellObjectsConfig { get; init; }
    public required LevelEditorButtonsConfig LevelEditorButtonsConfig { get; init; }
    public required LevelEditorIconsConfig LevelEditorIconsConfig { get; init; }
    public required LevelEditorColorConfig LevelEditorColorConfig { get; init; }
    public required LevelsPanel LevelsPanel { get; init; }
    public required ToolsSelectablePanel ToolsSelectablePanel { get; init; }
    public required PlaceSelectablePanel PlaceSelectablePanel { get; init; }
    public required CellsSelectablePanel CellsSelectablePanel { get; init; }
    public required CellObjectSettings CellObjectSettings { get; init; }

    /// <summary>
    /// The parts start in this order, which matters: the board's controllers listen before the list selects its first level,
    /// and the cell panel reads the board after that level has been drawn.
    /// </summary>
    public override void InstallBindings()
    {
        // This token can't be cancelled, so work that takes it is never stopped through it.
        Container.BindInstance(CancellationToken.None);
        Container.BindCustomClass<GridCellObjectsInputController>();
        Container.BindInstance(Camera).WithId(Constants.EditorCamera);
        Container.BindCustomClass<GridFieldController>();
        Container.BindCustomClass(GridSettings);
        Container.BindCustomClass(GridFieldView);
        Container.BindCustomClass<GridCellFieldContainer<GridCellObjectField>>();
        Container.BindCustomClass<GridCellObjectsContainer>();
        Container.BindCustomClass<SelectablePanelContainer>();

        Container.BindInstance(LevelEditorGridCellObjectsConfig);
        Container.BindInstance(LevelEditorButtonsConfig);
        Container.BindInstance(LevelEditorIconsConfig);
        Container.BindInstance(LevelEditorColorConfig);

        // Its Initialize adds a level and selects it at once, and LevelSelect doesn't repeat that
        // for later subscribers.
        Container.BindCustomClass(LevelsPanel);
        Container.BindCustomClass(CellsSelectablePanel);
        // Subscribes too late to hear that first selection, so its Initialize ends by reading cell
        // [0, 0] itself.
        Container.BindCustomClass(CellObjectSettings);
        Container.BindCustomClass(ToolsSelectablePanel);
        Container.BindCustomClass(PlaceSelectablePanel);
    }
}
