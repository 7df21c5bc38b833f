/*
 * Records the request for a token and answers it a frame later with a fixed text.
 */
namespace Dodirov.Outside;

public sealed class MessagingStandIn(OutsideRecord record) : StandIn(record, "messaging"), IMessaging
{
    /// <summary>
    /// Null is the failure answer, turned here into an exception that surfaces when the task is
    /// awaited.
    /// </summary>
    public async Task<string> GetToken() =>
        await Answer<string?>("get-token", "placeholder-push-token", null)
        ?? throw new MessagingException("The device has no token.");
}
