using System.Text;

namespace Ringout.Engine.Net;

/// <summary>
/// An HTTP GET that runs in the background and is polled once a frame. Until <see cref="IsDone"/> is true the
/// outcome fields are not to be read; after it they never change.
/// </summary>
public sealed class WebRequest : IDisposable
{
    /// <summary>Bodies above this many bytes are refused rather than read into memory.</summary>
    public const int MaxBodyBytes = 64 * 1024;

    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    // One client for the process: sockets are pooled and reused. Time-outs are per request.
    private static readonly HttpClient Client = new(new SocketsHttpHandler { AllowAutoRedirect = true })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly CancellationTokenSource _cancel = new();
    private volatile bool _done;

    private WebRequest(string url) => Url = url;

    public string Url { get; }

    /// <summary>True once the outcome is known.</summary>
    public bool IsDone => _done;

    public WebRequestResult Result { get; private set; } = WebRequestResult.InProgress;

    /// <summary>The HTTP status of the answer, or 0 when none came.</summary>
    public int ResponseCode { get; private set; }

    /// <summary>The body as text on success, else null.</summary>
    public string? Text { get; private set; }

    /// <summary>What went wrong, for logs; null on success.</summary>
    public string? Error { get; private set; }

    /// <summary>Starts a GET for <paramref name="url"/> with no headers or body of the caller's own.</summary>
    public static WebRequest Get(string url, TimeSpan? timeout = null)
    {
        var request = new WebRequest(url);
        request.Start(timeout ?? DefaultTimeout);
        return request;
    }

    /// <summary>Blocks the calling thread until the outcome is known or the wait runs out; for tools and tests.</summary>
    public bool Wait(TimeSpan limit) => SpinWait.SpinUntil(() => _done, limit);

    public void Dispose() => _cancel.Cancel();

    private void Start(TimeSpan timeout)
    {
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Finish(WebRequestResult.NetworkError, 0, null, $"Not an HTTP address: '{Url}'.");
            return;
        }
        _cancel.CancelAfter(timeout);
        _ = Task.Run(() => RunAsync(uri));
    }

    private async Task RunAsync(Uri uri)
    {
        try
        {
            using var message = new HttpRequestMessage(HttpMethod.Get, uri);
            using var response = await Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, _cancel.Token);
            int status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
            {
                Finish(WebRequestResult.HttpError, status, null, $"HTTP {status} {response.ReasonPhrase}");
                return;
            }
            var body = await ReadCappedAsync(response.Content, _cancel.Token);
            if (body is null)
            {
                Finish(WebRequestResult.NetworkError, status, null, $"The answer is larger than {MaxBodyBytes} bytes.");
                return;
            }
            Finish(WebRequestResult.Success, status, DecodeText(body, response.Content.Headers.ContentType?.CharSet), null);
        }
        catch (OperationCanceledException)
        {
            Finish(WebRequestResult.NetworkError, 0, null, _cancel.IsCancellationRequested ? "Timed out or cancelled." : "Cancelled.");
        }
        catch (Exception e)
        {
            // Nobody observes this task: whatever goes wrong (a redirect the client cannot parse, among others)
            // still has to finish the request, or its poller waits for ever.
            Finish(WebRequestResult.NetworkError, 0, null, e.Message);
        }
    }

    /// <summary>The whole body, or null when it exceeds the cap (read no further than one byte past it).</summary>
    private static async Task<byte[]?> ReadCappedAsync(HttpContent content, CancellationToken cancel)
    {
        if (content.Headers.ContentLength is > MaxBodyBytes) return null;
        await using var stream = await content.ReadAsStreamAsync(cancel);
        var buffer = new byte[MaxBodyBytes + 1];
        int total = 0;
        while (total < buffer.Length)
        {
            int read = await stream.ReadAsync(buffer.AsMemory(total), cancel);
            if (read == 0) break;
            total += read;
        }
        return total > MaxBodyBytes ? null : buffer[..total];
    }

    private static string DecodeText(byte[] body, string? charset)
    {
        var encoding = Encoding.UTF8;
        if (!string.IsNullOrWhiteSpace(charset))
        {
            try { encoding = Encoding.GetEncoding(charset.Trim('"')); }
            // An unknown charset, or one the runtime refuses (UTF-7), reads as UTF-8.
            catch (Exception e) when (e is ArgumentException or NotSupportedException) { }
        }
        // Strips a byte-order mark, as a text download would.
        var text = encoding.GetString(body);
        return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
    }

    private void Finish(WebRequestResult result, int status, string? text, string? error)
    {
        Result = result;
        ResponseCode = status;
        Text = text;
        Error = error;
        _done = true;
    }
}
