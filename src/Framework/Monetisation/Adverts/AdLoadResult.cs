/*
 * Pairs the state of a finished load with what belongs to it: Ready carries an impression and no
 * error, the failure factories an error and no impression.
 */
namespace Dodirov.Core;

/// <summary>The outcome of loading an advert.</summary>
public readonly record struct AdLoadResult(
    AdLoadState State,
    string? Error = null,
    Dictionary<string, object?>? Impression = null
)
{
    public static AdLoadResult Ready(Dictionary<string, object?> impression) =>
        new(AdLoadState.Loaded, Impression: impression);

    /// <summary>
    /// The number is written the same way in every culture: 2.5 gives 2.5, never 2,5.
    /// </summary>
    public static AdLoadResult Timeout(float timeout) =>
        new(AdLoadState.Timeout, FormattableString.Invariant($"Ad wasn't loaded during {timeout} seconds"));

    public static AdLoadResult Canceled() => new(AdLoadState.Canceled, "Operation was canceled");

    public static AdLoadResult MediatorError(string mediatorMessage) => new(AdLoadState.MediatorError, mediatorMessage);

    public static AdLoadResult Unexpected(string message) => new(AdLoadState.Unexpected, message);

    public override string ToString() => $"{State}; Error={Error};";
}
