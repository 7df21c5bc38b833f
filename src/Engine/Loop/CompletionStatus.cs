/*
 * Pending is the zero value, so a new completion starts there.
 */
namespace Dodirov.Engine;

public enum CompletionStatus
{
    Pending,
    Succeeded,
    Faulted,
    Canceled,
}
