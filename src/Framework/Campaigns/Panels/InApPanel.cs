namespace Dodirov.Core;

/// <summary>The former name of <see cref="CreativePanel"/>.</summary>
[Obsolete("Use CreativePanel instead.")]
public abstract class InApPanel : CreativePanel;
