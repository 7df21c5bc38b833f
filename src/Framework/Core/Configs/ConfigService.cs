namespace Dodirov.Core;

/// <summary>Fills every configuration section at start-up. Development builds prefer the copies edited on the device.</summary>
public sealed partial class ConfigService(IReadOnlyList<ConfigSection> configs) : Service
{
    public static string PathInPersistentData => Path.Combine(Application.DataFolder, "Configs", Application.Version);

    protected override string LogTag => "Config";

    public void SaveCurrentConfigOnDevice()
    {
        foreach (var section in configs)
            ConfigHelper.SaveSectionToPersistentData(section);
    }

    public void DeleteConfigsFromPersistentData()
    {
        if (Directory.Exists(PathInPersistentData))
            Directory.Delete(PathInPersistentData, recursive: true);
    }

    protected override async Task InitializeAsync()
    {
        var useDeviceCopies = !BuildInfo.IsRelease && !Application.IsEditor;
        await Task.WhenAll(
            configs
                .Where(section => !(useDeviceCopies && ConfigHelper.TryPopulateFromPersistentDataTo(section)))
                .Select(ConfigHelper.PopulateFromAddressablesTo)
        );

        foreach (var section in configs)
            EngineLog.Guard(section.OnConfigLoaded);
    }
}
