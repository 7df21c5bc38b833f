using System.Net;

namespace Dodirov.Harness;

/// <summary>A network on which only the addresses that a test has set up can be reached.</summary>
public sealed class TestNetwork : HttpMessageHandler
{
    private readonly Dictionary<string, Func<CancellationToken, Task<HttpResponseMessage>>> _answers = [];

    public List<string> Requests { get; } = [];

    public void Serve(string url, byte[] bytes, HttpStatusCode status = HttpStatusCode.OK) =>
        _answers[url] = _ => Task.FromResult(new HttpResponseMessage(status) { Content = new ByteArrayContent(bytes) });

    /// <summary>Makes the address accept requests and never answer them.</summary>
    public void Stall(string url) =>
        _answers[url] = abort =>
        {
            var never = new Completion<HttpResponseMessage>();
            abort.Register(() => never.TrySetCanceled(abort));
            return never.Task;
        };

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken abort)
    {
        var url = request.RequestUri!.OriginalString;
        Requests.Add(url);
        return _answers.TryGetValue(url, out var answer)
            ? answer(abort)
            : throw new HttpRequestException(HttpRequestError.NameResolutionError, "Cannot resolve destination host");
    }
}
