namespace Dodirov.Vedudarer.Game;

/// <summary>Hands effects out of their pools. The pools are bound later than the factory is made, so each is looked up on use.</summary>
public sealed class CellFXFactory(Container container)
{
    public CellEffect Create(CellEffectType type, Vector3 position)
    {
        var effect = PoolOf(type).Spawn();
        effect.Node.PutAt(position, effect.Node.Parent);
        effect.Initialize(type);
        return effect;
    }

    public void Return(CellEffect effect)
    {
        PoolOf(effect.CellEffectType).Return(effect);
        effect.Dispose();
    }

    private CellFXPool PoolOf(CellEffectType type) => container.Resolve<CellFXPool>(type);
}
