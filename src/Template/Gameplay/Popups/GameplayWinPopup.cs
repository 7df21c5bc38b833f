/*
 * Runs the win dialog, whose next-level button and back key both lead to OnContinue. Initialize
 * shows the rewards at once, then Open reports the opening before it binds the input and writes
 * the texts. OnContinue picks the answer from the config and the player's progress, and the chosen
 * method completes it before reporting it. Init must have supplied LevelData, which the rewards
 * and the subtitle read.
 */
namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Congratulates the player, and goes on to the menu or to the next level.</summary>
public class GameplayWinPopup : GameplayResultPopupBase
{
    private ProgressService _progressService = null!;
    private ProgressConfig _progressConfig = null!;

    public required Button NextLevelButton { get; init; }
    public required Text TitleText { get; init; }
    public required Text SubtitleText { get; init; }
    public required Text ButtonText { get; init; }

    public LevelRewardsView? Rewards { get; init; }

    /// <summary>The colour of the level's number in the subtitle.</summary>
    public Color LevelDataColor { get; init; } = Color.FromBytes(255, 188, 3);

    public string TitleKey { get; init; } = "win.screen.title.core.template";
    public string SubtitleStoryKey { get; init; } = "win.screen.subtitle.core.template";
    public string? SubtitleLoopKey { get; init; }
    public string SubtitleNextLineKey { get; init; } = "win.screen.subtitle1.core.template";
    public string ButtonKey { get; init; } = "win.screen.button.core.template";

    protected override void Initialize()
    {
        base.Initialize();
        Rewards?.Show(LevelData.Model.RewardsList);
        Open().Forget();
    }

    /// <summary>
    /// Goes to the menu only if WinScreenReturnMenu and FtuePassed both hold; if either is false,
    /// the next level follows.
    /// </summary>
    protected virtual Task OnContinue() =>
        _progressConfig.WinScreenReturnMenu && _progressService.FtuePassed ? OnMenu() : OnNext();

    protected override async Task OnMenu()
    {
        await base.OnMenu();
        await EventService.WinScreenMenu();
    }

    protected override async Task OnNext()
    {
        await base.OnNext();
        await EventService.WinScreenNextLevel();
    }

    private void Construct(ProgressService progressService, ProgressConfig progressConfig) =>
        (_progressService, _progressConfig) = (progressService, progressConfig);

    private async Task Open()
    {
        await EventService.WinScreenOpen();
        BindBackKey(OnContinue);
        Bind(NextLevelButton, OnContinue);

        var lastLine = Localizer.Translate(SubtitleNextLineKey);
        TitleText.Value = Localizer.Translate(TitleKey);
        SubtitleText.Value = LevelLine() is { } levelLine ? $"{levelLine}\n{lastLine}" : lastLine;
        ButtonText.Value = Localizer.Translate(ButtonKey);
    }

    /// <summary>
    /// Index counts from zero, so a story level with Index 4 is shown as 5. Any other mode uses the
    /// loop text, and gives null when its key is unset or has no translation, which leaves the
    /// subtitle with its last line alone.
    /// </summary>
    private string? LevelLine() =>
        LevelData.Mode == ProgressService.LevelMode.Story
            ? Localizer.Translate(
                SubtitleStoryKey,
                $"<color=#{LevelDataColor.ToHtmlRgb()}>{LevelData.Index + 1}</color>"
            )
        : SubtitleLoopKey is not null && Localizer.HasTranslate(SubtitleLoopKey) ? Localizer.Translate(SubtitleLoopKey)
        : null;
}
