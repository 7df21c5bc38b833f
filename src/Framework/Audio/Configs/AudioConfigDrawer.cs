using System.Reflection;

namespace Dodirov.Core;

/// <summary>Edits the audio section, with one foldout for each category and each sound that the code declares.</summary>
public sealed class AudioConfigDrawer : ConfigSectionDrawer<AudioConfig>
{
    private const int CategoryOffset = 15;
    private const int SoundOffset = 45;

    /// <summary>How much further in than its foldout the content of a category or a sound stands.</summary>
    private const int Indent = 10;

    private static readonly GuiStyle CategoryLabel = GuiSkin.Label with { FontSize = 15, Weight = FontWeight.Bold };

    private readonly Prefs _prefs = new("SoundConfig");
    private bool _isReconciled;

    protected override void Draw(Prefs prefs, AudioConfig config, IReadOnlyList<ConfigSection> configs)
    {
        if (!_isReconciled)
            Reconcile(config);
        _isReconciled = true;

        Gui.Label("Default sound properties", CategoryLabel);
        using (GUITools.BeginSectionScope())
        {
            GUITools.DrawSimpleFields(config.DefaultProvider);
            GUITools.DrawSimpleFields(config);
        }

        Gui.Space(10);
        Gui.Label("Categories configs", CategoryLabel);
        config.CategorySettings.ForEach(DrawCategory);
    }

    /// <summary>
    /// Drops the categories and sounds that are no longer declared, and adds the missing ones. The stored categories keep
    /// their order, so that looking at a configuration that is up to date changes nothing in it.
    /// </summary>
    private static void Reconcile(AudioConfig config)
    {
        var stored = config.CategorySettings;
        config.CategorySettings =
        [
            .. from type in typeof(AudioCategoryContainerAttribute).GetAllTypesWithAttribute()
            let index = stored.FindIndex(category => category.Category == type.Name)
            orderby index < 0, index, type.Name
            select Reconciled(type, index < 0 ? null : stored[index]),
        ];
    }

    private static CategorySettings Reconciled(Type type, CategorySettings? stored)
    {
        var declared = type.GetCustomAttribute<AudioCategoryContainerAttribute>()!;
        var category = stored ?? new CategorySettings(type.Name, declared.SoundType, declared.SingleMode);
        category.SoundPropertyContainers =
        [
            .. from name in Enum.GetNames(type)
            select category.SoundPropertyContainers.Find(sound => sound.Name == name)
                ?? new AudioPropertyContainer(name),
        ];
        return category;
    }

    private void DrawCategory(CategorySettings category)
    {
        Gui.Space(10);
        if (!GUITools.DrawFoldout(category.Category, _prefs, category.Category, CategoryOffset))
            return;

        using var box = GUITools.BeginSectionScope();
        GUITools.DrawSimpleFields(category, CategoryOffset + Indent, nameof(category.Category));
        GUITools.DrawSimpleFields(category.DefaultProvider, CategoryOffset + Indent);
        Gui.Label("Sounds collection", CategoryLabel);
        category.SoundPropertyContainers.ForEach(DrawSound);
    }

    private void DrawSound(AudioPropertyContainer sound)
    {
        Gui.Space(5);
        if (!GUITools.DrawFoldout(sound.Name!, _prefs, sound.Name!, SoundOffset))
            return;

        using var box = GUITools.BeginSectionScope();
        GUITools.DrawSimpleFields(sound, SoundOffset + Indent, nameof(sound.Name));
        GUITools.DrawSimpleFields(sound.Provider, SoundOffset + Indent);
    }
}
