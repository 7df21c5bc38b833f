namespace Dodirov.Engine;

/// <summary>The 32 layers by which cameras and rays choose nodes. A mask has one bit for each.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int EverythingMask = ~0;

    public const int Default = 0;
    public const int UI = 5;
    public const int GameUI = 16;

    private static readonly Dictionary<int, string> Names = new()
    {
        [Default] = nameof(Default),
        [UI] = nameof(UI),
        [GameUI] = nameof(GameUI),
    };

    /// <summary>Empty for a layer that has no name.</summary>
    public static string NameOf(int layer) => Names.GetValueOrDefault(layer, "");

    /// <summary>The layer of that name, or -1.</summary>
    public static int Named(string name) =>
        Names.Where(layer => layer.Value == name).Select(layer => layer.Key).FirstOrDefault(-1);

    public static int MaskOf(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers)
            mask |= 1 << layer;
        return mask;
    }

    public static bool IsInMask(int layer, int mask) => (mask & (1 << layer)) != 0;
}
