/*
 * Asks a served test network for small, oversized, missing, stalled and unreachable addresses, and
 * checks that each request ends in an answer with a result and its bytes, never in an exception.
 */
using System.Net;

namespace Dodirov.Engine.Tests;

public class WebTests
{
    [Theory]
    [InlineData("https://example.test/small", WebResult.Success, 3)]
    [InlineData("https://example.test/large", WebResult.DataProcessingError, 0)]
    [InlineData("https://example.test/gone", WebResult.ProtocolError, 0)]
    [InlineData("https://example.test/silent", WebResult.ConnectionError, 0)]
    [InlineData("https://nowhere.test/", WebResult.ConnectionError, 0)]
    [InlineData("file:///etc/hosts", WebResult.ConnectionError, 0)]
    public void EveryOutcomeIsAnAnswerInALaterFrame(string url, WebResult result, int size)
    {
        using var engine = new TestEngine();
        engine.Host.Network.Serve("https://example.test/small", [1, 2, 3]);
        engine.Host.Network.Serve("https://example.test/large", new byte[11]);
        engine.Host.Network.Serve("https://example.test/gone", [1], HttpStatusCode.NotFound);
        engine.Host.Network.Stall("https://example.test/silent");

        // The limit is ten bytes, so the answer of three fits and the one of eleven is refused
        // with no bytes kept. The stalled address ends by the timeout of two seconds.
        var request = Web.Get(url, TimeSpan.FromSeconds(2), sizeLimit: 10, CancellationToken.None);
        // Even an address that can be refused at once, such as a file's, must not be answered
        // within the call.
        Assert.False(request.IsCompleted);
        var answer = engine.Await(request);

        Assert.Equal((result, size), (answer.Result, answer.Bytes.Length));
    }
}
