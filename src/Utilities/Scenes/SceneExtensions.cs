namespace Dodirov.Utilities;

/// <summary>Finds a scene's components, root by root and depth first. A scene that is not loaded has none.</summary>
public static class SceneExtensions
{
    public static IEnumerable<T> FindComponentsOfType<T>(this Scene? scene, bool includeInactive = true)
        where T : class => scene is { IsLoaded: true } ? scene.GetAll<T>(includeInactive) : [];

    public static T? FindFirstComponentOfType<T>(this Scene? scene, bool includeInactive = true)
        where T : class => scene.FindComponentsOfType<T>(includeInactive).FirstOrDefault();

    public static T? FindFirstComponentOfType<T>(
        this Scene? scene,
        Func<T, bool> predicate,
        bool includeInactive = true
    )
        where T : class => scene.FindComponentsOfType<T>(includeInactive).FirstOrDefault(predicate);
}
