/*
 * Stores the intent and then runs the base class's show; the overload without an intent is sealed
 * to throw.
 */
namespace Dodirov.Core;

/// <summary>A popup that is shown with an input value.</summary>
public abstract class Popup<TIntent, TResult> : Popup<TResult>
{
    protected TIntent Intent { get; private set; } = default!;

    public virtual Task<TResult> ShowAndWaitForResult(
        TIntent intent,
        bool? instantShow = null,
        bool? instantHide = null
    )
    {
        // Set before the show, so that Initialize and the queued initializers can read it.
        Intent = intent;
        return base.ShowAndWaitForResult(instantShow, instantHide);
    }

    public sealed override Task<TResult> ShowAndWaitForResult(bool? instantShow = null, bool? instantHide = null) =>
        throw new InvalidOperationException("Not valid use of popup with intent?");
}
