/*
 * Carries the options that IAdjust.Start takes, in one immutable value.
 */
namespace Dodirov.Outside;

public sealed record AdjustSettings(
    string AppToken,
    bool IsProduction,
    bool LogsErrorsOnly,
    bool MayReadAdvertisingId,
    string ExternalDeviceId,
    bool SendsInBackground
);
