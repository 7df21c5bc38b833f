/*
 * Checks how a rise in a currency flies to its counter as icons, and that nothing remains
 * afterwards. The constructor starts the app and places a swap counter, whose balance begins at 3,
 * and AddCounter records each landing in _landings. A test changes the wallet or announces a rise,
 * advances the clock to the moment of interest and ends with RunToTheEnd, which waits for the
 * service to finish and checks the clean-up.
 */
using Dodirov.Content;

namespace Dodirov.Core.Tests;

public sealed class RefillTests : IDisposable
{
    private readonly TestApp _app = MoneyApp.Start();
    /// <summary>
    /// Gets one currency name per landed icon, in order of landing, so it shows both the number and
    /// the sequence.
    /// </summary>
    private readonly List<string> _landings = [];
    private readonly RefillService _refill;
    private readonly RefillTarget _swaps;

    public RefillTests()
    {
        _refill = _app.Resolve<RefillService>();
        _swaps = AddCounter("swap");
    }

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Small rises fly one icon per unit, but 10 flies as 6, so the counter cannot simply add one
    /// per landing: it must still end at 13.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(10, 6)]
    public void ARiseFliesAsIconsAndTheCounterEndsExact(int rise, int icons)
    {
        _app.Change("swap", rise);
        _app.Advance(0.5);
        Assert.Contains($"+{rise}", _app.VisibleTexts);
        // In mid-flight the counter still shows the old balance and input is locked.
        Assert.Equal(("3", true), (_swaps.Counter!.Value, _app.IsInputLocked()));

        RunToTheEnd();
        Assert.Equal(($"{3 + rise}", icons), (_swaps.Counter.Value, _landings.Count));
    }

    [Fact]
    public void SpendingShowsAtOnceEvenWhenNothingIsLeft()
    {
        _app.Change("swap", -3);
        // No time has passed since the change, so spending must update the counter directly,
        // without a flight.
        Assert.Equal(("0", false), (_swaps.Counter!.Value, _refill.InProgress));
    }

    [Fact]
    public void AHiddenCounterCatchesUpWhenItIsShownAndThenMissesNothing()
    {
        _swaps.Node.Active = false;
        // The rise happens while the counter is inactive. Showing it must jump to 4 with no
        // flight, and the spending below proves that it still listens.
        _app.Change("swap", 1);
        _swaps.Node.Active = true;
        Assert.Equal(("4", false), (_swaps.Counter!.Value, _refill.InProgress));

        _app.Change("swap", -1);
        Assert.Equal("3", _swaps.Counter.Value);
    }

    [Fact]
    public void CurrenciesFlyInTurnAndTwoRisesOfOneFlyAsOne()
    {
        AddCounter("shift");
        // The second swap rise comes while the first is still under way and joins it, so both
        // swaps land before shift although shift was changed earlier.
        _app.Change("swap", 1);
        _app.Change("shift", 1);
        _app.Change("swap", 1);

        RunToTheEnd();
        Assert.Equal(["swap", "swap", "shift"], _landings);
    }

    [Fact]
    public void AnAnnouncedRiseFliesFromItsNewestPreviewAfterItsDelay()
    {
        // The delay holds the flight back for two seconds. At 1.9 the two previews have become one
        // object that carries the whole rise, 3.
        _refill.SetCurrencyDelay("swap", 2);
        _app.Await(Task.WhenAll(Announce(1), Announce(2)));
        _app.Change("swap", 3);
        _app.Advance(1.9);
        Assert.Equal(3, Assert.Single(_app.FindAll<RefillObject>()).CountValue);

        RunToTheEnd();
        Assert.Equal("6", _swaps.Counter!.Value);
    }

    /// <summary>
    /// The moments fall before and after the announcement's own 0.2 second delay, so withdrawal is
    /// tried on a preview that is still waiting and on one already begun.
    /// </summary>
    [Theory]
    [InlineData(0.1)]
    [InlineData(0.4)]
    [InlineData(1)]
    public void AWithdrawnAnnouncementLeavesNothingAndHoldsNoLaterFlightBack(double seconds)
    {
        _refill.SetCurrencyDelay("swap", 2);
        var announcement = Announce(1, delay: 0.2f);
        _app.Advance(seconds);
        _refill.WithdrawPreviews("swap");
        // Awaiting a withdrawn announcement must still complete and not hang.
        _app.Await(announcement);
        _app.Advance(0.5);
        Assert.Empty(_app.FindAll<RefillObject>());

        var start = Clock.Time;
        _app.Change("swap", 1);
        RunToTheEnd();
        Assert.Equal(("4", 1), (_swaps.Counter!.Value, _landings.Count));
        // The limit of 1.5 seconds is below the currency's delay of 2, so the withdrawal must have
        // dropped that delay too.
        Assert.InRange(Clock.Time - start, 0, 1.5);
    }

