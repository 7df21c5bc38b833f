/*
 * Activates the AppMetrica SDK during start-up from the same entry that AppMetricaDriver reads;
 * that driver requires this service, since its load already reports a profile.
 */
using Dodirov.Outside;

namespace Dodirov.Core;

/// <summary>Starts AppMetrica with the settings of its driver's entry, even when that driver is switched off.</summary>
[RequireService(typeof(UserInfo))]
[RequireService(typeof(NetworkService))]
[RequireService(typeof(ConfigService))]
public sealed class AppMetricaController(AnalyticsConfig config, IAppMetrica appMetrica) : Service
{
    protected override string LogTag => "AppMetrica";

    protected override bool EnableLogging => config.AppMetricaDriverData?.VerboseLogging ?? false;

    protected override Task InitializeAsync()
    {
        // In the editor, or without an entry, activation is skipped and the service still
        // completes its start. SDK logs are on only in builds that are not a release.
        if (!Application.IsEditor && config.AppMetricaDriverData is { } entry)
            appMetrica.Activate(
                new(
                    entry.ApiKey,
                    entry.ExceptionsReporting,
                    entry.SessionTimeoutSec,
                    entry.LocationTracking,
                    entry.HandleFirstActivationAsUpdate,
                    entry.StatisticsSending,
                    Logs: !BuildInfo.IsRelease
                )
            );
        return Task.CompletedTask;
    }
}
