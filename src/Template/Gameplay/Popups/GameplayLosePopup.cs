namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Offers a free revive, and after a countdown a restart too.</summary>
public class GameplayLosePopup : GameplayResultPopupBase
{
    private const float CountdownSeconds = 3;
    private const float FadeSeconds = 1;

    public required Button ReviveButton { get; init; }

    /// <summary>The ring that drains. The offer outlasts it.</summary>
    public required Image ReviveProgress { get; init; }

    /// <summary>Its node has a canvas group, which starts invisible and not interactable.</summary>
    public required Button RestartButton { get; init; }

    public required Text TitleText { get; init; }
    public required Text SubtitleText { get; init; }
    public required Text RestartText { get; init; }
    public required Text ReviveText { get; init; }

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
        await HideAsync();
        await base.OnRevive();
        await EventService.LoseScreenRevive();
    }

    /// <summary>Drains the ring, and then fades the restart button in. A click on revive stops it where it stands.</summary>
    protected void AnimateReviveRestart()
    {
        var restart = RestartButton.Node.Require<CanvasGroup>();
        var countdown = Tween
            .Sequence()
            .Then(ReviveProgress.TweenFill(0, CountdownSeconds))
            .Then(() => restart.Interactable = true)
            .Then(restart.TweenAlpha(1, FadeSeconds))
            .For(this);
        Disposables.Add(ReviveButton.Clicked.Subscribe(_ => countdown.Kill()));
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
