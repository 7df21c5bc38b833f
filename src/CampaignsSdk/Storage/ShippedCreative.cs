namespace Dodirov.Ruduzira;

/// <summary>Addresses of creatives that ship with the program: the scheme, and then a key of the catalogue.</summary>
public static class ShippedCreative
{
    public const string Scheme = "content://";

    public static string UrlOf(string key) => Scheme + key;

    /// <summary>None for any other address.</summary>
    public static string? KeyOf(string url) =>
        url.StartsWith(Scheme, StringComparison.Ordinal) ? url[Scheme.Length..] : null;
}
