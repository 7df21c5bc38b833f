/*
 * Draws the sections as a list of foldable boxes, each filled by a drawer chosen from the
 * section's type. DrawAllEntries sorts the sections and asks GetDrawer for each one's drawer, then
 * calls it only while the box is open. GetDrawer keeps one drawer per section type in Drawers, so
 * sections of one type share a drawer and any state it holds.
 */
namespace Dodirov.Core;

/// <summary>The configuration editor: a foldable box for each section, whose drawer edits it in place.</summary>
public static class ConfigGUI
{
    private const string CorePrefix = "__";

    // A restart makes new sections, so the drawers that remember them must go too.
    private static readonly RunLocal<Dictionary<Type, ConfigSectionDrawer>> Drawers = new();

    private static readonly RunLocal<List<Type>> DrawerTypes = new(() =>
        [.. typeof(ConfigSectionDrawer).GetAllInheritedTypesInAllAssemblies().Where(type => !type.IsAbstract)]
    );

    /// <summary>Afterwards <see cref="Gui.Changed"/> tells whether anything was edited.</summary>
    public static void DrawAllEntries(Prefs prefs, IReadOnlyList<ConfigSection> configs)
    {
        // Core sections need the IsCore key to come first: under OrdinalIgnoreCase '_' sorts after
        // 'Z', so the prefix alone would put them last.
        foreach (
            var section in configs.OrderByDescending(IsCore).ThenBy(GetOrderName, StringComparer.OrdinalIgnoreCase)
        )
        {
            using var box = GUITools.BeginSectionScope();
            var drawer = GetDrawer(section);
            if (GUITools.DrawFoldout(section.Name, prefs, section.Name + ".Visible", startsOpen: drawer.DefaultVisible))
                drawer.DrawInternal(prefs, section, configs);
        }
    }

    public static ConfigSectionDrawer GetDrawer(ConfigSection section)
    {
        var type = section.GetType();
        return Drawers.Value.GetValueOrDefault(type) ?? (Drawers.Value[type] = CreateDrawer(type));
    }

    public static string GetOrderName(ConfigSection section) =>
        IsCore(section) ? CorePrefix + section.Name : section.Name;

    private static bool IsCore(ConfigSection section) => section.GetType().Assembly == typeof(ConfigGUI).Assembly;

    private static ConfigSectionDrawer CreateDrawer(Type sectionType)
    {
        var wantedBase = typeof(ConfigSectionDrawer<>).MakeGenericType(sectionType);
        // BaseType is compared exactly, so only a direct subclass matches; a section without one
        // gets the plain list of Default.
        return DrawerTypes.Value.Find(type => type.BaseType == wantedBase) is { } drawerType
            ? (ConfigSectionDrawer)Activator.CreateInstance(drawerType)!
            : new ConfigSectionDrawer.Default();
    }
}
