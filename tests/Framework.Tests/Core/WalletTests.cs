/*
 * Checks how a Wallet changes counted balances and timers, announces the changes, asks for saves
 * and takes over pending amounts and remote defaults. The constructor wires the wallet to a bare
 * profile and a fake remote source but loads nothing, so a test can first put stored values into
 * _profile and then call Load. Two recorders are shared by the tests: _batches holds a line of
 * text for each announcement, and _saves counts the save requests.
 */
using System.Runtime.Serialization;

namespace Dodirov.Core.Tests;

public sealed class WalletTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly CommonProfile _profile = new();
    private readonly FakeRemoteConfig _remote = new();
    private readonly RemoteConfigService _remoteService;
    private readonly Wallet _wallet;
    private readonly List<string> _batches = [];
    private int _saves;

    public WalletTests()
    {
        var config = new CommonConfig
        {
            Currencies =
            [
                new("moves") { Default = 10 },
                new("coins"),
                new("boost") { ValueType = CurrencyValueType.Timer },
            ],
        };
        // Left unloaded here, so the wallet starts without remote values until a test loads this
        // service itself.
        _remoteService = new RemoteConfigService([], _remote);
        _wallet = new Wallet(config, _profile, _remoteService);
        // One announcement becomes one string, its records joined in order with a signed change
        // and the resulting amount, as in "gift: moves +10=10, moves +5=15".
        _wallet.OnChanged += (records, source) =>
            _batches.Add(
                $"{source}: {string.Join(", ", records.Select(each => $"{each.Currency} {each.Change:+0;-0}={each.Final}"))}"
            );
        _profile.OnSaveRequested.Subscribe(_ => _saves++);
    }

    private enum Currency
    {
        [EnumMember(Value = "moves")]
        Moves,

        [EnumMember(Value = "coins")]
        Coins,

        [EnumMember(Value = "boost")]
        Boost,

        /// <summary>
        /// Matches no configured currency; the first test adds 1 to it and expects no record of
        /// that.
        /// </summary>
        Unknown,
    }

    private int Coins => _wallet.Currencies.Get(Currency.Coins).CurrentValue;

    /// <summary>
    /// xUnit makes a new instance for each test, so the engine, profile and counters are never
    /// shared between tests.
    /// </summary>
    public void Dispose() => _engine.Dispose();

    [Fact]
    public void EveryCallThatChangesSomethingIsAnnouncedOnceAndAFrameSavesOnce()
    {
        Load();
        // The first use of moves credits its default of 10 as a record of its own; then 5.9 is cut
        // to 5, which gives 15. The Set to 15 that follows changes nothing and so announces
        // nothing.
        _wallet.Add([(Currency.Moves, 5.9), (Currency.Unknown, 1), (Currency.Boost, 30)], "gift");
        _wallet.Set(Currency.Moves, 15, "nothing");
        _wallet.Remove(Currency.Coins, 3, "shop");
        _wallet.Currencies.Remove(Currency.Moves, 1);
        _wallet.Conversion(Currency.Coins, 4);

        Assert.Equal(
            [
                "gift: moves +10=10, moves +5=15, boost +30=30",
                "shop: coins -3=-3",
                "default: moves -1=14",
                "default: coins +4=4",
            ],
            _batches
        );
        // Changes only mark the profile for saving: the first Tick asks for one save for all of
        // them, and the second finds nothing left to save.
        Assert.Equal(0, _saves);
        _wallet.Tick();
        _wallet.Tick();
        Assert.Equal(1, _saves);
        // A timer is not kept among the counted currencies, so asking for it there throws.
        Assert.Throws<KeyNotFoundException>(() => _wallet.Currencies.Get(Currency.Boost));
    }

    /// <summary>
    /// A running timer moves from its own end: 10 + 30 = 40, 100 - 60 = 40, and 10 - 60 = -50,
    /// which is over. One that ended a day ago counts from now, so adding 30 gives 30, and taking
    /// 60 from an ended one leaves its end at now.
    /// </summary>
    [Theory]
    [InlineData(10, 30, 40)]
    [InlineData(-86400, 30, 30)]
    [InlineData(100, -60, 40)]
    [InlineData(10, -60, -50)]
    [InlineData(-100, -60, 0)]
    public void ARunningTimerMovesItsEndAndAnEndedOneStartsFromNow(int endsIn, int change, int expected)
    {
        Load();
        // The comparisons below are exact, so the clock must stand still from this reading on.
        var now = TimeSpan.FromTicks(Clock.UtcNow.Ticks);
        var end = _wallet.Timers.Get("boost");
        end.Value = now + TimeSpan.FromSeconds(endsIn);

        _wallet.Change("test", ("boost", change));
        Assert.Equal(
            (expected, expected > 0),
            ((end.Value - now).TotalSeconds, _wallet.Timers.HasTime(Currency.Boost))
        );

        // Set measures from now and ignores the time that was left.
        _wallet.Set(Currency.Boost, 5, "test");
        Assert.Equal(5, (end.Value - now).TotalSeconds);
    }

    /// <summary>A balance may go below zero by a removal, but no change may take it, or what is pending, past what it holds.</summary>
    [Theory]
    [InlineData("coins", "add", 5, int.MaxValue, 5)]
    [InlineData("coins", "add", -5, int.MaxValue, 2147483642)]
    [InlineData("coins", "add while caching", 5, int.MaxValue, 5)]
    [InlineData("coins", "remove", -5, int.MaxValue, -5)]
    [InlineData("coins", "remove", 2, 3, -1)]
    [InlineData("coins", "remove on its handler", 0, int.MinValue, 0)]
    [InlineData("coins", "set", -5, int.MaxValue, -5)]
    [InlineData("coins", "add", 0, 3e9, 0)]
    [InlineData("coins", "remove", 0, 3e9, 0)]
    [InlineData("coins", "set", 5, 3e9, 5)]
    [InlineData("coins", "add", 0, double.NaN, 0)]
    [InlineData("boost", "add", 0, 1e15, 0)]
    public void AChangeThatWouldOverflowIsRefusedWithAnErrorNamingTheCurrency(
        string currency,
        string operation,
        int start,
        double value,
        double expected
    )
    {
        Load();
        var named = Enum.Parse<Currency>(currency, ignoreCase: true);
        if (start != 0)
            _wallet.Set(named, start, "start");
        // Drops the announcement of the starting amount, so that an empty list later means the
        // operation was refused.
        _batches.Clear();

        // The limit holds for the change as well as the result. Setting -5 to 2147483647 is a
        // change of 2147483652, too large for an int; removing int.MinValue would add 2147483648,
        // one too many; and 1e15 seconds is more than a TimeSpan can hold.
        switch (operation)
        {
            case "add":
                _wallet.Add(named, value, "test");
                break;
            case "add while caching":
                _wallet.BeginTransactionsCaching();
                _wallet.Add(named, value, "test");
                _wallet.FinishTransactionsCaching();
                break;
            case "remove":
                _wallet.Remove(named, value, "test");
                break;
            case "remove on its handler":
                _wallet.Currencies.Remove(named, (int)value);
                break;
            case "set":
                _wallet.Set(named, value, "test");
                break;
        }

        // A row counts as refused when its expected amount equals its start, so a row for an
        // accepted change must end on a different amount.
        var refused = expected == start;
        if (refused)
            _engine.ExpectError($"Can't change '{currency}' by ");
        Assert.Equal(refused, _batches.Count == 0);
        var now = TimeSpan.FromTicks(Clock.UtcNow.Ticks);
        Assert.Equal(
            expected,
            named == Currency.Boost
                ? Math.Max(0, (_wallet.Timers.Get(named).CurrentValue - now).TotalSeconds)
                : _wallet.Currencies.Get(named).CurrentValue
        );
    }

    [Fact]
    public void WhileCachingChangesAreAnnouncedButTheBalancesWait()
    {
        Load();
        _wallet.BeginTransactionsCaching();
        _wallet.Change("chest", ("coins", 5), ("boost", 60));
        // The announced totals already include what is pending, though the balance is still 0 and
        // the timer is not running.
        Assert.Equal(["chest: coins +5=5, boost +60=60"], _batches);
        Assert.Equal((0, false), (Coins, _wallet.Timers.HasTime(Currency.Boost)));
        Assert.Throws<InvalidOperationException>(_wallet.BeginTransactionsCaching);

        _wallet.FinishTransactionsCaching();
        // Finishing moves the pending amounts into the balances without announcing them again. Two
        // saves have been requested by now with no Tick, unlike for ordinary changes.
        Assert.Equal((5, true, 2), (Coins, _wallet.Timers.HasTime(Currency.Boost), _saves));
        Assert.Single(_batches);
        Assert.Throws<InvalidOperationException>(_wallet.FinishTransactionsCaching);
    }

    [Fact]
    public void WhatWasPendingAtTheLastQuitIsCreditedOnceEvenBesideACurrencyThatIsGone()
    {
        // No currency named gems is configured: its entry must be reported and cleared without
        // costing coins their 5 or making the load fail.
        _profile.WalletCache["gems"] = 2;
        _profile.WalletCache["coins"] = 5;
        Load();

        _engine.ExpectError("Can't found settings for 'gems'!");
        Assert.Equal((ServiceState.Ready, 5, 0, 1), (_wallet.State, Coins, _profile.WalletCache.Count, _saves));
    }

    [Fact]
    public void APendingChangeOfTheLastRunThatWouldOverflowIsDroppedWithAnErrorNamingTheCurrency()
    {
        _profile.Wallet["coins"] = new ReactiveProperty<int>(5);
        // 5 + 2147483647 does not fit an int. The entry is removed as well as refused, so the next
        // load does not meet it again.
        _profile.WalletCache["coins"] = int.MaxValue;
        Load();

        _engine.ExpectError("Can't change 'coins' by 2147483647");
        Assert.Equal((5, 0), (Coins, _profile.WalletCache.Count));
    }

    [Fact]
    public void ARemoteDefaultThatComesLateReplacesTheBalanceOnceAndSilently()
    {
        Load();
        // Brings moves to 10 - 3 = 7 before the remote value arrives. The late default of 30 then
        // replaces that 7 instead of adding to it, and the only batch remains the one from this
        // line.
        _wallet.Remove(Currency.Moves, 3, "level");
        _remote.Features["default_moves_count"] = 30L;
        _remote.Features["default_coins_count"] = 50L;
        _engine.Await(_remoteService.Load());

        Assert.Single(_batches);
        Assert.Equal((30, 50), (_wallet.Currencies.Get("moves").CurrentValue, Coins));
        Assert.Equal(["coins", "moves"], _profile.UsedCurrencies.Order());
    }

    [Fact]
    public void ASubscriberThatThrowsLosesNeitherTheSaveNorTheNextChange()
    {
        Load();
        // Subscribed after the recorder in the constructor, so each batch is written down before
        // this throws.
        _wallet.OnChanged += (_, _) => throw new InvalidDataException("Ouch");
        _wallet.Add(Currency.Coins, 1, "gift");
        _wallet.Tick();
        _wallet.Currencies.Add(Currency.Coins, 1);

        Assert.Equal(2, _engine.ExpectError("Ouch"));
        Assert.Equal(["gift: coins +1=1", "default: coins +1=2"], _batches);
        // The second change came after the Tick, so its save has not been requested yet.
        Assert.Equal(1, _saves);
    }

    [Fact]
    public void ABatchMadeByAWatcherOfABalanceLeavesTheOuterOneWhole()
    {
        Load();
        // A subscription delivers the current balance at once; Skip(1) drops it, so the bonus is
        // added only when coins really change.
        _wallet.Currencies.Get(Currency.Coins).Skip(1).Subscribe(_ => _wallet.Add(Currency.Boost, 9, "bonus"));
        _wallet.Change("gift", ("coins", 1), ("moves", 1));

        // The bonus is made while the gift is still being applied, so it is announced first, and
        // none of its records may slip into the gift's batch.
        Assert.Equal(["bonus: boost +9=9", "gift: coins +1=1, moves +10=10, moves +1=11"], _batches);
    }

    /// <summary>
    /// Call it after preparing _profile, since stored balances and pending amounts are taken over
    /// during the load.
    /// </summary>
    private void Load() => _engine.Await(_wallet.Load());
}
