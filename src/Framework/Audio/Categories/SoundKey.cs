namespace Dodirov.Core;

/// <summary>Makes the keys by which sounds are named: "Category.Sound".</summary>
public static class SoundKey
{
    public static string Of(string? category, string? name) => $"{category}.{name}";

    public static string Of<T>(T member)
        where T : struct, Enum => Of(typeof(T).Name, member.ToString());
}
