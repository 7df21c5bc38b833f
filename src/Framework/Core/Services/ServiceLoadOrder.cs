namespace Dodirov.Core;

/// <summary>The order in which development builds load their services, one at a time.</summary>
internal static class ServiceLoadOrder
{
    /// <summary>Of the services whose dependencies are all placed, the one bound first comes next. A cycle throws.</summary>
    public static List<Service> Of(IEnumerable<Service> services)
    {
        var waiting = services.ToList();
        var order = new List<Service>(waiting.Count);
        while (waiting.Count > 0)
        {
            var next =
                waiting.Find(service => service.Dependencies.All(order.Contains))
                ?? throw new InvalidOperationException(
                    $"These services wait for each other: {string.Join(", ", waiting.Select(service => service.GetType().Name))}"
                );
            waiting.Remove(next);
            order.Add(next);
        }

        return order;
    }
}
