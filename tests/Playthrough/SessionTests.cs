/*
 * Drives the real game through the Playthrough helper and checks the board, the move count,
 * booster balances and popups after walks, boosters, pauses, refills and departures. A test opens
 * its own game with OnPlan, AtLevel or Fresh and disposes of it at the end, so the tests share
 * nothing but the plan Crossed. Taps and clicks only start things; calls such as RunUntil,
 * WaitFor, Advance and Step let the game run on. The order of input and waiting therefore matters:
 * a test either lets locks and animations settle before the next tap, or stops in the middle of
 * them on purpose.
 */
using Dodirov.Core;
using Dodirov.Core.Templates.LevelBased;
using Dodirov.Vedudarer.Game;

namespace Dodirov.Playthroughs;

/// <summary>What a move, a booster and the move limit cost, and what is left behind by leaving a level.</summary>
public sealed class SessionTests
{
    // Two passengers who each sit in the other's seat, and a spot of floor that nobody can reach.
    private static readonly string[] Crossed = ["A.B .", "b.a  "];

    /// <summary>
    /// The limit of 2 is just enough for the two walks at the end, so a unit charged for the
    /// refused move or for the swap would leave the level unwinnable.
    /// </summary>
    [Fact]
    public void A_blocked_move_is_refused_for_free_a_swap_costs_one_unit_and_the_last_allowed_move_wins()
    {
        using var game = Playthrough.OnPlan(2, Crossed);
        var swaps = game.Balance(CurrencyType.Swap);
        var refused = (CharacterCellObject)game.Resolve<CellsContainer>()[new Vector2Int(2, 0)];

        // The plan's last string is row 0 and its first is row 1. So (2, 0) is the passenger "a",
        // and (4, 1) is the lone "." that blanks cut off from the rest.
        game.StartMove(new(2, 0), new(4, 1));
        // Either of the two faces counts as the refusal. It is looked for before the board is left
        // to settle.
        Assert.True(refused.SitBadEmoji.Node.IsActiveInScene || refused.StayBadEmoji.Node.IsActiveInScene);
        game.RunUntil(() => !game.Board.Visualizing);
        Assert.Equal((2, 2), (game.MovesLeft, game.Balance(CurrencyType.Moves)));

        game.Click("Swap");
        game.WaitFor<SwapBoosterTutorialPanel>();
        // The cells are tapped only once the lock is on and its animation is over.
        game.RunUntil(() => game.Resolve<CellLocker>() is { IsLocked: true, IsAnim: false });
        game.Tap(new(0, 0));
        game.Tap(new(2, 0));
        game.RunUntil(() => !game.Board.IsPlayingSteps && !game.Board.Visualizing);
        Assert.Equal(swaps - 1, game.Balance(CurrencyType.Swap));
        Assert.Equal(2, game.MovesLeft);

        // The steps of the swap can end before the lock is released, so the walk waits for the
        // lock as well.
        game.RunUntil(() => !game.Resolve<CellLocker>().IsLocked, what: "the dim is gone");
        // After the swap each passenger stands right below its own seat, "a" at (0, 0) under "A"
        // at (0, 1), so one straight step seats it.
        game.Move(new(0, 0), new(0, 1));
        Assert.Equal(1, game.MovesLeft);
        game.Move(new(2, 0), new(2, 1));
        game.WaitFor<GameplayWinPopup>();
        // The count reaches 0 with the same move that seats the last passenger, and that must give
        // the win popup.
        Assert.Equal(0, game.MovesLeft);
    }

    /// <summary>
    /// The two walks cross the board diagonally, and the second is ordered while the first is still
    /// on its way.
    /// </summary>
    [Fact]
    public void Two_passengers_walk_at_once_and_each_walk_costs_one_move()
    {
        using var game = Playthrough.OnPlan(5, "A.B", "b.a");
        var cells = game.Resolve<CellsContainer>();
        var (first, second) = (
            (CharacterCellObject)cells[new Vector2Int(0, 0)],
            (CharacterCellObject)cells[new Vector2Int(2, 0)]
        );

        game.StartMove(new(0, 0), new(2, 1));
        game.StartMove(new(2, 0), new(0, 1));
        game.RunUntil(() => second.State == CellState.Run, what: "the second walks");
        // The first must still be running when the second starts, or the walks came one after the
        // other. Both moves are already paid at this moment, 5 - 2 = 3, before either passenger
        // has arrived.
        Assert.Equal(CellState.Run, first.State);
        Assert.Equal(3, game.MovesLeft);

        game.RunUntil(() => !game.Board.Visualizing);
        game.WaitFor<GameplayWinPopup>();
    }

