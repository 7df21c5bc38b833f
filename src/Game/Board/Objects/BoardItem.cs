namespace Dodirov.Vedudarer.Game;

/// <summary>What cell and seat objects share: a packed cell, a pooled life and a look that can be lifted.</summary>
public abstract class BoardItem : Component, IFxCellObject, IMaskable
{
    /// <summary>The parent of everything that is drawn.</summary>
    public required Node Root { get; init; }

    public MergesCell Info { get; protected set; }

    public float PositionZ { get; set; }

    public int MaskOrder { get; set; }

    public bool IsInitialized { get; private set; }

    protected FXController FXController { get; private set; } = null!;

    protected MergesConfig MergesConfig { get; private set; } = null!;

    protected TimeScaleController TimeScaleController { get; private set; } = null!;

    protected AudioService AudioService { get; private set; } = null!;

    protected CancellationToken CancellationToken { get; private set; }

    /// <summary>Leaves <see cref="MaskOrder"/> alone: a passenger passes through its pool on every move and must stay lifted.</summary>
    public virtual void Initialize(MergesCell info)
    {
        Info = info;
        IsInitialized = true;
    }

    public virtual void Dispose() => IsInitialized = false;

    public virtual void ShowSpawnEffect() { }

    public virtual Task ShowApplyEffect() => Task.CompletedTask;

    public virtual Task ShowDestroyEffect() => Task.CompletedTask;

    /// <summary>Lifts add up.</summary>
    public virtual void ApplyMask(int order)
    {
        MaskGroup.Raise(Root.GetAllInChildren<Renderer>(), order);
        MaskOrder += order;
    }

    public virtual void ClearMask() => ApplyMask(-MaskOrder);

    private void Construct(
        FXController fxController,
        MergesConfig mergesConfig,
        TimeScaleController timeScaleController,
        AudioService audioService,
        CancellationToken cancellationToken
    ) =>
        (FXController, MergesConfig, TimeScaleController, AudioService, CancellationToken) = (
            fxController,
            mergesConfig,
            timeScaleController,
            audioService,
            cancellationToken
        );
}
