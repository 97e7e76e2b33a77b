// Least forms of members that other work brings (the base top screen's opening modes, the opening overlay, the
// scripted prologue and the restart dialog); this file goes away when those land.
using Engine.Core;
using Kuv.LayerUtility;

namespace Game;

/// <summary>The base mode's top screen (least form: only the opening modes the hub's top screen shares).</summary>
public partial class TopLayer : LayerBase
{
    /// <summary>When a top screen shows its opening.</summary>
    public enum IsOpening
    {
        None = 0,
        Startup = 1,
        Playtap = 2,
    }
}

/// <summary>The opening overlay a top screen copies from its template (least form: it only keeps its mode).</summary>
public sealed class OpeningLayer : Component
{
    public TopLayer.IsOpening _isOpening;
}

/// <summary>The scripted prologue of the hub's top screen (least form: starting it does nothing yet).</summary>
public sealed class NovelPrologue : Component
{
    public void SetStart()
    {
    }
}

/// <summary>The continue-or-restart dialog (least form of its three buttons).</summary>
public sealed class RestartDialog : DialogBase
{
    public Action? restartCallback;
    public Action? continueCallback;

    public override void Create()
    {
        base.Create();
        SetPointerClick("btn_continue", OnClickContinue);
        SetPointerClick("btn_redo", OnClickRedo);
        SetPointerClick("btn_close", OnClickClose);
    }

    private void OnClickContinue()
    {
        UIManager.Instance.HideDialog(nameof(RestartDialog), true);
        GameManager.Instance.PlayContinue = true;
        continueCallback?.Invoke();
    }

    private void OnClickRedo()
    {
        UIManager.Instance.HideDialog(nameof(RestartDialog), true);
        GameManager.Instance.PlayContinue = false;
        restartCallback?.Invoke();
    }

    private void OnClickClose()
    {
        Invoke(nameof(SetIsPlaying), 0.5);
        UIManager.Instance.HideDialog(nameof(RestartDialog), true);
    }

    public void SetIsPlaying() => GameManager.Instance.isPlaying = true;
}
