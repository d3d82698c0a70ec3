namespace Quarvo.Platform;

/// <summary>Starts web GETs; the game only needs to know whether one succeeded.</summary>
public interface IWebClient
{
    /// <summary>Starts a GET of <paramref name="url"/> that gives up after <paramref name="timeout"/>.</summary>
    WebGetRequest Get(string url, TimeSpan timeout);
}
