using Dodirov.Core;

namespace Dodirov.Content;

/// <summary>The badges of limited-time offers, and their places on a screen.</summary>
public static class OfferBadges
{
    private const float Width = 210;

    /// <summary>The groups "left" and "right", each a column down that edge of the parent.</summary>
    /// <param name="top">The room that is left free above them.</param>
    /// <param name="rightTop">The room above the right one, where it differs.</param>
    public static RectNode Container(float top = 0, float? rightTop = null) =>
        Box(
                "Offers",
                Group("Left", Anchor.TopLeft, top).As(out var left),
                Group("Right", Anchor.TopRight, rightTop ?? top).As(out var right)
            )
            .With(
                new LimitedTimeOffersContainer
                {
                    BadgeTemplate = new(Badge),
                    Groups = [new("left", left), new("right", right)],
                }
            );

    private static RectNode Group(string name, Vector2 corner, float top) =>
        Column(Space.Medium).Named(name).Pin(corner, Space.Medium, top);

    private static Node Badge() =>
        Button
            .Around(
                "OfferBadge",
                out var button,
                Box(
                        "Offer",
                        Box("Creative").Sized(Width, Width).At(Anchor.Top, y: -Width / 2).As(out var creative),
                        Tag(out var title).At(Anchor.Bottom, y: 30)
                    )
                    .Sized(Width, Width + 44)
                    .As(out var content)
            )
            .With(
                new LimitedTimeOffer
                {
                    Content = content,
                    LtoContainer = creative,
                    Title = title,
                    Button = button,
                }
            );
}
