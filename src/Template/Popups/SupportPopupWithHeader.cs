/*
 * Adds one step to the support popup's initialization: once the base has finished, HeaderText
 * receives the translation of HeaderKey, which a creator may replace.
 */
namespace Dodirov.Core.Templates.LevelBased;

/// <summary>The support popup under a translated header.</summary>
public sealed class SupportPopupWithHeader : SupportPopup
{
    public required Text HeaderText { get; init; }

    public string HeaderKey { get; init; } = "oops.core.template";

    protected override void Initialize()
    {
        base.Initialize();
        HeaderText.Value = Localizer.Translate(HeaderKey);
    }
}
