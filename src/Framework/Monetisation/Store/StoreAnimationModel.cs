namespace Dodirov.Core;

/// <summary>How tiles slide in or out. All start together, and each takes <c>ShowingDelay</c> seconds longer than the one before.</summary>
public sealed record StoreAnimationModel(
    Curve ShowingCurve,
    bool ChangeVisibility,
    float ShowingDelay,
    float ShowingTime
);
