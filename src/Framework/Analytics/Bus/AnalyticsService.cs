using System.Globalization;

namespace Dodirov.Core;

/// <summary>The one bus for events and user properties. It takes them from its creation on, and never throws to a caller.</summary>
[RequireService(typeof(ConfigService))]
[RequireService(typeof(ProfileService))]
public class AnalyticsService(CommonProfile commonProfile, AnalyticsConfig config, AnalyticsProfile profile) : Service
{
    private readonly Dictionary<Type, OrderedDictionary<string, string>> _customParams = [];
    private IReadOnlyList<AnalyticsDriver> _drivers = [];
    private bool _isReportingFailure;

    protected override bool EnableLogging => config.EnableLogging;

    protected override string LogTag => "Analytics";

    public void LogEvent(AnalyticsEvent eventData)
    {
        // During start-up every logged error comes back as an event, which the same driver would fail on again.
        if (_isReportingFailure)
            return;

        foreach (var (name, value) in _customParams.GetValueOrDefault(eventData.GetType()) ?? [])
            eventData.AddParam(name, value);
        if ((eventData.IsUnique && !TryMarkSent(eventData.Name)) || config.ExclusionEvents.Contains(eventData.Name))
            return;

        Log(eventData);
        ForEachDriver(driver => driver.LogEvent(eventData));
    }

    /// <summary>Sets a parameter on every later event of exactly this class, over what its constructor gave.</summary>
    public void UpdateParams<T>(string name, string value)
        where T : AnalyticsEvent
    {
        _customParams.TryAdd(typeof(T), []);
        _customParams[typeof(T)][name] = value;
    }

    /// <inheritdoc cref="UpdateParams{T}(string, string)"/>
    public void UpdateParams<T>(string name, int value)
        where T : AnalyticsEvent => UpdateParams<T>(name, value.ToString(CultureInfo.InvariantCulture));

    /// <inheritdoc cref="UpdateParams{T}(string, string)"/>
    public void UpdateParams<T>(string name, Enum value)
        where T : AnalyticsEvent => UpdateParams<T>(name, value.ToDescription());

    public void RemoveParams<T>(string name)
        where T : AnalyticsEvent => _customParams.GetValueOrDefault(typeof(T))?.Remove(name);

    public void LogUserProperties(AnalyticsProperties analyticsProperties) =>
        LogUserProperties(analyticsProperties.GetUserProperties());

    /// <summary>Each driver gets those that its configuration lists, at once: properties are never queued.</summary>
    public void LogUserProperties(IReadOnlyDictionary<string, object> properties) =>
        ForEachDriver(driver => driver.LogUserProperties(properties));

    protected override Task InitializeAsync()
    {
        if (commonProfile.Session.Value == 0)
            LogEvent(new FirstOpenEvent());
        return Task.CompletedTask;
    }

    /// <summary>Not through the constructor: a driver may depend on services that log events themselves.</summary>
    private void Construct(IReadOnlyList<AnalyticsDriver> drivers) => _drivers = drivers;

    private bool TryMarkSent(string name)
    {
        if (!profile.CompletedUniqueEvents.Add(name))
            return false;

        profile.Save();
        return true;
    }

    private void ForEachDriver(Action<AnalyticsDriver> call)
    {
        foreach (var driver in _drivers)
        {
            try
            {
                call(driver);
            }
            catch (Exception exception)
            {
                _isReportingFailure = true;
                LogException(exception);
                _isReportingFailure = false;
            }
        }
    }
}
