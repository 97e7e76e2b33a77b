using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Net;
using Game.Framework;

namespace Game.Content;

/// <summary>
/// The content service: downloads the content document at creation, holds the parsed root for the run and answers
/// the selectors. A download is accepted when the body parses and holds the plain "Status" record; HTTP error
/// bodies are parsed like any other body, and the log names the status and any redirect. It never gives up by itself: <see cref="RetryDownload"/> starts another
/// download (one already running goes on, so both may complete).
/// </summary>
public sealed class RemoteDataManager : SingletonComponent<RemoteDataManager>, IReviewFlag
{
    public const string MsgDataFileName = "MsgData.bin";

    /// <summary>The content address: the settings record's REMOTE_URL, unless the program gave one.</summary>
    public string m_RemoteUrl = "";

    /// <summary>Set by the scene from the program's --content option; wins over the settings record.</summary>
    public string? _overrideUrl;

    /// <summary>Set by the scene from the program's --review option: the review flag every accepted document gets.</summary>
    public int? _reviewOverride;

    /// <summary>
    /// Set by the scene: which sections the content check treats as picture riddles (a mode whose sections are mostly
    /// something else names its own); every section without a letter answer when unset.
    /// </summary>
    public Func<Section, bool>? _isPictureRiddle;

    private RemoteData? remoteData;
    private bool _done;
    private bool _secondListsTold;
    private bool _secondStatusTold;

    /// <summary>True once a download has been accepted; never set back to false.</summary>
    public static bool done => Exists && Instance._done;

    public RemoteData? Data => remoteData;

    bool IReviewFlag.IsReview => GetStatus()?.IsReview == 1;

    // Replaces the singleton registration: the accessor finds this component on first use.
    protected override void Awake()
    {
        ServiceRegistry.Register<IReviewFlag>(this);
        var settings = Settings.Editor(Scene);
        m_RemoteUrl = _overrideUrl ?? settings?.REMOTE_URL ?? "";
        m_RemoteUrl = Scene.Services.Resources.ResolveAssetUrl(m_RemoteUrl);
        StartRoutine(Download(m_RemoteUrl));
    }

    public void RetryDownload() => StartRoutine(Download(m_RemoteUrl));

    public IEnumerator Download(string url)
    {
        if (string.IsNullOrEmpty(url))
        {
            LogFailure("no content address is set");
            yield break;
        }
        // The body is parsed on the transfer's worker (the first parse of a run is the slowest); the records are
        // installed here, on the main thread, as before.
        var request = Scene.Services.Http.Get(url, ReadDownload);
        yield return request;
        if (request.IsNetworkError)
        {
            LogFailure((request.Error ?? "network error") + " (" + LogText.Escape(url) + ")");
            yield break;
        }
        var response = DescribeResponse(request);
        Scene.Log.Info("### content download: " + response);
        var saved = request.BodyResult is ParsedDownload parsed
            ? parsed.Data is { } data ? Install(data, response) : Rejected(parsed.Error, response)
            : SaveMsgData(request.Bytes, response);
        if (saved)
        {
            _done = true;
            Scene.Log.Info("S3 Download Success");
            Scene.Log.Info("### データ取得 成功");
        }
    }

    /// <summary>
    /// What the server answered, for the log: the status line, the address, and where a redirect led, or that a
    /// 3xx answer was not followed (one without an address to go to; a redirect refused or cut after too many hops
    /// ends the request as a network error that says so), so a failed parse reads as what happened.
    /// </summary>
    private static string DescribeResponse(HttpRequest request)
    {
        if (request.StatusLine is null)
        {
            return $"read {request.Bytes.Length} bytes from {LogText.Escape(request.Url)}";
        }
        var text = $"{LogText.Escape(request.StatusLine)}, {request.Bytes.Length} bytes from {LogText.Escape(request.Url)}";
        if (request.WasRedirected)
        {
            text += " (redirected to " + LogText.Escape(request.ResponseUrl) + ")";
        }
        if (request.StatusCode is >= 300 and < 400)
        {
            var to = request.ResponseHeaders.TryGetValue("Location", out var location) ? location : "an address it did not give";
            text += " (a redirect to " + LogText.Escape(to) + " that was not followed)";
        }
        return text;
    }

