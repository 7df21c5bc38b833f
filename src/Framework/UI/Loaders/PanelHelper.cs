/*
 * Follows each loader from AddLoader to RemoveLoader and records its panel while the loader is in
 * the Showing state. PanelLoader adds itself in Initialize and removes itself in Dispose; in
 * between, its state changes arrive in Follow. Follow keeps two records in step:
 * _registeredPanels, looked up by loader, and _panels, the ordered collection that others observe.
 */
namespace Dodirov.Core;

/// <summary>Knows every loader of the app, and so which panels are up.</summary>
public sealed class PanelHelper : IDebugEntry
{
    private readonly Dictionary<IPanel, IDisposable> _registeredLoaders = [];
    private readonly Dictionary<IPanel, Panel> _registeredPanels = [];
    private readonly ReactiveCollection<Panel> _panels = [];

    /// <summary>In the order in which they began to show.</summary>
    public IReadOnlyReactiveCollection<Panel> Panels => _panels;

    public string Name => "Panels Tools";

    public bool Foldable => true;

    public float SortingWeight => 1.13f;

    /// <summary>A popup counts until the end of its hide. An exception covers its exact type only.</summary>
    public bool IsAnyPopupShown(params IEnumerable<Type> exceptions) =>
        _registeredPanels.Keys.Any(loader => loader.IsPopup() && !exceptions.Contains(loader.PanelType));

    public DebugEntryResult Draw(Prefs prefs)
    {
        Gui.Enabled = true;
        if (Gui.Button("Print opened panels and popups"))
        {
            foreach (var panel in _panels)
                EngineLog.Info($"Panel: {panel.Node.Name}");
        }

        return DebugEntryResult.Nothing;
    }

    internal void AddLoader(IPanel loader)
    {
        if (_registeredLoaders.ContainsKey(loader))
            throw new InvalidOperationException($"Duplicated panel loader: {loader}");
        // Subscribing replays the current state, so Follow runs once right here and a loader that
        // is already showing is recorded.
        _registeredLoaders[loader] = loader.State.Subscribe(state => Follow(loader, state));
    }

    internal void RemoveLoader(IPanel loader)
    {
        if (!_registeredLoaders.Remove(loader, out var subscription))
            throw new InvalidOperationException($"Unexpected panel loader: {loader}");
        // Only stops the following. PanelLoader.Dispose releases its panel first, and that change
        // of state has already taken the panel off the records.
        subscription.Dispose();
    }

    private void Follow(IPanel loader, PanelLoaderState state)
    {
        // The old entry goes on every change and only Showing puts one back, so a loader never has
        // two panels listed.
        if (_registeredPanels.Remove(loader, out var gone))
            _panels.Remove(gone);
        if (state == PanelLoaderState.Showing && loader.Panel is { } panel)
            _panels.Add(_registeredPanels[loader] = panel);
    }
}
