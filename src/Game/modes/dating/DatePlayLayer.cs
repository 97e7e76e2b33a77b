using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Dialogs;
using Kuv.LayerUtility;

namespace Game.Modes.Dating;

/// <summary>
/// The main dating mode's question screen "DatePlayLayer": the character's line in the chat box (chat part) or
/// over the question's background in the date box (date part), the question counter, four answers and the
/// confirmation of the one picked. A confirmed answer adds its score and, one second later, the feedback screen
/// follows. The screen plays on the play round: the confirmation is its one judgement, so during that second no
/// answer, "no", second "yes" or back takes a tap.
/// </summary>
public sealed partial class DatePlayLayer : LayerBase, IPlayScreen
{
    /// <summary>Seconds from the confirmation to the feedback screen.</summary>
    public const float ConfirmWait = 1f;

    /// <summary>Seconds of the settings and profile dialogs' slide.</summary>
    public const float DialogSlideTime = 0.5f;

    public GameObject? _ChatBox;
    public GameObject? _DateBox;
    public GameObject? _ConfirmBox;

    private Text? _counter;
    private Text? _confirmText;
    private readonly Text?[] _answers = new Text?[4];

    /// <summary>The play round of this screen.</summary>
    public PlayRound Round { get; private set; } = null!;

    /// <inheritdoc/>
    public PlaySelection Selection => DatingRoad.Road.Selection;

    /// <inheritdoc/>
    public bool AwaitsOutcome => Round.AwaitsOutcome;

    /// <summary>The confirmation was given: its switch is pending.</summary>
    public bool Confirmed => Round.IsJudged;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [.. Round.SwitchTargets, nameof(DateProfileDialog)];

    /// <inheritdoc/>
    public void ResumeGameTimer() => Round.ResumeTimer();

    /// <summary>
    /// Once: no points yet, the panels hidden, the round composed (back to the list, the settings dialog; every
    /// outcome is the feedback screen) and the answer, confirmation and profile buttons bound.
    /// </summary>
    public override void Create()
    {
        base.Create();
        DateManager.Instance.StageScore = 0;
        Round = PlayRound.Compose(this, new PlayRoundRules(nameof(DateCushionLayer), nameof(DateCushionLayer), DatingRoad.Road.StageListScreen)
        {
            Ended = LeftByBack,
            Band = [PlayScreenNames.BtnBack, PlayScreenNames.BtnSetting],
        });
        _counter = GameObject.Find(Names.Counter)?.GetComponent<Text>();
        _confirmText = GameObject.Find(Names.ConfirmText)?.GetComponent<Text>();
        for (var k = 0; k < Names.Choices.Length; k++)
        {
            _answers[k] = GameObject.Find(Names.Choices[k] + "/Text")?.GetComponent<Text>();
            var choice = k + 1;
            SetPointerClick(Names.Choices[k], () => Pick(choice));
        }
        SetPointerClick(Names.ConfirmYes, Confirm);
        SetPointerClick(Names.ConfirmNo, Refuse);
        SetPointerClick(Names.BtnProfile, OpenProfile);
        HidePanels();
    }

    /// <summary>
    /// Every entry: the round open again; the panels hidden; the part's panel filled and shown with the counter; the
    /// four answers; the cover cleared; the header's back is this screen's. A character without the part or a
    /// question index past the part's questions has nothing to play: logged, and back leads out.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        Round.Begin();
        HidePanels();
        UIManager.Instance.CallbackBtnBack = Round.Back;
        var manager = DateManager.Instance;
        if (manager.SelectedStageData is not { } character || manager.CurrentQuestion is not { } question)
        {
            Round.NothingToPlay(manager.CurrentStageNumber, manager.SelectedStageData is null);
            return;
        }
        GameManager.Instance.isPlaying = true;
        DateQuestionPanel.Fill(GameObject, manager.CurrentPlayMode, character, question);
        if (_counter is not null)
        {
            _counter.Content = CounterText(manager.CurrentPlayMode, manager.CurrentSection);
        }
        for (var k = 0; k < _answers.Length; k++)
        {
            GameObject.Find(Names.Choices[k])?.SetActive(true);
            if (_answers[k] is { } text)
            {
                text.Content = DateManager.AnswerText(question, k + 1);
            }
        }
        if (GameObject.Find(PlayScreenNames.Cover) is { } cover)
        {
            cover.SetActive(true);
            if (cover.GetComponent<Image>() is { } image)
            {
                image.Color = image.Color.WithAlpha(0f);
            }
            cover.SetActive(false);
        }
    }

    /// <summary>The question counter: the part's word with its trailing space, a line break, the question's number and "/10".</summary>
    public static string CounterText(DateManager.DateType part, int section) =>
        (part == DateManager.DateType.Date ? DatingTexts.DatePartWord : DatingTexts.ChatPartWord) + " \n"
        + (section + 1).ToString(CultureInfo.InvariantCulture) + DatingTexts.CounterTotal;

    /// <summary>An answer: it becomes the one picked and the confirmation shows its text. Nothing once confirmed.</summary>
    public void Pick(int choice)
    {
        if (Round.IsJudged)
        {
            return;
        }
        var manager = DateManager.Instance;
        manager.SelectedChoice = choice;
        if (_confirmText is not null)
        {
            _confirmText.Content = manager.SelectedAnswerText;
        }
        _ConfirmBox?.SetActive(true);
    }

    /// <summary>"ConfirmBox/btn_yes": once, the picked answer's score is added and the feedback screen follows a second later.</summary>
    public void Confirm()
    {
        if (!Round.TakeJudgement())
        {
            return;
        }
        var manager = DateManager.Instance;
        manager.StageScore += manager.SelectedAnswerScore;
        Invoke(nameof(ShowFeedback), ConfirmWait);
    }

    /// <summary>The feedback screen at once, without a fade (only while this screen is shown).</summary>
    public void ShowFeedback() => Round.ShowOutcome(nameof(DateCushionLayer));

    /// <summary>"ConfirmBox/btn_no": the confirmation closes; nothing once confirmed.</summary>
    public void Refuse()
    {
        if (Round.IsJudged)
        {
            return;
        }
        _ConfirmBox?.SetActive(false);
    }

    /// <summary>"btn_profile": the click sound; the profile dialog over the question (not once confirmed).</summary>
    public void OpenProfile() => Round.OpenFromButton(nameof(DateProfileDialog), DialogSlideTime);

    // After back (not after the feedback switch): the part starts again from its first question.
    private void LeftByBack()
    {
        if (Round.IsOver)
        {
            return;
        }
        DateManager.Instance.CurrentSection = 0;
    }

    private void HidePanels()
    {
        _ChatBox?.SetActive(false);
        _DateBox?.SetActive(false);
        _ConfirmBox?.SetActive(false);
    }
}
