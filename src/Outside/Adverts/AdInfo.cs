namespace Dodirov.Outside;

/// <summary>What the mediation knows of one advert. The revenue is in US dollars.</summary>
public sealed record AdInfo(
    string AdUnitId,
    string NetworkName,
    string CreativeId,
    string Placement,
    string Format = "",
    double Revenue = 0
);
