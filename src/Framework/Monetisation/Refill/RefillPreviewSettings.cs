namespace Dodirov.Core;

/// <summary>The icon that announces a rise, and waits for the flight that takes it to the counter.</summary>
internal sealed class RefillPreviewSettings(RefillObject refillObject, bool visualize)
{
    public RefillObject RefillObject => refillObject;

    /// <summary>A preview that was made to be visualised holds its flight back until it is completed.</summary>
    public bool IsVisualizing { get; private set; } = visualize;

    public void CompletePreview() => IsVisualizing = false;
}
