namespace Dodirov.Core;

/// <summary>A counter's coming or running flight, and the icons that it has on the screen.</summary>
internal sealed class RefillingSettings(RefillTarget target)
{
    private readonly List<RefillObject> _icons = [];
    private CancellationTokenSource _announcements = new();

    public RefillTarget RefillTarget => target;

    public string Currency => target.RefillObjectTargetType;

    /// <summary>A preview that is replaced leaves the screen.</summary>
    public RefillPreviewSettings? RefillPreviewSettings
    {
        get;
        set
        {
            field?.RefillObject.Node.Destroy();
            field = value;
        }
    }

    /// <summary>Where the icons that follow the preview start.</summary>
    public Vector3 StartPosition { get; set; }

    /// <summary>The rise to show.</summary>
    public int Count { get; set; }

    /// <summary>Cancelled when the rise that the previews announce will not come.</summary>
    public CancellationToken Announcements => _announcements.Token;

    public RefillObject CreateIcon(Container container, Node parent, Vector3 position, int instanceNumber)
    {
        var icon = container.Instantiate(target.RefillObjectTemplate, parent);
        _icons.Add(icon);
        icon.Initialize(target, position, instanceNumber);
        return icon;
    }

    /// <summary>Ends the flight wherever it stands: no icon is left, and the counter is exact.</summary>
    public void Reset()
    {
        _icons.ForEach(icon => icon.Node.Destroy());
        _icons.Clear();
        (RefillPreviewSettings, StartPosition, Count) = (null, Vector3.Zero, 0);
        if (!target.IsDestroyed)
            target.ApplyTargetValue();
    }

    /// <summary>Takes the previews off the screen, also those that are still to appear.</summary>
    public void Withdraw()
    {
        using var withdrawn = _announcements;
        _announcements = new CancellationTokenSource();
        withdrawn.Cancel();
        Reset();
    }
}
