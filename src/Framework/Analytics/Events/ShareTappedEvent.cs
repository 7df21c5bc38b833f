namespace Dodirov.Core;

/// <summary>The player shared the game.</summary>
[AnalyticsEvent("sharing_tapped")]
public sealed class ShareTappedEvent : AnalyticsEvent
{
    public const string ResultParam = "result";
    public const string SourceParam = "source";

    public ShareTappedEvent(string appName)
    {
        AppName = appName;
        AddParam(ResultParam, appName);
        AddParam(SourceParam, "settings");
    }

    /// <summary>The app that the player shared with.</summary>
    public string AppName { get; set; }
}
