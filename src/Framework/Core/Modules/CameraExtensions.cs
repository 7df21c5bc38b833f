/*
 * Edits and tests a camera's culling mask, one bit for each layer. The forms that take a name turn
 * it into a mask with LayerMasks.Of and pass it to the form that takes a mask, so the bit work is
 * done there alone. The switch with a wanted state tests the mask first, then shows or hides.
 */
namespace Dodirov.Core;

/// <summary>Switches the layers that a camera draws, given as a mask or by name.</summary>
public static class CameraExtensions
{
    public static void LayerCullingShow(this Camera camera, int mask) => camera.CullingMask |= mask;

    public static void LayerCullingShow(this Camera camera, string layer) =>
        camera.LayerCullingShow(LayerMasks.Of(layer));

    public static void LayerCullingHide(this Camera camera, int mask) => camera.CullingMask &= ~mask;

    public static void LayerCullingHide(this Camera camera, string layer) =>
        camera.LayerCullingHide(LayerMasks.Of(layer));

    /// <summary>
    /// Each layer in the mask flips on its own: 0b0110 toggled with 0b0011 gives 0b0101.
    /// </summary>
    public static void LayerCullingToggle(this Camera camera, int mask) => camera.CullingMask ^= mask;

    public static void LayerCullingToggle(this Camera camera, string layer) =>
        camera.LayerCullingToggle(LayerMasks.Of(layer));

    public static void LayerCullingToggle(this Camera camera, int mask, bool isOn)
    {
        var isIncluded = camera.LayerCullingIncludes(mask);
        if (isOn && !isIncluded)
            camera.LayerCullingShow(mask);
        else if (!isOn && isIncluded)
            camera.LayerCullingHide(mask);
    }

    public static void LayerCullingToggle(this Camera camera, string layer, bool isOn) =>
        camera.LayerCullingToggle(LayerMasks.Of(layer), isOn);

    /// <summary>
    /// One shared layer is enough: 0b0110 includes 0b0011 through 0b0010.
    /// </summary>
    public static bool LayerCullingIncludes(this Camera camera, int mask) =>
        LayerMasks.Overlap(camera.CullingMask, mask);

    public static bool LayerCullingIncludes(this Camera camera, string layer) =>
        camera.LayerCullingIncludes(LayerMasks.Of(layer));

    public static void SetClearDepth(this Camera? data, bool value)
    {
        // An extension method can be called on null, which is logged here instead of thrown.
        if (data is null)
            EngineLog.Error($"Can't set '{nameof(Camera.ClearDepth)}' field to {value} because {nameof(data)} is null");
        else
            data.ClearDepth = value;
    }
}
