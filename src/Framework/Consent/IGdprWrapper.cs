namespace Dodirov.Core;

/// <summary>A platform's own consent dialog. Its callbacks come on the main thread.</summary>
public interface IGdprWrapper
{
    void ShowGdpr(
        string title,
        string message,
        string playButtonLabel,
        Action playButtonCallback,
        Action<string> linkButtonCallback
    );
}
