namespace Dodirov.Engine;

/// <summary>What one clip does to one property.</summary>
internal abstract record Track(SceneObject Owner, string Property, float Length)
{
    /// <summary>Takes hold of the property, whose present value becomes its rest.</summary>
    public abstract Channel Open();
}

/// <summary><c>Sample</c> gives the value for the property's rest and a time; without <c>Mix</c> the value jumps.</summary>
internal sealed record Track<T>(
    SceneObject Owner,
    string Property,
    float Length,
    Func<T> Get,
    Action<T> Set,
    Func<T, float, T> Sample,
    Func<T, T, float, T>? Mix
) : Track(Owner, Property, Length)
{
    public override Channel Open() => new Channel<T>(this);
}
