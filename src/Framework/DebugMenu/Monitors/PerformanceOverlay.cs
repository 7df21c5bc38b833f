/*
 * Measures frames all the time and shows up to four cards of figures. Update gathers frame times
 * and, about four times a second, works out the mean rate and lets each module take its sample.
 * OnGui only draws what was sampled last. The modules call back into this class for their figures
 * and texts, so the values they read have to be ready before Sample runs.
 */
using System.Runtime.InteropServices;

namespace Dodirov.Core;

/// <summary>Cards in the screen's corner that show frame rate, memory, sound and the machine. It takes no input.</summary>
public sealed class PerformanceOverlay : GuiComponent
{
    private const float SampleSeconds = 0.25f;
    private const float Megabyte = 1024 * 1024;
    private const int CardWidth = 112;
    private const int TopMargin = 70;

    private readonly OverlayModule[] _modules;
    private int _frames;
    private float _seconds;
    private float _longestFrame;

    public PerformanceOverlay() =>
        _modules = [
            Fps = new("FPS", "fps", GuiSkin.Good, () => CurrentFps, DescribeFrames),
            Ram = new("RAM", "MB", GuiSkin.Warning, () => GC.GetTotalMemory(false) / Megabyte, DescribeMemory),
            Audio = new("AUDIO", "playing", GuiSkin.Accent, () => PlayingSources().Count(), DescribeSound),
            Advanced = new("ADVANCED", "nodes", GuiSkin.Error, CountNodes, DescribeMachine),
        ];

    public OverlayModule Fps { get; }

    public OverlayModule Ram { get; }

    public OverlayModule Audio { get; }

    public OverlayModule Advanced { get; }

    /// <summary>The mean of the last quarter of a second, measured whether or not it is shown.</summary>
    public float CurrentFps { get; private set; }

    protected override void Update()
    {
        _frames++;
        // Unscaled time keeps the rate true when the game's time is slowed or stopped.
        _seconds += Clock.UnscaledDeltaTime;
        _longestFrame = MathF.Max(_longestFrame, Clock.UnscaledDeltaTime);
        if (_seconds < SampleSeconds)
            return;

        // With frames of 0.03 s, eight make 0.24 and the ninth makes 0.27, so the rate is 9 / 0.27
        // = 33.3.
        CurrentFps = _frames / _seconds;
        foreach (var module in _modules)
            module.Sample();
        (_frames, _seconds, _longestFrame) = (0, 0, 0);
    }

    protected override void OnGui()
    {
        if (!Array.Exists(_modules, module => module.IsShown))
            return;

        Gui.Space(GUITools.ResizeGUI(DebugMenu.Width).Y + TopMargin);
        using var column = Gui.Column(GuiSkin.None with { Padding = new Vector2(4) }, CardWidth);
        foreach (var module in _modules)
            module.Draw();
    }

    /// <summary>
    /// A lazy walk through every scene root, repeated for the count and for the names. A hidden
    /// card skips both.
    /// </summary>
    private static IEnumerable<AudioSource> PlayingSources() =>
        Scenes.Roots.SelectMany(root => root.GetAllInChildren<AudioSource>()).Where(source => source.IsPlaying);

    private static float CountNodes() => Scenes.Roots.Sum(root => root.Tree().Count());

    private static string DescribeMemory() =>
        $"Process {System.Environment.WorkingSet / Megabyte:0} MB\nCollections {GC.CollectionCount(0)}";

    private static string DescribeSound() =>
        string.Join(
            '\n',
            PlayingSources().Select(source => source.Clip?.Name ?? source.Node.Name).DefaultIfEmpty("Silence")
        );

    private static string DescribeMachine() =>
        $"{Screen.Width} x {Screen.Height}, {System.Environment.ProcessorCount} cores\n"
        + $"{RuntimeInformation.RuntimeIdentifier}\n{RuntimeInformation.FrameworkDescription}";

    private string DescribeFrames() => $"Mean {1000 / CurrentFps:0.0} ms\nLongest {1000 * _longestFrame:0.0} ms";
}
