using Newtonsoft.Json;

namespace Dodirov.Ruduzira;

/// <summary>
/// A creative that is a tree of nodes, read from JSON (see <see cref="BundleNode"/>). It is data only: it picks from a fixed list
/// of component kinds and from the program's own sprites, and can name no type.
/// </summary>
public sealed class CreativeBundle
{
    private const int MostNodes = 500;

    private readonly BundleNode _main;

    private CreativeBundle(BundleNode main) => _main = main;

    /// <summary>Whether the main object carries a <see cref="CreativeBundleRoot"/>.</summary>
    public bool HasRootMarker => _main.Root;

    /// <exception cref="InvalidDataException">The text is no bundle.</exception>
    public static CreativeBundle Parse(string json)
    {
        try
        {
            var main = JsonConvert.DeserializeObject<BundleNode>(
                json,
                new JsonSerializerSettings { NullValueHandling = NullValueHandling.Ignore }
            );
            return main?.CountNodes() is <= MostNodes
                ? new CreativeBundle(main)
                : throw new InvalidDataException("The bundle is empty or too large.");
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException(exception.Message, exception);
        }
    }

    internal Node Build() => _main.Build();
}
