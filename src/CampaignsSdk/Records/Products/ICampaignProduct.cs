namespace Dodirov.Ruduzira;

/// <summary>Something that a campaign offers.</summary>
public interface ICampaignProduct
{
    string? ProductID { get; }

    /// <summary>
    /// Free-form data. Built in code it holds 32-bit integers and lists of dictionaries, parsed it holds 64-bit integers
    /// and lists of objects: readers take both.
    /// </summary>
    Dictionary<string, object?>? Context { get; }

    ProductCreative? Creative { get; }
}
