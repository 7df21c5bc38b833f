namespace Dodirov.Core;

/// <summary>Anchors to the screen's safe area the nodes below it whose names begin with "SafeArea" when it is created.</summary>
public sealed class CanvasSafeArea : Component
{
    public const string NamePrefix = "SafeArea";

    private readonly List<SafeChild> _children = [];

    /// <summary>Keeps more of the bottom free, for the safe node that it is on.</summary>
    public interface ISafeAreaOffset
    {
        /// <summary>In screen pixels.</summary>
        int BottomOffset { get; }
    }

    /// <summary>The share of the bottom inset that stays free, from 0 to 1.</summary>
    public float BottomCoefficient { get; set; } = 1;

    /// <summary>In screen pixels.</summary>
    public static Rect CalculateSafeArea(ISafeAreaOffset? offset, float bottomCoefficient)
    {
        var area = Screen.SafeArea;
        var lift = (offset?.BottomOffset ?? 0) - Math.Abs(1 - bottomCoefficient) * area.Y;
        return new Rect(area.X, area.Y + lift, area.Width, area.Height - lift);
    }

    protected override void OnCreated()
    {
        var safeNodes = Node.Tree()
            .OfType<RectNode>()
            .Where(node => node.Name.StartsWith(NamePrefix, StringComparison.Ordinal));
        _children.AddRange(safeNodes.Select(node => new SafeChild(node)));
        Update();
    }

    protected override void Update()
    {
        foreach (var child in _children)
            child.Fit(BottomCoefficient);
    }

    private sealed class SafeChild(RectNode node)
    {
        private readonly ISafeAreaOffset? _offset = node.Get<ISafeAreaOffset>();
        private Rect _anchors;

        public void Fit(float bottomCoefficient)
        {
            var area = CalculateSafeArea(_offset, bottomCoefficient);
            var anchors = new Rect(area.Min / Screen.Size, area.Size / Screen.Size);
            if (anchors.Approximately(_anchors))
                return;

            _anchors = anchors;
            (node.AnchorMin, node.AnchorMax) = (anchors.Min, anchors.Max);
        }
    }
}
