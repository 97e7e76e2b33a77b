using System.Collections;
using Engine.Core;

namespace Game;

/// <summary>
/// The content service: downloads the content document at creation, holds the parsed root for the run and answers
/// the selectors. A download is accepted when the body parses and holds the plain "Status" record; HTTP error
/// bodies are parsed like any other body. It never gives up by itself: <see cref="RetryDownload"/> starts another
/// download (one already running goes on, so both may complete).
/// </summary>
public sealed class RemoteDataManager : SingletonComponent<RemoteDataManager>
{
    public const string MsgDataFileName = "MsgData.bin";

    /// <summary>The content address: the settings record's REMOTE_URL, unless the program gave one.</summary>
    public string m_RemoteUrl = "";

    /// <summary>Set by the scene from the program's --content option; wins over the settings record.</summary>
    public string? _overrideUrl;

    /// <summary>Set by the scene from the program's --review option: the review flag every accepted document gets.</summary>
    public int? _reviewOverride;

    private RemoteData? remoteData;
    private bool _done;

    /// <summary>True once a download has been accepted; never set back to false.</summary>
    public static bool done => Exists && Instance._done;

    public RemoteData? Data => remoteData;

    // Replaces the singleton registration: the accessor finds this component on first use.
    protected override void Awake()
    {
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
        var request = Scene.Services.Http.Get(url);
        yield return request;
        if (request.IsNetworkError)
        {
            LogFailure(request.Error ?? "network error");
            yield break;
        }
        if (SaveMsgData(request.Bytes))
        {
            _done = true;
            Scene.Log.Info("S3 Download Success");
            Scene.Log.Info("### データ取得 成功");
        }
    }

    private void LogFailure(string error)
    {
        Scene.Log.Error("===================");
        Scene.Log.Error(error);
        Scene.Log.Error("S3 Download Failure");
        Scene.Log.Info("### データ取得 失敗");
    }

    /// <summary>Parses the text and installs it when it holds the plain "Status" record.</summary>
    public bool SaveMsgData(string json) =>
        ContentReader.TryParse(json, out var parsed, out var error) ? Install(parsed) : Rejected(error);

    /// <summary>
    /// Parses a downloaded body from its bytes (no string of the whole body is made; it accepts what the text form
    /// accepts) and installs it when it holds the plain "Status" record.
    /// </summary>
    public bool SaveMsgData(ReadOnlySpan<byte> body) =>
        ContentReader.TryParseDownload(body, out var parsed, out var error) ? Install(parsed) : Rejected(error);

    private bool Rejected(string error)
    {
        Scene.Log.Error("### the content document does not parse: " + error);
        return false;
    }

    private bool Install(RemoteData parsed)
    {
        if (parsed.Status is null)
        {
            Scene.Log.Error("### the content document has no Status record");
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
        return true;
    }

    public IReadOnlyList<StageData>? GetData() => remoteData is null ? null : ContentSelectors.GetData(remoteData);

    public IReadOnlyList<StageData>? GetData2nd() => remoteData is null ? null : ContentSelectors.GetData2nd(remoteData);

    public IReadOnlyList<StageData>? GetExamData() => remoteData?.Data_Exam;

    /// <summary>The main status record (StatusAndroid); null before a document is accepted.</summary>
    public Status? GetStatus() => remoteData?.StatusAndroid;

    public Status? GetStatus2nd() => remoteData?.StatusAndroid_2nd;

    public RemoteData? GetRemoteData() => remoteData;

    public bool IsDone() => _done;
}
