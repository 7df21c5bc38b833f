/*
 * Exercises the small interface parts, from duration texts, rich text and links to input locks,
 * safe areas, switches, counters and item flights. Most tests open a PanelStage, put components
 * into it, often through the Show helper, and then move time on themselves with Step (frames) or
 * Advance (seconds) before they read the outcome. Nothing moves between those calls, so half-way
 * values can be checked exactly. The pure text helpers are called without a stage.
 */
namespace Dodirov.Core.Tests;

public class InterfaceWidgetTests
{
    /// <summary>
    /// The clock form leaves out hours when there are none (65 seconds is "01:05") and puts
    /// unpadded days in front. The unit form gives two neighbouring units, from the largest that
    /// isn't zero but no smaller than minutes, drops the rest and ends in a space: 45.9 seconds is
    /// "0m 45s ".
    /// </summary>
    [Theory]
    [InlineData("00:01:05", true, "01:05")]
    [InlineData("03:04:05", true, "03:04:05")]
    [InlineData("2.13:00:09", true, "2:13:00:09")]
    [InlineData("2.05:30:00", false, "2d 5h ")]
    [InlineData("03:00:10", false, "3h 0m ")]
    [InlineData("00:00:45.9", false, "0m 45s ")]
    public void DurationsHaveAClockFormAndAUnitForm(string time, bool isShort, string expected) =>
        Assert.Equal(expected, new TableLocalizer().Translate(TimeSpan.Parse(time, null), isShort));

    [Fact]
    public void UnitLettersFollowTheLocale()
    {
        using var stage = new PanelStage();
        // The German table holds the day's letter alone, so the "h" in the expected text shows
        // that a missing key still gets a letter.
        stage.Catalogue.AddText("Strings/de/units.json", """{ "day.short.title": "T" }""");
        var localizer = new TableLocalizer();
        stage.Await(localizer.Load());

        Localization.Locale = "de";
        // The locale changes after the first load has ended, so some frames must pass before the
        // new table can be read.
        stage.Step(10);

        Assert.Equal("1T 0h ", localizer.Translate(TimeSpan.FromDays(1), isShort: false));
        // A text that gets too few arguments is answered with false and not with an exception.
        Assert.False(localizer.TryTranslate("consent.dialog.description", out _, "one argument too few"));
    }

    /// <summary>
    /// The nesting order is fixed: link, colour, underline, bold, case, text. The colour is written
    /// with its alpha, so black is #000000FF.
    /// </summary>
    [Fact]
    public void TagsNestFromTheCaseOutToTheLink() =>
        Assert.Equal(
            "<link=\"terms\"><color=#000000FF><u><b><uppercase>Terms</uppercase></b></u></color></link>",
            RichTextBuilder.Build(
                "Terms",
                RichTextProps.Bold | RichTextProps.Underline,
                RichTextCase.UpperCase,
                Color.Black,
                "terms"
            )
        );

    /// <summary>
    /// A click 40 pixels from the first character's centre still counts as a hit and one at 60 does
    /// not. The file address is clicked at the distance that works, so it is the address that gets
    /// it refused, with an error that names it.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/", 40, 1)]
    [InlineData("https://example.com/", 60, 0)]
    [InlineData("file:///bin/sh", 40, 0)]
    public void AClickNearALinkOpensItIfItIsASafeAddress(string address, float pixelsBeside, int opened)
    {
        using var stage = new PanelStage();
        var label = Show(
            stage,
            new Text { Value = $"<link=\"{address}\">A link</link>" },
            new HyperlinkOpener { AlwaysOpenURL = true }
        );
        // Goes from the label's own space through the world to the screen, as the distance of the
        // click is given in screen pixels.
        var start = label.Canvas!.WorldToScreen(label.Node.ToWorld(label.CaretAt(0).Center));

        stage.ClickAt(start - new Vector2(pixelsBeside, 0));

        Assert.Equal(opened, stage.Host.OpenedUrls.Count);
        if (address.StartsWith("file", StringComparison.Ordinal))
            stage.ExpectError(address);
    }

