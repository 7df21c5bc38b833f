using Dodirov.Core.Templates.LevelBased;

namespace Dodirov.Vedudarer.Game;

/// <summary>Searches the board's tutorial container or the HUD for what has been placed there.</summary>
public sealed class TutorialRegions(TutorialContainer container, IPanel<GameplayHudPanel> hudPanel)
{
    /// <summary>In the order of the tree, inactive ones too. A search of the HUD waits until it is showing.</summary>
    public async Task<IEnumerable<T>> FindAll<T>(TutorialMaskType region, CancellationToken token)
        where T : Component
    {
        var root = region switch
        {
            TutorialMaskType.GameBoard => container.Node,
            TutorialMaskType.GameHud when await Polling.While(() => hudPanel.ShowingPanel() is null, token) => hudPanel
                .Panel
                ?.Node,
            _ => null,
        };
        return root?.GetAllInChildren<T>() ?? [];
    }
}
