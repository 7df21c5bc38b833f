using Dodirov.Core;

namespace Dodirov.Content;

/// <summary>The log console and the performance overlay, which lie over and under the debug menu.</summary>
public static class DebugTemplates
{
    public static void Register(AssetCatalogue catalogue) =>
        catalogue
            .AddTemplate(DebugInstaller.DefaultConsolePath, Console)
            .AddTemplate(DebugInstaller.DefaultOverlayPath, Overlay);

    private static Node Console() => new Node("Console").With(new LogConsole { SortingOrder = 1 });

    private static Node Overlay() =>
        new Node("Performance Overlay").With(new PerformanceOverlay { SortingOrder = -1, Enabled = false });
}
