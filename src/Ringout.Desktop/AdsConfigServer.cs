using System.Net;
using Ringout.Game.Ads;

namespace Ringout.Desktop;

/// <summary>
/// Serves the shipped advertising configuration file beside the game, on the loopback address only and at
/// that one path, so a fresh install sees its ads without any outside server.
/// </summary>
public sealed class AdsConfigServer : IDisposable
{
    public static readonly string SampleFile = Path.Combine(AppContext.BaseDirectory, "content", "ads", "pushwell.txt");

    private readonly HttpListener _listener = new();
    private readonly string _path;
    private readonly string _file;

    private AdsConfigServer(int port, string path, string file)
    {
        _path = path;
        _file = file;
        _listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        _listener.Start();
        _ = Task.Run(ServeAsync);
    }

    /// <summary>Starts serving when the game uses the default address; null when it is pointed elsewhere or the port is taken.</summary>
    public static AdsConfigServer? StartForGame()
    {
        if (AdsBuildSettings.ConfigUrl != AdsBuildSettings.DefaultConfigUrl) return null;
        var address = new Uri(AdsBuildSettings.DefaultConfigUrl);
        return TryStart(address.Port, address.AbsolutePath, SampleFile);
    }

    public static AdsConfigServer? TryStart(int port, string path, string file)
    {
        try
        {
            return new AdsConfigServer(port, path, file);
        }
        catch (Exception e) when (e is HttpListenerException or System.Net.Sockets.SocketException)
        {
            Console.Error.WriteLine($"The advertising configuration is not served on port {port}: {e.Message}");
            return null;
        }
        catch (ArgumentNullException)
        {
            // The framework's listener fails this way when a client (another game fetching) is already waiting
            // on the port in the instant it begins to listen.
            Console.Error.WriteLine($"The advertising configuration is not served on port {port}: another program connected while it was opening.");
            return null;
        }
    }

    public void Dispose()
    {
        try { _listener.Close(); }
        catch (ObjectDisposedException) { }
    }

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try { context = await _listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            try { await AnswerAsync(context); }
            catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException) { context.Response.Abort(); }
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        var response = context.Response;
        var request = context.Request;
        if (request.HttpMethod != "GET" && request.HttpMethod != "HEAD") Close(response, 405);
        else if (request.Url?.AbsolutePath != _path || !File.Exists(_file)) Close(response, 404);
        else
        {
            var body = await File.ReadAllBytesAsync(_file);
            response.StatusCode = 200;
            response.ContentType = "text/plain; charset=utf-8";
            response.ContentLength64 = body.Length;
            if (request.HttpMethod == "GET") await response.OutputStream.WriteAsync(body);
            response.Close();
        }
    }

    private static void Close(HttpListenerResponse response, int status)
    {
        response.StatusCode = status;
        response.ContentLength64 = 0;
        response.Close();
    }
}