    [Fact]
    public void InputIsOffUntilTheLastHolderLetsGoAndALateReleaseHarmsNoLaterLock()
    {
        using var stage = new PanelStage();
        var (first, second) = (InputUtility.DisableEventSystem(), InputUtility.DisableEventSystem());
        first.Dispose();
        Assert.Null(EventSystem.Current);
        // Drops the hold that second still has, so second now owns a release that is out of date.
        InputUtility.ForceDebugDispose();
        Assert.NotNull(EventSystem.Current);

        using (InputUtility.DisableEventSystem())
        {
            // This release belongs to the hold that was already dropped. If it were counted
            // against the new lock, input would come back on inside the using block.
            second.Dispose();
            Assert.Null(EventSystem.Current);
        }

        Assert.NotNull(EventSystem.Current);
    }

    [Fact]
    public void ASafeAreaKeepsClearOfTheInsetsAndTheBanner()
    {
        using var stage = new PanelStage();
        stage.Host.ScreenSize = new(500, 1000);
        // The safe part runs from 0.1 to 0.1 + 0.85 = 0.95 of the screen's height.
        stage.Host.Facts = stage.Host.Facts with { SafeArea = new Rect(0, 0.1f, 1, 0.85f) };
        var safe = new RectNode("SafeAreaBanner").With(new BannerSafeArea());
        stage.Container.InjectTree(
            stage.Add(new RectNode().Add(safe).With(new Canvas(), new CanvasSafeArea { BottomCoefficient = 0.5f }))
        );
        stage.Step();

        // The bottom inset is halved by the coefficient, 0.1 * 0.5 = 0.05, and the stage's banner
        // adds 150 / 1000 = 0.15, which makes 0.2. The top inset is kept in full.
        Assert.Equal(0.2f, safe.AnchorMin.Y, 0.001f);
        Assert.Equal(0.95f, safe.AnchorMax.Y, 0.001f);
    }

    /// <summary>
    /// The size grows with the height at a fixed width of 1080: 12.5 at 1920 becomes 12.5 * 2400 /
    /// 1920 = 15.625. At 1440 the same rule would give 9.375, so the least size of 12 takes over.
    /// </summary>
    [Theory]
    [InlineData(2400, 15.625f)]
    [InlineData(1920, 12.5f)]
    [InlineData(1440, 12)]
    public void ACameraKeepsItsWidthDownToItsLeastSize(int screenHeight, float expected)
    {
        using var stage = new PanelStage();
        stage.Host.ScreenSize = new(1080, screenHeight);
        stage.Add(new RectNode().With(new Camera().As(out var camera), new CameraSize()));
        Assert.Equal(expected, camera.OrthographicSize, 0.001f);
    }

    [Fact]
    public void ASwitchReportsOnlyChangesAndCatchesUpWhenItIsShownAgain()
    {
        using var stage = new PanelStage();
        var controller = new AnimatorController().State("Off").State("On").On("SwitchOn", "On").On("SwitchOff", "Off");
        var animator = new Animator { Controller = controller };
        var control = Show(stage, new Switch { Animator = animator, Default = true }, animator, new Image());
        List<bool> changes = [];
        // The recorded list begins with false, so subscribing doesn't report the state that the
        // switch starts in.
        control.OnSwitchChanged.Subscribe(changes.Add);
        Assert.Equal("On", animator.CurrentState);

        stage.Click(control);
        // The click has already switched it off, so this call changes nothing and must add no
        // entry to the list.
        control.SetState(false);
        Assert.Equal("Off", animator.CurrentState);
        // While the node is inactive the change is still reported, but the animator is only
        // checked once the node is active again and has taken up the state it missed.
        control.Node.Active = false;
        control.SetState(true);
        control.Node.Active = true;

        Assert.Equal([false, true], changes);
        Assert.Equal("On", animator.CurrentState);
    }

    [Fact]
    public void LabelsOfAGroupOrAFitterShareTheSmallestSize()
    {
        using var stage = new PanelStage();
        var style = new TextStyle { Size = 90, AutoSize = true };
        // Each label gets a box of its own of the same size, so two labels with the long text
        // shrink to the same size. That is why fitted can be compared with longest further down,
        // though they share no group.
        Text Label(string value, params Component[] others) =>
            Show(stage, new Text { Value = value, Style = style }, others);
        const string LongText = "A text that is much too long for its box";
        var (longest, member) = (
            Label(LongText, new TextsGroupsElement { GroupName = "a" }),
            Label("Hi", new TextsGroupsElement { GroupName = "a" })
        );
        // A short text in another group. It has to stay at 90, which shows that sizes are shared
        // by group name and not across the whole stage.
        var stranger = Label("Hi", new TextsGroupsElement { GroupName = "b" });
        var fitted = Label("Hi");
        Show(stage, new LabelCoordinatedSizeFitter { Labels = [fitted, Label(LongText)] });
        // The shared sizes are given a few frames to settle before they are read.
        stage.Step(5);

        Assert.True(longest.FontSize < 90);
        Assert.Equal((longest.FontSize, longest.FontSize, 90), (member.FontSize, fitted.FontSize, stranger.FontSize));
    }