    /// <summary>
    /// The first tap selects the passenger. The second is split into a press before the pause and a
    /// release under its popup, and that release must not complete the move.
    /// </summary>
    [Fact]
    public void A_move_still_held_down_when_the_pause_comes_is_not_made_under_its_popup()
    {
        using var game = Playthrough.OnPlan(2, Crossed);
        var (from, to) = (new Vector2Int(2, 0), new Vector2Int(1, 0));
        game.Tap(from);
        game.PressAt(game.PointOf(to));
        game.PressKey(Key.Escape);
        game.WaitFor<GameplayPausePopup>();
        game.ReleaseAt(game.PointOf(to));
        // A wrongly accepted move would need time to show, so the game runs on before the cell is
        // checked for being still empty.
        game.Advance(1);
        Assert.False(game.State[to].IsTile);
        Assert.Equal(2, game.MovesLeft);

        game.Click("Resume");
        game.RunUntil(() => !game.IsActive("PausePopup"), what: "the pause popup is gone");
        // The selection outlives the pause, so one tap on the target is enough to make the move
        // now.
        Assert.True(game.Resolve<InputMovingController>().HasSelected);
        game.Tap(to);
        game.RunUntil(() => !game.Board.Visualizing);
        Assert.True(game.State[to].IsTile);
    }

    /// <summary>
    /// The target (4, 1) is the cell to which a walk is refused on this same plan, so arriving
    /// there shows that a shift needs no path.
    /// </summary>
    [Fact]
    public void A_shift_flies_a_passenger_even_where_no_walk_goes_for_one_unit_and_no_move()
    {
        using var game = Playthrough.OnPlan(2, Crossed);
        var shifts = game.Balance(CurrencyType.Shift);
        game.Click("Shift");
        game.RunUntil(() => game.Resolve<CellLocker>() is { IsLocked: true, IsAnim: false });
        game.Tap(new(2, 0));
        game.Tap(new(4, 1));
        game.RunUntil(() =>
            !game.Board.IsPlayingSteps && !game.Board.Visualizing && !game.Resolve<CellLocker>().IsLocked
        );

        Assert.True(game.State[new(4, 1)].IsTile);
        Assert.False(game.State[new(2, 0)].IsTile);
        Assert.Equal((shifts - 1, 2), (game.Balance(CurrencyType.Shift), game.MovesLeft));
    }

    /// <summary>
    /// The first press makes the booster wait for its cells and the second takes it back. The unit
    /// is paid only for a booster that is used, so the balance must not change.
    /// </summary>
    [Fact]
    public void A_waiting_booster_is_withdrawn_for_free_and_an_empty_one_offers_its_refill()
    {
        using var game = Playthrough.OnPlan(0, Crossed);
        var shifts = game.Balance(CurrencyType.Shift);
        game.Click("Shift");
        game.RunUntil(() => game.Resolve<InputManager>().IsOperation, what: "the shift waits for its cells");
        game.Advance(1);
        game.Click("Shift");
        game.RunUntil(() => !game.Resolve<CellLocker>().IsLocked, what: "the dim is gone");
        Assert.Equal(shifts, game.Balance(CurrencyType.Shift));

        // The wallet is emptied directly, so that the next press finds nothing to spend and has to
        // offer the refill.
        game.Resolve<Wallet>().Set(CurrencyType.Shift, 0, Wallet.DefaultSource);
        game.Advance(1);
        game.Click("Shift");
        game.WaitFor<VedudarerCommonRefillPopup>();
    }

