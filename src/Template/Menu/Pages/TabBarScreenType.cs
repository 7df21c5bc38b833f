namespace Dodirov.Core.Templates.LevelBased;

/// <summary>The pages of the menu.</summary>
public enum TabBarScreenType
{
    Home,
    Shop,
    Settings,
}
