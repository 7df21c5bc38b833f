namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Ends a level, and says where to go next.</summary>
public sealed class GameplayToken : ModuleToken<GameplayToken.ModuleResult>
{
    /// <summary>What the player answers on a gameplay popup. The first two let the level go on.</summary>
    public enum ModuleResult
    {
        Resume,
        Revive,
        NextLevel,
        Restart,
        Menu,
    }
}
