/*
 * Calls the plugin's Java class to show the popup and hands it a proxy, whose callbacks return to
 * the game through MainThread.Invoke.
 */
using Dodirov.Outside;

namespace Dodirov.Core;

/// <summary>Shows the dialog of the Android consent plugin.</summary>
public sealed class AndroidGdprWrapper : IGdprWrapper
{
    private const string PluginClass = "com.brightfen.plugin.gdpr.GdprPlugin";

    public void ShowGdpr(
        string title,
        string message,
        string playButtonLabel,
        Action playButtonCallback,
        Action<string> linkButtonCallback
    )
    {
        // Not disposed here, unlike the activity, because Accept still calls it after ShowGdpr has
        // returned.
        var plugin = Java.GetClass(PluginClass);
        using var activity = Java.GetCurrentActivity();
        plugin.Call(
            "showPopup",
            activity,
            title,
            message,
            playButtonLabel,
            new AcceptClickedCallback(Accept, linkButtonCallback)
        );

        // Hides the popup before reporting the agreement. A link click hides nothing, so the
        // question stays open.
        void Accept()
        {
            plugin.Call("hidePopup");
            playButtonCallback();
        }
    }

    private sealed class AcceptClickedCallback(Action onAccept, Action<string> onLink)
        : JavaProxy($"{PluginClass}$GdprPopupCallback")
    {
        public void OnAcceptClicked() => MainThread.Invoke(onAccept);

        public void OnLinkClicked(string link) => MainThread.Invoke(() => onLink(link));
    }
}
