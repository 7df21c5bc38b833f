namespace Dodirov.Ruduzira;

/// <summary>The bundles among the creatives. One is checked when it is downloaded, and an invalid one is never stored.</summary>
public sealed class BundleStorage(Node rootTransform) : Storage<CreativeBundle>("bundles")
{
    /// <summary>A bundle is text, which may have been written by an editor that marks it as UTF-8.</summary>
    protected override CreativeBundle Decode(byte[] bytes) => CreativeBundle.Parse(DataFile.Text(bytes));

    /// <summary>A shipped bundle may have been edited by hand, so it is held to the same test as a downloaded one.</summary>
    /// <exception cref="InvalidDataException">The text is no bundle that can be shown.</exception>
    protected override CreativeBundle? LoadShipped(string key)
    {
        if (Assets.Find<TextAsset>(key) is not { } file)
            return null;

        var bundle = CreativeBundle.Parse(file.Text);
        return CanBeShown(bundle)
            ? bundle
            : throw new InvalidDataException("The bundle has nothing that can be shown.");
    }

    protected override CreativeBundle? Checked(byte[] bytes, out StorageResultCode failure)
    {
        failure = StorageResultCode.InvalidAssetError;
        try
        {
            var bundle = Decode(bytes);
            return CanBeShown(bundle) ? bundle : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>A bundle is plain data: whoever built its nodes destroys them.</summary>
    protected override void ReleaseContent(CreativeBundle cache) { }

    private bool CanBeShown(CreativeBundle bundle)
    {
        if (bundle.HasRootMarker)
            return true;

        var instance = bundle.GetMainObject().Instantiate(rootTransform);
        var creative = instance.Get<BundledCreative>();
        creative?.Initialize();
        var isRendered = creative?.RenderTexture is not null;
        instance.DestroyNow();
        return isRendered;
    }
}
