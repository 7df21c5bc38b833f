/*
 * Starts the theme music, then alternates between two modules, each awaited until it yields a
 * token. The menu's token leads into gameplay, and gameplay's token leads either to another level
 * or back to the menu. The handlers that pick the next step are reached only after the awaited
 * module has ended, so the flows follow one another.
 */
namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Plays the menu and the levels in turn, for as long as the app runs.</summary>
/// <remarks>Each flow starts the next one and ends, so the endless chain holds on to nothing.</remarks>
public class LevelBasedApp : BaseApp
{
    private ProgressService _progress = null!;
    private AudioService _audio = null!;
    private IAdsMediator _ads = null!;

    public required string MenuScene { get; init; }

    public required string GameplayScene { get; init; }

    protected override void StartGame()
    {
        _audio.PlaySound(LevelBasedMusic.MainTheme, fromBeginning: true).Forget();
        // A player who has not passed the first-time stage goes straight into a level, with a
        // fresh token whose Boosters list is empty.
        if (_progress.FtuePassed)
            RunMenu();
        else
            RunGameplay(new MenuToken());
    }

    protected virtual void RunGameplay(MenuToken menuToken) => PlayGameplay(menuToken).Forget();

    /// <summary>
    /// NextLevel and Restart pass on the same menu token, with its Boosters list as it then stands;
    /// any other result opens the menu.
    /// </summary>
    protected virtual void OnGameplayTokenReceived(GameplayToken result, MenuToken menuToken)
    {
        if (result.Result is GameplayToken.ModuleResult.NextLevel or GameplayToken.ModuleResult.Restart)
            RunGameplay(menuToken);
        else
            RunMenu();
    }

    protected virtual void RunMenu() => PlayMenu().Forget();

    protected void OnMenuTokenReceived(MenuToken menuToken) => RunGameplay(menuToken);

    private void Construct(ProgressService progress, AudioService audio, IAdsMediator ads) =>
        (_progress, _audio, _ads) = (progress, audio, ads);

    private async Task PlayGameplay(MenuToken menuToken)
    {
        _ads.IsBannerRequired.Value = true;
        var token = await PlayModule<GameplayToken, MenuToken>(GameplayScene, menuToken);
        // The banner requirement is lifted before the next flow is chosen, because a following
        // level sets it again for itself.
        _ads.IsBannerRequired.Value = false;
        OnGameplayTokenReceived(token, menuToken);
    }

    private async Task PlayMenu() => OnMenuTokenReceived(await PlayModule<MenuToken>(MenuScene));
}
