/*
 * Passes an animation id and an optional board position to the animation controller, and lasts as
 * long as its ShowAnim task.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>Starts the animations of an id, where the scene has them or on a cell.</summary>
public sealed class PlayAnimTutorialStep(
    string id,
    TutorialMaskType maskType,
    TutorialMaskType invertMaskType,
    string animId,
    TutorialAnimationController tutorialAnimController,
    CancellationToken token
) : TutorialStep(id, token)
{
    /// <summary>
    /// Null when the step was made without a coordinate. Apply then sends ApplyPosition as false
    /// with a default position.
    /// </summary>
    private readonly Func<Vector3>? _position;

    /// <summary>
    /// Keeps a function and not a position, so the cell's place is worked out when the step is
    /// applied, not when it is made.
    /// </summary>
    public PlayAnimTutorialStep(
        string id,
        TutorialMaskType maskType,
        TutorialMaskType invertMaskType,
        string animId,
        Vector2Int coord,
        TutorialAnimationController tutorialAnimController,
        BoardSettings boardSettings,
        CancellationToken token
    )
        : this(id, maskType, invertMaskType, animId, tutorialAnimController, token) =>
        _position = () => boardSettings.GetCellPosition(coord);

    public override Task Apply()
    {
        var data = new TutorialClipAnimationData
        {
            ApplyPosition = _position is not null,
            Position = _position?.Invoke() ?? default,
        };
        return tutorialAnimController.ShowAnim(maskType, invertMaskType, animId, data, CancellationToken);
    }
}
