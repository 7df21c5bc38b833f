namespace Dodirov.Engine;

/// <summary>The scenes that are loaded, and the way to load and unload them by their names in the catalogue.</summary>
public static class Scenes
{
    private static readonly RunLocal<State> Current = new();

    public static IReadOnlyList<Scene> Loaded => Current.Value.Loaded;

    /// <summary>Holds the nodes that survive loads, until the run ends. It does not count as a loaded scene.</summary>
    public static Scene Persistent => Current.Value.Persistent;

    /// <summary>The scene that new root nodes join.</summary>
    public static Scene Active
    {
        get => Current.Value.Active is { IsLoaded: true } active ? active : Loaded.FirstOrDefault(Persistent);
        set => Current.Value.Active = value;
    }

    /// <summary>The roots of the loaded scenes in load order, then the persistent ones.</summary>
    public static IEnumerable<Node> Roots => Loaded.Append(Persistent).SelectMany(scene => scene.Roots);

    public static Scene? Find(string name) => Loaded.FirstOrDefault(scene => scene.Name == name);

    /// <summary>Replaces all loaded scenes at the end of this frame. Loading the first scene again restarts the app.</summary>
    public static void Load(string name) => Current.Value.PendingLoad = name;

    /// <summary>Adds a scene at the next update phase. A name that the catalogue lacks is logged and gives no scene.</summary>
    public static async Task<Scene?> LoadAdditiveAsync(string name)
    {
        await Wait.Yield();
        return FindTemplate(name) is { } template ? Open(name, template) : null;
    }

    /// <summary>Unloads a scene at the next update phase.</summary>
    public static async Task UnloadAsync(Scene scene)
    {
        await Wait.Yield();
        Close(scene);
    }

    internal static void StartRun(string name)
    {
        var template =
            Assets.Catalogue.FindScene(name)
            ?? throw new ArgumentException($"There is no scene \"{name}\".", nameof(name));
        Current.Value.FirstScene = name;
        Screen.Shape = template.Shape;
        Open(name, template);
    }

    internal static void EndRun()
    {
        // Destruction ends waits, such as that for a popup's answer. The flows behind them must not take it for one.
        MainThread.ResetContext();
        CloseLoaded();
        Persistent.Unload();
        Run.End();
        MainThread.ResetContext();
    }

    internal static void RunPendingLoad()
    {
        var state = Current.Value;
        if (state.PendingLoad is not { } name)
            return;

        state.PendingLoad = null;
        if (name == state.FirstScene)
        {
            EndRun();
            Clock.TimeScale = 1;
            StartRun(name);
        }
        else if (FindTemplate(name) is { } template)
        {
            CloseLoaded();
            Open(name, template);
        }
    }

    /// <summary>Calls every running component.</summary>
    internal static void Broadcast(Action<Component> callback)
    {
        foreach (var component in Roots.SelectMany(root => root.GetAllInChildren<Component>()).ToArray())
        {
            if (component.IsRunning)
                EngineLog.Guard(component, callback);
        }
    }

    private static SceneTemplate? FindTemplate(string name)
    {
        var template = Assets.Catalogue.FindScene(name);
        if (template is null)
            EngineLog.Error($"There is no scene \"{name}\".");
        return template;
    }

    private static Scene Open(string name, SceneTemplate template)
    {
        Node[] roots = [.. template.Build()];
        var scene = new Scene(name);
        Current.Value.Loaded.Add(scene);
        scene.Populate(roots);
        return scene;
    }

    private static void Close(Scene scene)
    {
        scene.Unload();
        Current.Value.Loaded.Remove(scene);
    }

    /// <summary>The latest scene goes first, since it may still use what the earlier ones own.</summary>
    private static void CloseLoaded()
    {
        while (Loaded is [.., var latest])
            Close(latest);
    }

    private sealed class State
    {
        public List<Scene> Loaded { get; } = [];
        public Scene Persistent { get; } = new(nameof(Persistent));
        public Scene? Active { get; set; }
        public string? FirstScene { get; set; }
        public string? PendingLoad { get; set; }
    }
}
