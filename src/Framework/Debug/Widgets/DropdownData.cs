namespace Dodirov.Core;

/// <summary>The state of a drop-down list, which its caller keeps between passes.</summary>
/// <param name="IsSelect">True only in the pass in which another item was picked.</param>
public readonly record struct DropdownData(bool IsSelect, int Index, bool IsOpen, Vector2 ScrollPosition);
