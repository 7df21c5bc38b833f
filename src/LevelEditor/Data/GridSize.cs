namespace LevelEditor.Scripts;

/// <summary>How many rows and columns a board has.</summary>
public readonly record struct GridSize(int Rows, int Columns);
