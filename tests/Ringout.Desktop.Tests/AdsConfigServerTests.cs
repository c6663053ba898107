/*
 * Starts AdsConfigServer on real loopback ports and checks what clients get: the sample file at
 * its path, 404 for a path outside it, and a network error after disposal. TryStart must return
 * null, without throwing, when the port is taken or a client connects while it opens. FreePort
 * supplies the port for each test; Get goes through the engine's WebRequest, while RawGet writes
 * to the socket directly.
 */
using System.Diagnostics.Tracing;
using System.Net.Sockets;
using System.Text;
using Ringout.Engine.Net;
using Ringout.Game.Ads;

namespace Ringout.Desktop.Tests;

public class AdsConfigServerTests
{
    /// <summary>
    /// Port 0 lets the system pick an unused port; the probe is stopped so that the server under
    /// test can bind that number.
    /// </summary>
    private static int FreePort()
    {
        var probe = new TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        int port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private static WebRequest Get(string url)
    {
        var request = WebRequest.Get(url);
        // Bounds the wait at ten seconds, so a silent server fails the test instead of hanging it.
        Assert.True(request.Wait(TimeSpan.FromSeconds(10)));
        return request;
    }

    /// <summary>Sends the request line as written, so that no client tidies the path before the server sees it.</summary>
    private static (int Status, string Body) RawGet(int port, string path)
    {
        using var client = new TcpClient();
        client.Connect(System.Net.IPAddress.Loopback, port);
        using var stream = client.GetStream();
        stream.ReadTimeout = 10_000;
        stream.Write(Encoding.ASCII.GetBytes($"GET {path} HTTP/1.1\r\nHost: 127.0.0.1:{port}\r\nConnection: close\r\n\r\n"));
        // The request asks for the connection to be closed, which is what lets ReadToEnd finish.
        var reply = new StreamReader(stream, Encoding.UTF8).ReadToEnd();
        // Splits at the first blank line only, so blank lines in the body survive; a status line
        // "HTTP/1.1 404 Not Found" gives 404 as its second word.
        var parts = reply.Split("\r\n\r\n", 2);
        return (int.Parse(parts[0].Split(' ')[1]), parts.Length > 1 ? parts[1] : "");
    }

    [Fact]
    public void ServesTheShippedFileAtItsPathOnly()
    {
        int port = FreePort();
        using var server = AdsConfigServer.TryStart(port, AdsBuildSettings.ConfigPath, AdsConfigServer.SampleFile);
        Assert.NotNull(server);

        var file = Get($"http://127.0.0.1:{port}{AdsBuildSettings.ConfigPath}");
        Assert.Equal(WebRequestResult.Success, file.Result);
        Assert.Equal(File.ReadAllText(AdsConfigServer.SampleFile), file.Text);
        Assert.Contains("Ads enabled", file.Text);

        var (status, body) = RawGet(port, "/ram/../etc/passwd");
        Assert.Equal(404, status);
        Assert.Equal("", body);
    }

    [Fact]
    public void APortInUseIsReportedAndNotFatal()
    {
        int port = FreePort();
        using var first = AdsConfigServer.TryStart(port, AdsBuildSettings.ConfigPath, AdsConfigServer.SampleFile);
        // Null is the expected result here, and using simply skips disposal for null.
        using var second = AdsConfigServer.TryStart(port, AdsBuildSettings.ConfigPath, AdsConfigServer.SampleFile);

        Assert.NotNull(first);
        Assert.Null(second);
    }

    /// <summary>Connects a client to a port in the instant a listener on this thread begins to accept there, as
    /// another game's fetch can when this game opens the port.</summary>
    private sealed class ConnectAtFirstAccept(int port) : EventListener
    {
        /// <summary>
        /// Field initialisers run before the base constructor, which may already report event
        /// sources, so the thread id is set in time.
        /// </summary>
        private readonly int _thread = Environment.CurrentManagedThreadId;

        public TcpClient? Client { get; private set; }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "System.Net.Sockets") EnableEvents(source, EventLevel.Informational);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            // The event arrives on the thread that raises it, so the client connects inside
            // TryStart, before the accept proceeds. The thread check ignores listeners of tests
            // running in parallel, and the Client check limits this to one connection.
            if (e.EventName != "AcceptStart" || Client is not null || Environment.CurrentManagedThreadId != _thread) return;
            Client = new TcpClient();
            Client.Connect(System.Net.IPAddress.Loopback, port);
        }

        public override void Dispose()
        {
            Client?.Dispose();
            base.Dispose();
        }
    }

    [Fact]
    public void AClientWaitingAsTheServerOpensIsReportedAndNotFatal()
    {
        int port = FreePort();
        using var early = new ConnectAtFirstAccept(port);
        using var server = AdsConfigServer.TryStart(port, AdsBuildSettings.ConfigPath, AdsConfigServer.SampleFile);

        // Shows that the race really took place; otherwise a null server could have another cause.
        Assert.True(early.Client?.Connected, "no client connected as the server opened");
        Assert.Null(server);
    }

    [Fact]
    public void AfterDisposalNothingAnswers()
    {
        int port = FreePort();
        AdsConfigServer.TryStart(port, AdsBuildSettings.ConfigPath, AdsConfigServer.SampleFile)!.Dispose();

        Assert.Equal(WebRequestResult.NetworkError, Get($"http://127.0.0.1:{port}{AdsBuildSettings.ConfigPath}").Result);
    }
}
