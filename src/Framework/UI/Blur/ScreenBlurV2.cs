/*
 * Takes a blurred screenshot and remembers it, so that Release can tell it from a foreign texture.
 * During a capture the ignored layers are taken out of the culling masks of the base camera and
 * its stack, and the masks are put back afterwards. The caller hands the texture to Release when
 * done; Terminate releases one that is still held.
 */
namespace Dodirov.Core;

/// <summary>Captures the screen, blurred and without the layers that the configuration names.</summary>
public sealed class ScreenBlurV2(IModuleHistory history, CommonConfig commonConfig) : Service
{
    private Texture? _blurredTexture;

    public async Task<Texture?> CaptureScreenshotAndBlurIt()
    {
        // ToList reads the masks before any is changed. A lazy query would run again in the
        // finally block and save nothing.
        var masks = history
            .BaseCamera.Stack.Append(history.BaseCamera)
            .Select(camera => (camera, camera.CullingMask))
            .ToList();
        try
        {
            foreach (var (camera, _) in masks)
                HideIgnoredLayers(camera);
            return _blurredTexture = await ScreenSnapshot.CaptureBlurred(
                commonConfig.BlurMode,
                commonConfig.BlurFactor,
                commonConfig.BlurIterations
            );
        }
        finally
        {
            // Runs when the capture throws as well; otherwise the hidden layers would stay
            // invisible in the game.
            foreach (var (camera, mask) in masks)
                camera.CullingMask = mask;
        }
    }

    /// <summary>Takes back the last capture, when nothing shows it any more.</summary>
    public void Release(Texture blurImageTexture)
    {
        if (blurImageTexture == _blurredTexture)
            blurImageTexture.Dispose();
        else if (State != ServiceState.Disabled)
            LogError("Trying to release unexpected blur texture");
        _blurredTexture = null;
    }

    protected override void Terminate()
    {
        if (_blurredTexture is not null)
            Release(_blurredTexture);
        base.Terminate();
    }

    private void HideIgnoredLayers(Camera camera)
    {
        foreach (var layer in commonConfig.BlurIgnoreLayers)
        {
            if (!history.IsBlurIgnoreLayerCulling(layer) && camera.LayerCullingIncludes(layer))
                camera.LayerCullingHide(layer);
        }
    }
}
