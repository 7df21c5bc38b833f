/*
 * Reports a tapped link by its type text, taken either from a LinkType member's description or
 * from a string given by the caller.
 */
using System.ComponentModel;

namespace Dodirov.Core;

/// <summary>The player followed a link out of the app.</summary>
[AnalyticsEvent("links_tapped")]
public sealed class LinkTappedEvent : AnalyticsEvent
{
    public const string TypeParam = "type";

    public LinkTappedEvent(LinkType link)
        : this(link.ToDescription()) => Link = link;

    public LinkTappedEvent(string type) => AddParam(TypeParam, type);

    public enum LinkType
    {
        [Description("terms")]
        Terms,

        [Description("privacy_policy")]
        PrivacyPolicy,

        [Description("custom")]
        Custom,
    }

    /// <summary>
    /// Stays Custom when the string constructor was used directly, even for the text "terms".
    /// </summary>
    public LinkType Link { get; } = LinkType.Custom;
}
