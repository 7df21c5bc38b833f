namespace Dodirov.Core;

/// <summary>The debug entry that shows the build's record.</summary>
public sealed class BuildInfoDrawer : IDebugEntry
{
    public string Name => "Build Info";

    public bool Foldable => false;

    public float SortingWeight => 0.9f;

    public DebugEntryResult Draw(Prefs prefs)
    {
        Show("Version", BuildInfo.Version);
        if (!BuildInfo.IsValid)
        {
            Gui.Label("This build wasn't made by CI");
            return DebugEntryResult.Nothing;
        }

        Show("Build Number", BuildInfo.Number);
        Show("Environment", BuildInfo.Environment);
        Show("Type", BuildInfo.Type);
        Show("Distributor", BuildInfo.Distributor);
        Show("Branch", BuildInfo.Branch);
        Show("Commit", BuildInfo.Commit);
        Show("Notes", BuildInfo.Notes);
        Show("Run Id", BuildInfo.RunId);
        Show("Built By", BuildInfo.Actor);
        return DebugEntryResult.Nothing;
    }

    private static void Show(string label, object? value) => GUITools.DrawField(label, $"{value}");
}
