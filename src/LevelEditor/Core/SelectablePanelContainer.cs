/*
 * Listens to the collected palettes and clears the others when one that cannot be combined is
 * clicked. Even a click that deselects such a palette has this effect. Clearing goes through
 * ChangePanelStatus, which raises no event, so one click cannot set off a chain of them.
 */
namespace LevelEditor.Scripts;

/// <summary>Decides which palettes may stay selected together. The tools are never switched off.</summary>
public sealed class SelectablePanelContainer : PanelsContainer<ISelectablePanel>
{
    public override void Initialize()
    {
        base.Initialize();
        foreach (var panel in Panels)
            panel.OnPanelButtonClick += OnPanelButtonClick;
    }

    public override void Dispose()
    {
        foreach (var panel in Panels)
            panel.OnPanelButtonClick -= OnPanelButtonClick;
        base.Dispose();
    }

    public List<ISelectablePanel> GetSelectedPanels() => Panels.FindAll(panel => panel.IsSelected);

    private void OnPanelButtonClick(ISelectablePanel clicked)
    {
        if (clicked.CanApplyWithOtherPanels)
            return;

        foreach (var panel in Panels.Where(panel => panel != clicked && panel is not ToolsSelectablePanel))
            panel.ChangePanelStatus(false);
    }
}
