namespace Dodirov.Content;

/// <summary>Puts the demonstration's configuration files in the place of the game's before any section reads them.</summary>
/// <remarks>Only the run that starts in the demonstration has this installer, so the game never sees these files.</remarks>
public sealed class DemoConfigs : SceneInstaller
{
    private const string Folder = "Demo/Configs/";

    public override void InstallBindings()
    {
        foreach (var key in Assets.Catalogue.Keys.Where(IsDemoConfig).ToList())
        {
            var name = key[Folder.Length..];
            Assets.Catalogue.Add($"Configs/{name}", () => new TextAsset(name, Assets.Get<TextAsset>(key).Text));
        }
    }

    private static bool IsDemoConfig(string key) => key.StartsWith(Folder, StringComparison.OrdinalIgnoreCase);
}
