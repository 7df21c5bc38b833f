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

    /// <summary>
    /// The folders are the game's own: a link in the place of one would lead the reads, the edits and the reset out of the data
    /// folder, so it is set aside unfollowed, as is what is no folder, which would refuse every edit. One that may not be
    /// looked into is left, with the copies in it, and no edit is saved there while the game runs.
    /// </summary>
    public static readonly StoreRule ConfigsRule = StoreRule.Folder(
        "Configs/",
        "The edited configs",
        "holds a folder of edited configs for each version",
        Act.Leave,
        Act.SetAside
    );

    /// <inheritdoc cref="ConfigsRule"/>
    public static readonly StoreRule VersionRule = ConfigsRule with
    {
        Name = "Configs/<version>/",
        What = "This version's edited configs",
        Use = "its copies are read over the shipped ones",
    };

    public void SaveCurrentConfigOnDevice() => ConfigHelper.SaveSectionsToPersistentData(configs);

    /// <summary>
    /// Deletes the copies of this version, and their folder once it holds nothing kept aside. What stands in the place of
    /// their folders and is no folder of the game's, a link among them, is set aside by the rules, unfollowed; a link in their
    /// folder is deleted itself, and what was kept aside in it stays.
    /// </summary>
    /// <exception cref="IOException">
    /// Their folders were left unread, or may not be looked at, or the system refuses to delete something in them.
    /// </exception>
    /// <exception cref="UnauthorizedAccessException">The system refuses to delete something in them.</exception>
    public void DeleteConfigsFromPersistentData()
    {
        if (WhyNoCopyIsSaved() is { } why)
            throw new IOException(why);

        var (disk, folder) = (Disk.Current, PathInPersistentData);
        if (disk.KindOf(folder) != EntryKind.Folder)
            return;
        var kept = 0;
        foreach (var name in disk.List(folder))
        {
            if (name.EndsWith(SafeFile.DamagedEnding, StringComparison.OrdinalIgnoreCase))
                kept++;
            else
                disk.DeleteFolder(Path.Combine(folder, name));
        }

        if (kept == 0)
            disk.DeleteFolder(folder);
    }

    /// <summary>
    /// Looks at the folders of the copies by their rules, and says why no copy may be saved in them; null where one may. What
    /// was left unread at the start takes no copy while the game runs; one that may not be looked at now is told by the caller.
    /// </summary>
    internal static string? WhyNoCopyIsSaved()
    {
        if ((ConfigHelper.WhyLeft(ConfigsFolder) ?? ConfigHelper.WhyLeft(PathInPersistentData)) is { } left)
            return left;
        return LookAtFolders(tellsLeaving: false, EngineLog.Warning)
            .FirstOrDefault(reading => reading.Act == Act.Leave)
            ?.Problem;
    }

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
    /// Whether both folders of the edited copies stand, to be read. What stands in the place of one and is no folder is set
    /// aside, and one that may not be looked into is left, and no edit is saved in it while the game runs.
    /// </summary>
    private static bool AreCopiesReachable()
    {
        foreach (
            var reading in LookAtFolders(
                tellsLeaving: true,
                line => EngineLog.Warning($"{line} The shipped ones are used.")
            )
        )
        {
            if (reading.Act == Act.Leave)
                ConfigHelper.Leave(reading.Path, reading.Problem!);
            if (reading.Act != Act.Use)
                return false;
        }

        return true;
    }

    /// <summary>
    /// The looks at the folders, outermost first, up to the first that finds no folder of theirs; what is set aside is told.
    /// </summary>
    /// <param name="tellsLeaving">Whether a folder that is left is told too, or only by the caller.</param>
    private static IEnumerable<Reading> LookAtFolders(bool tellsLeaving, Action<string> tell)
    {
        foreach (var (folder, rule) in new[] { (ConfigsFolder, ConfigsRule), (PathInPersistentData, VersionRule) })
        {
            var reading = StoreReader.LookFolder(folder, rule, setsAsideLater: !tellsLeaving, tell);
            reading.SetAside();
            yield return reading;
            if (reading.Act != Act.Use)
                yield break;
        }
    }

    /// <summary>An edited copy goes over the shipped values, which it must be checked against.</summary>
    private static async Task Fill(ConfigSection section, bool useDeviceCopy)
    {
        await ConfigHelper.PopulateFromAddressablesTo(section);
        if (useDeviceCopy)
            ConfigHelper.TryPopulateFromPersistentDataTo(section);
    }
}
