namespace Dodirov.Core;

public static class PanelLoaderExtensions
{
    public static bool IsPopup(this IPanel loader) => loader.PanelType.IsAssignableTo(typeof(PopupBase));

    /// <summary>The instance from the start of its show to the end of its hide, and otherwise none.</summary>
    public static TPanel? ShowingPanel<TPanel>(this IPanel<TPanel> loader)
        where TPanel : Panel => loader.State.CurrentValue == PanelLoaderState.Showing ? loader.Panel : null;
}
