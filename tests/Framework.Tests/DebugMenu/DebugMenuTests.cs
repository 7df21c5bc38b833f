/*
 * Exercises the debug menu inside a running TestApp: what opens it, which entries it lists, what
 * they change and what is released on closing. Many tests begin with Opened, which enters a module
 * and presses F8, then click by label and read app.GuiTexts. An empty GuiTexts is how a test sees
 * that nothing is drawn. Bind, Entry and Reloader put the tests' own entries and reloader into the
 * container.
 */
using Dodirov.Utilities;

namespace Dodirov.Core.Tests;

public class DebugMenuTests
{
    private static readonly Vector2 OverTheMenu = new(270, 480);

    /// <summary>
    /// Each name selects a case of the switch below. A name without a case would open nothing and
    /// fail at the last assertion.
    /// </summary>
    public static TheoryData<string> Openings => ["F8", "version label", "three fingers", "shake"];

    [Theory]
    [MemberData(nameof(Openings))]
    public void The_menu_opens_by(string way)
    {
        using var app = TestApp.InModule();
        // Nothing may be drawn beforehand, or the final check could pass on texts that were
        // already there.
        Assert.Empty(app.GuiTexts);

        switch (way)
        {
            case "F8":
                app.PressKey(Key.F8);
                break;
            case "version label":
                app.Click(app.Find<VersionPanel>().OpenDebug);
                break;
            case "three fingers":
                // Three pointers stay pressed. After 1.4 seconds the menu must still be shut and
                // after 1.6 it must be open, which brackets the hold time.
                for (var finger = 0; finger < 3; finger++)
                    app.Send(new HostEvent.PointerPressed(finger, OverTheMenu));
                app.Advance(1.4);
                Assert.Empty(app.GuiTexts);
                app.Advance(0.2);
                break;
            case "shake":
                // The first jolt comes before detection is switched on and must do nothing. The
                // second reverses the direction, from 3 to -3.
                app.Send(new HostEvent.Accelerated(new Vector3(3, 0, 0)));
                Assert.Empty(app.GuiTexts);
                DebugMenu.DetectShakeEnabled = true;
                app.Send(new HostEvent.Accelerated(new Vector3(-3, 0, 0)));
                break;
        }

        Assert.Contains("General", app.GuiTexts);
    }

    [Fact]
    public void A_release_build_has_none_of_it()
    {
        using var app = new TestApp(build: BuildType.Release).Boot();

        app.PressKey(Key.F8);

        // The component, the version label and the container binding must all be absent, so F8 has
        // nothing to reach.
        Assert.Empty(app.FindAll<GuiComponent>());
        Assert.Empty(app.FindAll<VersionPanel>());
        Assert.False(app.Container.Has(typeof(DebugMenu)));
    }

    [Fact]
    public void Every_bound_entry_draws_unfolded_without_an_error_or_a_change()
    {
        using var app = Opened();
        // Taken before the folds open, as the baseline for proving that drawing the entries
        // changes no profile.
        var profiles = SavedProfiles();

        app.UnfoldGui();

        Assert.All(app.Container.ResolveAll<IDebugEntry>(), entry => Assert.Contains(entry.Name, app.GuiTexts));
        // A config directory here would mean that merely drawing an entry had written a config.
        Assert.False(Directory.Exists(ConfigService.PathInPersistentData));
        Assert.Equal(profiles, SavedProfiles());

        string[] SavedProfiles()
        {
            // Saving first brings any change held in memory into the files, where the comparison
            // can see it. The paths are sorted because GetFiles guarantees no order.
            app.Resolve<ProfileService>().Save();
            return [.. Directory.GetFiles(ProfileService.ProfilesDirectory).Order().Select(File.ReadAllText)];
        }
    }

    [Fact]
    public void Entries_of_the_app_and_its_module_come_once_each_by_weight_and_go_with_the_module()
    {
        // Entries are listed by rising weight, and on the tie at 0.5 the module's Level comes
        // before App. Late, at 0.6, follows both although it was bound before Level.
        using var app = TestApp.Started(container => Bind(container, new Entry("App", 0.5f)));
        app.AddModule("Level", container => Bind(container, new Entry("Late", 0.6f), new Entry("Level", 0.5f)));
        var play = app.EnterModule("Level");
        app.PressKey(Key.F8);
        string[] titles = ["Diagnostic", "Level", "App", "Late", "Build Info"];
        // The filter keeps duplicates, so an entry that was listed twice would break the equality.
        Assert.Equal(titles, app.GuiTexts.Where(titles.Contains));

        // Ending the module must remove Level and Late from the menu while it stays open. The
        // extra step gives it a frame to redraw.
        app.Resolve<TestApp.Token>().Finish("done");
        app.Await(play);
        app.Step();

        Assert.Equal(["Diagnostic", "App", "Build Info"], app.GuiTexts.Where(titles.Contains));
    }

