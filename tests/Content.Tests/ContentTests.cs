/*
 * Walks everything in the game's catalogue, and each configuration section, down to the references
 * buried in their fields. A test hands Check an owner's name and a loader, and Follow then goes
 * through the loaded value recursively. Failures do not stop the run: they gather in _problems
 * under the owner's name, and AssertNoProblems reports them together at the end. A test that
 * leaves out that last call would pass whatever had been found.
 */
using System.Collections;
using System.Reflection;
using Dodirov.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dodirov.Content.Tests;

/// <summary>Loads all that the game ships and follows every reference in it. It finds new content by itself.</summary>
public sealed class ContentTests : IDisposable
{
    private readonly TestEngine _engine = new(GameCatalogue.Create());
    private readonly List<string> _problems = [];

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void EveryAssetAndSceneBuildsAndWhatItRefersToExists()
    {
        foreach (var key in _engine.Catalogue.Keys)
            Check(key, () => Load(key));
        foreach (var scene in _engine.Catalogue.SceneNames)
            Check(scene, () => _engine.Catalogue.FindScene(scene)!.Build().SelectMany(ComponentsOf).ToList());

        AssertNoProblems();
    }

    [Fact]
    public void EveryConfigurationSectionHasItsFileAndWhatItRefersToExists()
    {
        // Sections are found by reflection, so a new subclass is covered once it exists.
        // ToDictionary throws on a duplicate key, so two sections that claim one file fail here.
        var sections = OwnAssemblies()
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(ConfigSection)) && !type.IsAbstract)
            .Select(type => (ConfigSection)Activator.CreateInstance(type, nonPublic: true)!)
            .ToDictionary(ConfigHelper.AssetKeyOf);

        foreach (var (key, section) in sections)
            Check(key, () => Fill(section, Assets.Get<TextAsset>(key).Text));

        // With no sections found, the loop above would check nothing and pass, so one known key
        // has to be there.
        Assert.Contains("Configs/Common.json", sections.Keys);
        AssertNoProblems();
    }

    private static bool IsOwn(Type type) => type.Namespace?.Split('.')[0] is "Dodirov" or "LevelEditor";

    private static IEnumerable<Assembly> OwnAssemblies() =>
        new[] { "Framework", "Template", "Game", "LevelEditor", "Content" }.Select(Assembly.Load);

    private static IEnumerable<Component> ComponentsOf(Node root) => root.GetAllInChildren<Component>();

    /// <summary>
    /// A template is built and returned as components because Follow stops at a Node. JSON is
    /// parsed only so that malformed text throws; the returned token type is an enum, where Follow
    /// stops.
    /// </summary>
    private static object? Load(string key) =>
        Assets.Catalogue.Find(key) switch
        {
            NodeTemplate template => ComponentsOf(template.Build()).ToList(),
            TextAsset asset when key.EndsWith(".json") => JToken.Parse(asset.Text).Type,
            var asset => asset,
        };

    /// <summary>Stricter than the game, which passes over a key that is spelt wrongly.</summary>
    private static ConfigSection Fill(ConfigSection section, string text)
    {
        var strict = ConfigHelper.CreateSettings();
        strict.MissingMemberHandling = MissingMemberHandling.Error;
        JsonConvert.PopulateObject(text, section, strict);
        // Run inside Check's try, so an exception from this hook counts as a problem of the
        // section too.
        section.OnConfigLoaded();
        return section;
    }

    /// <summary>The values in an object's fields, its base classes' too.</summary>
    private static IEnumerable<object?> FieldsOf(object target)
    {
        // Reflection on a derived type leaves out its bases' private fields, hence the walk up the
        // types. DeclaredOnly keeps inherited fields from coming twice.
        const BindingFlags Declared =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

        for (var type = target.GetType(); type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(Declared))
                yield return field.GetValue(target);
        }
    }

    private void Check(string owner, Func<object?> load)
    {
        try
        {
            // Comparing by reference ends cycles yet still visits two objects that are merely
            // equal. The set is new for each owner, so a shared broken object is reported under
            // both.
            Follow(owner, load(), new HashSet<object>(ReferenceEqualityComparer.Instance));
        }
        catch (Exception exception)
        {
            _problems.Add($"{owner}: {exception.Message}");
        }
    }

    private void Follow(string owner, object? value, HashSet<object> seen)
    {
        // Byte and short collections are bulk data with no references, so they are not walked item
        // by item.
        if (value is null or string or Enum or Node or ICollection<byte> or ICollection<short> || !seen.Add(value))
            return;

        // The order of the arms matters: references come before the general cases. An empty
        // reference is allowed, so only one that names something can be missing. Maps are followed
        // by value, not by key, and objects of foreign types are not opened.
        var (missing, inside) = value switch
        {
            AssetReference reference => (!reference.IsEmpty && !reference.IsValidReference(), []),
            ResourceRef { Path: [_, ..] path } => (!Assets.Exists(path), []),
            LocalizedString text => (text.Key is [_, ..] && !Localization.Has(text.Key), []),
            IDictionary map => (false, map.Values.Cast<object?>()),
            IEnumerable items and not Component => (false, items.Cast<object?>()),
            _ => (false, IsOwn(value.GetType()) ? FieldsOf(value) : []),
        };

        if (missing)
            _problems.Add($"{owner}: there is no {value}");
        foreach (var each in inside)
            Follow(owner, each, seen);
    }

    private void AssertNoProblems() => Assert.True(_problems.Count == 0, string.Join('\n', _problems));
}