    [Fact]
    public void A_refill_for_an_advert_is_marked_once_and_the_booster_counts_up_as_its_icons_land()
    {
        using var game = Playthrough.OnPlan(0, Crossed);
        game.Resolve<Wallet>().Set(CurrencyType.Shift, 0, Wallet.DefaultSource);
        game.Advance(1);
        game.Click("Shift");
        var popup = game.WaitFor<VedudarerCommonRefillPopup>();
        Assert.Single(
            popup.OkButton.Node.Tree(includeInactive: false),
            node => node.Get<Image>()?.Sprite == Content.Icons.Advert
        );

        game.Click(popup.OkButton);
        var count = game.Find<ShiftBoosterButton>().View.BoostersCountText;
        var refills = game.Resolve<RefillService>();
        // The balance already holds the shifts while their icons are still flying, so the label
        // may lag behind it. Sampling starts here to catch the label still at 0.
        game.RunUntil(() => refills.InProgress && game.Balance(CurrencyType.Shift) > 0, what: "the shifts fly in");
        var shown = new List<int> { int.Parse(count.Value) };
        // The label is read after each step, including the one that ends the refill, so the last
        // sample is the final count.
        while (refills.InProgress)
        {
            game.Step();
            shown.Add(int.Parse(count.Value));
        }

        var granted = game.Balance(CurrencyType.Shift);
        Assert.Equal(0, shown[0]);
        Assert.Equal(granted, shown[^1]);
        // Equal to its own sorted copy means that the count never went down.
        Assert.Equal(shown.Order(), shown);
        // At least three different values are needed: 0, 1, 2 passes, while a jump from 0 straight
        // to the full amount gives only two and fails.
        Assert.True(shown.Distinct().Count() > 2, $"The count went {string.Join(", ", shown.Distinct())}.");
    }

    [Fact]
    public void A_booster_pressed_while_the_other_lets_go_of_the_board_waits_for_it_and_then_locks()
    {
        using var game = Playthrough.OnPlan(0, Crossed);
        var locker = game.Resolve<CellLocker>();
        game.Click("Shift");
        game.RunUntil(() => game.Resolve<InputManager>().IsOperation && !locker.IsAnim);
        game.Advance(1);
        game.Click("Shift");
        game.Step(2);
        // Makes sure that the next press really falls within the release of the shift's lock;
        // otherwise the test would pass without trying the overlap.
        Assert.True(locker.IsAnim);
        game.Click("Swap");
        game.RunUntil(
            () => game.Resolve<InputManager>().IsOperation && !locker.IsAnim,
            what: "the swap waits for its cells"
        );
        // The end of the shift's release must not take away the lock that the swap has set since.
        Assert.True(locker.IsLocked);
        Assert.NotNull(locker.Current);

        // Plays the swap to its end, to show that the lock taken during the overlap works and is
        // let go again.
        game.Tap(new(0, 0));
        game.Tap(new(2, 0));
        game.RunUntil(
            () => !game.Board.IsPlayingSteps && !game.Board.Visualizing && !locker.IsLocked,
            what: "the swap is done"
        );
    }

    [Fact]
    public void A_popup_opened_over_a_tutorial_is_drawn_above_its_bubble_its_dims_and_the_booster_help()
    {
        // The draw order is asked for without naming a game, so this one is disposed of before the
        // second begins.
        using (var taught = Playthrough.Fresh())
        {
            taught.WaitForHand();
            taught.Click("Pause");
            taught.WaitFor<GameplayPausePopup>();
            AssertInFront(taught, "PausePopup", "TutorialPanel");
            taught.Click("Resume");
            taught.RunUntil(() => !taught.IsActive("PausePopup"), what: "the pause popup is gone");
        }

        using var game = Playthrough.OnPlan(0, Crossed);
        game.Click("Shift");
        game.RunUntil(
            () => game.Resolve<CellLocker>() is { IsLocked: true, IsAnim: false } && game.IsActive("BoosterHelp"),
            what: "the shift explains itself over the dim"
        );
        game.Click("Pause");
        game.WaitFor<GameplayPausePopup>();
        AssertInFront(game, "PausePopup", "BoosterHelp", "Hud/Tutorial");
        game.Click("Resume");
    }

    /// <summary>
    /// The booster's name serves three times: as the button to click, as the currency, and as the
    /// start of the type name of the popup that explains it.
    /// </summary>
    [Theory]
    [InlineData("Shift")]
    [InlineData("Swap")]
    public void A_booster_explains_itself_the_first_five_times_even_when_withdrawn(string booster)
    {
        using var game = Playthrough.OnPlan(0, Crossed);
        var currency = Enum.Parse<CurrencyType>(booster);
        var balance = game.Balance(currency);
        var explained = 0;
        for (var press = 0; press < 7; press++)
        {
            game.Click(booster);
            game.RunUntil(() => game.Resolve<InputManager>().IsOperation, what: $"the {booster} waits for its cells");
            // Adds 1 for a press that shows the explanation and 0 for one that doesn't, so seven
            // presses with five explanations add up to 5.
            explained += game.FindAll<Core.Popup>().Any(popup => popup.GetType().Name.StartsWith(booster)) ? 1 : 0;
            game.Advance(1);
            game.Click(booster);
            // Waits for the popup to go as well as the lock, so that one left over from this press
            // isn't counted for the next.
            game.RunUntil(() =>
                !game.Resolve<CellLocker>().IsLocked
                && game.FindAll<Core.Popup>().All(popup => !popup.GetType().Name.StartsWith(booster))
            );
            game.Advance(1);
        }

        Assert.Equal(5, explained);
        Assert.Equal(balance, game.Balance(currency));
    }

