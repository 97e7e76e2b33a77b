using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Game.Content;
using Game.Framework;

namespace Game.Kits.Dialogs;

/// <summary>
/// The questionnaire "QandADialog" that a player may answer for a hint: up to the main status record's question
/// count of yes/no questions drawn at random (repeats possible) from the questionnaire text
/// (<see cref="GameManager.QandAData"/>), the chosen answer shown as its result, and the ads it drives while open:
/// everything hidden at the opening, a rectangle with each question and, every trap-count-th answer over the run,
/// the trap rectangle. Nothing answered is kept. The hint dialog that opens it reveals the hint itself.
/// </summary>
public sealed partial class QandADialog : DialogBase
{
    public const string DialogName = nameof(QandADialog);
    public const string QuestionTitle = "アンケート";
    public const string AnswerTitle = "回答結果";
    public const string NextText = "次の質問をお答えください！";
    public const string ThanksText = "アンケートにご協力いただき\nありがとうございました！";
    public const string CloseLog = "### QandA MaxAdManager.Instance.ShowBanner";

    /// <summary>The answer on which no trap rectangle is shown, whatever the counter says.</summary>
    public const int QuestionWithoutTrap = 6;

    // Scene settings: the objects and texts the dialog switches.
    public GameObject? _bg;
    public GameObject? _countBg;
    public GameObject? _noBtn;
    public GameObject? _yesBtn;
    public GameObject? _nextBtn;
    public GameObject? _closeBtn;
    public Text? _titleLabel;
    public Text? _questionLabel;
    public Text? _yesLabel;
    public Text? _noLabel;
    public Text? _optionLabel;
    public Text? _QandACountLabel;

    private InputJson? qandAJson;
    private int questNum;
    private string _answerYes = "";
    private string _answerNo = "";

    /// <summary>Questions asked in this opening.</summary>
    public int QuestNum => questNum;

    public override void Create()
    {
        base.Create();
        SetPointerClick(Names.BtnNo, OnClickNo);
        SetPointerClick(Names.BtnYes, OnClickYes);
        SetPointerClick(Names.BtnNext, OnClickNext);
        SetPointerClick(Names.BtnClose, OnClickClose);
    }

    /// <summary>
    /// Each opening: the text is read again and the count starts at 0; every ad is hidden, the first question is
    /// asked and the banner hidden. A text that cannot be read or holds no question closes the dialog again in the
    /// next step, as its close button does, with an error line: there is nothing to draw from.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        questNum = 0;
        if (!ContentReader.TryParseQuestionnaire(GameManager.Instance.QandAData, out qandAJson, out var error) || qandAJson.data is not { Count: > 0 })
        {
            Scene.Log.Error($"### {DialogName}: the questionnaire text {(error is null ? "holds no question" : "cannot be read: " + LogText.Escape(error))}; it closes");
            qandAJson = null;
            // Closed in the next step: the dialog is still being shown in this one.
            StartRoutine(CloseNextStep());
            return;
        }
        Ads()?.AllHide();
        OnClickNext();
        Ads()?.HideBanner();
    }

    private IEnumerator CloseNextStep()
    {
        yield return null;
        OnClickClose();
    }

    private IDialogAds? Ads() => ServiceRegistry.Find<IDialogAds>(Scene, "the questionnaire's ads");

    private static Status? MainStatus() => RemoteDataManager.Instance.GetStatus();

    /// <summary>Asks a question: a rectangle, the answer buttons and the counter shown, an entry drawn at random.</summary>
    public void OnClickNext()
    {
        var entries = qandAJson?.data;
        if (entries is not { Count: > 0 })
        {
            return;
        }
        Ads()?.ShowRectangle();
        _closeBtn?.SetActive(false);
        _nextBtn?.SetActive(false);
        _optionLabel?.GameObject.SetActive(false);
        _countBg?.SetActive(true);
        _yesBtn?.SetActive(true);
        _noBtn?.SetActive(true);
        questNum += 1;
        var entry = entries[Scene.Services.Platform.Random.Index(entries.Count)];
        SetText(_titleLabel, QuestionTitle);
        SetText(_questionLabel, entry.mes ?? "");
        _answerYes = entry.yes ?? "";
        _answerNo = entry.no ?? "";
        SetText(_yesLabel, _answerYes);
        SetText(_noLabel, _answerNo);
        SetText(_QandACountLabel, questNum.ToString(CultureInfo.InvariantCulture) + "/"
            + (MainStatus()?.QuestionNum ?? 0).ToString(CultureInfo.InvariantCulture));
    }

    public void OnClickYes() => Answer(_answerYes);

    public void OnClickNo() => Answer(_answerNo);

    // The chosen answer as the result; the thanks and the close after the last question; the trap cadence.
    private void Answer(string chosen)
    {
        _countBg?.SetActive(false);
        _yesBtn?.SetActive(false);
        _noBtn?.SetActive(false);
        _nextBtn?.SetActive(true);
        _optionLabel?.GameObject.SetActive(true);
        SetText(_titleLabel, AnswerTitle);
        SetText(_optionLabel, NextText);
        SetText(_questionLabel, chosen);
        var status = MainStatus();
        if (questNum >= (status?.QuestionNum ?? 0))
        {
            _nextBtn?.SetActive(false);
            _closeBtn?.SetActive(true);
            SetText(_optionLabel, ThanksText);
        }
        var ads = Ads();
        if (ads is null)
        {
            return;
        }
        ads.QATrapCount += 1;
        if (ads.QATrapCount < (status?.QaTrapCount ?? 0))
        {
            ads.ShowRectangle();
            return;
        }
        ads.QATrapCount = 0;
        if (status?.TrapOn == 1 && questNum != QuestionWithoutTrap)
        {
            ads.ShowTrapRectangle();
        }
    }

    /// <summary>
    /// The close (shown after the last answer): the rectangle hidden, the banner shown, the dialog slides out. The
    /// dimmers fade with it unless another dialog stays open under it (the hint dialog that opened it), which keeps
    /// them until its own close, so nothing under that dialog takes taps meanwhile.
    /// </summary>
    public void OnClickClose()
    {
        var ads = Ads();
        ads?.HideRectangle();
        Scene.Log.Info(CloseLog);
        ads?.ShowBanner();
        Hide(!OtherDialogOpen());
    }

    private bool OtherDialogOpen()
    {
        var ui = UIManager.Instance;
        foreach (var name in ui.OpenDialogs)
        {
            if (name != DialogName && ui.Dialogs.TryGetValue(name, out var obj) && obj.ActiveInHierarchy)
            {
                return true;
            }
        }
        return false;
    }

    private static void SetText(Text? label, string text)
    {
        if (label is not null)
        {
            label.Content = text;
        }
    }
}
