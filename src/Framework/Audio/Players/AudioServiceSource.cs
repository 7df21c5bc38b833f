namespace Dodirov.Core;

/// <summary>
/// A pooled player: an engine source with fades and a state. A fade of no length is made inside the call, and a
/// cancelled one ends where it stands.
/// </summary>
public sealed class AudioServiceSource(AudioSource source) : Component, IDisposable
{
    private const string MasterGroup = "Master";

    /// <summary>Each play has its own, so a flow that wakes from a fade can tell whether the player is still its own.</summary>
    private ReactiveProperty<ClipStateKeys> _state = new();
    private bool _isReset = true;
    private Tween? _fade;
    private AudioClip? _oneShotClip;

    public ReadOnlyReactiveProperty<ClipStateKeys> ClipState => _state;

    /// <summary>Emits once, when the current play stops.</summary>
    public Observable<ClipStateKeys> Stopped => _state.Where(state => state == ClipStateKeys.Stop).Take(1);

    public CategoryPropertyProvider Properties { get; private set; } = new();

    public bool Mute
    {
        get => source.Mute;
        set => source.Mute = value;
    }

    public async Task ApplyParams(CategoryPropertyProvider properties)
    {
        Properties = new(properties);
        source.Loop = Properties.Loop;
        source.Output = Properties.MixerGroup is { IsEmpty: false } reference
            ? (await reference.LoadOrFail<AudioMixer>())?.FindGroup(MasterGroup)
            : null;
        await Pause(0);
    }

    public void ApplyClip(AudioClip clip) => (_isReset, source.Clip) = (false, clip);

    public void ResetClip() => (_isReset, source.Clip) = (true, null);

    public Task Play(float inDuration, CancellationToken cancellation = default)
    {
        source.Play();
        return FadeIn(inDuration, cancellation);
    }

    public Task PlayOneShot(AudioClip? clip, float inDuration, CancellationToken cancellation = default)
    {
        if (clip is null)
            EngineLog.Error("Clip is null");

        (_oneShotClip, _isReset) = (clip, false);
        source.PlayOneShot(clip);
        return FadeIn(inDuration, cancellation);
    }

    /// <summary>Sounds the last one-shot again.</summary>
    public Task PlayOneShot(float inDuration, CancellationToken cancellation = default) =>
        PlayOneShot(_oneShotClip, inDuration, cancellation);

    public async Task Pause(float outDuration, CancellationToken cancellation = default)
    {
        if (!await FadeOut(ClipStateKeys.Pausing, outDuration, cancellation))
            return;

        source.Pause();
        _state.Value = ClipStateKeys.Paused;
    }

    public Task UnPause(float inDuration, CancellationToken cancellation = default)
    {
        source.UnPause();
        return FadeIn(inDuration, cancellation);
    }

    public async Task Stop(float outDuration, CancellationToken cancellation = default)
    {
        _isReset = false;
        if (await FadeOut(ClipStateKeys.Stopping, outDuration, cancellation))
            End();
    }

    /// <summary>Fades to a share, from 0 to 1, of the sound's configured volume.</summary>
    public Task ApplyVolume(float factor, float duration, CancellationToken cancellation = default) =>
        ApplyAbsoluteVolume(Maths.Clamp01(factor) * Properties.Volume, duration, cancellation);

    public Task ApplyAbsoluteVolume(float value, float duration, CancellationToken cancellation = default)
    {
        var play = _state;
        _fade?.Kill();
        if (play != _state)
            return Task.CompletedTask;

        if (duration <= 0)
        {
            source.Volume = value;
            return Task.CompletedTask;
        }

        // Sound runs in real time, so its fades go on while the game's time stands still.
        _fade = Tween
            .To(source.Volume, value, duration, volume => source.Volume = volume)
            .Unscaled()
            .For(source)
            .KillOn(cancellation);
        return _fade.Task;
    }

    /// <summary>Cuts the player loose from its last play.</summary>
    public void Reset()
    {
        _state.Dispose();
        _state = new();
        _fade?.Kill();
    }

    public void Dispose()
    {
        Enabled = false;
        Reset();
    }

    protected override void Update()
    {
        var isUnderWay = !_isReset && _state.Value is not (ClipStateKeys.Stop or ClipStateKeys.Paused);
        if (isUnderWay && !source.Loop && !source.IsPlaying)
            End();
    }

    private Task FadeIn(float duration, CancellationToken cancellation)
    {
        _state.Value = ClipStateKeys.Playing;
        return ApplyVolume(1, duration, cancellation);
    }

    /// <returns>False when the fade was cancelled, or the play ended during it.</returns>
    private async Task<bool> FadeOut(ClipStateKeys state, float duration, CancellationToken cancellation)
    {
        var play = _state;
        play.Value = state;
        await ApplyVolume(0, duration, cancellation);
        return play == _state && !cancellation.IsCancellationRequested;
    }

    // The state comes last: whoever hears of the stop may claim this player for the next sound at once.
    private void End()
    {
        source.Stop();
        _oneShotClip = null;
        _state.Value = ClipStateKeys.Stop;
    }
}
