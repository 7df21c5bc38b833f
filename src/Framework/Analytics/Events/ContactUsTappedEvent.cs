/*
 * Sends the place the player came from as the source parameter, taken from the Description of the
 * nested enum's value, such as "settings".
 */
using System.ComponentModel;

namespace Dodirov.Core;

/// <summary>The player chose to write to support.</summary>
[AnalyticsEvent("contact_us_tapped")]
public sealed class ContactUsTappedEvent : AnalyticsEvent
{
    public const string SourceParam = "source";

    public ContactUsTappedEvent(Source source) => AddParam(SourceParam, source.ToDescription());

    public enum Source
    {
        [Description("rate_review")]
        RateReview,

        [Description("settings")]
        Settings,
    }
}
