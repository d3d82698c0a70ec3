using System.Net;

namespace Quarvo.Platform;

/// <summary>
/// Web GETs that never leave the machine: a loopback address (127.0.0.0/8, ::1) is fetched for real,
/// any other address fails at once and is remembered. The headless host's default, so tests and the
/// simulator contact nothing but servers they start themselves.
/// </summary>
public sealed class LoopbackOnlyWebClient : IWebClient, IDisposable
{
    private readonly HttpWebClient web = new();
    private readonly List<string> refused = new();
    private readonly List<string> sent = new();

    /// <summary>Addresses refused because they are not on the loopback, oldest first.</summary>
    public IReadOnlyList<string> Refused
    {
        get
        {
            lock (refused) return refused.ToList();
        }
    }

    /// <summary>Loopback addresses fetched, oldest first.</summary>
    public IReadOnlyList<string> Sent
    {
        get
        {
            lock (sent) return sent.ToList();
        }
    }

    /// <summary>Whether <paramref name="url"/> names a loopback IP address (a host name never counts: it could resolve anywhere).</summary>
    public static bool IsLoopback(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && IPAddress.TryParse(uri.Host.Trim('[', ']'), out var address)
        && IPAddress.IsLoopback(address);

    public WebGetRequest Get(string url, TimeSpan timeout)
    {
        if (!IsLoopback(url))
        {
            lock (refused) refused.Add(url);
            var request = new WebGetRequest(url);
            request.Complete(0, "not a loopback address");
            return request;
        }
        lock (sent) sent.Add(url);
        return web.Get(url, timeout);
    }

    public void Dispose() => web.Dispose();
}
