/*
 * Draws the attribution section's simple fields, then its events, then the events of the other
 * sections. DrawEvents finds them by reflection, so a new Event property shows up without a change
 * here.
 */
namespace Dodirov.Core;

/// <summary>Edits the attribution section, and the attribution events that any section holds.</summary>
public sealed class AttributionConfigDrawer : ConfigSectionDrawer<AttributionConfig>
{
    private static readonly GuiStyle BoldLabel = GuiSkin.Label with { Weight = FontWeight.Bold };
    private static readonly GuiStyle TitleLabel = BoldLabel with { FontSize = 18 };

    protected override void Draw(Prefs prefs, AttributionConfig config, IReadOnlyList<ConfigSection> configs)
    {
        GUITools.DrawSimpleFields(config);
        Gui.Label("General Adjust Events:", TitleLabel);
        DrawEvents(config);
        Gui.Label("Custom Adjust Events:", TitleLabel);
        // The attribution section is left out because its events are already drawn above.
        foreach (var other in configs.Where(section => section != config))
            DrawEvents(other);
    }

    private static void DrawEvents(ConfigSection section)
    {
        var properties = GUITools.PropertiesOf(section.GetType());
        foreach (var property in properties.Where(property => property.PropertyType == typeof(AdjustController.Event)))
        {
            Gui.Label(property.Name + ":", BoldLabel);
            using (Gui.Row())
            {
                Gui.Space(15);
                using var box = GUITools.BeginSectionScope();
                // Event is a class, so this is the section's own object, and edits reach the
                // section without setting the property.
                GUITools.DrawSimpleFields(property.GetValue(section));
            }

            Gui.Space(8);
        }
    }
}
