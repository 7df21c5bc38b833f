namespace Dodirov.Ruduzira;

/// <summary>The card on which a product is shown.</summary>
public sealed class ProductCreative
{
    public string? Title { get; set; }

    public string? Text { get; set; }

    public CreativeResource? Resource { get; set; }

    public string? ActionButton { get; set; }

    public string? CloseButton { get; set; }

    public Dictionary<string, object?>? Attributes { get; set; }
}
