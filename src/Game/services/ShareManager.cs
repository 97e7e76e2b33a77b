using System.Collections;
using Engine.Platform;
using Engine.Timing;
using Game.Framework;

namespace Game.Services;

/// <summary>
/// Hands a message, the store link and optionally the last screenshot to the system share sheet (the platform's
/// <see cref="ShareSheetService"/>, which records each share in the event log and stays on screen until closed).
/// DECIDED: a share asked for while another is on its way or its sheet is still open is ignored (logged), so two
/// quick taps on a share button open one sheet.
/// </summary>
public sealed class ShareManager : SingletonComponent<ShareManager>
{
    /// <summary>The screenshot a share may attach, in the data directory.</summary>
    public const string ImageFileName = "image.png";

    /// <summary>The text shared when the message is null (followed by a blank and <see cref="_defaultShortLink"/>).</summary>
    public const string DefaultSentence = "あなたのレビューで事件は早期解決する";

    /// <summary>Seconds between the share request and the sheet opening.</summary>
    public const float ShareDelay = 1f;

    /// <summary>The short link after the default sentence (a scene setting); empty = the sentence alone.</summary>
    public string _defaultShortLink = "https://example.com/riddle";

    private bool _sharing;

    /// <summary>A share is waiting for its sheet or its sheet is open.</summary>
    public bool IsSharing => _sharing || Sheet.IsOpen;

    private ShareSheetService Sheet => Scene.Services.Platform.Share;

    /// <summary>Starts the share routine and returns at once; the sheet opens <see cref="ShareDelay"/> seconds later.</summary>
    public void Share(string? message, bool screenshot)
    {
        if (IsSharing)
        {
            Scene.Log.Info("### share: a share is already on its way or open; this one is ignored");
            return;
        }
        _sharing = true;
        StartRoutine(_Share(message, screenshot));
    }

    /// <summary>
    /// The share routine. Text: <paramref name="message"/>, or the default sentence when it is null; link: the main
    /// status record's ShareLink (none before the content is loaded); picture: "image.png" in the data directory when
    /// <paramref name="screenshot"/>. After one second the sheet opens; a failure is tried once more the same way and
    /// then a last time without the link; when that fails too the share ends with a warning line.
    /// </summary>
    public IEnumerator _Share(string? message, bool screenshot)
    {
        var imagePath = Scene.Services.Data.PathOf(ImageFileName);
        var text = message ?? (string.IsNullOrEmpty(_defaultShortLink) ? DefaultSentence : DefaultSentence + " " + _defaultShortLink);
        var link = RemoteDataManager.Exists ? RemoteDataManager.Instance.GetStatus()?.ShareLink : null;
        var image = screenshot ? imagePath : null;
        yield return new WaitForSeconds(ShareDelay);
        _sharing = false;
        if (Sheet.Open(text, link, image) || Sheet.Open(text, link, image) || Sheet.Open(text, null, image))
        {
            yield break;
        }
        Scene.Log.Warning("### share failed three times; nothing was shared");
    }
}
