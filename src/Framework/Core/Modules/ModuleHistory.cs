/*
 * Passes module loads and unloads on to subscribers and keeps state that outlasts one module: the
 * base camera, recent loading times by scene, and the layers the blur must leave visible.
 * IModuleHistory offers only the events and the reads, so changing that state takes this class
 * itself.
 */
namespace Dodirov.Core;

/// <summary>The module player's side of <see cref="IModuleHistory"/>.</summary>
public sealed class ModuleHistory([Id(BaseApp.SystemCameraId)] Camera systemCamera) : IModuleHistory
{
    private const int KeptLoadingTimes = 4;

    private readonly Dictionary<string, Queue<float>> _loadTimeHistory = [];
    private int _blurIgnoreLayers;

    public event Action<Container>? OnModuleLoaded;

    public event Action<Container>? OnModuleUnloaded;

    public Camera BaseCamera { get; set; } = systemCamera;

    public void SendModuleLoaded(Container container) => OnModuleLoaded?.Invoke(container);

    public void SendModuleUnloaded(Container container) => OnModuleUnloaded?.Invoke(container);

    public void ReportLoadingTime(string scene, float elapsed)
    {
        if (!_loadTimeHistory.TryGetValue(scene, out var times))
            times = _loadTimeHistory[scene] = [];

        times.Enqueue(elapsed);
        // Each call adds one time, so dropping one keeps the bound: a fifth pushes out the oldest.
        // No stored queue is left empty, which Average would throw on.
        if (times.Count > KeptLoadingTimes)
            times.Dequeue();
    }

    /// <summary>The mean of the scene's latest loads in seconds; 0 for one that was never loaded.</summary>
    public float GetAverageLoadingTime(string sceneName) =>
        _loadTimeHistory.GetValueOrDefault(sceneName)?.Average() ?? 0;

    /// <summary>
    /// Evaluated as the caller enumerates, so a scene first reported midway breaks the enumeration.
    /// </summary>
    public IEnumerable<(string Scene, float AverageLoadingTime)> GetAverageLoadingTime() =>
        _loadTimeHistory.Keys.Select(scene => (scene, GetAverageLoadingTime(scene)));

    /// <summary>
    /// Layers are bits, not counts: one Allow undoes any number of Ignores.
    /// </summary>
    public void BlurCullingLayerIgnore(int layerMask) => _blurIgnoreLayers |= layerMask;

    public void BlurCullingLayerIgnore(string layer) => BlurCullingLayerIgnore(LayerMasks.Of(layer));

    public void BlurCullingLayerAllow(int layerMask) => _blurIgnoreLayers &= ~layerMask;

    public void BlurCullingLayerAllow(string layer) => BlurCullingLayerAllow(LayerMasks.Of(layer));

    public bool IsBlurIgnoreLayerCulling(int layerMask) => LayerMasks.Overlap(_blurIgnoreLayers, layerMask);

    public bool IsBlurIgnoreLayerCulling(string layer) => IsBlurIgnoreLayerCulling(LayerMasks.Of(layer));
}
