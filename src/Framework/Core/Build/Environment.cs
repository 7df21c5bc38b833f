namespace Dodirov.Core;

/// <summary>The backend that a build talks to. The campaigns SDK has an enumeration of this name with other values.</summary>
public enum Environment
{
    Staging,
    Production,
}
