namespace Dodirov.Core;

/// <summary>What makes a panel count as a popup.</summary>
public abstract class PopupBase : Panel
{
    protected override void OnEnabled() => SaveFailurePlace.Popup(this, isShown: true);

    protected override void OnDisabled() => SaveFailurePlace.Popup(this, isShown: false);
}
