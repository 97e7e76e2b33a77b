using System.Collections;
using Engine.Capture;
using Engine.Diagnostics;
using Engine.Platform;

namespace Game.Services;

public sealed partial class ModelManager
{
    /// <summary>The file, in the data directory, that <see cref="ScreenShot"/> writes and a share with a picture attaches.</summary>
    public const string ScreenShotFileName = "image.png";

    /// <summary>Shown by <see cref="ShowNativeSelectDialog"/> when it is given no message.</summary>
    public const string DefaultSelectMessage = "動画を再生すると次のステージを開放できます。動画をみますか?";

    /// <summary>DECIDED: the title of the select dialog (the native dialog has a title line; nothing names one).</summary>
    public const string SelectDialogTitle = "確認";

    public const string SelectDecideLabel = "はい";
    public const string SelectCancelLabel = "いいえ";
    public const string SelectCloseLabel = "閉じる";
    public const string SubmitDecideLabel = "Yes";
    public const string SubmitCancelLabel = "No";
    public const string SubmitCloseLabel = "Close";

    /// <summary>The store review client, taken from the platform services before the first review request.</summary>
    private StoreReviewService? _reviewManager;

    /// <summary>The running review routine, or null.</summary>
    private Engine.Timing.Routine? _reviewRoutine;

    /// <summary>
    /// One haptic impact of the given strength (play screens: medium on picture taps; the chat log: soft), only
    /// while <see cref="IsVivration"/> is true; true when it was given.
    /// </summary>
    public bool HapticImpact(HapticStrength strength)
    {
        if (!IsVivration)
        {
            return false;
        }
        Scene.Services.Platform.Haptics.Impact(strength);
        return true;
    }

    /// <summary>
    /// Shows the native yes/no dialog with the labels "はい", "いいえ" and "閉じる" and the given message.
    /// When the player answers (the callback runs at the step after the answer), "はい" runs
    /// <paramref name="submitedCallback"/>, "いいえ" and "閉じる" run <paramref name="denyCallback"/>; a null
    /// callback is skipped.
    /// <para>DECIDED: the dialog shows the message it is given (callers word their own question); only a null or
    /// empty message falls back to <see cref="DefaultSelectMessage"/>. Its title is <see cref="SelectDialogTitle"/>.</para>
    /// </summary>
    public void ShowNativeSelectDialog(string? message, Action? submitedCallback, Action? denyCallback)
    {
        var text = string.IsNullOrEmpty(message) ? DefaultSelectMessage : message;
        Scene.Services.Platform.NativeDialogs.Show(SelectDialogTitle, text, SelectDecideLabel, SelectCancelLabel, decided =>
        {
            if (decided)
            {
                submitedCallback?.Invoke();
            }
            else
            {
                denyCallback?.Invoke();
            }
        }, SelectCloseLabel);
    }

    /// <summary>
    /// Shows the native dialog with the labels "Yes", "No" and "Close" and the given message; the answer does
    /// nothing. DECIDED: it has no title line.
    /// </summary>
    public void ShowNativeSubmitDialog(string? message)
    {
        Scene.Services.Platform.NativeDialogs.Show("", message ?? "", SubmitDecideLabel, SubmitCancelLabel, null, SubmitCloseLabel);
    }

    /// <summary>
    /// Starts the store's in-app review, a timed routine in two asynchronous steps: it requests the review
    /// information and waits for it; when the request fails it stops (a log line, nothing on screen, no retry);
    /// otherwise it launches the review flow with it and waits until the player leaves the review sheet, without
    /// looking at the outcome. One full-screen thing at a time: while a full-screen ad is on screen (the
    /// interstitial of the clear that asked for the review) the sheet waits for it to close. Callers decide when a
    /// review is due.
    /// <para>DECIDED: a call while a review routine is still running is ignored, so one prompt never stacks on
    /// another.</para>
    /// </summary>
    public void ShowDeviceReview()
    {
        if (_reviewRoutine is { IsRunning: true })
        {
            Scene.Log.Info("### device review already running");
            return;
        }
        _reviewRoutine = StartRoutine(DeviceReview());
    }

    /// <summary>True while the review routine waits for the store.</summary>
    public bool IsReviewRunning => _reviewRoutine is { IsRunning: true };

    private IEnumerator DeviceReview()
    {
        _reviewManager ??= Scene.Services.Platform.StoreReview;
        var request = _reviewManager.RequestReviewFlow();
        yield return request;
        if (!request.IsSuccessful)
        {
            Scene.Log.Info("### review request failed: " + LogText.Escape(request.Error));
            yield break;
        }
        if (Scene.Services.Platform.Ads.FullScreen is not null)
        {
            Scene.Log.Info("### review sheet waits until the full-screen ad closes");
            while (Scene.Services.Platform.Ads.FullScreen is not null)
            {
                yield return null;
            }
        }
        var launch = _reviewManager.LaunchReviewFlow(request.Result);
        yield return launch;
    }

    /// <summary>
    /// Writes the screenshot file: deletes "image.png" in the data directory at once when it is there, then asks
    /// the engine for the screen, which writes the file when the current frame has been drawn (the end of this
    /// frame). A failed delete or write is logged as an error and leaves no file.
    /// </summary>
    public void ScreenShot()
    {
        var data = Scene.Services.Data;
        try
        {
            data.Delete(ScreenShotFileName);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Scene.Log.Error($"### screenshot: could not remove the old {ScreenShotFileName}: {ex.Message}");
            return;
        }
        Scene.Services.Capture.RequestCapture(image => WriteScreenShot(image));
    }

    /// <summary>The screenshot file's full path (whether or not it has been written).</summary>
    public string ScreenShotPath => Scene.Services.Data.PathOf(ScreenShotFileName);

    private void WriteScreenShot(ImageData image)
    {
        try
        {
            image.SavePng(Scene.Services.Data, ScreenShotFileName);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Scene.Log.Error($"### screenshot: could not write {ScreenShotFileName}: {ex.Message}");
        }
    }
}
