/*
 * Runs WebRequest against a local LoopbackHttpServer and checks the outcome it reports for good,
 * failing, slow, odd and oversized answers. Each test starts a request with WebRequest.Get, blocks
 * on Wait, and then reads the result, code, text or error. A server lives for one test and is
 * disposed at its end.
 */
using Ringout.Engine.Net;
using Ringout.Tests.Support;

namespace Ringout.Engine.Tests.Net;

public class WebRequestTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Fails the test if the request is still running after Limit, so later checks read a finished
    /// request and a hang cannot block the run.
    /// </summary>
    private static WebRequest Finished(WebRequest request)
    {
        Assert.True(request.Wait(Limit), "the request never finished");
        return request;
    }

    [Fact]
    public void SuccessCarriesTheBodyAsText()
    {
        // The line break and the accented letter, two bytes in UTF-8, show that the body is
        // decoded rather than copied byte for byte.
        using var server = new LoopbackHttpServer(path => new Reply(200, $"asked for {path}\nnext line é"));
        var request = Finished(WebRequest.Get(server.Url("/ram/pushwell.txt")));

        Assert.Equal(WebRequestResult.Success, request.Result);
        Assert.Equal(200, request.ResponseCode);
        Assert.Equal("asked for /ram/pushwell.txt\nnext line é", request.Text);
        Assert.Null(request.Error);
    }

    [Theory]
    [InlineData(404)]
    [InlineData(500)]
    public void AnErrorStatusIsAnHttpError(int status)
    {
        using var server = new LoopbackHttpServer(_ => new Reply(status, "nothing here"));
        var request = Finished(WebRequest.Get(server.Url("/missing")));

        Assert.Equal(WebRequestResult.HttpError, request.Result);
        Assert.Equal(status, request.ResponseCode);
        Assert.Null(request.Text);
    }

    /// <summary>
    /// Three ways to get no HTTP answer: a refused connection, text that is not a URL, and a scheme
    /// other than HTTP. The response code stays 0 because no status was received.
    /// </summary>
    [Theory]
    [InlineData("closed port")]
    [InlineData("not a url")]
    [InlineData("ftp://127.0.0.1/file")]
    public void NoServerIsANetworkError(string where)
    {
        string url = where == "closed port" ? $"http://127.0.0.1:{LoopbackHttpServer.FreePort()}/x" : where;
        var request = Finished(WebRequest.Get(url));

        Assert.Equal(WebRequestResult.NetworkError, request.Result);
        Assert.Equal(0, request.ResponseCode);
        Assert.NotNull(request.Error);
    }

    [Fact]
    public void ATimeOutIsANetworkError()
    {
        // The reply is due after 30 s and the test gives up after 10 s, so the 200 ms time-out is
        // what must end the request.
        using var server = new LoopbackHttpServer(_ => new Reply(200, "late", Delay: TimeSpan.FromSeconds(30)));
        var request = Finished(WebRequest.Get(server.Url("/slow"), TimeSpan.FromMilliseconds(200)));

        Assert.Equal(WebRequestResult.NetworkError, request.Result);
        Assert.Null(request.Text);
    }

    [Theory]
    [InlineData(200, "text/plain; charset=utf-7", null)] // an encoding this runtime refuses
    [InlineData(200, "text/plain; charset=klingon-8", null)]
    [InlineData(302, "text/plain", "file:///etc/passwd")]
    [InlineData(302, "text/plain", "http://[::1")]
    public void EveryAnswerEndsTheRequestWithAnOutcome(int status, string contentType, string? location)
    {
        using var server = new LoopbackHttpServer(_ => new Reply(status, "ads=on") { ContentType = contentType, Location = location });
        var request = WebRequest.Get(server.Url("/ram/pushwell.txt"));

        Assert.True(request.Wait(Limit), "the request never finished");
        // Which outcome is reported is left open; what matters is that the request ends with one
        // instead of staying unfinished.
        Assert.Contains(request.Result, new[] { WebRequestResult.Success, WebRequestResult.NetworkError, WebRequestResult.HttpError });
        // Lines of a Unix password file begin with user names such as "root:", so this shows that
        // the redirect to a local file did not deliver its contents.
        Assert.DoesNotContain("root:", request.Text ?? "");
    }

    /// <summary>
    /// The cap is inclusive: a body of exactly MaxBodyBytes passes and one byte more is refused.
    /// The chunked cases declare no length, so the limit must also hold while the body is being
    /// read.
    /// </summary>
    [Theory]
    [InlineData(WebRequest.MaxBodyBytes, false, true)]
    [InlineData(WebRequest.MaxBodyBytes + 1, false, false)]
    [InlineData(WebRequest.MaxBodyBytes, true, true)]
    [InlineData(WebRequest.MaxBodyBytes * 4, true, false)]
    public void BodiesOverTheCapAreRefused(int size, bool chunked, bool accepted)
    {
        // The letter x takes one byte in UTF-8, so the character count equals the body size in
        // bytes and can be compared with the text length below.
        using var server = new LoopbackHttpServer(_ => new Reply(200, new string('x', size), Chunked: chunked));
        var request = Finished(WebRequest.Get(server.Url("/big")));

        Assert.Equal(accepted ? WebRequestResult.Success : WebRequestResult.NetworkError, request.Result);
        Assert.Equal(accepted ? size : null, request.Text?.Length);
    }
}
