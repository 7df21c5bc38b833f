/*
 * Runs the pause dialog on top of the answer mechanism of the base popup. Initialize starts Open,
 * which reports the opening, then binds the input and fills in the texts. Menu, restart and resume
 * each complete the answer that the caller awaits, and then report the choice. The promotion
 * button gives no answer, so the popup stays up and keeps asking.
 */
namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Offers to resume, restart or leave a level, and a promotion while there is a campaign for one.</summary>
public class GameplayPausePopup : GameplayResultPopupBase
{
    private RuduziraService _ruduziraService = null!;
    private CampaignHandle? _pauseCampaignHandle;

    public required IReadOnlyList<Button> ResumeButtons { get; init; }
    public Button? RestartButton { get; init; }
    public Button? RemoveAdsButton { get; init; }

    public required Text TitleText { get; init; }
    public required Text SubtitleText { get; init; }
    public required Text ButtonText { get; init; }
    public Text? RemoveAdsTitleText { get; init; }
    public Text? RemoveAdsSubtitleText { get; init; }

    public string TitleKey { get; init; } = "pause.screen.title.core.template";
    public string SubtitleKey { get; init; } = "pause.screen.subtitle.core.template";
    public string ButtonKey { get; init; } = "pause.screen.button.core.template";
    public string RemoveAdsTitleKey { get; init; } = "remove.ad.offer.core.template";
    public string RemoveAdsSubtitleKey { get; init; } = "limited.offer.core.template";

    protected override void Initialize()
    {
        base.Initialize();
        Open().Forget();
    }

    protected override async Task OnMenu()
    {
        await base.OnMenu();
        await EventService.PauseScreenMenu();
    }

    protected override async Task OnRestart()
    {
        await base.OnRestart();
        await EventService.PauseScreenRestart();
    }

    protected override async Task OnResume()
    {
        // Hides before answering, so the caller gets Resume only once the popup has gone. Clicks
        // during the hiding are dropped, because StartIfAsking wants a popup that is shown or
        // showing.
        await HideAsync();
        await base.OnResume();
        await EventService.PauseScreenResume();
    }

    private void Construct(RuduziraService ruduziraService) => _ruduziraService = ruduziraService;

    private async Task Open()
    {
        await EventService.PauseScreenOpen();
        foreach (var button in ResumeButtons)
            Bind(button, OnResume);
        Bind(RestartButton, OnRestart);
        Bind(RemoveAdsButton, ShowPromo);
        // Bound after the base class has bound its own action, so the back key resumes even when
        // there is an ExitButton.
        BindBackKey(OnResume);

        TitleText.Value = Localizer.Translate(TitleKey);
        SubtitleText.Value = Localizer.Translate(SubtitleKey);
        ButtonText.Value = Localizer.Translate(ButtonKey);
        RemoveAdsTitleText?.Value = Localizer.Translate(RemoveAdsTitleKey);
        RemoveAdsSubtitleText?.Value = Localizer.Translate(RemoveAdsSubtitleKey);
        UpdateRemoveAdsButtonStateIfNeeded();
    }

    private async Task ShowPromo()
    {
        await EventService.CampaignResultHandler(() => EventService.PauseScreenPromo(_pauseCampaignHandle));
        UpdateRemoveAdsButtonStateIfNeeded();
    }

    private void UpdateRemoveAdsButtonStateIfNeeded()
    {
        if (!RemoveAdsButton.IsAlive())
            return;

        _pauseCampaignHandle = _ruduziraService.CampaignFor(LevelBasedEvents.PauseScreenPromo);
        // Without a campaign there is nothing to offer, so the button goes. This runs at opening
        // and again after each promotion, and nothing here switches the button back on.
        if (_pauseCampaignHandle is null)
            RemoveAdsButton.Node.Active = false;
    }
}
