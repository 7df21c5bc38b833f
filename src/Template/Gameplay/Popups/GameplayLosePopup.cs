namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Offers a free revive, and after a countdown a restart too.</summary>
/// <remarks>Its controls are all needed, but not marked as required, so that one template can build any subclass.</remarks>
public class GameplayLosePopup : GameplayResultPopupBase
{
    private const float CountdownSeconds = 3;
    private const float FadeSeconds = 1;

    private Tween? _countdown;

    public Button ReviveButton { get; init; } = null!;

    /// <summary>The ring that drains. The offer outlasts it.</summary>
    public Image ReviveProgress { get; init; } = null!;

    /// <summary>Its node has a canvas group, which starts invisible and not interactable.</summary>
    public Button RestartButton { get; init; } = null!;

    public Text TitleText { get; init; } = null!;
    public Text SubtitleText { get; init; } = null!;
    public Text RestartText { get; init; } = null!;
    public Text ReviveText { get; init; } = null!;

    public string TitleKey { get; init; } = "lose.screen.title.core.template";
    public string SubtitleKey { get; init; } = "lose.screen.subtitle.core.template";
    public string RestartKey { get; init; } = "lose.screen.button.restart.core.template";
    public string ReviveKey { get; init; } = "lose.screen.button.revive.core.template";

    protected override void Initialize()
    {
        base.Initialize();
        Open().Forget();
    }

    protected override async Task OnMenu()
    {
        await base.OnMenu();
        await EventService.LoseScreenMenu();
    }

    protected override async Task OnRestart()
    {
        await base.OnRestart();
        await EventService.LoseScreenRestart();
    }

    protected override async Task OnRevive()
    {
        _countdown?.Kill();
        await HideAsync();
        await base.OnRevive();
        await EventService.LoseScreenRevive();
    }

    /// <summary>Drains the ring, and then fades the restart button in.</summary>
    private void AnimateReviveRestart()
    {
        var restart = RestartButton.Node.Require<CanvasGroup>();
        _countdown = Tween
            .Sequence()
            .Then(ReviveProgress.TweenFill(0, CountdownSeconds))
            .Then(() => restart.Interactable = true)
            .Then(restart.TweenAlpha(1, FadeSeconds))
            .For(this);
    }

    private async Task Open()
    {
        await EventService.LoseScreenOpen();
        Bind(RestartButton, OnRestart);
        Bind(ReviveButton, OnRevive);
        AnimateReviveRestart();

        TitleText.Value = Localizer.Translate(TitleKey);
        SubtitleText.Value = Localizer.Translate(SubtitleKey);
        RestartText.Value = Localizer.Translate(RestartKey);
        ReviveText.Value = Localizer.Translate(ReviveKey);
    }
}
