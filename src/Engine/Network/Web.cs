/*
 * Runs a GET request against a timeout and turns its outcome into a WebAnswer. Get starts Fetch,
 * which checks the address, downloads the body and maps HTTP failures to results, while Get
 * watches the clock and aborts the download when time runs out.
 */
namespace Dodirov.Engine;

/// <summary>HTTP requests that answer on the main thread, never inside the call that makes them.</summary>
public static class Web
{
    public const int DefaultSizeLimit = 16 * 1024 * 1024;

    /// <summary>Fetches an http or https address. A failure is in the answer; only cancellation is thrown.</summary>
    public static async Task<WebAnswer> Get(
        string url,
        TimeSpan timeout,
        int sizeLimit = DefaultSizeLimit,
        CancellationToken cancellation = default
    )
    {
        // Linked, so that either the caller's cancellation or the timeout below stops the
        // download.
        using var abort = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        var fetch = Fetch(url, sizeLimit, abort.Token);
        if (await fetch.TimedOut(timeout, TimeMode.Real))
        {
            abort.Cancel();
            return new(WebResult.ConnectionError, [], "Request timeout");
        }

        // A bad address finishes Fetch at once; this wait still puts the answer off to a later
        // frame.
        await Wait.NextFrame(cancellation);
        return await fetch;
    }

    private static async Task<WebAnswer> Fetch(string url, int sizeLimit, CancellationToken abort)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return new(WebResult.ConnectionError, [], "Not an http or https address");

        try
        {
            // The handler belongs to the host and must outlive this client. The client's own
            // timeout is off, so that Get alone decides when time is up.
            using var client = new HttpClient(Runtime.Host.Network, disposeHandler: false)
            {
                Timeout = Timeout.InfiniteTimeSpan,
                MaxResponseContentBufferSize = sizeLimit,
            };
            using var response = await client.GetAsync(address, abort);
            return response.IsSuccessStatusCode
                ? new(WebResult.Success, await response.Content.ReadAsByteArrayAsync(abort))
                : new(WebResult.ProtocolError, [], $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
        }
        catch (HttpRequestException error)
        {
            // GetAsync buffers the whole body before it returns, so a body over sizeLimit fails
            // there with this error.
            var isTooLarge = error.HttpRequestError == HttpRequestError.ConfigurationLimitExceeded;
            return new(isTooLarge ? WebResult.DataProcessingError : WebResult.ConnectionError, [], error.Message);
        }
    }
}