    /// <summary>
    /// Close removes the menu and leaves the app running, while Quit sets the quit request and
    /// leaves the menu drawn.
    /// </summary>
    [Theory]
    [InlineData(DebugEntryResult.Close, false, false)]
    [InlineData(DebugEntryResult.Quit, true, true)]
    public void The_menu_does_what_an_entry_asks(DebugEntryResult result, bool staysOpen, bool quits)
    {
        using var app = Opened(container => Bind(container, new Entry("Mine", 0.5f, result)));

        app.ClickGui("Do Mine");

        Assert.Equal((staysOpen, quits), (app.GuiTexts.Count > 0, Application.IsQuitRequested));
    }

    [Fact]
    public void Switches_folds_and_the_scroll_position_survive_a_restart()
    {
        using var app = Opened();
        app.ClickGui("Successfully Skip Ads");
        app.ClickGui("Vibrations enabled");
        app.ClickGui("BASIC", after: "[RAM]");
        app.ClickGui("Wights");
        app.ClickGui("Configs (1)");
        var menu = app.Resolve<DebugMenu>();
        // Read after the folds are opened, so that the difference measured below comes from the
        // drag alone.
        var before = menu.ScrollPosition;
        app.Drag(new Vector2(30, 700), new Vector2(30, 600));
        var position = menu.ScrollPosition;
        // Dragging from 700 to 600 covers 100 screen units, which are scaled by the menu's width
        // over 540 to give the drop in scroll position.
        Assert.Equal(before.Y - 100 * DebugMenu.Width / 540f, position.Y, 0.1);

        app.ClickGui("Restart");
        app.Boot().PressKey(Key.F8);

        var profile = app.Resolve<CommonProfile>();
        // A different menu object proves that the restart rebuilt it, so the state checked below
        // cannot simply be what the old object still held.
        Assert.NotSame(menu, app.Resolve<DebugMenu>());
        Assert.Equal((true, false), (profile.SkipAds.Value, profile.Vibrations.Value));
        Assert.Equal(OverlayModuleState.Basic, app.Resolve<PerformanceOverlay>().Ram.State);
        Assert.True(app.IsGuiOn("Configs (1)"));
        Assert.Equal(position, app.Resolve<DebugMenu>().ScrollPosition);
    }

    [Fact]
    public void Restart_saves_the_profiles_before_it_reloads()
    {
        // Matches the text of the profile file exactly, so it depends on JSON written without
        // spaces.
        const string SkippingAds = """
            "SkipAds":{"Value":true}
            """;
        // Replaces the real reload with a counter, so the app lives on and the file can be read
        // afterwards.
        var reloader = new Reloader();
        using var app = Opened(container => container.BindInstance<IAppReloader>(reloader));
        var path = ProfileStore.SectionPath(app.Resolve<CommonProfile>().Name);
        app.ClickGui("Successfully Skip Ads");
        // The click changes the profile in memory only. Without this check, the text found after
        // Restart could have been written earlier.
        Assert.DoesNotContain(SkippingAds, File.ReadAllText(path));

        app.ClickGui("Restart");

        Assert.Equal(1, reloader.Reloads);
        Assert.Contains(SkippingAds, File.ReadAllText(path));
    }

    [Fact]
    public void The_menu_works_under_the_input_lock_and_can_lift_it()
    {
        using var app = Opened();
        // Takes away the event system that ordinary input needs, yet the click on the menu below
        // must still arrive.
        using var hold = InputUtility.DisableEventSystem();

        app.ClickGui("Reset Input Lock");

        // The hold has not been disposed yet, so it was the entry that brought the event system
        // back. The menu also closes itself afterwards.
        Assert.NotNull(EventSystem.Current);
        Assert.Empty(app.GuiTexts);
    }

