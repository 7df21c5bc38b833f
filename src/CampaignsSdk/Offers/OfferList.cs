namespace Dodirov.Ruduzira;

/// <summary>The main thread's mirror of the SDK's active offers. An offer is known by its name, and a known one is never replaced.</summary>
internal sealed class OfferList
{
    private readonly List<LtoInfo> _offers = [];

    public event Action<LtoInfo>? Added;
    public event Action<LtoInfo>? Removed;
    public event Action<LtoInfo>? Finished;

    public IReadOnlyList<LtoInfo> Offers => _offers;

    public void Update(HashSet<LtoInfo> active)
    {
        foreach (
            var gone in _offers
                .ExceptBy(active.Select(offer => offer.CampaignName), offer => offer.CampaignName)
                .ToArray()
        )
        {
            _offers.Remove(gone);
            Removed?.Invoke(gone);
        }

        foreach (var offer in active.Where(offer => !_offers.Exists(known => known.CampaignName == offer.CampaignName)))
        {
            _offers.Add(offer);
            Added?.Invoke(offer);
        }
    }

    /// <summary>A finished offer stays listed until an update leaves it out.</summary>
    public void Finish(LtoInfo offer) => Finished?.Invoke(offer);
}
