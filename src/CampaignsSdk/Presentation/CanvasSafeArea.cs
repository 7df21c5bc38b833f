namespace Dodirov.Ruduzira;

/// <summary>Fits every rectangle under the SDK's canvas whose name begins with "SafeArea" to the screen's safe area.</summary>
public sealed class CanvasSafeArea : Component
{
    public void RecalculateAll()
    {
        var safe = Screen.SafeArea;
        foreach (
            var rect in Node.Tree()
                .OfType<RectNode>()
                .Where(rect => rect.Name.StartsWith("SafeArea", StringComparison.Ordinal))
        )
            (rect.AnchorMin, rect.AnchorMax) = (safe.Min / Screen.Size, safe.Max / Screen.Size);
    }

    protected override void OnCreated() => RecalculateAll();

    protected override void OnRectChanged() => RecalculateAll();
}
