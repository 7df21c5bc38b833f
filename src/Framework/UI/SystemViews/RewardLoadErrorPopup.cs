/*
 * Fills the description and the OK label in Initialize from two string keys that can be replaced
 * when the popup is built; Construct must have supplied the localizer by then.
 */
namespace Dodirov.Core;

/// <summary>Says that no rewarded advert is ready.</summary>
public sealed class RewardLoadErrorPopup : Popup
{
    public required Text Description { get; init; }
    public required Text OkLabel { get; init; }

    public string DescriptionKey { get; init; } = "popup.rewarded.queue.title";
    public string OkKey { get; init; } = "ok";

    public ILocalizer Localizer { get; private set; } = null!;

    protected override void Initialize()
    {
        base.Initialize();
        Description.Value = Localizer.Translate(DescriptionKey);
        OkLabel.Value = Localizer.Translate(OkKey);
    }

    private void Construct(ILocalizer localizer) => Localizer = localizer;
}
