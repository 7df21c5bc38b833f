namespace Dodirov.Core;

/// <summary>The way to a panel: load it, show the instance, and let go of it when it has been hidden.</summary>
public interface IPanel<TPanel> : IPanel
    where TPanel : Panel
{
    /// <inheritdoc cref="IPanel.Panel"/>
    new TPanel? Panel { get; }

    /// <summary>The bytes of the panel's asset that are still to be downloaded.</summary>
    Task<long> GetDownloadSize();

    /// <summary>Starts to load the asset, without making an instance.</summary>
    void PreloadPanel();

    /// <summary>An injected, hidden instance under the default parent; the same one until it is shown. Fails while it is showing.</summary>
    Task<TPanel> LoadPanel();

    /// <summary>As <see cref="LoadPanel()"/>, under the node; with none, at the top of the scene.</summary>
    Task<TPanel> LoadPanel(Node? parent);

    /// <summary>As <see cref="LoadPanel()"/>, under the root.</summary>
    Task<TPanel> LoadPanel(PanelParentType parentType);

    void SetDefaultParent(Node? parent);

    void SetDefaultParent(PanelParentType parent);
}
