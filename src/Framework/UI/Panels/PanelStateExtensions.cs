/*
 * Splits the four panel states into two halves, so that exactly one test holds for each.
 */
using static Dodirov.Core.Panel;

namespace Dodirov.Core;

public static class PanelStateExtensions
{
    public static bool IsShownOrShowing(this PanelState state) => state is PanelState.Show or PanelState.Showing;

    public static bool IsHiddenOrHiding(this PanelState state) => state is PanelState.Hide or PanelState.Hiding;
}
