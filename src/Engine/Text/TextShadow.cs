namespace Dodirov.Engine;

/// <summary>A copy of the letters and their outline, drawn behind them and <paramref name="Drop"/> lower.</summary>
public readonly record struct TextShadow(Color Color, float Drop);
