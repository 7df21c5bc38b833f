namespace Dodirov.Core;

/// <summary>What makes a panel count as a popup.</summary>
public abstract class PopupBase : Panel;
