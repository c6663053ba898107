/*
 * Serves canned HTTP replies on the loopback address so that tests can exercise real network
 * traffic. The constructor binds the port and starts ServeAsync in the background, which accepts
 * requests and hands each to its own AnswerAsync task. That task asks the respond function for a
 * Reply and writes it out. One cancellation source, triggered by Dispose, ends both the accept
 * loop and pending answers.
 */
using System.Net;
using System.Net.Sockets;

namespace Ringout.Tests.Support;

/// <summary>What the test server answers to one request.</summary>
internal sealed record Reply(int Status, string Body = "", TimeSpan Delay = default, bool Chunked = false)
{
    public string ContentType { get; init; } = "text/plain; charset=utf-8";

    /// <summary>Sent as the Location header when set, for redirects.</summary>
    public string? Location { get; init; }
}

/// <summary>A real HTTP server on 127.0.0.1 for tests; answers every request through <c>respond</c>.</summary>
internal sealed class LoopbackHttpServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Func<string, Reply> _respond;
    private readonly CancellationTokenSource _stop = new();
    private int _requests;

    /// <param name="port">0 picks a free port.</param>
    public LoopbackHttpServer(Func<string, Reply> respond, int port = 0)
    {
        _respond = respond;
        Port = port == 0 ? FreePort() : port;
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        // Listening starts before the constructor returns, so a test can connect at once even if
        // the accept loop has not yet begun.
        _listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public int Port { get; }
    public int RequestCount => Volatile.Read(ref _requests);

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    /// <summary>
    /// Binding to port 0 makes the system choose an unused port. The probe is then closed, so the
    /// number can serve a new listener or stand for a port where nothing listens.
    /// </summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        // Cancelling comes first, so that when Close breaks the pending accept, the loop sees the
        // stop request and returns quietly.
        _stop.Cancel();
        try { _listener.Close(); } catch (ObjectDisposedException) { }
    }

    private async Task ServeAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try { context = await _listener.GetContextAsync(); }
            catch (Exception) when (_stop.IsCancellationRequested) { return; }
            catch (HttpListenerException) { return; }
            catch (ObjectDisposedException) { return; }
            // Not awaited, so a delayed reply does not hold up other requests.
            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        // Requests are answered on several threads, hence the atomic increment, paired with the
        // volatile read in RequestCount. The count rises before the reply is made, so delayed or
        // aborted answers are included.
        Interlocked.Increment(ref _requests);
        var reply = _respond(context.Request.Url!.AbsolutePath);
        try
        {
            if (reply.Delay > TimeSpan.Zero) await Task.Delay(reply.Delay, _stop.Token);
            var bytes = System.Text.Encoding.UTF8.GetBytes(reply.Body);
            context.Response.StatusCode = reply.Status;
            context.Response.ContentType = reply.ContentType;
            if (reply.Location is not null) context.Response.RedirectLocation = reply.Location;
            // A chunked reply announces no total length, so the client learns the size by reading;
            // otherwise the length is counted in UTF-8 bytes, not characters.
            if (reply.Chunked) context.Response.SendChunked = true;
            else context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes, _stop.Token);
            context.Response.Close();
        }
        catch (Exception e) when (e is OperationCanceledException or HttpListenerException or ObjectDisposedException or IOException)
        {
            // Reached when the server stops or the client hangs up mid-answer; the connection is
            // dropped without completing the response.
            context.Response.Abort();
        }
    }
}
