namespace Dodirov.Engine;

/// <summary>The program's one way to open a link. A desktop's handler would also run files, so only known schemes pass.</summary>
public static class UrlOpener
{
    /// <summary>Opens an absolute http, https, mailto or store address. Anything else is logged and refused.</summary>
    public static bool Open(string? url) => Open(url, uri => IsWeb(uri) || uri.Scheme is "mailto" or "market");

    /// <summary>Opens an absolute http or https address. Anything else is logged and refused.</summary>
    public static bool OpenWebPage(string? url) => Open(url, IsWeb);

    public static bool IsWeb(string? url) => Uri.TryCreate(url, UriKind.Absolute, out var uri) && IsWeb(uri);

    private static bool IsWeb(Uri uri) => uri.Scheme is "http" or "https";

    private static bool Open(string? url, Func<Uri, bool> isAllowed)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && isAllowed(uri))
            return Runtime.Host.OpenUrl(uri);

        EngineLog.Error($"Refused to open the link \"{url}\"");
        return false;
    }
}
