namespace Dodirov.Engine;

/// <summary>Puts children in a column, from top to bottom.</summary>
public class VerticalLayout() : LinearLayout(Axis.Vertical);
