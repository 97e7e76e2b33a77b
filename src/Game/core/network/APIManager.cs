using System.Collections;
using Engine.Net;
using Engine.Timing;
using Game.Framework;

namespace Game;

/// <summary>
/// Runs one HTTP request at a time per call: method, address, headers and an optional JSON body, with success and
/// error callbacks. Failures share one counter (<see cref="ErrorCount"/>) that every success resets: the first
/// <see cref="_permistionErrorCount"/> failures in a row are reported (after <see cref="_waiteErrorRetry"/> seconds),
/// the next one resets the count and is not. A failure whose error names "401" is counted but never reported. The
/// runner never resends by itself. Addresses and headers are never logged (they carry the app key and the token).
/// </summary>
public sealed class APIManager : SingletonComponent<APIManager>
{
    /// <summary>The HTTP method, named as the member.</summary>
    public enum RequestType
    {
        GET = 0,
        POST = 1,
        PUT = 2,
    }

    /// <summary>One request: a value copied when passed.</summary>
    public struct RequestData
    {
        public RequestType Type;
        public string Url;

        /// <summary>Headers set in array order; none = an empty array.</summary>
        public (string Name, string Value)[] HeaderInfo;

        /// <summary>The body, sent as UTF-8; null for none.</summary>
        public string? Json;

        /// <summary>Called with the response body on success.</summary>
        public Action<string>? SuccessCallback;

        /// <summary>Called with the response body on a reported failure.</summary>
        public Action<string>? ErrorCallback;

        /// <summary>Called once the request's routine has ended, whatever the outcome (after the callback, if one ran).</summary>
        public Action? EndCallback;
    }

    /// <summary>The header that carries credentials: it is only sent where <see cref="HttpService.IsSafeForCredentials"/> allows.</summary>
    public const string AuthorizationHeader = "Authorization";

    /// <summary>Seconds waited after a failure before it is reported (scene setting).</summary>
    public float _waiteErrorRetry;

    /// <summary>How many failures in a row are reported (scene setting).</summary>
    public int _permistionErrorCount;

    private RequestData _requestData;
    private int _errorCount;

    /// <summary>Failures counted since the last success or reset, for every request together.</summary>
    public int ErrorCount => _errorCount;

    /// <summary>A copy of the last request sent (read by nothing else).</summary>
    public RequestData LastRequest => _requestData;

    /// <summary>Keeps a copy of the request and starts its routine; returns at once.</summary>
    public void SendRequest(RequestData data)
    {
        _requestData = data;
        StartRoutine(Run(data));
    }

    private IEnumerator Run(RequestData data)
    {
        var request = Start(data);
        if (request is null)
        {
            data.EndCallback?.Invoke();
            yield break;
        }
        yield return request;
        if (request.Result == HttpResult.Success)
        {
            _errorCount = 0;
            data.SuccessCallback?.Invoke(request.Text);
            data.EndCallback?.Invoke();
            yield break;
        }
        Scene.Log.Warning($"### APIManager: {data.Type} failed ({(request.StatusCode == 0 ? "no answer" : "status " + request.StatusCode)})");
        if (_waiteErrorRetry > 0)
        {
            yield return new WaitForSeconds(_waiteErrorRetry);
        }
        if (_errorCount < _permistionErrorCount)
        {
            var unauthorized = (request.Error ?? "").Contains("401", StringComparison.Ordinal);
            _errorCount++;
            if (!unauthorized)
            {
                data.ErrorCallback?.Invoke(request.Text);
            }
        }
        else
        {
            _errorCount = 0;
        }
        data.EndCallback?.Invoke();
    }

    // Makes the platform request, or refuses it (null, logged): credentials to an address that is neither https nor
    // this machine, or an address or header the HTTP service does not take.
    private HttpRequest? Start(RequestData data)
    {
        var headers = data.HeaderInfo ?? [];
        if (headers.Any(h => string.Equals(h.Name, AuthorizationHeader, StringComparison.OrdinalIgnoreCase))
            && !HttpService.IsSafeForCredentials(data.Url))
        {
            Scene.Log.Error("### APIManager: credentials are sent only over https or to this machine; the request was not sent");
            return null;
        }
        try
        {
            return Scene.Services.Http.Send(data.Type.ToString(), data.Url, data.Json, headers);
        }
        catch (ArgumentException)
        {
            Scene.Log.Error($"### APIManager: the {data.Type} request's address or headers are not valid; it was not sent");
            return null;
        }
    }
}
