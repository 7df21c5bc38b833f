namespace Dodirov.Core;

public static class PanelOptionsExtensions
{
    /// <summary>Whether the two have any flag in common.</summary>
    public static bool HasFlagFast(this PanelOptions value, PanelOptions flag) => (value & flag) != 0;
}
