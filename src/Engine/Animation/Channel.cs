namespace Dodirov.Engine;

/// <summary>A property that an animator holds while clips drive it, and gives back at its rest value.</summary>
internal abstract class Channel(SceneObject owner, string property)
{
    public bool IsDriven { get; protected set; }

    protected SceneObject Owner => owner;

    public bool Serves(Track track) => track.Owner == owner && track.Property == property;

    /// <summary>Goes on from the present value to a track's, or with none to the rest.</summary>
    public abstract void Follow(Track? track);

    /// <param name="time">The time in the clip.</param>
    /// <param name="blend">How far the change of clips has come, from 0 to 1.</param>
    public abstract void Apply(float time, float blend);
}

internal sealed class Channel<T>(Track<T> first) : Channel(first.Owner, first.Property)
{
    private readonly T _rest = first.Get();
    private T _from = default!;
    private Track<T>? _track;

    public override void Follow(Track? track) =>
        (_from, _track, IsDriven) = (first.Get(), (Track<T>?)track, track is not null);

    public override void Apply(float time, float blend)
    {
        if (Owner.IsDestroyed)
            return;

        var value = _track is null ? _rest : _track.Sample(_rest, time);
        first.Set(blend < 1 && first.Mix is { } mix ? mix(_from, value, blend) : value);
    }
}
