/*
 * Starts each GET without blocking the caller: Get checks the address and returns a request at
 * once, and Run later completes it with the response's status code, or with 0 and an error text.
 */
namespace Quarvo.Platform;

/// <summary>Web GETs over HTTP(S) through one shared client; the body is read and dropped.</summary>
public sealed class HttpWebClient : IWebClient, IDisposable
{
    /// <summary>
    /// The client's default limit of 100 seconds would cut short a longer timeout, so the token in
    /// Run bounds each request instead.
    /// </summary>
    private readonly HttpClient client = new() { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    public WebGetRequest Get(string url, TimeSpan timeout)
    {
        var request = new WebGetRequest(url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            request.Complete(0, "not an http(s) address");
            return request;
        }
        _ = Run(request, uri, timeout);
        return request;
    }

    private async Task Run(WebGetRequest request, Uri uri, TimeSpan timeout)
    {
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseContentRead, cancel.Token).ConfigureAwait(false);
            // An error status such as 404 lands here too, with a null error, because GetAsync does
            // not throw for it.
            request.Complete((int)response.StatusCode, null);
        }
        catch (OperationCanceledException)
        {
            request.Complete(0, "timed out");
        }
        catch (Exception error)
        {
            request.Complete(0, error.Message);
        }
    }

    public void Dispose() => client.Dispose();
}
