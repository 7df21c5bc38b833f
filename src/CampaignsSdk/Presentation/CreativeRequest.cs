namespace Dodirov.Ruduzira;

/// <summary>One request to show a creative. It ends once, closed or failed, and lets go of all that it holds before it says so.</summary>
internal sealed class CreativeRequest(Action? shown, Action<string>? failed, Action<int>? clicked, Action<bool>? closed)
{
    private readonly CompositeDisposable _held = [];
    private readonly CancellationTokenSource _ended = new();

    /// <summary>How many products the creative's item buttons stand for; none for a campaign without products.</summary>
    public int? ItemCount { get; init; }

    public CancellationToken EndToken => _ended.Token;

    public bool IsOver { get; private set; }

    public bool WasShown { get; private set; }

    /// <summary>Set when the creative is asked to close while it is still appearing.</summary>
    public bool IsCloseWanted { get; set; }

    /// <summary>Disposes something when the request ends, or at once if it has.</summary>
    public void Hold(IDisposable resource) => _held.Add(resource);

    public void ReportShown()
    {
        WasShown = true;
        shown?.Invoke();
    }

    public bool TryReportClick(int index)
    {
        if (index >= ItemCount)
        {
            RuduziraManager.LogError($"The campaign has no product for the creative's item {index}");
            return false;
        }

        clicked?.Invoke(index);
        return true;
    }

    public void Close(bool byUser) => End(() => closed?.Invoke(byUser));

    public void Fail(string reason) => End(() => failed?.Invoke(reason));

    /// <summary>Ends the request because a newer one takes its place.</summary>
    public void GiveWay()
    {
        if (WasShown)
            Close(byUser: false);
        else
            Fail("Replaced by a newer request");
    }

    private void End(Action report)
    {
        if (IsOver)
            return;

        IsOver = true;
        _held.Dispose();
        _ended.Cancel();
        EngineLog.Guard(report);
    }
}
