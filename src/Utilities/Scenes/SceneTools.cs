namespace Dodirov.Utilities;

/// <summary>Adds a scene to the loaded ones for the sake of one of its components, and takes it away again.</summary>
public static class SceneTools
{
    /// <summary>A scene that lacks the component stays loaded.</summary>
    public static async Task<T> LoadScene<T>(string sceneName, bool activeAfterLoad = false)
        where T : Component
    {
        var scene =
            await Scenes.LoadAdditiveAsync(sceneName)
            ?? throw new InvalidOperationException($"Can't load scene {sceneName}");
        var component =
            scene.FindFirstComponentOfType<T>()
            ?? throw new InvalidOperationException(
                $"Can't find component of type {typeof(T).Name} in scene {sceneName}"
            );

        if (activeAfterLoad)
            Scenes.Active = scene;
        return component;
    }

    public static Task UnloadScene(Scene scene) => Scenes.UnloadAsync(scene);
}
