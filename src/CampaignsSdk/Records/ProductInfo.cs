namespace Dodirov.Ruduzira;

/// <summary>The product behind an income report.</summary>
public sealed class ProductInfo
{
    public string? ProductId { get; set; }

    public string? Price { get; set; }

    public string? Currency { get; set; }
}
