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
    /// Deletes the copies of this version, each looked at by its rule, and their folder once it holds nothing else: what was
    /// kept aside stays, and so does the folder that holds it. What is no copy at a copy's name is set aside by the rule, and
    /// a link there is deleted itself; a name that is no copy's is left.
    /// </summary>
    /// <exception cref="IOException">
    /// The folders, or a copy, were left unread, or the system refuses to look at them or to delete one.
    /// </exception>
    /// <exception cref="UnauthorizedAccessException">The system refuses to delete one.</exception>
    public void DeleteConfigsFromPersistentData()
    {
        var (disk, folder) = (Disk.Current, PathInPersistentData);
        var folders = LookAtFolders(EngineLog.Warning);
        if (StoreReader.WhyLeft(folder) is { } why)
            throw new IOException(why);
        if (folders.Act != Act.Use)
            return;

        var copies = disk.List(folder)
            .Where(name => name.EndsWith(".json", StringComparison.OrdinalIgnoreCase))
            .Select(name => StoreReader.Look(Path.Combine(folder, name), ConfigHelper.Rule))
            .ToList();

        // A restart would read what was left, as if the reset had gone through.
        if (copies.FirstOrDefault(copy => copy.Act == Act.Leave) is { } left)
            throw new IOException(StoreReader.WhyLeft(left.Path));
        foreach (var copy in copies.Where(copy => copy.Act == Act.Use))
            disk.Delete(copy.Path);
        if (disk.List(folder).Count == 0)
            disk.DeleteEmptyFolder(folder);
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
        var useDeviceCopies =
            !BuildInfo.IsRelease
            && !Application.IsEditor
            && LookAtFolders(line => EngineLog.Warning($"{line} The shipped ones are used.")).Act == Act.Use;

        // An edited copy goes over the shipped values, which it must be checked against.
        await Task.WhenAll(
            configs.Select(async section =>
            {
                await ConfigHelper.PopulateFromAddressablesTo(section);
                if (useDeviceCopies)
                    ConfigHelper.TryPopulateFromPersistentDataTo(section);
            })
        );

        foreach (var section in configs)
            EngineLog.Guard(section.OnConfigLoaded);
    }

    /// <summary>The looks at the folders by their rules, outermost first, up to the first that finds no folder of theirs.</summary>
    /// <returns>The last look, which is <see cref="Act.Use"/> where both folders stand.</returns>
    internal static Reading LookAtFolders(Action<string> tell)
    {
        var reading = StoreReader.Look(ConfigsFolder, ConfigsRule, tell: tell);
        return reading.Act == Act.Use ? StoreReader.Look(PathInPersistentData, VersionRule, tell: tell) : reading;
    }
}
