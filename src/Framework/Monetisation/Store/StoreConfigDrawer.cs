/*
 * Hands the store section to GUITools.DrawSimpleFields; the preferences and the other sections are
 * not used.
 */
namespace Dodirov.Core;

/// <summary>Edits the store section.</summary>
public sealed class StoreConfigDrawer : ConfigSectionDrawer<StoreConfig>
{
    protected override void Draw(Prefs prefs, StoreConfig config, IReadOnlyList<ConfigSection> configs) =>
        GUITools.DrawSimpleFields(config);
}
