namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Lists the members of enums.</summary>
public static class EnumUtils
{
    /// <summary>In ascending order of value, so negative members come first.</summary>
    public static IEnumerable<T> GetValues<T>()
        where T : struct, Enum => Enum.GetValues<T>().Order();
}
