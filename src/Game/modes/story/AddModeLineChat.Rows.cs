using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Screens;

namespace Game.Modes.Story;

// The row interpreter of the add-on chat: the advance, a row's event, message and status, a choice, the panels.
public sealed partial class AddModeLineChat
{
    /// <summary>
    /// "btn_progress": ignored while the gate is closed; else the gate closes, "btn_click" plays and the next row is
    /// shown. DECIDED: past the story's last row (the story left its end without an "exit") the tap is logged and
    /// the gate opens again.
    /// </summary>
    public void OnPointerBtnProgress()
    {
        if (!_isPlaying || dummy?.Section is not { } rows)
        {
            return;
        }
        _isPlaying = false;
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        if (_currentSection + 1 >= rows.Count)
        {
            Scene.Log.Error($"### {nameof(AddModeLineChat)}: the story has no row after row {_currentSection}; its last row ends nothing");
            _isPlaying = true;
            return;
        }
        UpdateSectionId(_currentSection + 1);
        Line();
    }

    /// <summary>
    /// Interprets the current row: its event (a picture row, the question, a page break), its message, its status;
    /// then the gate opens unless the row is a page break or ends the story. DECIDED: a row outside the format's
    /// limits, an unknown Status and "jump" (not played here) are logged and play goes on.
    /// </summary>
    public void Line()
    {
        if (section is not { } row)
        {
            return;
        }
        var start = _log.Count;
        if (ChatRows.Fault(row, _currentSection, dummy?.Section?.Count ?? 0) is { } fault)
        {
            Scene.Log.Error($"### {nameof(AddModeLineChat)}: row {_currentSection} has {fault}; play goes on");
        }
        var isPhoto = ChatRows.IsPicture(row.Event);
        if (isPhoto)
        {
            Line_Photo(row);
        }
        else if (row.Event == ChatRows.Question)
        {
            _questionLogStart = start;
            Line_Question(row);
        }
        else if (row.Event == ChatRows.PageBreak)
        {
            Schedule(nameof(Next));
        }
        Line_Talk(row, isPhoto);
        var ends = Line_Status(row);
        if (row.Event != ChatRows.PageBreak && !ends)
        {
            _isPlaying = true;
        }
    }

    private void Line_Talk(Section row, bool isPhoto)
    {
        if (isPhoto || string.IsNullOrEmpty(row.CharaName))
        {
            return;
        }
        var kind = ChatRows.KindOf(row.CharaID);
        if (_log.Add(kind) is not { } line)
        {
            return;
        }
        if (kind == ChatRows.Kind.Character)
        {
            ChatLine.SetSprite(Scene, line, LinePlayLayer.Names.RowTextIcon, Pictures.IconOf(row.CharaID));
        }
        ChatLine.SetText(line, row.Talk ?? "");
        _log.Place(line, LinePlayLayer.FitRow(line));
    }

    // "clear", "end", "exit": their step a second later; true when the row ends the story's run here.
    private bool Line_Status(Section row)
    {
        switch (ChatRows.StepOf(row.Status))
        {
            case ChatRows.Step.Clear:
                Schedule(nameof(Clear));
                return true;
            case ChatRows.Step.Miss:
                Schedule(nameof(Miss));
                return true;
            case ChatRows.Step.Exit:
                Schedule(nameof(Exit));
                return true;
            case ChatRows.Step.Jump:
                Scene.Log.Error($"### {nameof(AddModeLineChat)}: row {_currentSection}'s \"jump\" is not played in the add-on chat; play goes on");
                return false;
            default:
                return false;
        }
    }

    private void Schedule(string method)
    {
        CancelInvoke(method);
        Invoke(method, StepDelay);
    }

    // A picture row: the speaker's icon (no tap) and the picture, whose tap acts by the event.
    private void Line_Photo(Section row)
    {
        if (_log.Add(ChatRows.Kind.Picture) is not { } line)
        {
            return;
        }
        ChatLine.SetSprite(Scene, line, LinePlayLayer.Names.RowIcon, Pictures.IconOf(row.CharaID));
        var name = ContentPicture.Name(row.Illust);
        var picture = line.Find(LinePlayLayer.Names.RowPicture);
        if (picture?.GetComponent<Image>() is { } image)
        {
            image.Sprite = ContentPicture.Load(Scene, nameof(AddModeLineChat), Pictures.PictureFolder, name);
            if (_isSetNativeSizePhoto && row.Event == ChatRows.Photo)
            {
                image.SetNativeSize();
            }
        }
        switch (row.Event)
        {
            case ChatRows.Photo:
                ChatLine.Bind(picture, () => OnPointerBtnUpIllust(name));
                break;
            case ChatRows.Movie:
                ChatLine.Bind(picture, () => OnPointerBtnUpMovie(name));
                break;
        }
        _log.Place(line, line.Transform.SizeDelta.Y);
    }

