using System.Net.Sockets;
using Ringout.Engine.Net;
using Ringout.Game.Ads;

namespace Ringout.Desktop.Tests;

public class AdsConfigServerTests
{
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
        Assert.True(request.Wait(TimeSpan.FromSeconds(10)));
        return request;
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

        var other = Get($"http://127.0.0.1:{port}/ram/../etc/passwd");
        Assert.Equal(WebRequestResult.HttpError, other.Result);
        Assert.Equal(404, other.ResponseCode);
    }

    [Fact]
    public void APortInUseIsReportedAndNotFatal()
    {
        int port = FreePort();
        using var first = AdsConfigServer.TryStart(port, AdsBuildSettings.ConfigPath, AdsConfigServer.SampleFile);
        using var second = AdsConfigServer.TryStart(port, AdsBuildSettings.ConfigPath, AdsConfigServer.SampleFile);

        Assert.NotNull(first);
        Assert.Null(second);
    }

    [Fact]
    public void AfterDisposalNothingAnswers()
    {
        int port = FreePort();
        AdsConfigServer.TryStart(port, AdsBuildSettings.ConfigPath, AdsConfigServer.SampleFile)!.Dispose();

        Assert.Equal(WebRequestResult.NetworkError, Get($"http://127.0.0.1:{port}{AdsBuildSettings.ConfigPath}").Result);
    }
}
