namespace Dodirov.Ruduzira;

/// <summary>Places a bundle's main object in the badge itself.</summary>
public sealed class LtoObjectView : LtoView
{
    public required RectNode Parent { get; init; }

    public CreativeBundleRoot? Content { get; set; }

    public override void PrepareAsset()
    {
        if (Content?.RectNode is not { } rect)
            return;

        rect.Active = false;
        rect.SetParent(Parent);
        rect.Stretch().LocalScale = Vector2.One;
    }

    public override void Show() => Content?.Node.Active = true;

    /// <summary>The bundle's view destroys the object.</summary>
    public override void ReleaseContent() { }
}
