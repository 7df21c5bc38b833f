namespace Dodirov.Vedudarer.Game;

/// <summary>A short-lived effect on the board.</summary>
public interface ICellEffect
{
    void Initialize(CellEffectType type);

    /// <summary>Lets the effect play to its end.</summary>
    Task DestroyAsync();
}
