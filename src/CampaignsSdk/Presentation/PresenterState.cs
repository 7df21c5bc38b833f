/*
 * Names the stages that PresenterController goes through; Hidden is zero, so a new controller
 * starts there.
 */
namespace Dodirov.Ruduzira;

public enum PresenterState
{
    Hidden = 0,
    Appearing = 1,
    Shown = 2,
    Disappearing = 3,
}
