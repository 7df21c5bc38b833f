/*
 * Keeps a list of the animations it has started, so that they can be stopped together. The derived
 * class does the lookup in FindAnimations; ShowAnim awaits it, then records and initializes each
 * result. HideAnim disposes of what was recorded and empties the list, which HasAnim reads.
 */
namespace Dodirov.Vedudarer.Game;

/// <summary>Finds, starts and stops the tutorial's animations.</summary>
public abstract class TutorialAnimationController
{
    private readonly List<TutorialAnimation> _currentAnims = [];

    /// <summary>Starts every animation with the id. Those that were started before play on.</summary>
    public async Task ShowAnim(
        TutorialMaskType maskType,
        TutorialMaskType invertMaskType,
        string id,
        TutorialAnimationData data,
        CancellationToken token
    )
    {
        foreach (var animation in await FindAnimations(maskType, invertMaskType, id, token))
        {
            // Recorded before it starts, so HideAnim still reaches an animation whose Initialize
            // throws, as the typed one does on data of another type after its animator is already
            // on.
            _currentAnims.Add(animation);
            animation.Initialize(data);
        }
    }

    /// <summary>Finds the animations without starting them.</summary>
    public Task<IEnumerable<TutorialAnimation>> GetAnim(
        TutorialMaskType maskType,
        TutorialMaskType invertMaskType,
        string id,
        CancellationToken token
    ) => FindAnimations(maskType, invertMaskType, id, token);

    public bool HasAnim() => _currentAnims.Count > 0;

    public void HideAnim()
    {
        foreach (var animation in _currentAnims)
            animation.Dispose();
        _currentAnims.Clear();
    }

    protected abstract Task<IEnumerable<TutorialAnimation>> FindAnimations(
        TutorialMaskType maskType,
        TutorialMaskType invertMaskType,
        string id,
        CancellationToken token
    );
}
