using System.Net;
using Quarvo.Platform;

namespace Quarvo.Tests.Online;

/// <summary>
/// The real web client, refusing any address outside the loopback range: such a GET fails at once
/// without leaving the machine and is recorded, so a test can assert that none was asked for.
/// </summary>
internal sealed class LoopbackOnlyWeb : IWebClient, IDisposable
{
    private readonly HttpWebClient web = new();

    public List<string> Refused { get; } = new();

    public List<string> Sent { get; } = new();

    public static bool IsLoopback(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && IPAddress.TryParse(uri.Host.Trim('[', ']'), out var address) && IPAddress.IsLoopback(address);

    public WebGetRequest Get(string url, TimeSpan timeout)
    {
        if (!IsLoopback(url))
        {
            lock (Refused) Refused.Add(url);
            var refused = new WebGetRequest(url);
            refused.Complete(0, "not a loopback address");
            return refused;
        }
        lock (Sent) Sent.Add(url);
        return web.Get(url, timeout);
    }

    public void Dispose() => web.Dispose();
}
