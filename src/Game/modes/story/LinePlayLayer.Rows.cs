using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Screens;

namespace Game.Modes.Story;

// The row interpreter: the advance, a row's event, message and status, the log's rows, the switches after a row.
public partial class LinePlayLayer
{
    // The log's row count before the current row added anything: a rewind cuts the log back to it.
    private int _rowLogStart;

    /// <summary>
    /// "btn_progress": ignored while input is closed. Otherwise input closes and "btn_click" plays; a riddle waiting
    /// at this row opens instead of moving on; else the next row is shown. DECIDED: at the stage's last row there is
    /// no next one to show (the content left it without a "clear", "exit", "end" or page break): logged, input opens.
    /// </summary>
    public void OnPointerBtnProgress()
    {
        var gm = GameManager.Instance;
        if (!gm.isPlaying || section is null)
        {
            return;
        }
        gm.isPlaying = false;
        SoundManager.Instance.Play(Kits.Screens.ScreenButtons.ClickSound);
        if (_isVovez == gm.CurrentSection)
        {
            ShowVovez();
            return;
        }
        var next = gm.CurrentSection + 1;
        if (next >= (stage?.Section?.Count ?? 0))
        {
            Scene.Log.Error($"### {ScreenName}: stage {gm.SelectStageNumber} has no row after row {gm.CurrentSection}; its last row ends nothing");
            gm.isPlaying = true;
            return;
        }
        UpdateSectionId(next);
        Line();
    }

    /// <summary>
    /// Interprets the current row: its event (a picture row, the question, a page break), its message, its status;
    /// then input opens unless the row is a page break or has a status. A row that breaks the format's limits is
    /// logged first and played as far as it goes.
    /// </summary>
    public void Line()
    {
        if (section is not { } row)
        {
            return;
        }
        var gm = GameManager.Instance;
        _rowLogStart = _log.Count;
        if (ChatRows.Fault(row, gm.CurrentSection, stage?.Section?.Count ?? 0) is { } fault)
        {
            Scene.Log.Error($"### {ScreenName}: stage {gm.SelectStageNumber} row {gm.CurrentSection} has {fault}; play goes on");
        }
        var isPhoto = Line_Trigger(row);
        Line_Talk(row, isPhoto);
        var step = Line_Status(row);
        if (row.Event != ChatRows.PageBreak && (step == ChatRows.Step.None || step == ChatRows.Step.Unknown))
        {
            gm.isPlaying = true;
        }
    }

    // The event: a picture row, the question's popup, a page break's next screen. True for a picture row.
    private bool Line_Trigger(Section row)
    {
        switch (row.Event)
        {
            case ChatRows.Photo or ChatRows.Movie or ChatRows.Riddle:
                Line_Photo(row);
                return true;
            case ChatRows.Question:
                Line_Question(row);
                break;
            case ChatRows.PageBreak:
                CancelInvoke(nameof(Next));
                Invoke(nameof(Next), StepDelay);
                break;
        }
        return false;
    }

    // The message: none for a picture row or an empty CharaName; else a row by the speaker.
    private void Line_Talk(Section row, bool isPhoto)
    {
        if (isPhoto || string.IsNullOrEmpty(row.CharaName))
        {
            return;
        }
        var kind = ChatRows.KindOf(row.CharaID);
        var line = _log.Add(kind);
        if (line is null)
        {
            return;
        }
        if (kind == ChatRows.Kind.Character)
        {
            SetIcon(line, Names.RowTextIcon, row.CharaID);
        }
        SetText(line, row.Talk ?? "");
        AddTalk(line);
    }

    // The status: the clear or miss screen after the judge wait, or a jump. An unknown word is logged (Line).
    private ChatRows.Step Line_Status(Section row)
    {
        var step = ChatRows.StepOf(row.Status);
        switch (step)
        {
            case ChatRows.Step.Clear:
                JudgeAfter(nameof(Clear), StepDelay);
                break;
            case ChatRows.Step.Exit:
                JudgeAfter(nameof(Exit), StepDelay);
                break;
            case ChatRows.Step.Miss:
                JudgeAfter(nameof(Miss), StepDelay);
                break;
            case ChatRows.Step.Jump:
                Jump(row);
                break;
        }
        return step;
    }

