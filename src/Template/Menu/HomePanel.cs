/*
 * Fills the home page and connects its buttons. Init switches the chest and the gift on or off by
 * the config, awaits the level data for the title, and only then subscribes the clicks. Starting a
 * level is left to the play action that the caller passes in, while the coins button runs its
 * campaign through the event service.
 */
namespace Dodirov.Core.Templates.LevelBased;

/// <summary>The home page: the next level's name, the button that starts it, the daily gift and the progress chest.</summary>
/// <remarks>Its parts are not <c>required</c>, so that one template can build any subclass.</remarks>
public class HomePanel : Panel
{
    private readonly CompositeDisposable _disposables = [];
    private ILocalizer _localizer = null!;
    private ProgressService _progress = null!;
    private EventService _events = null!;
    private ProgressConfig _config = null!;

    public Text LevelText { get; init; } = null!;

    public Button PlayButton { get; init; } = null!;

    public Button? CoinsButton { get; init; }

    public ProgressChestController ProgressChestController { get; init; } = null!;

    public DailyGiftController DailyGiftController { get; init; } = null!;

    public LevelTitle LevelTitle { get; init; } = new();

    public async Task Init(Action play)
    {
        SetupProgressChest();
        SetupDailyGift();
        await SetLevelText(LevelTitle.Of(await _progress.GetLevelData(), _localizer), isKey: false);

        // Drops the clicks of an earlier Init, so that a repeated call does not run play twice for
        // one click. Clear leaves the collection usable, whereas the Dispose in OnDestroyed ends
        // it.
        _disposables.Clear();
        _disposables.Add(PlayButton.Clicked.Subscribe(_ => play()));
        if (CoinsButton is not null)
            _disposables.Add(
                CoinsButton.Clicked.Subscribe(_ => _events.CampaignResultHandler(_events.HomeCoins).Forget())
            );
    }

    /// <summary>
    /// Init passes a title that is already localized, hence isKey is false there; with true, the
    /// value is translated first.
    /// </summary>
    public virtual async Task SetLevelText(string value, bool isKey) =>
        LevelText.Value = isKey ? await _localizer.TranslateAsync(value) : value;

    public void SetupProgressChest() => ProgressChestController.SetActive(_config.ProgressChestEnabled);

    public void SetupDailyGift() => DailyGiftController.SetActive(_config.DailyGiftEnabled);

    protected override void OnDestroyed() => _disposables.Dispose();

    private void Construct(
        ILocalizer localizer,
        ProgressService progress,
        EventService events,
        ProgressConfig config
    ) => (_localizer, _progress, _events, _config) = (localizer, progress, events, config);
}
