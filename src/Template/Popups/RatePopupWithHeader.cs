/*
 * Runs the base popup's initialization first, then fills HeaderText with whatever the localizer
 * returns for HeaderKey, which can be set at creation.
 */
namespace Dodirov.Core.Templates.LevelBased;

/// <summary>The rate popup under a translated header.</summary>
public sealed class RatePopupWithHeader : RatePopup
{
    public required Text HeaderText { get; init; }

    public string HeaderKey { get; init; } = "rate.us.core.template";

    protected override void Initialize()
    {
        base.Initialize();
        HeaderText.Value = Localizer.Translate(HeaderKey);
    }
}
