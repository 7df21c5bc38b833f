namespace Dodirov.Core;

/// <summary>Tells the public stores from the testers' channel.</summary>
public static class DistributorExt
{
    public static bool IsStore(this Distributor distributor) =>
        distributor switch
        {
            Distributor.Firebase => false,
            Distributor.GooglePlay or Distributor.AppleStore => true,
            _ => throw new ArgumentException(nameof(distributor)),
        };
}
