namespace Dodirov.Ruduzira;

/// <summary>The picture of a limited-time offer's badge.</summary>
public abstract class LtoView : Component
{
    /// <summary>Called once the content is set.</summary>
    public abstract void PrepareAsset();

    public abstract void Show();

    public abstract void ReleaseContent();
}