    /// <summary>
    /// The cases are an array in place of an object, text that breaks off, no columns, no moves,
    /// and a "$type" that names a .NET type.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("{ \"moves\": 3, \"columns\": ")]
    [InlineData("{ \"moves\": 3, \"columns\": 0, \"rows\": 2, \"initial_values\": [] }")]
    [InlineData("{ \"moves\": 0, \"columns\": 3, \"rows\": 2, \"initial_values\": { \"cells\": [] } }")]
    [InlineData("{ \"$type\": \"System.IO.FileInfo, System.IO.FileSystem\", \"moves\": 3 }")]
    public void A_broken_level_is_reported_and_the_default_level_is_played_instead(string text)
    {
        // Level numbers start at 1 and the list at 0, so level 3 is entry 2, reported as
        // "story_03". The text is replaced in prepare, so that the level is opened with it.
        using var game = Playthrough.AtLevel(
            3,
            prepare: game => game.Resolve<LevelsConfig>().LevelsListStory[2].SerializedData = text
        );
        game.ExpectError("story_03");
        Assert.True(game.IsInLevel);
        // These are the default level's own moves, so everyone ends up seated only if that board
        // is the one in play.
        foreach (var (from, to) in Playthrough.SolutionOf(game.Resolve<LevelsConfig>().DefaultLevelModel.Id!))
            game.Move(from, to);
        Assert.True(game.State.IsEveryoneSeated());
    }

    [Fact]
    public void A_win_is_reported_once_however_often_it_is_asked_for()
    {
        using var game = Playthrough.AtLevel(3);
        var passed = game.Resolve<ProgressProfile>().LevelPassedTotal.Value;
        var session = game.Resolve<SessionController>();
        // Solving the level already finishes it. The calls that follow ask again before the popup,
        // then after it, and last for a loss, and none may add a popup or a second pass.
        game.Solve();
        session.InvokeGameFinish(isWin: true);
        game.WaitFor<GameplayWinPopup>();
        session.InvokeGameFinish(isWin: true);
        session.InvokeGameFinish(isWin: false);
        game.Advance(3);

        Assert.Single(game.FindAll<GameplayWinPopup>());
        Assert.Empty(game.FindAll<GameplayLosePopup>());
        Assert.Equal(passed + 1, game.Resolve<ProgressProfile>().LevelPassedTotal.Value);
    }

    [Fact]
    public void A_press_while_the_airplane_arrives_is_ignored_and_costs_nothing()
    {
        using var game = Playthrough.AtLevel(5);
        var (start, moves) = (game.State.ToDiagnosticString(), game.MovesLeft);
        game.Leave(() => game.Click("Restart"));
        // Confirms that the arrival is still playing, since the taps below prove nothing once it
        // is over. They are the first move of the solution, which would be legal on a board that
        // listens.
        Assert.True(game.Board.IsPlayingSteps);
        var (from, to) = game.Solution[0];
        game.Tap(from);
        game.Tap(to);

        game.WaitForModule();
        game.RunUntil(() => !game.Board.IsPlayingSteps && !game.Board.Visualizing);
        Assert.Equal((start, moves), (game.State.ToDiagnosticString(), game.MovesLeft));
        // A tap that was only half ignored would leave a passenger selected, and the next tap
        // would move it.
        Assert.False(game.Resolve<InputMovingController>().HasSelected);
    }

    /// <summary>
    /// With a limit below zero no state may be recorded, and recording must not get in the way of
    /// the move itself.
    /// </summary>
    [Fact]
    public void A_negative_undo_limit_keeps_no_undo_and_the_move_is_played()
    {
        using var game = Playthrough.OnPlan(0, "A.B", "b.a");
        game.Resolve<MergesConfig>().RecordedStepsLimit = -1;
        game.Move(new(0, 0), new(2, 1));
        Assert.True(game.State[new(2, 1)].IsTile);
        Assert.Empty(game.Resolve<SessionProfile>().RecordedStates);
    }

