/*
 * Switches a counter's canvas between its resting order and the mask's order. Init must come
 * first, as it stores the canvas and both orders; without a living canvas ShowMask and HideMask do
 * nothing.
 */
namespace Dodirov.Core;

/// <summary>Lifts a counter above the dim background for the time of its flight.</summary>
public sealed class RefillMaskController
{
    private Canvas? _canvas;
    private int _maskOrder;
    private int _restingOrder;

    public void Init(Canvas canvas, int sortingOrder)
    {
        (_canvas, _maskOrder, _restingOrder) = (canvas, sortingOrder, canvas.SortingOrder);
        (canvas.Enabled, canvas.OverrideSorting) = (true, false);
    }

    public void ShowMask()
    {
        if (_canvas.IsAlive())
            (_canvas.Enabled, _canvas.OverrideSorting, _canvas.SortingOrder) = (true, true, _maskOrder);
    }

    public void HideMask()
    {
        if (_canvas.IsAlive())
            (_canvas.OverrideSorting, _canvas.SortingOrder) = (false, _restingOrder);
    }
}
