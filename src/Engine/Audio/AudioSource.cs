namespace Dodirov.Engine;

/// <summary>Plays its clip and any number of one-shots over it. It sounds only while it is running.</summary>
public sealed class AudioSource : Component
{
    private readonly List<Voice> _voices = [];

    /// <summary>What <see cref="Play"/> plays. Another clip ends the play of this one.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                StopClip();
            field = value;
        }
    }

    /// <summary>Repeats the clip; one-shots never repeat.</summary>
    public bool Loop { get; set; }

    /// <summary>Clamped to 0..1.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            ApplyVolume();
        }
    } = 1;

    /// <summary>A muted source plays on, unheard.</summary>
    public bool Mute
    {
        get;
        set
        {
            field = value;
            ApplyVolume();
        }
    }

    /// <summary>With none, the sound goes straight to the device.</summary>
    public AudioMixerGroup? Output
    {
        get;
        set
        {
            field = value;
            ApplyVolume();
        }
    }

    /// <summary>True while the clip or a one-shot is under way and not paused.</summary>
    public bool IsPlaying => _voices.Exists(static voice => !voice.IsPaused);

    private float HeardVolume => Mute ? 0 : Volume * (Output?.Volume ?? 1);

    /// <summary>Plays the clip from its beginning.</summary>
    public void Play()
    {
        StopClip();
        Start(Clip, isOneShot: false);
    }

    public void PlayOneShot(AudioClip? clip) => Start(clip, isOneShot: true);

    public void Pause() => _voices.ForEach(static voice => voice.IsPaused = true);

    public void UnPause() => _voices.ForEach(static voice => voice.IsPaused = false);

    public void Stop()
    {
        _voices.ForEach(static voice => voice.Cut());
        _voices.Clear();
    }

    protected override void Update()
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (_voices[i].Advance(Loop))
                continue;

            _voices[i].RingOut().Forget();
            _voices.RemoveAt(i);
        }
    }

    protected override void OnDisabled() => Stop();

    private void Start(AudioClip? clip, bool isOneShot)
    {
        if (clip is not null && IsRunning)
            _voices.Add(new Voice(clip, isOneShot, HeardVolume));
    }

    private void StopClip()
    {
        if (_voices.Find(static voice => !voice.IsOneShot) is not { } playing)
            return;

        playing.Cut();
        _voices.Remove(playing);
    }

    private void ApplyVolume()
    {
        foreach (var voice in _voices)
            voice.SetVolume(HeardVolume);
    }
}
