/*
 * Applies stop, pause, resume and mute to the sounds of a category. PlayingKeys finds the keys
 * that have a live play, and InTurn runs the step on each, so these operations compete for a key's
 * turn with those on single sounds. Stops run side by side, while pauses and resumes go one key
 * after another. Without a configuration there are no keys, and the calls end with nothing done.
 */
namespace Dodirov.Core;

// Operations on whole categories. Their configured fade is the category's, whatever the sounds' own.
public sealed partial class AudioService
{
    public async Task StopAllSoundInCategory(
        string category,
        float duration = -1,
        IReadOnlyCollection<string>? except = null
    )
    {
        // The excepted keys are full ones, such as "CommonSounds.DefaultClick". PlaySound excepts
        // its own key in single mode, since stopping it here would take the turn that the new play
        // holds.
        var keys = PlayingKeys(category).Where(key => except?.Contains(key) != true);
        await Task.WhenAll(
            keys.Select(key => InTurn(key, duration < 0 ? DefaultsOf(category).FadeOutTime : duration, Stop))
        );
    }

    public Task StopAllSoundsInCategories(
        IEnumerable<string> categories,
        float duration = -1,
        IReadOnlyCollection<string>? except = null
    ) => Task.WhenAll(categories.Select(category => StopAllSoundInCategory(category, duration, except)));

    /// <summary>
    /// Each key's pause is awaited before the next begins, so three sounds with a fade of 0.5
    /// seconds take about 1.5 seconds.
    /// </summary>
    public Task PauseAllSoundsInCategory(string category, float duration = -1) =>
        OneAfterAnother(category, defaults => duration < 0 ? defaults.FadeOutTime : duration, Pause);

    public async Task PauseAllSoundsInCategories(IEnumerable<string> categories, float duration = -1)
    {
        foreach (var category in categories)
            await PauseAllSoundsInCategory(category, duration);
    }

    /// <summary>
    /// A negative duration picks the fade-in time here, where stop and pause pick the fade-out
    /// time.
    /// </summary>
    public Task ResumeAllSoundsInCategory(string category, float duration = -1) =>
        OneAfterAnother(category, defaults => duration < 0 ? defaults.FadeInTime : duration, Resume);

    public async Task ResumeAllSoundsInCategories(IEnumerable<string> categories, float duration = -1)
    {
        foreach (var category in categories)
            await ResumeAllSoundsInCategory(category, duration);
    }

    /// <summary>A muted category plays on, unheard.</summary>
    public void SetCategoryMuted(string category, bool isMuted) =>
        _pools.GetValueOrDefault(category)?.SetMuted(isMuted);

    private void SetMuted(AudioType type, AudioState state)
    {
        foreach (var category in CategoriesOf(type))
            SetCategoryMuted(category, state.IsMuted());
    }

    private void StopEffects() => StopAllSoundsInCategories(CategoriesOf(AudioType.Sound)).Forget();

    private async Task OneAfterAnother(string category, Func<CategoryPropertyProvider, float> duration, PlayerStep step)
    {
        foreach (var key in PlayingKeys(category))
        {
            // A newer operation on the key took the turn, so the rest of this category is left as
            // it is. The callers that take several categories still go on to the next.
            if (!await InTurn(key, duration(DefaultsOf(category)), step))
                return;
        }
    }

    private IReadOnlyList<string> CategoriesOf(AudioType type) => _configCache?.GetCategoriesByType(type) ?? [];

    /// <summary>
    /// Paused plays count too, which is how resuming finds them. The filter runs as the keys are
    /// walked, so a play that ended during an earlier key's fade is skipped.
    /// </summary>
    private IEnumerable<string> PlayingKeys(string category) =>
        _configCache?.SoundsByCategory(category).Where(key => CurrentPlay(key) is not null) ?? [];

    private CategoryPropertyProvider DefaultsOf(string category) =>
        _configCache!.CategorySettingsCache[category].DefaultProvider;
}
