namespace Dodirov.Core;

/// <summary>Turns clicks on or near the links of the label on its node into events.</summary>
public sealed class HyperlinkOpener : Component, IPointerClickHandler
{
    private const float ReachInPixels = 50;
    private const int PointsAround = 20;

    private readonly Subject<string> _onLinkClicked = new();

    /// <summary>Also hands a link's id to the URL opener, which refuses all but web, mail and store addresses.</summary>
    public bool AlwaysOpenURL { get; set; }

    /// <summary>Emits the link's id.</summary>
    public Observable<string> OnLinkClicked => _onLinkClicked;

    public void OnPointerClick(PointerEvent pointer)
    {
        var label = Node.Require<Text>();
        var links = PointsNear(pointer.Position)
            .Select(point => label.LinkAt(new PointerEvent(point).PositionIn(Node)));
        if (links.OfType<string>().FirstOrDefault() is not { } link)
            return;

        _onLinkClicked.OnNext(link);
        if (AlwaysOpenURL)
            UrlOpener.Open(link);
    }

    protected override void OnCreated() => Node.Require<Text>().RaycastTarget = true;

    private static IEnumerable<Vector2> PointsNear(Vector2 point)
    {
        yield return point;
        for (var i = 0; i < PointsAround; i++)
        {
            var (sin, cos) = float.SinCosPi(2f * i / PointsAround);
            yield return point + ReachInPixels * new Vector2(cos, sin);
        }
    }
}
