namespace Dodirov.Engine;

/// <summary>One sounding of a clip. It keeps its time by the clock, so it behaves alike with and without a sound device.</summary>
internal sealed class Voice
{
    /// <summary>Seconds of a loop that are kept queued, so that a slow frame leaves no gap.</summary>
    private const double LoopLead = 1;

    /// <summary>Seconds by which the device may lag behind the clock.</summary>
    private const double DeviceLag = 0.25;

    private readonly double _length;
    private readonly ISoundStream? _stream;
    private double _queued;
    private double _played;
    private double _lastTime = Clock.RealTime;
    private bool _isPaused;

    public Voice(AudioClip clip, bool isOneShot, float volume)
    {
        IsOneShot = isOneShot;
        _length = clip.Length;
        _stream = Runtime.Host.Sound?.Open(clip);
        SetVolume(volume);
        Enqueue();
    }

    public bool IsOneShot { get; }

    public bool IsPaused
    {
        get => _isPaused;
        set
        {
            KeepTime();
            _isPaused = value;
            _stream?.IsPaused = value;
        }
    }

    public void SetVolume(float volume) => _stream?.Volume = volume;

    /// <summary>Keeps a loop fed, and answers false once the clip has run out.</summary>
    public bool Advance(bool loop)
    {
        KeepTime();
        if (!loop || IsOneShot || _length <= 0)
            return _played < _queued;

        // After a stall the device has run dry, and what it missed is not made up.
        _played = Math.Min(_played, _queued);
        while (_queued - _played < LoopLead)
            Enqueue();
        return true;
    }

    public void Cut() => _stream?.Dispose();

    public async Task RingOut()
    {
        await Wait.Seconds(DeviceLag, mode: TimeMode.Real);
        Cut();
    }

    private void Enqueue()
    {
        _stream?.Enqueue();
        _queued += _length;
    }

    private void KeepTime()
    {
        var now = Clock.RealTime;
        if (!_isPaused)
            _played += now - _lastTime;
        _lastTime = now;
    }
}
