/*
 * Offers two kinds of effect with different endings. Those spawned by type come from CellFXFactory
 * and must go back through Return, while those built from a template are destroyed by Remove.
 * Construct has to supply the factory before anything is spawned by type.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>Spawns the board's effects and takes them back.</summary>
public sealed class FXController : Component
{
    private CellFXFactory _cellFXFactory = null!;
    private CancellationToken _cancellationToken;

    public void Construct(CellFXFactory cellFXFactory, CancellationToken cancellationToken) =>
        (_cellFXFactory, _cancellationToken) = (cellFXFactory, cancellationToken);

    public CellEffect Spawn(CellEffectType type, Vector3 position) => _cellFXFactory.Create(type, position);

    public CellEffect Spawn(CellEffectType type, Node parent, Vector3 position)
    {
        // Switched off meanwhile, so that it starts afresh in its final place.
        var effect = Spawn(type, position);
        effect.Node.Active = false;
        effect.Node.PutAt(position, parent);
        effect.Node.Active = true;
        return effect;
    }

    public void Return(CellEffect? effect)
    {
        // Null is accepted, and an effect that is no longer alive is not handed back to its pool.
        if (effect.IsAlive())
            _cellFXFactory.Return(effect);
    }

    public async Task SpawnAndWaitForDestroyAsync(CellEffectType type, Vector3 position)
    {
        var effect = Spawn(type, position);
        await effect.DestroyAsync();
        // The level may have been left during the wait; the effect is then not returned.
        if (!_cancellationToken.IsCancellationRequested)
            Return(effect);
    }

    public void SpawnAndWaitForDestroy(CellEffectType type, Vector3 position) =>
        SpawnAndWaitForDestroyAsync(type, position).Forget();

    /// <summary>An effect that comes from no pool; <see cref="Remove"/> ends it.</summary>
    public Node Spawn(NodeTemplate template, Vector3 position)
    {
        var node = template.Build();
        node.Position = position;
        // The world position set above survives the change of parent.
        node.SetParent(Node, keepWorldPlacement: true);
        return node;
    }

    public void Remove(Node effect) => effect.Destroy();
}
