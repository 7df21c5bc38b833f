namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Shows the menu, runs the campaigns of an arrival, and ends the module when the player starts a level.</summary>
public sealed class MenuController(
    [Id(LevelBasedScreenIds.MenuBackgroundPanelID)] IPanel<Panel> backgroundPanel,
    IPanel<TabBarPanel> tabBarPanel,
    MenuToken menuToken,
    RuduziraService campaigns,
    EventService events,
    ProgressService progress,
    RefillService refills,
    CancellationToken moduleToken,
    IPanel<TaskPopup>? taskPopup = null
) : IInitializableAsync, IBeginable
{
    private bool _isStartingLevel;

    public async Task InitializeAsync()
    {
        var background = await backgroundPanel.LoadPanel();
        var tabBar = await tabBarPanel.LoadPanel();
        tabBar.Init(OnLevelSelected);
        await Task.WhenAll(tabBar.ShowAsync(), background.ShowAsync());
    }

    public void Begin() => Arrive().Forget();

    /// <summary>The play action. It is ignored while an earlier one runs, and once one has ended the module.</summary>
    public void OnLevelSelected()
    {
        if (!_isStartingLevel)
            StartLevel().Forget();
    }

    public void OnModuleEnd()
    {
        events.GameplaySource = LevelBasedEvents.GameplaySource.Menu;
        menuToken.Finish(menuToken);
    }

    private async Task Arrive()
    {
        await campaigns.RequestCampaign(RuduziraConfig.ProgressChestEvent);
        await Wait.While(() => refills.InProgress, moduleToken);
        if (events.MenuSource == LevelBasedEvents.MenuSource.WinScreen)
            await events.MenuOpenWinScreen();
    }

    private async Task StartLevel()
    {
        var isConfirmed = false;
        _isStartingLevel = true;
        try
        {
            isConfirmed = await ConfirmLevel();
        }
        finally
        {
            _isStartingLevel = isConfirmed;
        }

        if (isConfirmed)
            OnModuleEnd();
    }

    /// <summary>A confirmed popup stays up, and goes with the module.</summary>
    private async Task<bool> ConfirmLevel()
    {
        if (taskPopup is null || !(await progress.GetLevelData()).Model.HasTasksOrBoosters())
            return true;

        var popup = await taskPopup.LoadPanel();
        if (await popup.ShowAndWaitForTaskPopupResult())
            return true;

        await popup.HideAsync();
        return false;
    }
}
