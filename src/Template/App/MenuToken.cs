namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Ends the menu with itself as the result, and goes on into the levels that follow.</summary>
public sealed class MenuToken : ModuleToken<MenuToken>
{
    /// <summary>The currencies that the player chose to take into the next level.</summary>
    public List<string> Boosters { get; } = [];
}