    [Fact]
    public void Test_errors_reach_the_log_the_badge_and_the_console()
    {
        using var app = Opened();

        app.ClickGui("Simple");
        app.ClickGui("Threaded");
        // The second exception comes from another thread, so the test polls in real time for up to
        // ten seconds instead of advancing the app's clock.
        Assert.True(SpinWait.SpinUntil(() => app.Resolve<LogConsole>().GetAllLogs().Contains("Threaded"), 10_000));
        foreach (var button in new[] { "Copy All", "Share All" })
        {
            // Emptied on each pass, so that the second button cannot pass on the text that the
            // first one copied.
            Application.Clipboard = "";
            app.PressKey(Key.F8);
            app.ClickGui(button);
            Assert.Contains("Simple Exception", Application.Clipboard);
        }

        // The text drawn last is the badge, and clicking it opens the console.
        app.ClickGui(app.GuiTexts[^1]);
        Assert.Contains(app.GuiTexts, text => text.EndsWith("Threaded Exception"));
        // The label carries the count, 2 for the two exceptions, and works as a filter: a click
        // hides the errors from the list.
        app.ClickGui("Errors 2");
        Assert.DoesNotContain(app.GuiTexts, text => text.Contains("Threaded Exception"));
        app.ClickGui("Close Console");

        Assert.Equal(["0", "0", "0"], app.GuiTexts);
        // ExpectError returns how many entries matched, so each exception must have been logged
        // exactly once.
        Assert.Equal((1, 1), (app.ExpectError("Simple Exception"), app.ExpectError("Threaded Exception")));
    }

    [Fact]
    public void The_overlay_shows_the_chosen_modules_over_the_game()
    {
        using var app = Opened();

        app.ClickGui("BASIC", after: "[FPS]");
        app.ClickGui("Close");
        app.Advance(1);

        // With the menu closed, the overlay's own line must be the only text left on the screen.
        Assert.Equal(["60 fps"], app.GuiTexts);
    }

    /// <summary>The open menu keeps the back key from the game, and gives it back however it closes.</summary>
    [Theory]
    [InlineData("Escape")]
    [InlineData("Close")]
    [InlineData("Reset Input Lock")]
    [InlineData("a call")]
    public void The_menu_gives_the_back_key_back_when_it_closes_by(string way)
    {
        using var app = TestApp.InModule();
        var presses = 0;
        // Subscribed before the menu opens, so the menu lies above it on the stack and gets the
        // back key first.
        using var beneath = app.Resolve<IPlatformNavigationStack>().Subscribe(_ => presses++);
        app.PressKey(Key.F8);

        // Escape and the direct call are handled here; the other names are button labels and are
        // clicked as they stand.
        if (way == "Escape")
            app.PressKey(Key.Escape);
        else if (way == "a call")
            app.Resolve<DebugMenu>().Close();
        else
            app.ClickGui(way);
        Assert.False(app.Resolve<DebugMenu>().IsOpen);

        // The menu is shut, so this press must reach the subscriber. In the Escape case two
        // presses are sent but the first closes the menu, so the count is 1 there too.
        app.PressKey(Key.Escape);
        Assert.Equal(1, presses);
    }

    /// <summary>
    /// Returns a running app with the menu open. The caller owns it and must dispose of it; install
    /// can add bindings such as entries or a reloader.
    /// </summary>
    internal static TestApp Opened(Action<Container>? install = null)
    {
        var app = TestApp.InModule(install);
        app.PressKey(Key.F8);
        return app;
    }

    /// <summary>
    /// The array is typed by the interface, so inference binds the entries as IDebugEntry, the type
    /// under which they are looked up.
    /// </summary>
    private static void Bind(Container container, params IDebugEntry[] entries) =>
        Array.ForEach(entries, entry => container.BindInstance(entry));

    private sealed class Reloader : IAppReloader
    {
        public int Reloads { get; private set; }

        public void ReloadApp() => Reloads++;
    }

    /// <summary>
    /// An entry with one button. Draw gives the chosen Result only in the draw that sees the click
    /// and Nothing otherwise, so the menu is asked once per click.
    /// </summary>
    private sealed record Entry(string Name, float SortingWeight, DebugEntryResult Result = default) : IDebugEntry
    {
        public bool Foldable => false;

        public DebugEntryResult Draw(Prefs prefs) => Gui.Button($"Do {Name}") ? Result : DebugEntryResult.Nothing;
    }
}
