using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Services;

namespace Game.Modes.Story;

// The three-choice question, the wrong branch and its rewind, and the replay of a right answer after the answer video.
public partial class LinePlayLayer
{
    private int _choiceNum;
    private bool _isMiss;
    private int _mistakeId;
    private int _missedRow = -1;
    private int _missLogStart;
    private bool _isAnswer;
    private (int Stage, int Row) _answerAt = (-1, -1);

    /// <summary>A wrong answer was given and its branch has not ended yet.</summary>
    public bool IsMiss => _isMiss;

    /// <summary>The rewind position: the row before the question or riddle answered wrongly.</summary>
    public int MistakeId => _mistakeId;

    /// <summary>A replay of the right answer is asked for the next entry.</summary>
    public bool IsAnswerRequested => _isAnswer;

    /// <summary>
    /// The retry screen's answer video was rewarded: the next entry at the rewind position replays the right answer of
    /// the question or riddle missed there (<c>_isAnswer</c>, as the retry screen and <c>OnPointerBtnAnswer</c> set it).
    /// </summary>
    public void OnPointerBtnAnswer()
    {
        _isAnswer = true;
        _answerAt = (currentStageId, _mistakeId);
    }

    // A question row (before its message): the three choice texts, the popup, and (when the screen sends analytics)
    // the analytics play event and the id the miss screen reports.
    private void Line_Question(Section row)
    {
        var choices = row.LineChoice ?? [];
        for (var n = 0; n < _choiceText.Length; n++)
        {
            if (_choiceText[n] is { } text)
            {
                text.Content = n < choices.Count ? choices[n].Text ?? "" : "";
                text.GameObject.Parent?.SetActive(n < choices.Count);
            }
        }
        _choicePopup?.SetActive(true);
        if (!_sendsAnalytics)
        {
            return;
        }
        AnalyticsManager.Instance.CheckPlaied(row.AnalyticsID, AnalyticsManager.AnalyticsType.Play);
        if (row.AnalyticsID > 0 && LineManager.Exists)
        {
            LineManager.Instance.CurrentPlayingAnalyticsId = row.AnalyticsID;
        }
    }

    /// <summary>
    /// Choice <paramref name="num"/> (1 to 3), no sound: ignored while input is closed. An unjudged question takes
    /// any choice; with the confirmation the choice is asked first; otherwise it is judged at once. A choice the row
    /// has no entry for is ignored.
    /// </summary>
    public void OnPointerBtnChoice(int num)
    {
        var gm = GameManager.Instance;
        if (!gm.isPlaying || section is not { } row || num < 1 || num > (row.LineChoice?.Count ?? 0))
        {
            return;
        }
        gm.isPlaying = false;
        _choiceNum = num;
        if (!ChatRows.IsJudged(row.Correct))
        {
            _choicePopup?.SetActive(false);
            gm.isPlaying = true;
            AnswerAndJump(row);
            return;
        }
        if (_useConfirmPopup && _confirmPopup is not null)
        {
            if (_confirmText is not null)
            {
                _confirmText.Content = row.LineChoice![num - 1].Text ?? "";
            }
            _confirmPopup.SetActive(true);
            return;
        }
        CheckChoiceAnswerConfirmation();
        AnswerAndJump(row);
    }

    /// <summary>The confirmation's yes (no gate test, no sound): the choice judged and answered; both popups close.</summary>
    public void OnPointerBtnConfirmYes()
    {
        if (section is not { } row || _choiceNum < 1)
        {
            return;
        }
        CheckChoiceAnswerConfirmation();
        AnswerAndJump(row);
        _confirmPopup?.SetActive(false);
        _choicePopup?.SetActive(false);
    }

    /// <summary>The confirmation's no: input opens, the choices stay for another.</summary>
    public void OnPointerBtnConfirmNo()
    {
        GameManager.Instance.isPlaying = true;
        _confirmPopup?.SetActive(false);
    }

    /// <summary>
    /// Judges <c>_choiceNum</c> against the row's <c>Correct</c>: right, the clear screen after the judge wait; wrong,
    /// input opens and the wrong branch begins (its rewind position the row before the question).
    /// </summary>
    public void CheckChoiceAnswerConfirmation()
    {
        if (section is not { } row)
        {
            return;
        }
        if (ChatRows.IsRight(row.Correct, _choiceNum))
        {
            JudgeAfter(nameof(Clear), StepDelay);
            return;
        }
        GameManager.Instance.isPlaying = true;
        BeginWrongBranch();
    }

    // The player's answer in the log, then the chosen choice's jump; the popup closes.
    private void AnswerAndJump(Section row)
    {
        var choice = row.LineChoice![_choiceNum - 1];
        AddAnswerRow(choice.Text ?? "");
        JumpTo(choice.JunpTalkId);
        _choicePopup?.SetActive(false);
    }

