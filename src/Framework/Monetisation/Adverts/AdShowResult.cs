/*
 * Pairs the state of a finished show with its error text. The factories cover failures only; a
 * success is built with the constructor, and Displayed and Impression are added through an
 * initializer or a with expression.
 */
namespace Dodirov.Core;

/// <summary>The outcome of showing an advert.</summary>
public readonly record struct AdShowResult(AdShowState State, string? Error = null)
{
    /// <summary>The advert appeared on the screen.</summary>
    public bool Displayed { get; init; }

    public Dictionary<string, object?>? Impression { get; init; }

    public static AdShowResult NotReady() => new(AdShowState.NotReady, "Ads mediator is not ready yet");

    public static AdShowResult AlreadyShowing() => new(AdShowState.AlreadyShowing, "There is another show operation");

    public static AdShowResult MediatorError(string mediatorMessage) => new(AdShowState.MediatorError, mediatorMessage);

    /// <summary>
    /// Borrows the load's wording, so both kinds of timeout read alike.
    /// </summary>
    public static AdShowResult Timeout(float timeout) => new(AdShowState.Timeout, AdLoadResult.Timeout(timeout).Error);

    public static AdShowResult Canceled() => new(AdShowState.Canceled, AdLoadResult.Canceled().Error);

    public static AdShowResult Unexpected(string message) => new(AdShowState.Unexpected, message);

    public override string ToString() => $"{State}; Error={Error};";
}
