namespace Dodirov.Core;

/// <summary>A veto on the banner, asked whenever the banner's rule is evaluated.</summary>
public interface IBannerAdFilter
{
    string FilterName { get; }

    bool IsBannerAllowed { get; }
}
