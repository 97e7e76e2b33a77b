namespace Engine.Net;

/// <summary>How an <see cref="HttpRequest"/> ended.</summary>
public enum HttpResult
{
    /// <summary>Not finished yet.</summary>
    InProgress,

    /// <summary>A response with a status below 400 (or a local file read).</summary>
    Success,

    /// <summary>
    /// No usable response: refused or failed connection, time-out, abort, unreadable file, unreachable network, a body
    /// larger than the request's <see cref="HttpRequest.MaxResponseBytes"/>, or a redirect that was not followed (for
    /// those two the status is kept).
    /// </summary>
    NetworkError,

    /// <summary>A response with a status of 400 or more; the body is still there.</summary>
    HttpError,

    /// <summary>A response arrived but the picture in it could not be decoded, or the request's body reader failed on it.</summary>
    DataError,
}
