using Dodirov.Content;
using Dodirov.Core;
using Dodirov.Core.Templates.LevelBased;
using Dodirov.Puzzles;
using Dodirov.Vedudarer.Game;

namespace Dodirov.Playthroughs;

/// <summary>The whole game, started from its first scene and played by clicks.</summary>
public sealed partial class Playthrough : TestEngine
{
    /// <summary>A game that has not been launched. Give two of them one folder, one after the other, to play on after quitting.</summary>
    /// <param name="catalogue">The game's assets, or others in their place; with none, the game's own.</param>
    public Playthrough(
        string? dataFolder = null,
        Func<PlatformFacts, PlatformFacts>? facts = null,
        AssetCatalogue? catalogue = null
    )
        : base(catalogue ?? GameCatalogue.Create(), dataFolder, facts) { }

    /// <summary>The container of the module that is playing, or else the app's.</summary>
    public Container Container => Scenes.Active.GetAll<SceneContext>().First().Container;

    public bool IsInMenu => IsIn(GameApp.MenuScene);

    public bool IsInLevel => IsIn(GameApp.GameplayScene);

    /// <summary>A new player who has given consent, in the first level with its tutorial.</summary>
    public static Playthrough Fresh(string? dataFolder = null) => new Playthrough(dataFolder).Launch();

    /// <summary>A player in a story level, counted from 1, whose airplane is open. No tutorial is left to show.</summary>
    /// <param name="prepare">Changes configuration or profiles before the first module loads.</param>
    public static Playthrough AtLevel(int number, Action<Playthrough>? prepare = null, string? dataFolder = null) =>
        new Playthrough(dataFolder).Launch(game =>
        {
            game.SkipTo(number);
            prepare?.Invoke(game);
        });

    /// <summary>A player in the menu who has won all the levels before this one, which is at least the second.</summary>
    public static Playthrough AtMenu(int number, Action<Playthrough>? prepare = null, string? dataFolder = null) =>
        AtLevel(
            number,
            game =>
            {
                game.Resolve<ProgressProfile>().LevelPassedTotal.Value = number - 1;
                prepare?.Invoke(game);
            },
            dataFolder
        );

    /// <summary>A player in a level drawn as for <see cref="BoardRig.Level"/>.</summary>
    /// <param name="moves">The level's limit; 0 for none.</param>
    public static Playthrough OnPlan(int moves, params string[] plan) =>
        AtLevel(
            1,
            game =>
            {
                var level = BoardRig.Level(plan);
                level.Moves = moves;
                game.Resolve<LevelsConfig>().LevelsListStory[0].SerializedData = LevelText.Write(level);
            }
        );

    public T Resolve<T>(object? id = null) => Container.Resolve<T>(id);

    public int Balance(CurrencyType currency) => Resolve<Wallet>().Count(currency);

    /// <summary>
    /// Starts the app, gives consent if it is asked for, and waits until the menu or the level can be played, or until the
    /// start has ended, which <see cref="Application.Failure"/> tells.
    /// </summary>
    /// <param name="beforeConsent">Runs on a first start only, when the profiles have been read and no module has loaded.</param>
    public Playthrough Launch(Action<Playthrough>? beforeConsent = null)
    {
        try
        {
            Start(BaseApp.StarterScene);
            RunUntil(() => Application.IsQuitRequested || CanClick("Accept") || IsInMenu || IsInLevel);
            if (Application.IsQuitRequested)
                return this;
            if (CanClick("Accept"))
            {
                beforeConsent?.Invoke(this);
                Click("Accept");
            }

            WaitForModule();
            return this;
        }
        catch
        {
            // The test never gets hold of the game, and an engine left running would fail every later test.
            Dispose();
            throw;
        }
    }

    /// <summary>Starts the app again in its process, on the same data.</summary>
    public void Relaunch()
    {
        Scenes.Load(BaseApp.StarterScene);
        Step();
        WaitForModule();
    }

    /// <summary>Waits until the menu is in view, or a level is whose airplane has opened.</summary>
    public void WaitForModule()
    {
        RunUntil(() => IsInMenu || (IsInLevel && Board.IsGridInitialized));
        Step(2);
    }

    /// <summary>Does what ends the module, and waits until the next one is in view. A level's airplane is then still arriving.</summary>
    public void Leave(Action how)
    {
        var scene = Scenes.Active;
        how();
        RunUntil(() => Scenes.Active != scene && (IsInMenu || IsInLevel));
    }

    /// <summary>Waits for the sample advert, and sits through it.</summary>
    public void WatchAdvert()
    {
        RunUntil(() => IsActive("SampleAdvert"));
        RunUntil(() => !IsActive("SampleAdvert"));
        Advance(0.5);
        RunUntil(() => !Resolve<RefillService>().InProgress);
    }

    private bool IsIn(string module) =>
        Scenes.Active.Name == module
        && Scenes.Active.GetAll<SceneContext>().First().HasRun
        && Resolve<SystemView>() is { Loading.Panel: null, AppSplash.Panel: null };

    /// <summary>Puts the player in a story level, counted from 1, as if all before it were won.</summary>
    public void SkipTo(int number)
    {
        Resolve<CommonProfile>().PassedLevels.Value = number - 1;
        Resolve<ProgressProfile>().LevelIndexMax.Value = number - 1;
        Resolve<GeneralProfile>().CurrentLevel = number - 1;
        Resolve<TutorialProfile>().Tutorials.ForEach(tutorial => tutorial.Completed = true);
    }
}
