/*
 * Reports a loaded scene's name and load time, keeping both as typed properties beside the sent
 * text.
 */
using System.Globalization;

namespace Dodirov.Core;

/// <summary>A module has loaded.</summary>
[AnalyticsEvent("scene_load")]
public sealed class SceneLoadedEvent : AnalyticsEvent
{
    public const string SceneParam = "scene";
    public const string LoadTimeParam = "load_time";

    public SceneLoadedEvent(string scene, float loadTime)
    {
        (Scene, LoadTime) = (scene, loadTime);
        AddParam(SceneParam, scene);
        // The invariant culture keeps the decimal point: 1.5 is sent as "1.5", even where the
        // device writes "1,5".
        AddParam(LoadTimeParam, loadTime.ToString(CultureInfo.InvariantCulture));
    }

    public string Scene { get; }

    /// <summary>In seconds.</summary>
    public float LoadTime { get; }
}
