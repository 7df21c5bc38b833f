namespace Dodirov.Core;

/// <summary>Fills every configuration section at start-up. Development builds prefer the copies edited on the device.</summary>
[RequireService(typeof(SystemView))]
public sealed class ConfigService(IReadOnlyList<ConfigSection> configs) : Service, IDebugEntry
{
    public static string PathInPersistentData => Path.Combine(ConfigsFolder, Application.Version);

    /// <summary>The folder of the edited copies of every version.</summary>
    private static string ConfigsFolder => Path.Combine(Application.DataFolder, "Configs");

    public string Name => "Configs";

    public bool Foldable => true;

    public float SortingWeight => 1;

    protected override string LogTag => "Config";

    public void SaveCurrentConfigOnDevice()
    {
        foreach (var section in configs)
            ConfigHelper.SaveSectionToPersistentData(section);
    }

    /// <summary>
    /// A link in the folder's place, in that of the folder above it, or in it, is deleted itself: what it leads to is not the
    /// game's.
    /// </summary>
    /// <exception cref="IOException">The system refuses to delete something in it.</exception>
    /// <exception cref="UnauthorizedAccessException">The system refuses to delete something in it.</exception>
    public void DeleteConfigsFromPersistentData() =>
        Disk.Current.DeleteFolder(
            Disk.Current.KindOf(ConfigsFolder) == EntryKind.Link ? ConfigsFolder : PathInPersistentData
        );

    /// <summary>Edits take effect at once, and the device copies carry them into later starts.</summary>
    public DebugEntryResult Draw(Prefs prefs)
    {
        if (Gui.Button("ResetCurrentConfigToDefault"))
        {
            try
            {
                DeleteConfigsFromPersistentData();
                return DebugEntryResult.Restart;
            }
            catch (Exception exception) when (SafeFile.IsFileError(exception))
            {
                // A restart would read what is left of them, as if the reset had gone through.
                EngineLog.Error($"Can't remove the edited configs in {PathInPersistentData}: {exception.Message}");
                return DebugEntryResult.Nothing;
            }
        }

        // A control of the menu around this entry, such as its own foldout, is no edit.
        Gui.Changed = false;
        ConfigGUI.DrawAllEntries(prefs, configs);
        if (Gui.Changed)
            SaveCurrentConfigOnDevice();
        return DebugEntryResult.Nothing;
    }

    protected override async Task InitializeAsync()
    {
        var useDeviceCopies = !BuildInfo.IsRelease && !Application.IsEditor && AreCopiesReachable();
        await Task.WhenAll(configs.Select(section => Fill(section, useDeviceCopies)));

        foreach (var section in configs)
            EngineLog.Guard(section.OnConfigLoaded);
    }

    /// <summary>
    /// Whether the folders of the edited copies are there to be read. What stands in the place of one and is no folder is named,
    /// since the edits that it may be thought to hold are passed over, and so is a folder that may not be looked into.
    /// </summary>
    private static bool AreCopiesReachable()
    {
        foreach (var folder in new[] { ConfigsFolder, PathInPersistentData })
        {
            Sight sight;
            try
            {
                sight = Disk.Current.LookThrough(folder);
            }
            catch (Exception exception) when (SafeFile.IsFileError(exception))
            {
                EngineLog.Warning(
                    $"Can't look for edited configs in {folder}: {exception.Message} The shipped ones are used."
                );
                return false;
            }

            if (sight.Kind == EntryKind.None)
                return false;
            if (sight.Leads == EntryKind.Folder)
                continue;

            var named = sight.Target is { } target ? $"{folder} (a link to {target})" : folder;
            var what = sight.Leads == EntryKind.None ? "leads to nothing" : "is no folder";
            EngineLog.Warning($"{named} {what}, so no edited config is read from it. The shipped ones are used.");
            return false;
        }

        return true;
    }

    /// <summary>An edited copy goes over the shipped values, which it must be checked against.</summary>
    private static async Task Fill(ConfigSection section, bool useDeviceCopy)
    {
        await ConfigHelper.PopulateFromAddressablesTo(section);
        if (useDeviceCopy)
            ConfigHelper.TryPopulateFromPersistentDataTo(section);
    }
}
