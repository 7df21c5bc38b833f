namespace Dodirov.Core;

/// <summary>
/// The editor of the sections of exactly that type. <see cref="ConfigGUI"/> finds a direct subclass by itself, and makes one
/// instance of it with its parameterless constructor.
/// </summary>
public abstract class ConfigSectionDrawer<T> : ConfigSectionDrawer
    where T : ConfigSection
{
    public sealed override void DrawInternal(Prefs prefs, ConfigSection config, IReadOnlyList<ConfigSection> configs) =>
        Draw(prefs, (T)config, configs);

    protected abstract void Draw(Prefs prefs, T config, IReadOnlyList<ConfigSection> configs);
}
