namespace Dodirov.Outside;

/// <summary>Shares with the clipboard, and says so in a notice, since nothing else on the screen would.</summary>
public sealed class ShareSheetStandIn(OutsideRecord record) : StandIn(record, "share-sheet"), IShareSheet
{
    public const string NoticeTemplate = "outside/share-notice";

    private Node? _notice;

    public string Target { get; set; } = "clipboard";

    public Task<(ShareResult Result, string Target)> Share(ShareRequest request)
    {
        if (!IsFailing)
        {
            Application.Clipboard = request.Text;
            ShowNotice();
        }

        return Answer(
            "share",
            (ShareResult.Shared, Target),
            (ShareResult.NotShared, ""),
            new { text = request.Text, file = request.Picture?.FileName ?? request.FilePath }
        );
    }

    /// <summary>A share made while the notice is up puts a fresh one in its place.</summary>
    private void ShowNotice()
    {
        _notice?.Destroy();
        _notice = Scenes.Persistent.Add(Assets.Get<NodeTemplate>(NoticeTemplate).Build());
    }
}
