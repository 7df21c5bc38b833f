namespace Dodirov.Engine;

/// <summary>The weights of the program's one typeface.</summary>
public enum FontWeight
{
    Regular,
    Medium,
    SemiBold,
    Bold,
}
