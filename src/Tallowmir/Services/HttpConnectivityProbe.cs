using System.Net.Http.Headers;
using Tallowmir.Platform;

namespace Tallowmir.Services;

/// <summary>
/// One HTTP GET off the main thread. Any answer at all means online; a network error, a refused
/// connection or the timeout means offline. Only the status line and headers are awaited, the
/// body is never read, and no redirect is followed (a redirect is an answer, so it counts as online).
/// </summary>
internal sealed class HttpConnectivityProbe : IConnectivityProbe
{
    public static readonly HttpConnectivityProbe Instance = new();

    public const double MinTimeoutSeconds = 0.05;
    public const double MaxTimeoutSeconds = 30;

    private static readonly HttpClient s_client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        UseCookies = false,
        AutomaticDecompression = System.Net.DecompressionMethods.None,
        Proxy = new LoopbackDirectProxy(HttpClient.DefaultProxy),
    })
    {
        // Each request carries its own limit.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private HttpConnectivityProbe() { }

    public bool CountsRealTime => true;

    /// <summary>
    /// Starts the request on the thread pool and returns at once. The task never faults: it ends
    /// true (online) or false (offline or cancelled). An address that is not http or https is
    /// never requested and ends false.
    /// </summary>
    public Task<bool> Start(string? url, float timeoutSeconds, CancellationToken cancel)
    {
        if (!Application.IsWebAddress(url))
        {
            Log.Once($"connectivity: \"{url}\" is not an http or https address; counted as offline");
            return Task.FromResult(false);
        }
        var uri = new Uri(url!, UriKind.Absolute);
        var seconds = double.IsFinite(timeoutSeconds) ? Math.Clamp(timeoutSeconds, MinTimeoutSeconds, MaxTimeoutSeconds) : MaxTimeoutSeconds;
        // Even the synchronous start of a request (name lookup, connect set-up) stays off the frame.
        return Task.Run(() => SendAsync(uri, TimeSpan.FromSeconds(seconds), cancel), CancellationToken.None);
    }

    private static async Task<bool> SendAsync(Uri uri, TimeSpan timeout, CancellationToken cancel)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        limit.CancelAfter(timeout);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, uri);
            // A fresh connection every time: a kept-alive one would not tell whether the network is still there.
            request.Headers.ConnectionClose = true;
            request.Headers.CacheControl = new CacheControlHeaderValue { NoCache = true };
            using var response = await s_client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            return true;
        }
        catch (Exception)
        {
            // Whatever went wrong, the page was not reached.
            return false;
        }
    }
}
