using System.Collections;
using Engine.Core;
using Engine.Timing;
using Game;

namespace Kuv.Att;

/// <summary>
/// Runs the consent flow: the pre-permission dialog (a copy of <see cref="_TemplateDialog"/> under the given
/// parent), then, after the player agreed and <c>ATTTime</c> seconds, the platform's native request. It starts
/// only where the platform needs the request (<see cref="IsNeedRequest"/>); elsewhere the request operations start
/// nothing and return false.
/// </summary>
public sealed class KuvAttManager : SingletonComponent<KuvAttManager>
{
    /// <summary>How many requests are asked for before the flow starts (scene setting).</summary>
    public int _NumberOfCallsRequired;

    /// <summary>Resource path of the pre-permission dialog's template (scene setting).</summary>
    public string _TemplateDialog = KuvAttDialog.TemplatePath;

    /// <summary>False: the native request is made at once, without the pre-permission dialog.</summary>
    public bool _mUseOriginalDialog = true;

    /// <summary>The dialog on screen now, or null.</summary>
    public KuvAttDialog? CurrentDialog { get; private set; }

    /// <summary>The platform asks for tracking permission and the player has not answered yet.</summary>
    public bool IsNeedRequest() => KuvAtt.GetStatus() == KuvAtt.kStatus.NotDetermined;

    public void SetNumberOfCalls(int count) => _NumberOfCallsRequired = count;

    public void SetUseOriginalDialog(bool use) => _mUseOriginalDialog = use;

    /// <summary>The plain dialog whatever the call count; true when the flow started.</summary>
    public bool RequestForce(GameObject? parent, string? text, Action<KuvAttResult>? callback) =>
        IsNeedRequest() && Begin(parent, d => d.Setup(text ?? ""), d => d.Show(), callback);

    /// <summary>The plain dialog once the call count reaches <see cref="_NumberOfCallsRequired"/>; true when the flow started.</summary>
    public bool RequestIfNeed(GameObject? parent, string? text, Action<KuvAttResult>? callback) =>
        IsNeedRequest() && CountReached() && Begin(parent, d => d.Setup(text ?? ""), d => d.Show(), callback);

    /// <summary>
    /// The two-text dialog once the call count reaches <see cref="_NumberOfCallsRequired"/>: the wrapper shows the
    /// status record's <c>ATTOriginalBgType</c>-th picture, opened with "Quick" when that is 0, else "Show". True when
    /// the flow started.
    /// </summary>
    public bool RequestIfNeedWithSimple(GameObject? parent, string? textTop, string? textBottom, Action<KuvAttResult>? callback)
    {
        if (!IsNeedRequest() || !CountReached())
        {
            return false;
        }
        var bgType = Status?.ATTOriginalBgType ?? 0;
        return Begin(parent, d =>
        {
            d.Setup(textTop ?? "", textBottom ?? "");
            d.SetWrapper(bgType);
        }, d =>
        {
            if (bgType == 0)
            {
                d.Quick();
            }
            else
            {
                d.Show();
            }
        }, callback);
    }

    /// <summary>The native request alone; the callback gets (true, authorised).</summary>
    public void DirectRequestToNativeDialog(Action<KuvAttResult>? callback) =>
        KuvAtt.Request(status => callback?.Invoke(new KuvAttResult(true, status == KuvAtt.kStatus.Authorized)));

    // Each request counts; the flow starts from the required number on.
    private bool CountReached() => KuvAttPlayerPref.IncrementNumberOfCalledRequest() >= _NumberOfCallsRequired;

    private bool Begin(GameObject? parent, Action<KuvAttDialog> setup, Action<KuvAttDialog> open, Action<KuvAttResult>? callback)
    {
        if (!_mUseOriginalDialog)
        {
            DirectRequestToNativeDialog(callback);
            return true;
        }
        var template = Scene.Services.Resources.GetTemplate(Scene, _TemplateDialog);
        if (parent is null || template is null)
        {
            Scene.Log.Error("### KuvAttManager: no parent or no dialog template; the consent dialog is not shown");
            return false;
        }
        if (CurrentDialog is { IsDestroyed: false })
        {
            Scene.Log.Warning("### KuvAttManager: a consent dialog is already shown");
            return false;
        }
        var copy = Scene.Instantiate(template, parent);
        copy.Name = template.Name;
        var dialog = copy.GetComponent<KuvAttDialog>()!;
        CurrentDialog = dialog;
        setup(dialog);
        dialog.OnSelected += (_, e) =>
        {
            if (!e.IsConsent)
            {
                callback?.Invoke(new KuvAttResult(false, false));
                return;
            }
            StartRoutine(NativeAfterWait(callback));
        };
        open(dialog);
        return true;
    }

    private IEnumerator NativeAfterWait(Action<KuvAttResult>? callback)
    {
        var wait = Math.Max(0L, Status?.ATTTime ?? 0);
        if (wait > 0)
        {
            yield return new WaitForSeconds(wait);
        }
        DirectRequestToNativeDialog(callback);
    }

    private static Status? Status => GameManager.GetStatusData();
}
