/*
 * Drives a clip's tracks through channels that outlive a change of clip. Change points them at the
 * new clip's tracks and restarts the blend; each Apply then advances the blend and writes every
 * channel. Once the blend is full, channels without a track are dropped and further calls at the
 * same clip time return early.
 */
namespace Dodirov.Engine;

/// <summary>Puts a clip's values on its nodes, mixing from the clip before and returning to rest what only that one drove.</summary>
internal sealed class Pose
{
    private readonly List<Channel> _channels = [];
    private float _blendTime;
    private float _sinceChange;
    private float? _settledAt;

    public void Change(AnimationClip? clip, float blendTime)
    {
        (_blendTime, _sinceChange, _settledAt) = (blendTime, 0, null);
        foreach (var channel in _channels)
            channel.Follow(null);
        foreach (var track in clip?.Tracks ?? [])
            ChannelOf(track).Follow(track);
    }

    public void Apply(float clipTime, float elapsed)
    {
        if (_settledAt == clipTime)
            return;

        _sinceChange += elapsed;
        var blend = _blendTime > 0 ? Ease.InOutSine.Evaluate(_sinceChange / _blendTime) : 1;
        for (var i = 0; i < _channels.Count; i++)
            _channels[i].Apply(clipTime, blend);
        if (blend < 1)
            return;

        _channels.RemoveAll(static channel => !channel.IsDriven);
        _settledAt = clipTime;
    }

    private Channel ChannelOf(Track track)
    {
        // Reusing the channel keeps its rest value; opening another mid-clip would take an
        // animated value as rest.
        if (_channels.Find(channel => channel.Serves(track)) is { } held)
            return held;

        _channels.Add(track.Open());
        return _channels[^1];
    }
}
