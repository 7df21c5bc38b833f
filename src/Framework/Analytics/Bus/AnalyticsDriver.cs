namespace Dodirov.Core;

/// <summary>Forwards events to one outside service: filters them by its configuration, and queues them until it has loaded.</summary>
[RequireService(typeof(SystemView))]
public abstract class AnalyticsDriver : Service
{
    private readonly Queue<(string Name, Dictionary<string, string> Parameters)> _pending = [];

    /// <summary>The driver's entry in <see cref="AnalyticsConfig"/>. Without one the driver is disabled.</summary>
    public abstract AnalyticsDriverConfig? Config { get; }

    protected override bool EnableLogging => Config?.VerboseLogging ?? false;

    /// <summary>The configuration of a driver that is enabled and has not failed.</summary>
    private AnalyticsDriverConfig? WorkingConfig =>
        Config is { Enabled: true } && State != ServiceState.Failed ? Config : null;

    public void LogEvent(AnalyticsEvent data)
    {
        if (WorkingConfig is not { } config)
            return;

        var filter = config.EventsData.FirstOrDefault(row => row?.Name == data.Name);
        if (filter is { FullyDisabled: true })
            return;

        var parameters = data.GetParams()
            .Where(each => filter?.DisabledParams.Contains(each.Key) != true)
            .ToDictionary();
        if (State.IsReady())
            SendEvent(data.Name, parameters);
        else
            _pending.Enqueue((data.Name, parameters));
    }

    internal void LogUserProperties(IReadOnlyDictionary<string, object> properties)
    {
        if (WorkingConfig is not { } config)
            return;

        var accepted = properties.Where(each => config.Properties.Contains(each.Key)).ToDictionary();
        if (accepted.Count > 0)
            SetUserProperties(accepted);
    }

    protected static string GetParamsInfo<TValue>(IReadOnlyDictionary<string, TValue> parameters) =>
        $"Parameters:\n{AnalyticsEvent.Describe(parameters)}";

    /// <summary>Loads or checks the outside service.</summary>
    protected abstract Task InternalLoad();

    protected abstract void SendEvent(string name, IReadOnlyDictionary<string, string> parameters);

    protected abstract void SetUserProperties(IReadOnlyDictionary<string, object> properties);

    protected override async Task InitializeAsync()
    {
        try
        {
            if (WorkingConfig is null)
                return;

            await InternalLoad();

            // One at a time, since a send may log another event.
            while (_pending.TryPeek(out var next))
            {
                SendEvent(next.Name, next.Parameters);
                _pending.Dequeue();
            }
        }
        catch
        {
            LogError($"Analytics failed to load. Skip all delayed events. Total count is: {_pending.Count}");
            throw;
        }
        finally
        {
            _pending.Clear();
        }
    }
}
