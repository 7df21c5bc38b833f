using System.Diagnostics.CodeAnalysis;

namespace Dodirov.Engine;

/// <summary>Every asset and scene of the program, by key. Keys are looked up, whatever their case, and never joined to a path.</summary>
[SuppressMessage(
    "ApiDesign",
    "RS0030:Do not use banned APIs",
    Justification = "It reads the content that ships beside the program, never the player's data."
)]
public sealed class AssetCatalogue
{
    private readonly Dictionary<string, Lazy<object>> _assets = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, string> _files = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, SceneTemplate> _scenes = [];

    public IReadOnlyCollection<string> Keys => _assets.Keys;

    public IReadOnlyCollection<string> SceneNames => _scenes.Keys;

    /// <summary>Registers an asset that is made on first use and then kept. A later entry replaces an earlier one.</summary>
    public AssetCatalogue Add(string key, Func<object> make)
    {
        _assets[key] = new Lazy<object>(make, LazyThreadSafetyMode.PublicationOnly);
        return this;
    }

    public AssetCatalogue AddTemplate(string key, Func<Node> build) => Add(key, () => new NodeTemplate(build));

    public AssetCatalogue AddText(string key, string text) => Add(key, () => new TextAsset(key, text));

    public AssetCatalogue AddScene(string name, Func<IEnumerable<Node>> build, WindowShape shape = WindowShape.Portrait)
    {
        _scenes[name] = new SceneTemplate(build, shape);
        return this;
    }

    /// <summary>Registers a folder's files by their paths in it. Pictures and sounds lose their ending; texts keep it.</summary>
    public AssetCatalogue AddFolder(string folder)
    {
        foreach (
            var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
        )
        {
            var path = Path.GetRelativePath(folder, file).Replace('\\', '/');
            _files[path] = file;
            switch (Path.GetExtension(file))
            {
                case ".wav":
                    var sound = Path.ChangeExtension(path, null).ToLowerInvariant();
                    Add(sound, () => WavReader.Read(sound, File.ReadAllBytes(file)));
                    break;
                case ".svg":
                    Add(Path.ChangeExtension(path, null), () => Sprite.FromSvg(File.ReadAllText(file), NameOf(file)));
                    break;
                case ".png" or ".jpg":
                    Add(Path.ChangeExtension(path, null), () => Sprite.FromTexture(ReadTexture(file), NameOf(file)));
                    break;
                case ".json" or ".txt":
                    Add(path, () => new TextAsset(path, File.ReadAllText(file)));
                    break;
            }
        }

        return this;
    }

    public bool Remove(string key) => _assets.Remove(key);

    public bool Contains(string key) => Entry(key) is not null;

    /// <summary>The asset of that key, or none. An asset that can't be made throws.</summary>
    public object? Find(string key) => Entry(key)?.Value;

    /// <summary>The bytes of a file of a registered folder, by its path in it with its ending, or none.</summary>
    public byte[]? ReadFile(string path) => _files.TryGetValue(path, out var file) ? File.ReadAllBytes(file) : null;

    public SceneTemplate? FindScene(string name) => _scenes.GetValueOrDefault(name);

    /// <summary>The sub-objects of a folder's key are its files: "art/icons:swap" is "art/icons/swap".</summary>
    private Lazy<object>? Entry(string key) =>
        _assets.GetValueOrDefault(key) ?? _assets.GetValueOrDefault(key.Replace(AssetReference.Separator, '/'));

    private static string NameOf(string file) => Path.GetFileNameWithoutExtension(file);

    private static Texture ReadTexture(string file) =>
        Texture.Decode(File.ReadAllBytes(file)) ?? throw new InvalidDataException($"{file} holds no picture.");
}
