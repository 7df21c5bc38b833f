/*
 * Boots the whole app through TestApp and checks what a start leaves behind when a service fails,
 * files are damaged, nothing can be saved, consent is left unanswered or the app restarts. Tests
 * that span several runs give each the same TempFolder, so what one run saves is what the next one
 * loads, and an app has to be disposed before its successor is made or its files are read.
 */
namespace Dodirov.Core.Tests;

public sealed class StartUpTests
{
    [Theory]
    [InlineData(BuildType.Development)]
    [InlineData(BuildType.Release)]
    public void TheGameStartsThoughAServiceFailsAndTheFailureIsReported(BuildType build)
    {
        using var app = new TestApp(
            container =>
            {
                container.BindService<RecordingDriver>();
                container.BindService<Broken>();
            },
            build: build
        ).Boot();
        app.ExpectError("No keys");

        // Nothing here requires Broken, so its failure must leave it as the one service that is
        // not ready.
        Assert.Equal(
            [app.Resolve<Broken>()],
            app.Container.ResolveAll<Service>().Where(service => !service.State.IsReady())
        );
        Assert.Equal(build == BuildType.Development, app.VisibleTexts.Contains($"DEV {Application.Version}"));
        Assert.Equal(build == BuildType.Development, app.Container.Has(typeof(VersionPanel)));

        // Logged once the start is over, and before the reports are counted, so that Assert.Single
        // proves a later error sends no second startup_error.
        EngineLog.Error("Too late to count");
        app.ExpectError("Too late");
        var report = Assert.Single(app.Resolve<RecordingDriver>().Sent, line => line.StartsWith("startup_error"));
        Assert.StartsWith("startup_error message=IOException: No keys stack_trace=", report);
        // A stack trace normally spans lines, so the report has to be flattened before it is sent.
        Assert.DoesNotContain('\n', report);
    }

    [Fact]
    public void OnlyTheFirstRunAsksForConsentAndIsRecordedAsTheFirst()
    {
        using var data = new TempFolder();

        Assert.Equal(["first_open", "privacy_policy_shown", "privacy_policy", "app_launch", "scene_load"], Run());
        Assert.Equal(["app_launch", "scene_load"], Run());

        List<string> Run()
        {
            // The app is disposed when Run returns, after the names were copied, so the second
            // call starts from the folder the first one left.
            using var app = TestApp.InModule(container => container.BindService<RecordingDriver>(), data.Path);
            // startup_error is in neither expected list; watching it makes a failed start break
            // the comparison.
            string[] watched =
            [
                "first_open",
                "privacy_policy_shown",
                "privacy_policy",
                "app_launch",
                "scene_load",
                "startup_error",
            ];
            return [.. app.Resolve<RecordingDriver>().Names.Where(watched.Contains)];
        }
    }

    [Fact]
    public void QuittingAtTheConsentDialogIsNoAnswer()
    {
        using var data = new TempFolder();
        using (var app = new TestApp(dataFolder: data.Path))
        {
            app.Launch();
            app.RunUntil(() => app.FindAll<GdprPanelBase>().Any());
            app.Advance(1);
        }

        // Read after the app has closed with the dialog still open: the saved value must have
        // stayed 0.
        Assert.Contains("\"Gdpr\":{\"Value\":0}", File.ReadAllText(data.Combine("profiles", "Common.json")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("\u0000\u0001 garbage")]
    [InlineData("[1]")]
    [InlineData("""{"Version":{},"Currencies":7}""")]
    public void WithEveryProfileAndConfigurationDamagedTheAppStartsAndSaysSo(string text)
    {
        using var data = new TempFolder();
        List<string> profiles;
        // A healthy run writes the profiles first, so that there are real files to overwrite with
        // the damaged text.
        using (TestApp.Started(dataFolder: data.Path))
            profiles = [.. Directory.GetFiles(ProfileService.ProfilesDirectory)];
        profiles.ForEach(path => File.WriteAllText(path, text));

        using var app = new TestApp(dataFolder: data.Path);
        // The keys are copied to a list because AddText writes to the catalogue they are read
        // from.
        foreach (var key in app.Catalogue.Keys.Where(key => key.StartsWith("Configs/")).ToList())
            app.Catalogue.AddText(key, text);
        app.Boot().EnterModule();

        // Each unreadable profile must be set aside with its text unchanged, and the next line
        // expects one error for each.
        Assert.All(profiles, path => Assert.Equal(text, File.ReadAllText(path + ".bad")));
        Assert.Equal(profiles.Count, app.ExpectError("Failed to load "));
        app.ExpectError("Can't load config Common.json: wrong json");
        app.ExpectError("");
    }

    [Fact]
    public void WhereNothingCanBeSavedTheAppStillPlays()
    {
        using var data = new TempFolder();
        // A file in the way of a folder above the data folder, which no save may set aside.
        File.WriteAllText(data.Combine("above"), "A file in the folder's way");
        using var app = TestApp.InModule(dataFolder: data.Combine("above", "data"));
        Assert.Equal(3, app.Resolve<Wallet>().Currencies.Get("swap").CurrentValue);

        app.ExpectError("Can't save profile");
        app.ExpectError("profiles");
        app.ExpectError("Can't save the stored settings");
        // Comes before the app is disposed at the end of the method, so a save made while closing
        // no longer meets the obstacle.
        File.Delete(data.Combine("above"));
    }

    [Fact]
    public void ARestartSavesAndMakesEverythingAnew()
    {
        using var app = TestApp.InModule();
        var wallet = app.Resolve<Wallet>();
        app.Resolve<CommonProfile>().Vibrations.Value = false;
        app.Restart();

        // Resolved again because the restart replaces the objects: the old wallet is Disabled,
        // while the vibration setting switched off before comes back from the save.
        var profile = app.Resolve<CommonProfile>();
        Assert.Equal((1, false), (profile.Session.Value, profile.Vibrations.Value));
        Assert.Equal((ServiceState.Disabled, ServiceState.Ready), (wallet.State, app.Resolve<Wallet>().State));
        Assert.Single(Scenes.Loaded);
    }

    [Fact]
    public void TheEditorFindsEveryServiceAndSectionBoundAndWritesReadableProfiles()
    {
        using var app = new TestApp(facts: facts => facts with { IsEditor = true }).Boot();

        // The key stands indented on its own line; outside the editor the consent test finds the
        // same file written without spaces.
        Assert.Contains("\n  \"Session\"", File.ReadAllText(ProfileStore.SectionPath("Common")));
    }

    /// <summary>
    /// The requirement delays the failure until ProfileService has finished loading.
    /// </summary>
    [RequireService(typeof(ProfileService))]
    private sealed class Broken : Service
    {
        /// <summary>
        /// Not async, so the exception leaves the call itself instead of arriving in a returned
        /// task; loading has to cope with that as well.
        /// </summary>
        protected override Task InitializeAsync() => throw new IOException("No keys");
    }
}
