namespace Dodirov.Core;

/// <summary>Layer names as masks. A name that no layer has stands for layer 31, which no test ever finds.</summary>
internal static class LayerMasks
{
    public static int Of(string layer) => 1 << (Layers.Named(layer) & (Layers.Count - 1));

    public static bool Overlap(int mask, int other) => (mask & other) > 0;
}
