namespace Dodirov.Vedudarer.Game;

/// <summary>Something that can be lifted above the dim overlay.</summary>
public interface IMaskable
{
    /// <summary>How far its sorting orders are raised now.</summary>
    int MaskOrder { get; set; }

    void ApplyMask(int order);

    void ClearMask();
}
