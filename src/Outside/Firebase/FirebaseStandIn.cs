/*
 * Answers the dependency check a frame later with Available, or with Unavailable if IsFailing is
 * set by then.
 */
namespace Dodirov.Outside;

public sealed class FirebaseStandIn(OutsideRecord record) : StandIn(record, "firebase"), IFirebase
{
    public Task<DependencyStatus> CheckAndFixDependencies() =>
        Answer("check-dependencies", DependencyStatus.Available, DependencyStatus.Unavailable);
}
