using Dodirov.Core.Templates.LevelBased;

namespace Dodirov.Vedudarer.Game;

/// <summary>The cheats of the debug menu. Those that end a level are there only while one is played.</summary>
public sealed class SessionDebug : IDebugEntry
{
    private const string BoosterSource = "Debug";
    private const string MovesSource = "debug";
    private const int FieldSize = 75;
    private const int MinMoves = 1;
    private const int MaxMoves = 100;

    private Wallet _wallet = null!;
    private LevelsConfig _levelsConfig = null!;
    private CommonProfile _commonProfile = null!;
    private GeneralProfile _generalProfile = null!;
    private ProfileService _profiles = null!;
    private ProgressService _progress = null!;
    private SessionController? _sessionController;
    private DebugMenu? _debugMenu;
    private int _customMoves;
    private int _customLevel;

    public string Name => "Cheats";

    public bool Foldable => false;

    public float SortingWeight => 0.1f;

    public DebugEntryResult Draw(Prefs prefs)
    {
        using var section = GUITools.BeginSectionScope();
        DrawBoosters();
        DrawMoves();
        DrawLevel();
        if (_sessionController is not null)
            DrawResult(_sessionController);
        return DebugEntryResult.Nothing;
    }

    private void Construct(
        Wallet wallet,
        LevelsConfig levelsConfig,
        CommonProfile commonProfile,
        GeneralProfile generalProfile,
        ProfileService profiles,
        ProgressService progress,
        SessionController? sessionController = null,
        DebugMenu? debugMenu = null
    )
    {
        (_wallet, _levelsConfig, _commonProfile) = (wallet, levelsConfig, commonProfile);
        (_profiles, _progress) = (profiles, progress);
        (_generalProfile, _sessionController, _debugMenu) = (generalProfile, sessionController, debugMenu);
    }

    private void DrawBoosters()
    {
        (string Name, CurrencyType Currency)[] boosters = [("Swap", CurrencyType.Swap), ("Move", CurrencyType.Shift)];
        using var box = Gui.Column(GuiSkin.Box);
        DrawRow("+1", currency => _wallet.Add(currency, 1, BoosterSource));
        DrawRow("Reset", currency => _wallet.Set(currency, 0, BoosterSource));

        void DrawRow(string verb, Action<CurrencyType> change)
        {
            using var row = Gui.Row();
            foreach (var (name, currency) in boosters)
            {
                if (Gui.Button($"{verb} {name}"))
                    change(currency);
            }
        }
    }

    private void DrawMoves()
    {
        using var row = Gui.Row(GuiSkin.Box);
        // The slider offers 1 to 100, and so the value set is in that range before the slider is first moved too.
        _customMoves = Math.Clamp(
            GUITools.DrawField("Set Moves", _customMoves, MinMoves, MaxMoves, FieldSize),
            MinMoves,
            MaxMoves
        );
        if (Gui.Button("Set", width: FieldSize))
            _wallet.Set(CurrencyType.Moves, _customMoves, MovesSource);
    }

    private void DrawLevel()
    {
        using var row = Gui.Row(GuiSkin.Box);
        _customLevel = GUITools.DrawField("Set Level", _customLevel, size: FieldSize);
        if (Gui.Button("Set", width: FieldSize))
            RestartAtLevel(_customLevel).Forget();
    }

    private void DrawResult(SessionController session)
    {
        using var row = Gui.Row(GuiSkin.Box);
        foreach (var (label, isWin) in new[] { ("Complete Level", true), ("Lose Level", false) })
        {
            if (!Gui.Button(label))
                continue;

            session.InvokeGameFinish(isWin);
            _debugMenu?.Close();
        }
    }

    /// <remarks>
    /// A level won on the popup is passed and paid first, as the next start would do it: else that start would move the player
    /// one past the level asked for, pay that level's rewards in place of the won one's, and part the game's count of levels
    /// from the template's.
    /// </remarks>
    private async Task RestartAtLevel(int number)
    {
        await _progress.TryApplyLevelPass();
        var index = Math.Clamp(number, 1, Math.Max(1, _levelsConfig.LevelsListStory.Count)) - 1;
        _commonProfile.PassedLevels.Value = _generalProfile.CurrentLevel = index;

        // As one, so that no failure between them leaves the passed levels and the level apart.
        _profiles.SaveTogether();
        Scenes.Load(BaseApp.StarterScene);
    }
}