    private void Line_Question(Section row)
    {
        for (var n = 0; n < 3; n++)
        {
            if (_choiceText[n] is { } text)
            {
                text.Content = row.LineChoice is { } choices && n < choices.Count ? choices[n].Text ?? "" : "";
            }
        }
        _choicePopup?.SetActive(true);
    }

    /// <summary>
    /// Choice <paramref name="num"/>: the player's answer joins the log; an unjudged question (empty <c>Correct</c>)
    /// goes on with the next row; a right one (<c>Correct</c> is exactly its number) shows the clear panel a second
    /// later; a wrong one opens the gate on the chosen branch, which a miss rewinds. DECIDED: a tap on a choice while
    /// the popup is not up, or on a choice the row does not have, does nothing.
    /// </summary>
    public void OnPointerBtnChoice(int num)
    {
        if (_choicePopup is not { ActiveSelf: true } || section?.LineChoice is not { } choices || num < 1 || num > choices.Count)
        {
            return;
        }
        _isPlaying = false;
        var choice = choices[num - 1];
        if (_log.Add(ChatRows.Kind.Player) is { } line)
        {
            ChatLine.SetText(line, choice.Text ?? "");
            _log.Place(line, LinePlayLayer.FitRow(line));
        }
        _choicePopup.SetActive(false);
        var correct = section.Correct;
        if (string.IsNullOrEmpty(correct))
        {
            _isPlaying = true;
            return;
        }
        if (correct == num.ToString(CultureInfo.InvariantCulture))
        {
            Schedule(nameof(Clear));
        }
        else
        {
            _isPlaying = true;
            _isMiss = true;
            _mistakeId = _currentSection - 1;
        }
        if (ChatRows.JumpFits(choice.JunpTalkId, dummy?.Section?.Count ?? 0))
        {
            UpdateSectionId(ChatRows.IndexBeforeJump(choice.JunpTalkId));
        }
        else
        {
            Scene.Log.Error($"### {nameof(AddModeLineChat)}: choice {num} of row {_currentSection} jumps to {choice.JunpTalkId}, outside the story; the next row follows");
        }
    }

    /// <summary>The log emptied and the wrong branch forgotten.</summary>
    public void RemoveAllLine()
    {
        _log.Clear();
        _isMiss = false;
        _questionLogStart = 0;
    }

    // ---- the steps a row schedules ----

    /// <summary>A right answer or a "clear" row: the clear panel.</summary>
    public void Clear() => _clear?.SetActive(true);

    /// <summary>A page break: the clear panel, as a clear.</summary>
    public void Next() => _clear?.SetActive(true);

    /// <summary>
    /// An "end" row: the miss panel; after a wrong answer the log goes back to what it showed before the question
    /// row, so the next tap shows the question (and its message) once again. DECIDED: an "end" without a wrong
    /// answer before it rewinds nothing (logged); the story goes on after it.
    /// </summary>
    public void Miss()
    {
        _miss?.SetActive(true);
        if (!_isMiss)
        {
            Scene.Log.Warning($"### {nameof(AddModeLineChat)}: an \"end\" row with no wrong answer before it; nothing is rewound");
            return;
        }
        _log.RemoveFrom(_questionLogStart);
        _isMiss = false;
        UpdateSectionId(_mistakeId);
    }

    /// <summary>
    /// An "exit" row: from now on every entry forwards to the hub's play screen; the forward starts now (the play
    /// screen prepared for a following section) and the switch follows 0.1 s later.
    /// </summary>
    public void Exit()
    {
        _isExit = true;
        PrepareRiddle();
    }

    private void PrepareRiddle()
    {
        var gm = GameManager.Instance;
        gm.IsRetry = false;
        gm.IsNext = true;
        LayerManager.Instance.PreInitialize(RiddleScreen);
        Invoke(nameof(EnterRiddle), ExitSwitchDelay);
    }

    /// <summary>The switch into the hub's play screen, with the header shown.</summary>
    public void EnterRiddle() => LayerManager.Instance.ChangeLayer(RiddleScreen, true);

    /// <summary>"Miss/btn_next": the panel closes and the gate opens half a second later.</summary>
    public void OnPointerBtnMissNext()
    {
        if (_miss is { ActiveSelf: true })
        {
            Invoke(nameof(ClosePanels), CloseDelay);
        }
    }

    /// <summary>"Clear/btn_next": the panel closes and the gate opens half a second later.</summary>
    public void OnPointerBtnClearNext()
    {
        if (_clear is { ActiveSelf: true })
        {
            Invoke(nameof(ClosePanels), CloseDelay);
        }
    }

    /// <summary>Both panels hidden, the gate open.</summary>
    public void ClosePanels()
    {
        _miss?.SetActive(false);
        _clear?.SetActive(false);
        _isPlaying = true;
    }
}
