namespace Dodirov.Core;

/// <summary>The loader of a panel of any type.</summary>
public interface IPanel
{
    /// <summary>The instance, from its load to the end of its hide.</summary>
    Panel? Panel { get; }

    Type PanelType { get; }

    ReadOnlyReactiveProperty<PanelLoaderState> State { get; }

    PanelOptions Options { get; }
}
