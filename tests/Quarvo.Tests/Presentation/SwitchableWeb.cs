using Quarvo.Platform;

namespace Quarvo.Tests.Presentation;

/// <summary>A web that answers every GET at once, successfully only while it is up; it counts the GETs.</summary>
internal sealed class SwitchableWeb : IWebClient
{
    public bool Up { get; set; }

    public int Requests { get; private set; }

    public WebGetRequest Get(string url, TimeSpan timeout)
    {
        Requests++;
        var request = new WebGetRequest(url);
        request.Complete(Up ? 200 : 0, Up ? null : "unreachable");
        return request;
    }
}
