namespace Dodirov.Vedudarer.Game;

/// <summary>The names of a booster's flight: its take-off, the trigger of its time in the air, and its landing.</summary>
public sealed record FlightAnimations(FlightAnimations.Stage Start, string IdleTrigger, FlightAnimations.Stage End)
{
    /// <summary>A trigger, and the clips that it plays on a seat and on bare floor.</summary>
    public sealed record Stage(string Trigger, string SitClip, string StayClip);
}
