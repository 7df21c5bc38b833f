namespace Dodirov.Core;

/// <summary>The program's entry: runs the installers of the first scene, loads every service and hands over to the app object.</summary>
public sealed class Bootstrapper : Component
{
    private const int FrameRate = 60;

    private List<Service> _services = [];

    public required SceneInstaller CoreInstaller { get; init; }

    /// <summary>Runs in development builds only.</summary>
    public required SceneInstaller DebugInstaller { get; init; }

    /// <summary>Shown in development builds, with the version in its first text.</summary>
    public required Node DebugVersionPanel { get; init; }

    public static string GetAppVersion() =>
        BuildInfo.IsValid ? $"{BuildInfo.Number} {BuildInfo.Version}" : Application.Version;

    protected override void OnCreated() => StartUp().Forget();

    protected override void OnDestroyed() => _services.ForEach(service => service.Dispose());

    private static void SetUpEngine()
    {
        if (!Application.IsEditor)
        {
            foreach (var severity in Enum.GetValues<LogSeverity>())
                EngineLog.RecordStackTraces(severity, record: severity >= LogSeverity.Error);
        }

        Application.TargetFrameRate = FrameRate;
        Application.KeepScreenAwake = true;
    }

    private static void LogAppInfo()
    {
        if (!CoreLogging.IsSwitchedOn)
            return;

        EngineLog.Info(
            $"""
            [{Clock.FrameCount}][{nameof(Bootstrapper)}]: App starter.
            Identifier={Application.Identifier}
            ProductName={Application.ProductName}
            Version={BuildInfo.Version}
            Number={BuildInfo.Number}
            Type={BuildInfo.Type}
            Environment={BuildInfo.Environment}
            Distributor={BuildInfo.Distributor}
            Branch={BuildInfo.Branch}
            Commit={BuildInfo.Commit}
            """
        );
    }

    /// <summary>Checks the assemblies that give the scene a public installer.</summary>
    private static void CheckBinds(SceneContext context)
    {
        if (!Application.IsEditor || BuildInfo.IsRelease)
            return;

        var assemblies = context
            .Installers.Select(installer => installer.GetType())
            .Where(type => type.IsPublic)
            .Select(type => type.Assembly)
            .Distinct();
        BindingCheck.Run(context.Container, [.. assemblies.SelectMany(assembly => assembly.ExportedTypes)]);
    }

    private async Task StartUp()
    {
        if (Scenes.Loaded.Count > 1)
        {
            Scenes.Load(Node.Scene!.Name);
            return;
        }

        Application.IsStarting = true;
        try
        {
            await StartGame();
        }
        finally
        {
            Application.IsStarting = false;
        }
    }

    private async Task StartGame()
    {
        SetUpEngine();
        LogAppInfo();
        var context =
            Scenes.Active.FindFirstComponentOfType<SceneContext>()
            ?? throw new NullReferenceException($"A {nameof(SceneContext)} has to be added to the scene.");

        if (!BuildInfo.IsRelease)
            await ShowVersion();
        await Assets.InitializeAsync();

        Install(context);
        await Wait.Yield();
        _services = context.Container.ResolveAll<Service>();

        // A start-up that fails goes on reporting, since nothing else will run.
        var reporter = new StartupErrorReporter(_services.OfType<AnalyticsService>().FirstOrDefault()).DisposeWith(
            this
        );
        await LoadServices();

        // A start that has ended, on a service's end or on any other, starts no game: the program only ends, saying why. One
        // that goes on plays from here.
        if (Application.Failure is null)
        {
            Application.Play();
            context.Container.Resolve<BaseApp>().InternalStartGame();
        }
        reporter.Dispose();
    }

    /// <summary>Waits until the label has been drawn, so that it is there even if the installers hang.</summary>
    private Task ShowVersion()
    {
        DebugVersionPanel.Active = true;
        DebugVersionPanel.GetInChildren<Text>()?.Value = $"DEV {GetAppVersion()}";
        return Wait.Frames(2);
    }

    private void Install(SceneContext context)
    {
        context.Installers.Add(CoreInstaller);
        if (!BuildInfo.IsRelease)
            context.Installers.Add(DebugInstaller);
        context.Run();
        CheckBinds(context);
    }

    /// <summary>
    /// Development builds load one service at a time, which shows up a cycle and keeps the log in order. Once the program has
    /// failed, no service begins: those not begun are left Disabled.
    /// </summary>
    private async Task LoadServices()
    {
        _services.ForEach(service => service.CollectDependencies(_services));
        if (BuildInfo.IsRelease)
        {
            await Task.WhenAll(_services.Select(service => service.Load(isStartUp: true)));
            return;
        }

        _services = ServiceLoadOrder.Of(_services);
        foreach (var service in _services)
            await service.Load(isStartUp: true);
    }
}
