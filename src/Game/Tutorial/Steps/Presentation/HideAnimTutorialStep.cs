/*
 * Asks the animation controller to hide its animations and completes at once, without waiting for
 * them to go.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>Stops every animation that is playing.</summary>
public sealed class HideAnimTutorialStep(
    string id,
    TutorialAnimationController tutorialAnimController,
    CancellationToken token
) : InstantTutorialStep(id, token)
{
    protected override void Act() => tutorialAnimController.HideAnim();
}