    /// <summary>
    /// The judged outcome <paramref name="method"/> after <paramref name="delay"/> seconds: the play round's judge
    /// wait starts now (back takes no tap, the band and the riddle popup open nothing). DECIDED: a second outcome
    /// within one entry is logged and dropped; the first one follows.
    /// </summary>
    private void JudgeAfter(string method, float delay)
    {
        if (!_round.TakeJudgement())
        {
            Scene.Log.Warning($"### {ScreenName}: an outcome is already on its way; {method} is dropped");
            return;
        }
        Invoke(method, delay);
    }

    // A picture row: the speaker's icon and the picture, whose tap acts by the event.
    private void Line_Photo(Section row)
    {
        var line = _log.Add(ChatRows.Kind.Picture);
        if (line is null)
        {
            return;
        }
        SetIcon(line, Names.RowIcon, row.CharaID);
        var name = ContentPicture.Name(row.Illust);
        SetPicture(line.Find(Names.RowPicture), _pictures.PictureFolder, name);
        var rowIndex = GameManager.Instance.CurrentSection;
        Action tap = row.Event switch
        {
            ChatRows.Movie => () => OnPointerBtnUpMovie(name),
            ChatRows.Riddle => () => OnPointerBtnUpVovez(name),
            _ => () => OnPointerBtnUpIllust(name),
        };
        if (row.Event == ChatRows.Riddle)
        {
            _isVovez = rowIndex;
        }
        Bind(line.Find(Names.RowPicture), tap);
        AddTalk(line);
    }

    /// <summary>A "jump" row: the next tap shows row <c>JunpTalkId</c> − 1 of entry 0; input opens. DECIDED: a target outside the stage (or none) is logged and the next tap shows the following row.</summary>
    public void Jump(Section row)
    {
        if (row.LineChoice is { Count: > 0 } choices && ChatRows.JumpFits(choices[0].JunpTalkId, stage?.Section?.Count ?? 0))
        {
            UpdateSectionId(ChatRows.IndexBeforeJump(choices[0].JunpTalkId));
        }
        GameManager.Instance.isPlaying = true;
    }

    // ---- the log's rows ----

    private static void SetText(GameObject line, string text) => ChatLine.SetText(line, text);

    // The speaker's icon on a row, whose tap opens the profile; a speaker without a number opens none.
    private void SetIcon(GameObject line, string path, string? charaId)
    {
        ChatLine.SetSprite(Scene, line, path, _pictures.IconOf(charaId));
        var icon = line.Find(path);
        if (ChatRows.CharaNumber(charaId) is { } number)
        {
            Bind(icon, () => OnPointerBtnIcon(number));
        }
    }

    private void SetPicture(GameObject? target, string folder, string name)
    {
        if (target?.GetComponent<Image>() is { } image)
        {
            image.Sprite = ContentPicture.Load(Scene, ScreenName, folder, name);
        }
    }

    private static void Bind(GameObject? target, Action action) => ChatLine.Bind(target, action);

    /// <summary>Places a filled row at the log's bottom, sized to its text, and scrolls to it.</summary>
    private void AddTalk(GameObject line) => _log.Place(line, FitRow(line));

    /// <summary>The log emptied; the wrong-branch state, the replay request and the waiting riddle forgotten (the rewind position stays).</summary>
    public void RemoveAllLine()
    {
        _log.Clear();
        _isMiss = false;
        _isVovez = -1;
        _rowLogStart = 0;
    }

    // ---- the switches a row schedules ----

    /// <summary>"clear": the clear screen, without a fade, once the judge wait is over.</summary>
    public void Clear() => _round.ShowClear();

    /// <summary>"exit": the clear screen, as "clear".</summary>
    public void Exit() => _round.ShowClear();

    /// <summary>A page break: the next screen without a fade, unless the screen was left since.</summary>
    public void Next()
    {
        if (!_round.IsCurrent)
        {
            return;
        }
        LayerManager.Instance.SetLayer(Road.Screens.Next);
    }
}
