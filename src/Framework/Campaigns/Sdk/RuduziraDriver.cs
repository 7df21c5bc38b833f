/*
 * Forwards analytics events to the SDK as custom events, and turns three known user properties
 * into the SDK's game state. RuduziraInitializer is required first, since it is what starts the
 * SDK.
 */
using Dodirov.Ruduzira;

namespace Dodirov.Core;

/// <summary>Hands the SDK the game's events and the player's progress, by which campaigns are targeted.</summary>
[RequireService(typeof(RuduziraInitializer))]
[RequireService(typeof(ConfigService))]
public sealed class RuduziraDriver(AnalyticsConfig config) : AnalyticsDriver
{
    public const string GameModeKey = "game_mode";
    public const string LevelKey = "level";
    public const string MaxLevelKey = "max_level";

    public override AnalyticsDriverConfig? Config => config.RuduziraDriverData;

    protected override string LogTag => "Ruduzira";

    protected override Task InternalLoad() => Task.CompletedTask;

    /// <summary>
    /// The values are copied into a new dictionary because the SDK's parameters are typed as
    /// nullable objects, not strings.
    /// </summary>
    protected override void SendEvent(string name, IReadOnlyDictionary<string, string> parameters) =>
        RuduziraManager.TrackCustomEvent(name, parameters.ToDictionary(each => each.Key, object? (each) => each.Value));

    protected override void SetUserProperties(IReadOnlyDictionary<string, object> properties)
    {
        foreach (var (name, value) in properties)
        {
            // Other names are skipped. The level casts unbox, so both values must be boxed ints: a
            // boxed long or a string throws and ends the loop.
            if (name == GameModeKey)
                RuduziraManager.GameState.SetGameMode($"{value}");
            else if (name == LevelKey)
                RuduziraManager.GameState.SetGameLevel((int)value);
            else if (name == MaxLevelKey)
                RuduziraManager.GameState.SetGameMaxLevel((int)value);
        }
    }
}
