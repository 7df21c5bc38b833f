using Newtonsoft.Json;

namespace Dodirov.Core.Templates.LevelBased;

/// <summary>A pair of numbers as a remote text writes it.</summary>
public sealed record Vector2Wrapper(float X = 0, float Y = 0)
{
    [JsonIgnore]
    public Vector2 Vector => new(X, Y);

    [JsonIgnore]
    public bool IsZero => Vector == Vector2.Zero;
}
