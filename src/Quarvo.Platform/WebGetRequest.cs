namespace Quarvo.Platform;

/// <summary>
/// One web GET in flight. A routine waits on <see cref="IsDone"/> and then reads <see cref="Succeeded"/>;
/// the request completes off the main thread, so the fields are published with volatile writes.
/// </summary>
public sealed class WebGetRequest
{
    private volatile bool isDone;
    private volatile bool succeeded;

    public WebGetRequest(string url)
    {
        Url = url;
    }

    public string Url { get; }

    /// <summary>True once an answer, an error or the timeout has ended the request.</summary>
    public bool IsDone => isDone;

    /// <summary>True when the server answered with a 2xx status before the timeout.</summary>
    public bool Succeeded => succeeded;

    /// <summary>HTTP status of the answer; 0 when none came.</summary>
    public int StatusCode { get; private set; }

    /// <summary>What went wrong, when it did not succeed.</summary>
    public string? Error { get; private set; }

    public void Complete(int statusCode, string? error)
    {
        StatusCode = statusCode;
        Error = error;
        succeeded = error == null && statusCode is >= 200 and < 300;
        isDone = true;
    }
}
