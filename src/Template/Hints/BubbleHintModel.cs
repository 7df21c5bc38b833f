using Newtonsoft.Json;

namespace Dodirov.Core.Templates.LevelBased;

/// <summary>What a bubble hint shows, and when. Times are in seconds; the names are those of its remote text.</summary>
public sealed class BubbleHintModel
{
    public enum HintContentType
    {
        Text,
        Image,
    }

    public HintContentType ContentType { get; init; }

    /// <summary>The text itself, or its key.</summary>
    public string? Text { get; init; }

    /// <summary>Where the bubble's pointer is.</summary>
    public Vector2Wrapper? Offset { get; init; }

    /// <summary>None, or zero, is the picture's own size.</summary>
    public Vector2Wrapper? SpriteSize { get; init; }

    public bool IsTapable { get; init; } = true;

    /// <summary>The idle time before the first bubble.</summary>
    public float ShowTimeout { get; init; } = 3;

    /// <summary>Before this, a tap leaves the bubble up.</summary>
    public float MinShowTime { get; init; } = 1;

    public float MaxShowTime { get; init; } = 3;

    public int ShowLimit { get; init; } = 3;

    /// <summary>The idle time before each later bubble.</summary>
    public float ShowTimeStep { get; init; } = 3;

    public string? SpriteGUID { get; init; }

    [JsonIgnore]
    public AssetReference Sprite
    {
        get => field ?? SpriteGUID.CreateAssetReference();
        init;
    }

    /// <summary>None for a text that can't be read, or that has a key which the model lacks.</summary>
    public static BubbleHintModel? TryParse(string? text)
    {
        try
        {
            var strict = new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error };
            return JsonConvert.DeserializeObject<BubbleHintModel>(text ?? "", strict);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
