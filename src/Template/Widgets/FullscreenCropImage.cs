namespace Dodirov.Core.Templates.LevelBased;

/// <summary>A picture that covers the screen and keeps its shape. Its node has an <see cref="AspectFitter"/>.</summary>
public sealed class FullscreenCropImage : Component
{
    private RectNode? _systemPopupsRoot;

    /// <summary>The node that is given the screen's size. Without a system root it keeps its own.</summary>
    public required RectNode Parent { get; init; }

    public required Image Image { get; init; }

    private AspectFitter Fitter => field ??= Node.Require<AspectFitter>();

    public void Initialize()
    {
        if (_systemPopupsRoot is not null)
            Parent.Size = _systemPopupsRoot.Size;
    }

    public void SetSprite(Sprite? sprite)
    {
        if (!this.IsAlive() || sprite is null)
            return;

        Image.Sprite = sprite;
        Fitter.Mode = AspectMode.CoverParent;
        Fitter.Ratio = sprite.Size.X / sprite.Size.Y;
    }

    public async Task SetSpriteReference(AssetReference? reference) =>
        SetSprite(await reference.LoadAssetReference<Sprite>());

    private void Construct([Id(BaseApp.SystemPopupsRootId)] RectNode? systemPopupsRoot = null)
    {
        _systemPopupsRoot = systemPopupsRoot;
        Initialize();
    }
}
