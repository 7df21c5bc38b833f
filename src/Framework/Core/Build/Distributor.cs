namespace Dodirov.Core;

/// <summary>The channel through which a build reaches its players.</summary>
public enum Distributor
{
    Firebase,
    GooglePlay,
    AppleStore,
}
