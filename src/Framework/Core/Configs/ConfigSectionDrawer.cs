namespace Dodirov.Core;

/// <summary>The debug menu's editor of a configuration section. Derive from <see cref="ConfigSectionDrawer{T}"/>.</summary>
public abstract class ConfigSectionDrawer
{
    /// <summary>Whether the section's box starts open when no state is stored for it.</summary>
    public virtual bool DefaultVisible => false;

    /// <param name="configs">All the sections, for a drawer that shows others too.</param>
    public abstract void DrawInternal(Prefs prefs, ConfigSection config, IReadOnlyList<ConfigSection> configs);

    /// <summary>Lists the simple properties of a section that has no drawer of its own.</summary>
    public sealed class Default : ConfigSectionDrawer
    {
        public override void DrawInternal(Prefs prefs, ConfigSection config, IReadOnlyList<ConfigSection> configs) =>
            GUITools.DrawSimpleFields(config);
    }
}
