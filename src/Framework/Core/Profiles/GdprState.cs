namespace Dodirov.Core;

/// <summary>The player's answer to the consent dialog.</summary>
public enum GdprState
{
    NotAsked,
    Applied,
    Declined,
}
