/*
 * Both steps record the call and answer true a frame later, or false if IsFailing is set by then;
 * neither checks that the other came first.
 */
namespace Dodirov.Outside;

/// <summary>A review dialog that shows nothing.</summary>
public sealed class ReviewDialogStandIn(OutsideRecord record) : StandIn(record, "review"), IReviewDialog
{
    public Task<bool> RequestFlow() => Answer("request", true, false);

    public Task<bool> LaunchFlow() => Answer("launch", true, false);
}
