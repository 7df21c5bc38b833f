/*
 * Instantiates the bundle's main object under Parent and passes the lists of its CreativeControls
 * to the base panel, which paints them; DeInitialize takes the bundle's close button out of
 * CloseButtons again.
 */
using Dodirov.Ruduzira;

namespace Dodirov.Core;

/// <summary>Shows a campaign's bundle, which brings its own buttons.</summary>
public sealed class BundlePresenterPanel : PresenterPanel<CreativeBundle>
{
    /// <summary>Receives the bundle's main object.</summary>
    public required RectNode Parent { get; init; }

    public CreativeControls? Data { get; private set; }

    protected override void Initialize()
    {
        Data = Creative!.GetMainObject().Instantiate(Parent).Require<CreativeControls>();
        (ItemsButtons, ColoredParts, OpacityParts) = (Data.ItemsButtons, Data.ColoredParts, Data.OpacityParts);
        if (Data.CloseButton is { } close)
            CloseButtons.Add(close);
        // Comes last because the base paints ColoredParts and OpacityParts and starts the close
        // button's delay, so the lists must be filled by then.
        base.Initialize();
    }

    protected override void DeInitialize()
    {
        if (Data?.CloseButton is { } close)
            CloseButtons.Remove(close);
        base.DeInitialize();
    }
}