    [Fact]
    public void Out_of_moves_an_advert_gives_three_more_on_the_same_board()
    {
        using var game = Playthrough.AtLevel(5);
        game.SpendAllMoves();
        // Taken once the moves are spent, so that a revive which restarted the level would show as
        // a different board.
        var board = game.State.ToDiagnosticString();

        game.Click("Revive");
        game.WatchAdvert();
        Assert.Equal(3, game.MovesLeft);
        Assert.Equal(board, game.State.ToDiagnosticString());
    }

    /// <summary>
    /// Four moments, each left in two ways. The start is noted before the moment is set up, so a
    /// restart is compared with the untouched level.
    /// </summary>
    [Theory]
    [InlineData("arrival", "Restart")]
    [InlineData("walk", "Restart")]
    [InlineData("flight", "Restart")]
    [InlineData("departure", "Restart")]
    [InlineData("arrival", "Menu")]
    [InlineData("walk", "Menu")]
    [InlineData("flight", "Menu")]
    [InlineData("departure", "Menu")]
    public void Leaving_at_any_moment_leaves_nothing_behind_and_a_restart_brings_the_level_back_as_it_began(
        string moment,
        string by
    )
    {
        using var game = Playthrough.AtLevel(5);
        var start = game.State.ToDiagnosticString();
        var moves = game.MovesLeft;
        switch (moment)
        {
            case "arrival":
                // Leave returns while the airplane is still arriving, and the missing wait keeps
                // the game in that moment.
                game.Leave(() => game.Click("Restart"));
                break;
            case "walk":
                game.StartMove(game.Solution[0].From, game.Solution[0].To);
                Assert.True(game.Board.Visualizing);
                break;
            case "flight":
                game.Click("Swap");
                game.RunUntil(() => game.Resolve<InputManager>().IsOperation);
                game.Tap(game.Solution[0].From);
                game.Tap(game.Solution[1].From);
                game.RunUntil(() => game.Board.IsPlayingSteps);
                break;
            case "departure":
                game.Solve();
                // The locks show that the departure after the win has begun, and the level is left
                // in the middle of it.
                game.RunUntil(() => game.Resolve<InputManager>().OtherLocks > 0);
                break;
        }

        // The menu has no board to compare, so reaching it is the whole check here.
        if (by == "Menu")
        {
            game.Leave(() =>
            {
                game.Click("Pause");
                game.ClickWhenReady("Menu");
            });
            Assert.True(game.IsInMenu);
            return;
        }

        game.Leave(() => game.Click("Restart"));
        game.WaitForModule();
        Assert.True(game.IsInLevel);
        Assert.Equal(start, game.State.ToDiagnosticString());
        Assert.Equal(moves, game.MovesLeft);
        // Matters most for the flight, which is left while a booster is at work: its lock must not
        // pass to the new board.
        Assert.False(game.Resolve<CellLocker>().IsLocked);
    }

    /// <summary>Every visible piece of the front node is drawn after every visible piece of the others.</summary>
    private static void AssertInFront(Playthrough game, string front, params string[] behind)
    {
        // Index 0 is the frontmost piece. Fully transparent pieces are dropped, as they can't
        // cover anything.
        var order = DrawOrder.FrontToBack().Where(item => item.Alpha > 0).Select(item => item.Drawable.Node).ToList();
        var nodes = behind.Select(game.Find).ToList();
        // Without a visible piece behind, the comparison below would have nothing to compare with,
        // so at least one is required.
        Assert.Contains(order, node => nodes.Any(behindNode => IsWithin(node, behindNode)));
        // With popup, popup, bubble the indices are 1 and 2, which passes; with popup, bubble,
        // popup they are 2 and 1, which fails. A front node with no visible piece gives -1, which
        // the check for 0 or more rejects.
        var lastOfFront = order.FindLastIndex(node => IsWithin(node, game.Find(front)));
        var firstBehind = order.FindIndex(node => nodes.Any(behindNode => IsWithin(node, behindNode)));
        Assert.True(
            lastOfFront >= 0 && lastOfFront < firstBehind,
            $"Something of {string.Join(", ", behind)} is drawn over {front}."
        );
    }

    /// <summary>
    /// Climbs the parents from the node itself, so a node counts as within itself, and ends with
    /// false past the root.
    /// </summary>
    private static bool IsWithin(Node node, Node ancestor)
    {
        for (Node? at = node; at is not null; at = at.Parent)
            if (at == ancestor)
                return true;
        return false;
    }
}
