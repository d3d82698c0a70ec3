/*
 * Checks the web client against a small HTTP server on the loopback address, so no outside network
 * is needed. The constructor picks a port, starts the listener and leaves Serve running in the
 * background; Dispose ends it. The path chooses the answer: /ok gives 200, /slow gives none and
 * any other path gives 404. Finish waits for a request to complete before its result is read.
 */
using System.Net;
using System.Net.Sockets;
using Quarvo.Platform;

namespace Quarvo.Tests.Platform;

public class WebClientTests : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly string prefix;
    private readonly CancellationTokenSource stop = new();

    public WebClientTests()
    {
        var port = FreePort();
        prefix = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(prefix);
        listener.Start();
        // The listener must be started before this, since GetContextAsync throws on one that is
        // not. The task is not awaited, as the loop runs for as long as the test does.
        _ = Serve();
    }

    public void Dispose()
    {
        // Cancelling first releases a waiting /slow handler and ends the loop's condition. Closing
        // the listener then makes the pending GetContextAsync throw, which Serve takes as its
        // signal to return.
        stop.Cancel();
        listener.Close();
    }

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch
            {
                return;
            }
            // Each request gets its own task, so one stuck in /slow does not keep the loop from
            // accepting others.
            _ = Task.Run(async () =>
            {
                var path = context.Request.Url!.AbsolutePath;
                if (path == "/slow")
                {
                    try { await Task.Delay(Timeout.Infinite, stop.Token); } catch (OperationCanceledException) { }
                    // Returning without closing the response means that the handler sends no
                    // status, so the client can only run into its own time limit.
                    return;
                }
                context.Response.StatusCode = path == "/ok" ? 200 : 404;
                context.Response.Close();
            });
        }
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose a free port. The socket is stopped before the number is
        // returned, so that the listener can bind to it.
        var socket = new TcpListener(IPAddress.Loopback, 0);
        socket.Start();
        var port = ((IPEndPoint)socket.LocalEndpoint).Port;
        socket.Stop();
        return port;
    }

    private static WebGetRequest Finish(WebGetRequest request)
    {
        // The request completes on the thread pool; this bounds the test, it does not time the code.
        SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(20));
        Assert.True(request.IsDone);
        return request;
    }

    [Theory]
    [InlineData("ok", true, 200)]
    [InlineData("missing", false, 404)]
    public void A_get_succeeds_only_on_a_success_status(string path, bool succeeded, int status)
    {
        using var web = new HttpWebClient();
        var request = Finish(web.Get(prefix + path, TimeSpan.FromSeconds(10)));
        Assert.Equal(succeeded, request.Succeeded);
        // A 404 is a finished request with a status code, so it counts as failed but still reports
        // 404.
        Assert.Equal(status, request.StatusCode);
    }

    [Fact]
    public void A_get_that_gets_no_answer_in_time_fails_as_timed_out()
    {
        using var web = new HttpWebClient();
        // The limit of 300 ms is far below the 20 s bound in Finish, so the client's own timeout
        // ends the request.
        var request = Finish(web.Get(prefix + "slow", TimeSpan.FromMilliseconds(300)));
        Assert.False(request.Succeeded);
        Assert.Equal("timed out", request.Error);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("not a url")]
    public void Only_web_addresses_are_fetched(string url)
    {
        using var web = new HttpWebClient();
        var request = web.Get(url, TimeSpan.FromSeconds(1));
        // There is no call to Finish here: an address with another scheme, or one that cannot be
        // parsed, must have failed by the time Get returns.
        Assert.True(request.IsDone);
        Assert.False(request.Succeeded);
    }
}
