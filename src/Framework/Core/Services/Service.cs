using System.Reflection;

namespace Dodirov.Core;

/// <summary>The base of everything that is loaded once at start-up, after the services that it requires.</summary>
/// <remarks>Not an <see cref="IDisposable"/>: the start-up ends the services in its own order, and the container must not.</remarks>
public abstract class Service
{
    private readonly HashSet<Service> _dependencies = [];
    private readonly Completion _loadAwaiter = new();
    private readonly Completion _startAwaiter = new();
    private Thread? _mainThread;

    public ServiceState State { get; private set; }

    public IReadOnlySet<Service> Dependencies => _dependencies;

    /// <summary>Subscriptions and handles that end with the service.</summary>
    public CompositeDisposable Disposers { get; } = [];

    /// <summary>False on every thread until the dependencies have been collected.</summary>
    public bool IsOnMainThread => Thread.CurrentThread == _mainThread;

    protected virtual bool EnableVerboseLogging => false;

    protected virtual bool EnableLogging => false;

    protected virtual string LogTag => GetType().Name;

    public void CollectDependencies(IReadOnlyCollection<Service> services)
    {
        _mainThread = Thread.CurrentThread;
        SetState(ServiceState.WaitingForDependencies);

        foreach (var requirement in GetType().GetCustomAttributes<RequireServiceAttribute>(inherit: true))
        {
            var matches = services.Where(requirement.Service.IsInstanceOfType).ToList();
            _dependencies.UnionWith(matches);
            if (matches.Count == 0 && requirement.AtleastOne)
                LogError(
                    $"Trying to add {requirement.Service.Name} as dependency but it isn't exist in {nameof(SceneContext)}"
                );
        }
    }

    /// <summary>Waits for the dependencies and initialises. Never throws: an error is logged and makes the service Failed.</summary>
    /// <remarks>A <see cref="GameEnd"/> thrown by the initialisation ends the program, as one thrown anywhere does.</remarks>
    public Task Load() => Load(isStartUp: false);

    /// <param name="isStartUp">
    /// Whether the start-up loads it. Once the program has failed, a start-up begins no service, and leaves it Disabled; and
    /// what waits for a service of it is cancelled, rather than go on past the end.
    /// </param>
    internal async Task Load(bool isStartUp)
    {
        try
        {
            await Task.WhenAll(_dependencies.Select(dependency => dependency.LoadAwaiter()));
            if (HasStartEnded())
                SetState(ServiceState.Disabled);
            else
            {
                SetState(ServiceState.Initializing);
                _startAwaiter.TrySetResult();
                await InitializeAsync();
                SetState(ServiceState.Ready);
            }
        }
        catch (OperationCanceledException) when (HasStartEnded())
        {
            // A dependency, or what the initialisation waited for, was cut short by the end.
            SetState(ServiceState.Disabled);
        }
        catch (Exception exception)
        {
            // An end is not logged here but taken as the run's, before those who wait for the service would go on past it.
            LogException(exception);
            SetState(ServiceState.Failed);
        }

        if (HasStartEnded())
            _loadAwaiter.TrySetCanceled();
        else
            _loadAwaiter.TrySetResult();

        bool HasStartEnded() => isStartUp && Application.Failure is not null;
    }

    /// <summary>Ends when the service is Ready or Failed; is cancelled when the start-up ended before.</summary>
    public Task LoadAwaiter() => _loadAwaiter.Task;

    /// <summary>Ends when the service begins its own initialisation.</summary>
    public Task StartAwaiter() => _startAwaiter.Task;

    public void AddDisposer(IDisposable disposer) => Disposers.Add(disposer);

    public void Dispose()
    {
        Disposers.Clear();
        Terminate();
    }

    public void VerboseLog(object? message)
    {
        if (CoreLogging.IsAvailable && EnableVerboseLogging)
            EngineLog.Info($"[VERBOSE][{LogTag}]: {message}");
    }

    public void Log(bool condition, object? message)
    {
        if (condition)
            Log(message);
    }

    public void Log(object? message)
    {
        if (Application.IsEditor ? EnableLogging : CoreLogging.IsSwitchedOn)
            EngineLog.Info(Format("LOG", message));
    }

    public void LogWarning(object? message)
    {
        if (CoreLogging.IsAvailable)
            EngineLog.Warning(Format("WARNING", message));
    }

    public void LogError(object? message) => EngineLog.Error(Format("ERROR", message));

    public void LogException(Exception exception) => EngineLog.Exception(exception);

    protected void SetState(ServiceState state) => State = state;

    /// <summary>An override releases what it holds and calls the base.</summary>
    protected virtual void Terminate() => SetState(ServiceState.Disabled);

    protected virtual Task InitializeAsync() => Task.CompletedTask;

    private string Format(string level, object? message) =>
        IsOnMainThread ? $"[{Clock.FrameCount}][{level}][{LogTag}]: {message}" : $"[{level}][{LogTag}]: {message}";
}
