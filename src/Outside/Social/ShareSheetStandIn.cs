namespace Dodirov.Outside;

/// <summary>Shares with the clipboard.</summary>
public sealed class ShareSheetStandIn(OutsideRecord record) : StandIn(record, "share-sheet"), IShareSheet
{
    public string Target { get; set; } = "clipboard";

    public Task<(ShareResult Result, string Target)> Share(ShareRequest request)
    {
        if (!IsFailing)
            Application.Clipboard = request.Text;
        return Answer(
            "share",
            (ShareResult.Shared, Target),
            (ShareResult.NotShared, ""),
            new { text = request.Text, file = request.Picture?.FileName ?? request.FilePath }
        );
    }
}
