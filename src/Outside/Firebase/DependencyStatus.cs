/*
 * The two answers that IFirebase's dependency check can give.
 */
namespace Dodirov.Outside;

public enum DependencyStatus
{
    Available,
    Unavailable,
}
