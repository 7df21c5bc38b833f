namespace Dodirov.Core;

/// <summary>One reward as a tile shows it.</summary>
public sealed record StoreBonusData(string Currency, bool IsMain, Sprite? Icon, string Count);