    private void LogFailure(string error)
    {
        Scene.Log.Error("===================");
        Scene.Log.Error(LogText.Escape(error, 1000));
        Scene.Log.Error("S3 Download Failure");
        Scene.Log.Info("### データ取得 失敗");
    }

    /// <summary>Parses the text and installs it when it holds the plain "Status" record.</summary>
    public bool SaveMsgData(string json) =>
        ContentReader.TryParse(json, out var parsed, out var error) ? Install(parsed!, null) : Rejected(error, null);

    /// <summary>
    /// Parses a downloaded body from its bytes (no string of the whole body is made; it accepts what the text form
    /// accepts) and installs it when it holds the plain "Status" record.
    /// </summary>
    public bool SaveMsgData(ReadOnlySpan<byte> body) => SaveMsgData(body, null);

    private bool SaveMsgData(ReadOnlySpan<byte> body, string? response) =>
        ContentReader.TryParseDownload(body, out var parsed, out var error) ? Install(parsed!, response) : Rejected(error, response);

    /// <summary>What the worker made of a downloaded body: the records, or why they could not be read.</summary>
    private sealed record ParsedDownload(RemoteData? Data, string Error);

    // Runs on the transfer's worker: it only reads the bytes, never the scene.
    private static object ReadDownload(byte[] body) =>
        ContentReader.TryParseDownload(body, out var data, out var error) ? new ParsedDownload(data, "") : new ParsedDownload(null, error);

    private bool Rejected(string error, string? response)
    {
        Scene.Log.Error("### the content document does not parse" + From(response) + ": " + LogText.Escape(error, 1000));
        return false;
    }

    private static string From(string? response) => response is null ? "" : " (" + response + ")";

    private bool Install(RemoteData parsed, string? response)
    {
        if (parsed.Status is null)
        {
            Scene.Log.Error("### the content document has no Status record" + From(response));
            return false;
        }
        if (_reviewOverride is { } review)
        {
            foreach (var status in new[] { parsed.Status, parsed.StatusAndroid, parsed.StatusAndroid_2nd, parsed.Status_2nd })
            {
                if (status is not null)
                {
                    status.IsReview = review;
                }
            }
        }
        remoteData = parsed;
        _secondListsTold = false;
        _secondStatusTold = false;
        foreach (var line in ContentChecks.Problems(parsed, _isPictureRiddle))
        {
            Scene.Log.Warning(line);
        }
        return true;
    }

    public IReadOnlyList<StageData>? GetData() => remoteData is null ? null : ContentSelectors.GetData(remoteData);

    /// <summary>The second-language stage list; the main list, told once in the log, when the document has none.</summary>
    public IReadOnlyList<StageData>? GetData2nd()
    {
        if (remoteData is null)
        {
            return null;
        }
        if (!_secondListsTold && !ContentSelectors.HasSecondLists(remoteData))
        {
            _secondListsTold = true;
            Scene.Log.Warning("### the content has no second-language stage list (Data_2nd); other languages read the main list");
        }
        return ContentSelectors.GetData2nd(remoteData);
    }

    public IReadOnlyList<StageData>? GetExamData() => remoteData?.Data_Exam;

    /// <summary>The main status record (StatusAndroid); null before a document is accepted.</summary>
    public Status? GetStatus() => remoteData?.StatusAndroid;

    /// <summary>The second-language status record; the main one, told once in the log, when the document has none.</summary>
    public Status? GetStatus2nd()
    {
        if (remoteData is null)
        {
            return null;
        }
        if (!_secondStatusTold && remoteData.StatusAndroid_2nd is null)
        {
            _secondStatusTold = true;
            Scene.Log.Warning("### the content has no StatusAndroid_2nd; other languages read StatusAndroid");
        }
        return ContentSelectors.GetStatus2nd(remoteData);
    }

    public RemoteData? GetRemoteData() => remoteData;

    public bool IsDone() => _done;
}
