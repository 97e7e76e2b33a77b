using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Dialogs;

namespace Game.Modes.Riddle;

/// <summary>The case title card over the hub's play screen; closing it asks the question (or opens "StartDialog").</summary>
public partial class VovezPlayTitleLayer : Component
{
    public string stageText = "";
    public bool _isStartImage;

    /// <summary>Seconds after which the card closes by itself (0 = only a tap closes it).</summary>
    public float _autoCloseTime;

    protected override void Start()
    {
        // The card closes on a tap, or by itself after its time.
        TapBinding.TapTarget(GameObject).RegisterCallback(CustomClickEvent.CallbackType.PointerClick, Close, CustomClickEvent.Animation.None);
        if (_autoCloseTime > 0)
        {
            Invoke(nameof(Close), _autoCloseTime);
        }
        GameManager.Instance.isPlaying = false;
        UIManager.Instance.DialogDispTime = 0.5f;
        if (UIManager.Instance.OverFade is not null)
        {
            UIManager.Instance.OverFade.Enabled = true;
        }
    }

    /// <summary>"StageText" = prefix + the number in at least two digits; "Text" = the stage name.</summary>
    public void SetText(int stageId, string text)
    {
        var number = GameObject.Find(Names.StageText)?.GetComponent<Text>();
        if (number is not null)
        {
            number.Content = stageText + string.Format(CultureInfo.InvariantCulture, "{0:00}", stageId);
        }
        var name = GameObject.Find(Names.Text)?.GetComponent<Text>();
        if (name is not null)
        {
            name.Content = text;
        }
    }

    /// <summary>Bound in the card: hides it and asks the hub play screen's question, or opens "StartDialog".</summary>
    public virtual void Close()
    {
        if (!GameObject.ActiveSelf)
        {
            return;
        }
        CancelInvoke(nameof(Close));
        GameObject.SetActive(false);
        if (_isStartImage)
        {
            ShowStartDialog();
            return;
        }
        var play = GameObject.Parent?.Parent?.Find("Layers/VovezPlayLayer")?.GetComponent<VovezPlayLayer>();
        if (play is null)
        {
            Scene.Log.Error("### the title card found no play screen at Layers/VovezPlayLayer");
        }
        play?.ShowQuestion();
        Scene.Destroy(GameObject);
    }

    public void ShowStartDialog()
    {
        UIManager.Instance.ShowDialog(nameof(StartDialog));
        Scene.Destroy(GameObject);
    }
}
