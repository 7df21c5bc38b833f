namespace Dodirov.Vedudarer.Game;

/// <summary>A visualiser that plays the effects of the objects that its step touches.</summary>
public abstract class VisualizeStepWithFx<TStep>(IMergesBoard board, TStep step) : VisualizeStep<TStep>(board, step)
    where TStep : MergesStep
{
    protected Task ApplyCellFxAsync(IFxCellObject cellObject) => cellObject.ShowApplyEffect();

    protected Task DestroyCellFx(IFxCellObject cellObject) => cellObject.ShowDestroyEffect();

    protected void DestroyCellFxAsync(IFxCellObject cellObject) => DestroyCellFx(cellObject).Forget();
}
