namespace Dodirov.Ruduzira;

/// <summary>The backend that the SDK talks to.</summary>
public enum Environment
{
    Production = 0,
    Staging = 1,
}
