/*
 * Searches the regions of both mask types and keeps the animations whose id is equal; several may
 * match, and no match gives an empty list.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>Plays the animations of the gameplay scene's board and HUD.</summary>
public sealed class TutorialAnimationControllerGame(TutorialRegions regions) : TutorialAnimationController
{
    protected override async Task<IEnumerable<TutorialAnimation>> FindAnimations(
        TutorialMaskType maskType,
        TutorialMaskType invertMaskType,
        string id,
        CancellationToken token
    )
    {
        var main = await regions.FindAll<TutorialAnimation>(maskType, token);
        var inverted = await regions.FindAll<TutorialAnimation>(invertMaskType, token);
        // The spread runs the filter here, so callers get a finished list, main region first.
        return [.. main.Concat(inverted).Where(animation => animation.Id == id)];
    }
}
