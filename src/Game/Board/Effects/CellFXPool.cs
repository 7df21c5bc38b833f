namespace Dodirov.Vedudarer.Game;

/// <summary>The pool of one kind of effect. It is bound with that kind as its id.</summary>
public sealed class CellFXPool(Container container, FXConfig.CellEffectConfig config)
    : Pool<CellEffect>(
        container,
        config.CellEffect,
        $"CellEffect-Pool-{config.CellEffectType}",
        initialSize: 5,
        maxIdle: 10
    );