    [Fact]
    public void ASmoothCounterArrivesInItsTimeEitherWay()
    {
        using var stage = new PanelStage();
        var counter = Show(stage, new TextSmoothCounter { TextFormat = "x{0}" }, new Text());
        counter.SetValue(10_000);
        stage.Advance(1);
        // The thousands are set apart by a thin space, U+2009, and not by a comma or a plain
        // space.
        Assert.Equal("x10\u2009000", counter.Text.Value);

        counter.SetValue(3);
        stage.Advance(1);
        Assert.Equal("x3", counter.Text.Value);
    }

    /// <summary>
    /// Half-way through the change from 100 to 150, the Default mode shows 125, while the Config
    /// mode already shows the final number here.
    /// </summary>
    [Theory]
    [InlineData(AnimationMode.Default, "125")]
    [InlineData(AnimationMode.Config, "150")]
    public void ACountBarGoesOnFromTheNumberItShows(AnimationMode mode, string halfWay)
    {
        using var stage = new PanelStage();
        stage.Config.Currencies = [new("coins")];
        var wallet = new Wallet(stage.Config, new CommonProfile(), new RemoteConfigService([], new FakeRemoteConfig()));
        // The wallet is loaded before its first change, and the bar is given it only after that,
        // so the bar opens on 100 without counting up from zero.
        stage.Await(wallet.Load());
        wallet.Change("test", ("coins", 100));
        var label = new Text();
        // The label is both the bar's CounterLabel and a component on the same node, so the test
        // can read the text straight from it.
        Show(
                stage,
                new WalletCurrencyCountBar
                {
                    Currency = "coins",
                    CounterLabel = label,
                    AnimationMode = mode,
                },
                label
            )
            .Init(wallet);
        Assert.Equal("100", label.Value);

        wallet.Change("test", ("coins", 50));
        stage.Step(30);
        Assert.Equal(halfWay, label.Value);
        // In the Default mode this change comes while the bar is still at 125. It must end at the
        // wallet's balance, 100 + 50 - 30 = 120, and not at a sum of its own steps.
        wallet.Change("test", ("coins", -30));
        stage.Advance(1);
        Assert.Equal("120", label.Value);
    }

    [Fact]
    public void AFlightArcsAtItsTargetsDepthAndEndsExactly()
    {
        using var stage = new PanelStage();
        var item = stage.Add(new Node());
        var flight = item.MoveItem(Vector3.Zero, new Vector3(8, 0, -1), 1, Curve.Linear, Curve.Zero, Curve.Arc(4));
        stage.Step(30);
        // Three quarters of the way along, 6 of 8, the height of 3 fits an arc with its peak at 4:
        // 4 * 4 * 0.75 * 0.25 = 3. The depth is already the target's -1, although the flight began
        // at 0.
        Assert.True(Vector3.Distance(new(6, 3, -1), item.Position) < 0.01f);

        stage.Await(flight.Task);
        // Compared without a tolerance, so the last frame must set the target itself and not a
        // value close to it.
        Assert.Equal(new Vector3(8, 0, -1), item.Position);
    }

    /// <summary>
    /// Puts the widget and its companions on one new node under the game popups' root and returns
    /// the widget. The 800 by 200 box is what the text sizes are fitted to. Nothing is injected
    /// here, so a widget that needs a service must be given it by the test.
    /// </summary>
    private static T Show<T>(PanelStage stage, T widget, params Component[] others)
        where T : Component
    {
        stage
            .Find(BaseApp.GamePopupsRootId)
            .Add(
                new RectNode { Size = new(800, 200) }
                    .With(widget)
                    .With(others)
            );
        return widget;
    }
}
