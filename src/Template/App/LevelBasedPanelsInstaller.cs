/*
 * Waits for PanelsConfig to report that it has loaded, then binds each common popup's asset
 * reference to a fixed id from LevelBasedScreenIds. InstallBindings only starts this work and does
 * not wait for it, so the popups may still be unbound when it returns.
 */
using static Dodirov.Core.Templates.LevelBased.LevelBasedScreenIds;

namespace Dodirov.Core.Templates.LevelBased;

/// <summary>Binds the popups that campaigns can name, once the configuration that lists them has loaded.</summary>
public sealed class LevelBasedPanelsInstaller : SceneInstaller
{
    private PanelsConfig _panels = null!;

    public override void InstallBindings() => BindPanelsFromConfig().Forget();

    private void Construct(PanelsConfig panels) => _panels = panels;

    private async Task BindPanelsFromConfig()
    {
        // The references are read after this wait, since before loading they may still be the
        // empty defaults.
        await _panels.LoadAwaiter();
        Bind<CreativePanel>(_panels.RemoveAdsPopup, RemoveAdsPopup);
        Bind<Popup>(_panels.UpdatePopup, UpdatePopup);
        Bind<CreativePanel>(_panels.RefillCellsPopup, RefillCellsPopup);
        Bind<CreativePanel>(_panels.RefillCoinsPopup, RefillCoinsPopup);
        Bind<CreativePanel>(_panels.RefillHintsPopup, RefillHintsPopup);
        Bind<CreativePanel>(_panels.RefillLivesPopup, RefillLivesPopup);
        Bind<CreativePanel>(_panels.RefillStarsPopup, RefillStarsPopup);
        Bind<CreativePanel>(_panels.RefillMovesPopup, RefillMovesPopup);
        Bind<CreativePanel>(_panels.RefillSwapsPopup, RefillSwapsPopup);
    }

    private void Bind<TPanel>(AssetReference? reference, string id)
        where TPanel : Panel
    {
        // A reference that can't be bound is logged with its id and skipped, so the remaining
        // popups are still bound.
        if (!Container.TryBindPanel<TPanel>(reference, id))
            EngineLog.Warning($"Invalid panelRef can't be used as IPanel: {id}");
    }
}