    private void AddAnswerRow(string text)
    {
        if (_log.Add(ChatRows.Kind.Player) is { } line)
        {
            SetText(line, text);
            AddTalk(line);
        }
    }

    // Where an answer leads: the row before its target (the next tap shows the target). A target outside the stage is
    // logged where the row was read; the row index stays.
    private void JumpTo(int junpTalkId)
    {
        if (ChatRows.JumpFits(junpTalkId, stage?.Section?.Count ?? 0))
        {
            UpdateSectionId(ChatRows.IndexBeforeJump(junpTalkId));
        }
    }

    /// <summary>
    /// A wrong answer to the current question or riddle row. The first of a branch remembers where the rewind goes:
    /// the row before it, and the log as it was before that row added anything (a message-less question added
    /// nothing). A second wrong answer inside the branch keeps both, so the rewind goes back to the first.
    /// DECIDED: a question or riddle at a stage's first row rewinds to that row itself (there is no row before it).
    /// </summary>
    private void BeginWrongBranch()
    {
        if (_isMiss)
        {
            return;
        }
        _isMiss = true;
        var row = GameManager.Instance.CurrentSection;
        _missedRow = row;
        _mistakeId = Math.Max(row - 1, 0);
        _missLogStart = _rowLogStart;
    }

    /// <summary>
    /// 0.5 s after a wrong branch's "end" row, once the judge wait is over: the miss screen without a fade, and the log
    /// rewound to exactly as it was before the missed row (its message or picture, the player's answer, the branch
    /// are removed); the row index goes back to the rewind position, so the retry's next tap shows the missed row once.
    /// </summary>
    public void Miss()
    {
        _round.ShowMiss();
        if (!_round.IsOver)
        {
            return;
        }
        if (!_isMiss)
        {
            // An "end" row reached without a wrong answer (the content's main line runs into it): nothing to rewind.
            Scene.Log.Warning($"### {ScreenName}: an \"end\" row was reached outside a wrong branch; the log is not rewound");
            return;
        }
        _log.RemoveFrom(_missLogStart);
        _isMiss = false;
        _isVovez = -1;
        UpdateSectionId(_mistakeId);
        if (_missedRow == 0)
        {
            // The missed row is the first: the retry's entry at row 0 builds the log afresh and shows it.
            _mistakeId = 0;
        }
    }

    // The replay asked for, when this entry is the one it was asked at (the stage and the rewind position); else it is
    // dropped with a log line. Taken once.
    private (int Stage, int Row)? TakeReplay(PlaySelection selection)
    {
        if (!_isAnswer)
        {
            return null;
        }
        _isAnswer = false;
        if (_answerAt.Stage != selection.StageNumber || _answerAt.Row != selection.Section || _missedRow < 0)
        {
            Scene.Log.Warning($"### {ScreenName}: the answer replay asked at stage {_answerAt.Stage} row {_answerAt.Row} is dropped at stage {selection.StageNumber} row {selection.Section}");
            return null;
        }
        return (selection.StageNumber, _missedRow);
    }

    /// <summary>
    /// The replay of the right answer of row <paramref name="missedRow"/> (after the answer video): a question echoes
    /// its first right choice in the player's row (its message is not shown again), a riddle shows its picture as a
    /// photo; play goes on along that answer's branch. DECIDED: a rewind to row 0 keeps the replay: the stage starts
    /// anew and the answer the player watched a video for is replayed on it.
    /// </summary>
    public void AnswerTalk(int missedRow)
    {
        var gm = GameManager.Instance;
        gm.isPlaying = false;
        UpdateSectionId(missedRow);
        if (section is not { } row)
        {
            gm.isPlaying = true;
            return;
        }
        _rowLogStart = _log.Count;
        var num = 0;
        if (row.Event == ChatRows.Question)
        {
            num = (ChatRows.FirstRight(row.Correct) ?? 1) - 1;
            if (row.LineChoice is { } choices && num >= 0 && num < choices.Count)
            {
                AddAnswerRow(choices[num].Text ?? "");
            }
        }
        else if (row.Event == ChatRows.Riddle)
        {
            _isVovez = -1;
            if (_log.Add(ChatRows.Kind.Picture) is { } line)
            {
                SetIcon(line, Names.RowIcon, row.CharaID);
                var name = ContentPicture.Name(row.Illust);
                SetPicture(line.Find(Names.RowPicture), _pictures.PictureFolder, name);
                Bind(line.Find(Names.RowPicture), () => OnPointerBtnUpIllust(name));
                AddTalk(line);
            }
        }
        if (row.LineChoice is { } list && num >= 0 && num < list.Count)
        {
            JumpTo(list[num].JunpTalkId);
        }
        gm.isPlaying = true;
        _missedRow = -1;
    }
}