    [Fact]
    public void AnAnnouncementWhoseRiseHasComeIsNotWithdrawn()
    {
        _refill.SetCurrencyDelay("swap", 2);
        _app.Await(Announce(1));
        _app.Change("swap", 1);
        // The rise has already claimed the preview, so this call must change nothing: at 1.9
        // seconds the object still waits, and it lands later.
        _refill.WithdrawPreviews("swap");
        _app.Advance(1.9);
        Assert.Equal((1, 0), (_app.FindAll<RefillObject>().Count(), _landings.Count));

        RunToTheEnd();
        Assert.Equal(("4", 1), (_swaps.Counter!.Value, _landings.Count));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.4)]
    [InlineData(0.9)]
    public void TheEndOfAModuleClearsFlightsAndUnclaimedPreviews(double seconds)
    {
        AddCounter("shift");
        // Nothing raises shift afterwards, so this preview stays unclaimed and only the module's
        // end can remove it.
        _app.Await(Announce(1, "shift"));
        _app.Change("swap", 5);
        _app.Advance(seconds);
        _app.Resolve<ModuleToken>().Finish();
        _app.RunUntil(() => !Scenes.Loaded.Any(scene => scene.Name == TestApp.EmptyModule));
        _app.EnterModule();
        RunToTheEnd();

        // A later rise must start a flight again, which fails if the interrupted one left the
        // service blocked. The balance is 3 + 5 + 1 = 9.
        _app.Change("swap", 1);
        Assert.True(_refill.InProgress);
        RunToTheEnd();
        Assert.Equal("9", _swaps.Counter!.Value);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.4)]
    [InlineData(0.9)]
    public void ACounterThatIsReplacedInFlightLeavesTheNewOneWorking(double seconds)
    {
        _app.Change("swap", 5);
        _app.Advance(seconds);
        // The new counter is added before the old one is destroyed, so for a moment both serve the
        // same currency while icons are under way.
        var successor = AddCounter("swap");
        _swaps.Node.Destroy();
        RunToTheEnd();

        _app.Change("swap", 1);
        RunToTheEnd();
        Assert.Equal("9", successor.Counter!.Value);
    }

    [Fact]
    public void AFlightThatFailsIsLoggedAndLeavesNothingBehind()
    {
        // The reference is kept because a disabled event system is no longer Current. Without one
        // the flight fails, yet the counter must reach 3 + 2 = 5.
        var eventSystem = EventSystem.Current!;
        eventSystem.Enabled = false;
        _app.Change("swap", 2);
        eventSystem.Enabled = true;

        RunToTheEnd();
        _app.ExpectError("Can't find current EventSystem");
        Assert.Equal("5", _swaps.Counter!.Value);
    }

    [Fact]
    public void ABackgroundThatIsHiddenRightAfterItWasAskedForDoesNotStay()
    {
        var background = _app.Container.Create<RefillBackgroundController>();
        // None of the three calls is awaited, so two shows are pending when the hide arrives, and
        // the hide must win over both.
        background.ShowBackground(_swaps.Node.Parent!, _swaps).Forget();
        background.ShowBackground(_swaps.Node.Parent!, _swaps).Forget();
        background.HideBackground().Forget();
        _app.Advance(0.5);

        Assert.False(background.IsBackgroundShowing || _app.IsActive("RefillBackground"));
    }

    private RefillTarget AddCounter(string currency)
    {
        var counter = _app.Place(CurrencyCounter.Build(currency)).Require<RefillTarget>();
        counter.RefillObjectFinished.Subscribe(_ => _landings.Add(currency));
        return counter;
    }

    /// <summary>
    /// Only announces: the wallet stays as it is, and a test that wants the flight must raise the
    /// currency itself.
    /// </summary>
    private Task Announce(int count, string currency = "swap", float delay = 0) =>
        _refill.ShowPreviewObject(
            currency,
            count,
            Curve.Linear,
            Curve.Zero,
            Curve.Zero,
            true,
            true,
            delay,
            Vector3.Zero,
            Vector3.One,
            0.3f,
            false,
            true
        );

    /// <summary>
    /// Waits for the flights and then one more frame, so that finished objects can go. It checks
    /// that no icon, input lock, background or raised counter is left, so each test that calls it
    /// checks the clean-up as well.
    /// </summary>
    private void RunToTheEnd()
    {
        _app.RunUntil(() => !_refill.InProgress, seconds: 5);
        _app.Step();
        Assert.Empty(_app.FindAll<RefillObject>());
        Assert.False(_app.IsInputLocked() || _app.IsActive("RefillBackground"));
        Assert.DoesNotContain(_app.FindAll<RefillTarget>(), counter => counter.Node.Require<Canvas>().OverrideSorting);
    }
}
