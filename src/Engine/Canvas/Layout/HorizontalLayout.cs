namespace Dodirov.Engine;

/// <summary>Puts children in a row, from left to right.</summary>
public class HorizontalLayout() : LinearLayout(Axis.Horizontal);
