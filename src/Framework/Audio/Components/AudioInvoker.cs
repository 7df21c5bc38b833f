namespace Dodirov.Core;

/// <summary>Plays one sound when asked. In a scene without the audio service it is silent.</summary>
public class AudioInvoker : Component
{
    private AudioService? _audioService;

    /// <summary>Plays as soon as the component is injected.</summary>
    public bool PlayOnStart { get; init; }

    public string Key { get; set; } = SoundKey.Of(CommonSounds.DefaultClick);

    public bool FromBeginning { get; init; } = true;

    public void InvokeAudio() => _audioService?.PlaySound(Key, cts: null, FromBeginning).Forget();

    /// <summary>Ends when the sound does.</summary>
    public Task InvokeAudioAsync() => _audioService?.PlayAndWaitTillPlayed(Key, FromBeginning) ?? Task.CompletedTask;

    private void Construct(AudioService? audioService = null)
    {
        _audioService = audioService;
        if (PlayOnStart)
            InvokeAudio();
    }
}
