/*
 * Looks up the template for a kind of effect: the first matching entry wins, and null means there
 * is none.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>The template of each kind of cell effect.</summary>
public sealed record FXConfig(IReadOnlyList<FXConfig.CellEffectConfig> CellEffectConfigs)
{
    public CellEffectConfig? GetCellEffectConfig(CellEffectType type) =>
        CellEffectConfigs.FirstOrDefault(entry => entry.CellEffectType == type);

    public sealed record CellEffectConfig(CellEffectType CellEffectType, NodeTemplate<CellEffect> CellEffect);
}
