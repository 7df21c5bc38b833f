/*
 * Holds the options that IFlurry.Start takes, as an immutable record that is changed by copying.
 */
namespace Dodirov.Outside;

public sealed record FlurrySettings(string ApiKey, bool CrashReporting, bool Logging, int LogLevel, bool Messaging);
