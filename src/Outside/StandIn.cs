namespace Dodirov.Outside;

/// <summary>Takes the place of an outside service. It sends nothing anywhere, and never records a key or a token.</summary>
public abstract class StandIn(OutsideRecord record, string service)
{
    /// <summary>While set, plain calls throw and questions get their failure as the answer.</summary>
    public bool IsFailing { get; set; }

    protected void Record(string call, object? arguments = null) => record.Write(service, call, arguments);

    /// <summary>A call that has no answer.</summary>
    protected void Accept(string call, object? arguments = null)
    {
        if (IsFailing)
            throw new InvalidOperationException($"{service} refused \"{call}\".");
        Record(call, arguments);
    }

    /// <summary>A question. Like the real service's, its answer never comes in the frame that asked.</summary>
    protected async Task<T> Answer<T>(string call, T success, T failure, object? arguments = null)
    {
        Record(call, arguments);
        await Wait.NextFrame();
        return IsFailing ? failure : success;
    }
}
