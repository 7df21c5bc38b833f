using System.Globalization;
using Dodirov.Core.Templates.LevelBased;

namespace Dodirov.Vedudarer.Game;

/// <summary>Shows the level's number and the moves that are left, and lets the player pause or start over.</summary>
public sealed class VedudarerGameplayHudPanel : GameplayHudPanel
{
    /// <summary>The animator's trigger for a new count of moves.</summary>
    public const string MovesChanged = "movesChanged";

    /// <summary>The animator's integer that holds the count of moves.</summary>
    public const string MovesLeft = "movesLeft";

    private GameplayToken _token = null!;
    private ILocalizer _localizer = null!;
    private LevelReader _levels = null!;
    private SessionProfile _sessionProfile = null!;
    private GeneralProfile _generalProfile = null!;
    private Wallet _wallet = null!;

    public required Button RestartButton { get; init; }

    public required Text LevelText { get; init; }

    /// <summary>Takes the level's number.</summary>
    public required string LevelKey { get; init; }

    /// <summary>The block that only a level with a limit shows.</summary>
    public required Node Moves { get; init; }

    public required Text MoveCount { get; init; }

    public required Text MoveText { get; init; }

    /// <summary>Takes the count of moves.</summary>
    public required string MoveTextKey { get; init; }

    public required Animator MovesAnimator { get; init; }

    public override void Init(Action<ProgressService.LevelData> onGameplayPause, ProgressService.LevelData levelData)
    {
        base.Init(onGameplayPause, levelData);
        Disposables.Add(RestartButton.Clicked.Subscribe(_ => OnRestartButtonClick()));
        Moves.Active = _levels.Read(levelData.Model) is { LimitsMoves: true };
        Disposables.Add(_wallet.Currencies.Get(CurrencyType.Moves).Subscribe(ChangeMoveCounter));
        LevelText.Value = _localizer.Translate(LevelKey, _generalProfile.GetLevelNumber());
    }

    private void Construct(
        GameplayToken token,
        ILocalizer localizer,
        LevelReader levels,
        SessionProfile sessionProfile,
        Wallet wallet,
        GeneralProfile generalProfile
    )
    {
        (_token, _localizer, _levels) = (token, localizer, levels);
        (_sessionProfile, _wallet, _generalProfile) = (sessionProfile, wallet, generalProfile);
    }

    private void ChangeMoveCounter(int count)
    {
        MoveCount.Value = count.ToString(CultureInfo.InvariantCulture);
        MoveText.Value = _localizer.Translate(MoveTextKey, count);
        MovesAnimator.SetInteger(MovesLeft, count);
        MovesAnimator.SetTrigger(MovesChanged);
    }

    private void OnRestartButtonClick()
    {
        _sessionProfile.ClearData();
        _token.Finish(GameplayToken.ModuleResult.Restart);
    }
}
