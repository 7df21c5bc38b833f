/*
 * Lets callers name sounds and categories by enum instead of by string. A member becomes its key
 * through SoundKey, so CommonSounds.DefaultClick is played as "CommonSounds.DefaultClick", and the
 * type's name alone stands for the category. Each method then only forwards to its string
 * counterpart, whose rules on turns, fades and missing configuration hold unchanged.
 */
namespace Dodirov.Core;

// The same operations, for the members of category enums.
public sealed partial class AudioService
{
    public Task<ISoundDescriptor?> PlaySound<T>(T member, bool fromBeginning = true)
        where T : struct, Enum => PlaySound(SoundKey.Of(member), cts: null, fromBeginning);

    public Task PlayAndWaitTillPlayed<T>(T member, bool fromBeginning = true)
        where T : struct, Enum => PlayAndWaitTillPlayed(SoundKey.Of(member), fromBeginning);

    public Task SetSoundVolume<T>(T member, float volume, float duration = 0)
        where T : struct, Enum => SetSoundVolume(SoundKey.Of(member), volume, duration);

    public Task StopSound<T>(T member, float duration = -1)
        where T : struct, Enum => StopSound(SoundKey.Of(member), duration);

    public Task PauseSound<T>(T member, float duration = -1)
        where T : struct, Enum => PauseSound(SoundKey.Of(member), duration);

    /// <summary>
    /// The type argument can't be inferred and must be written out. The excepted keys remain
    /// strings, to be made with SoundKey.Of.
    /// </summary>
    public Task StopAllSoundInCategory<T>(float duration = -1, IReadOnlyCollection<string>? except = null)
        where T : struct, Enum => StopAllSoundInCategory(typeof(T).Name, duration, except);

    public Task PauseAllSoundsInCategory<T>(float duration = -1)
        where T : struct, Enum => PauseAllSoundsInCategory(typeof(T).Name, duration);

    public Task ResumeAllSoundsInCategory<T>(float duration = -1)
        where T : struct, Enum => ResumeAllSoundsInCategory(typeof(T).Name, duration);

    public void SetCategoryMuted<T>(bool isMuted)
        where T : struct, Enum => SetCategoryMuted(typeof(T).Name, isMuted);
}
