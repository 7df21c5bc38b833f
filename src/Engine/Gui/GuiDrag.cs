namespace Dodirov.Engine;

/// <summary>A movement of a held pointer that no control has claimed, in GUI units.</summary>
public readonly record struct GuiDrag(Vector2 Position, Vector2 Delta, PointerButton Button);
