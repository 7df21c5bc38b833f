/*
 * Builds its lookup tables once, in the constructor, and answers from them afterwards. Add files a
 * category under its name and its type, and its sounds under the key that SoundKey.Of makes from
 * the category and sound names. The tables refer to the given settings objects, so a volume
 * changed later shows in the next answer, while a changed name or an added sound does not.
 */
namespace Dodirov.Core;

/// <summary>The audio configuration as tables by key and by category. A name that comes twice fails the construction.</summary>
public sealed class AudioConfigsCache
{
    private readonly MixerProvider _defaultSoundMixer;
    private readonly Dictionary<AudioType, List<string>> _soundCategoriesByType = [];
    private readonly Dictionary<string, List<string>> _soundsByCategories = [];
    private readonly Dictionary<string, (AudioPropertyContainer Sound, CategorySettings Category)> _sounds = [];
    private readonly Dictionary<string, CategorySettings> _categories = [];

    public AudioConfigsCache(IEnumerable<CategorySettings> categorySettings, MixerProvider defaultSettings)
    {
        _defaultSoundMixer = defaultSettings;
        foreach (var category in categorySettings)
            Add(category);
    }

    public IReadOnlyDictionary<string, CategorySettings> CategorySettingsCache => _categories;

    /// <summary>The sound's entry and the values for one play of it. The fade times are the category's.</summary>
    public (AudioPropertyContainer Container, CategoryPropertyProvider Properties) PropertiesForSound(string key)
    {
        var (sound, category) = _sounds[key];
        var (own, defaults) = (sound.Provider, category.DefaultProvider);
        // The volume is a clamped sum: a category at 0.8 with an offset of -0.3 gives 0.5, and
        // with 0.5 it gives 1. Loop is joined by "or", so a sound can't switch off the loop of its
        // category.
        var properties = new CategoryPropertyProvider
        {
            Loop = own.Loop || defaults.Loop,
            Volume = Maths.Clamp01(defaults.Volume + own.Volume),
            FadeInTime = defaults.FadeInTime,
            FadeOutTime = defaults.FadeOutTime,
            MixerGroup = MixerOf(own) ?? MixerOf(defaults) ?? _defaultSoundMixer.MixerGroup,
        };
        return (sound, properties);
    }

    /// <inheritdoc cref="PropertiesForSound(string)"/>
    public (AudioPropertyContainer Container, CategoryPropertyProvider Properties) PropertiesForSound<T>(T member)
        where T : struct, Enum => PropertiesForSound(SoundKey.Of(member));

    /// <summary>
    /// Gives null for an unknown key, where PropertiesForSound and the fade lookups throw.
    /// </summary>
    public CategorySettings? CategoryForSound(string key) =>
        _sounds.TryGetValue(key, out var entry) ? entry.Category : null;

    /// <summary>
    /// The sound's own time wins as soon as it is above -1, so an own time of 0 overrides a
    /// category's 2.
    /// </summary>
    public float FadeInForSound(string key) =>
        _sounds[key].Sound.Provider.FadeInOver(_sounds[key].Category.DefaultProvider);

    public float FadeOutForSound(string key) =>
        _sounds[key].Sound.Provider.FadeOutOver(_sounds[key].Category.DefaultProvider);

    public IReadOnlyList<string> SoundsByCategory(string category) => _soundsByCategories[category];

    public IReadOnlyList<string>? GetCategoriesByType(AudioType type) => _soundCategoriesByType.GetValueOrDefault(type);

    /// <summary>
    /// Turns an empty reference into null, so that the chain of ?? goes on to the next provider.
    /// </summary>
    private static AssetReference? MixerOf(MixerProvider provider) =>
        provider.MixerGroup is { IsEmpty: false } mixer ? mixer : null;

    private void Add(CategorySettings category)
    {
        _categories.Add(category.Category, category);
        _soundCategoriesByType.TryAdd(category.SoundType, []);
        _soundCategoriesByType[category.SoundType].Add(category.Category);

        // Stored before the loop, so a category without sounds has an empty list and
        // SoundsByCategory doesn't throw for it.
        var keys = _soundsByCategories[category.Category] = [];
        foreach (var sound in category.SoundPropertyContainers)
        {
            var key = SoundKey.Of(category.Category, sound.Name);
            _sounds.Add(key, (sound, category));
            keys.Add(key);
        }
    }
}
