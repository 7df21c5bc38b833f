/*
 * Carries the options that IAppMetrica.Activate takes, in one immutable value.
 */
namespace Dodirov.Outside;

public sealed record AppMetricaSettings(
    string ApiKey,
    bool ExceptionsReporting,
    uint SessionTimeoutSec,
    bool LocationTracking,
    bool HandleFirstActivationAsUpdate,
    bool StatisticsSending,
    bool Logs
);
