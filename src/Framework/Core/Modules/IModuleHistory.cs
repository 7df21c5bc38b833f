namespace Dodirov.Core;

/// <summary>What services may know of the modules that come and go.</summary>
public interface IModuleHistory
{
    /// <summary>Raised with the module's container once the loading screen has gone, before its objects begin.</summary>
    event Action<Container>? OnModuleLoaded;

    /// <summary>Raised with the module's container once the loading screen is up, before its scene goes.</summary>
    event Action<Container>? OnModuleUnloaded;

    /// <summary>The camera at the bottom of the stack that is on screen.</summary>
    Camera BaseCamera { get; }

    IEnumerable<(string Scene, float AverageLoadingTime)> GetAverageLoadingTime();

    /// <summary>Whether the screen blur must leave one of these layers visible.</summary>
    bool IsBlurIgnoreLayerCulling(int layerMask);

    /// <inheritdoc cref="IsBlurIgnoreLayerCulling(int)"/>
    bool IsBlurIgnoreLayerCulling(string layer);
}
