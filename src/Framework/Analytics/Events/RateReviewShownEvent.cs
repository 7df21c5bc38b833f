/*
 * Reports how a rating request ended, sending the description of the given result as its one
 * parameter; the result itself isn't kept.
 */
using System.ComponentModel;

namespace Dodirov.Core;

/// <summary>A request for a rating came to its end.</summary>
[AnalyticsEvent("rate_review_shown")]
public sealed class RateReviewShownEvent : AnalyticsEvent
{
    public const string ResultParam = "result";

    public RateReviewShownEvent(Result result) => AddParam(ResultParam, result.ToDescription());

    public enum Result
    {
        [Description("closed")]
        Closed,

        [Description("store_open")]
        StoreOpen,

        [Description("mail_open")]
        MailOpen,

        [Description("mail_not_found")]
        MailNotFound,

        /// <summary>
        /// The sent text is shorter than the member's name: "invalid_url", without "store".
        /// </summary>
        [Description("invalid_url")]
        InvalidStoreUrl,
    }
}
