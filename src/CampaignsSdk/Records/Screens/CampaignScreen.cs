namespace Dodirov.Ruduzira;

/// <summary>How a campaign is shown.</summary>
public sealed class CampaignScreen
{
    public ScreenType Type { get; set; }

    public string? ScreenId { get; set; }

    public Dictionary<string, object?>? Attributes { get; set; }

    public string? PortraitUrl { get; set; }

    public string? LandscapeUrl { get; set; }

    /// <summary>Seconds before the close button is shown.</summary>
    public float ButtonCloseTimeout { get; set; }

    public Color Color { get; set; }

    /// <summary>From 0 to 100.</summary>
    public float Opacity { get; set; }

    public bool BlurBackground { get; set; }

    public bool IsFullScreen => Opacity >= 100;

    /// <summary>Gives a creative's parts the screen's colour: as it is, or with the screen's opacity.</summary>
    public void Paint(IEnumerable<Graphic>? coloredParts, IEnumerable<Graphic>? opacityParts)
    {
        foreach (var part in coloredParts ?? [])
            part.Color = Color;
        foreach (var part in opacityParts ?? [])
            part.Color = Color.WithAlpha(Opacity / 100);
    }

    public override string ToString() =>
        $"Type={Type}; ScreenId={ScreenId}; Opacity={Opacity}; BlurBackground={BlurBackground}";
}
