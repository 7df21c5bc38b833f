/*
 * Cameras enter the running list when enabled and leave it when disabled. Each read of OnScreen
 * sorts them anew: base cameras by depth, each followed by its stack, then the overlays that no
 * stack placed. Reads refill one shared list, so an earlier result changes under its holder.
 */
namespace Dodirov.Engine;

/// <summary>The running cameras, and the order in which they draw.</summary>
public static class Cameras
{
    private static readonly RunLocal<List<Camera>> Running = new();
    private static readonly RunLocal<List<Camera>> Ordered = new();

    /// <summary>The cameras that draw on the screen, back to front. The list holds until it is asked for again.</summary>
    public static IReadOnlyList<Camera> OnScreen
    {
        get
        {
            var ordered = Ordered.Value;
            ordered.Clear();
            foreach (var camera in All)
            {
                if (camera is { RenderType: CameraRenderType.Base, TargetTexture: null })
                    InsertByDepth(ordered, camera);
            }

            // Runs from the end, so that inserted overlays don't shift the bases still to be
            // handled.
            for (var i = ordered.Count - 1; i >= 0; i--)
                InsertStack(ordered, i);

            foreach (var camera in All)
            {
                if (IsOverlay(camera) && !ordered.Contains(camera))
                    ordered.Add(camera);
            }

            return ordered;
        }
    }

    internal static List<Camera> All => Running.Value;

    internal static void Add(Camera camera) => All.Add(camera);

    internal static void Remove(Camera camera) => All.Remove(camera);

    private static bool IsOverlay(Camera camera) =>
        camera is { IsRunning: true, RenderType: CameraRenderType.Overlay, TargetTexture: null };

    private static void InsertByDepth(List<Camera> ordered, Camera camera)
    {
        var index = ordered.Count;
        // Equal depths keep their running order: a new 0 among 0, 1 gives 0, 0, 1.
        while (index > 0 && ordered[index - 1].Depth > camera.Depth)
            index--;
        ordered.Insert(index, camera);
    }

    private static void InsertStack(List<Camera> ordered, int index)
    {
        foreach (var overlay in ordered[index].Stack)
        {
            // An overlay in two stacks goes only to the later-drawn base, whose stack is handled
            // first.
            if (IsOverlay(overlay) && !ordered.Contains(overlay))
                ordered.Insert(++index, overlay);
        }
    }
}
