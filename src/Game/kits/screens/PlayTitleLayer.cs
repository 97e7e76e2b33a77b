using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Framework;

namespace Game.Kits.Screens;

/// <summary>
/// The case title card a play screen lays over the screens before a stage's first question: the case number after
/// <see cref="stageText"/> and the stage's name. It closes on a tap, or by itself after <see cref="_autoCloseTime"/>;
/// closing it opens "StartDialog" (with <see cref="_isStartImage"/>) or asks the question of the screen that made it
/// (<see cref="QuestionCallback"/>), so a card never asks a question on a screen it does not belong to.
/// </summary>
public partial class PlayTitleLayer : Component
{
    public string stageText = "";
    public bool _isStartImage;

    /// <summary>Seconds after which the card closes by itself (0 = only a tap closes it).</summary>
    public float _autoCloseTime;

    /// <summary>The question of the play screen that made the card; set by that screen when it makes it.</summary>
    public Action? QuestionCallback { get; set; }

    protected override void Start()
    {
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

    /// <summary>"StageText" = prefix + the number in at least two digits ("{0:00}": 3 gives 03, 123 gives 123); "Text" = the stage name.</summary>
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

    /// <summary>Hides the card and opens "StartDialog", or asks the making screen's question; then the card is removed.</summary>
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
        if (QuestionCallback is null)
        {
            Scene.Log.Error("### " + GameObject.Name + ": the title card belongs to no play screen; no question is asked");
        }
        QuestionCallback?.Invoke();
        Scene.Destroy(GameObject);
    }

    public void ShowStartDialog()
    {
        UIManager.Instance.ShowDialog(nameof(Dialogs.StartDialog));
        Scene.Destroy(GameObject);
    }

    protected override void OnCloned(Component source) => QuestionCallback = null;
}
