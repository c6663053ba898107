namespace Ringout.Engine.Net;

/// <summary>How a finished web request ended.</summary>
public enum WebRequestResult
{
    /// <summary>Still running.</summary>
    InProgress,
    Success,
    /// <summary>No answer usable: no connection, unknown host, time-out, or a body over the size cap.</summary>
    NetworkError,
    /// <summary>The server answered with an error status.</summary>
    HttpError,
}
