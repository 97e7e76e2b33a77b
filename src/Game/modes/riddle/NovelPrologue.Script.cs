using System.Collections;
using Engine.Diagnostics;
using Engine.Timing;
using Game.Content;
using Game.Kits.Ui;

namespace Game.Modes.Riddle;

// The script: one line at a time, typed letter by letter (the kit's typewriter), moved on by taps on the line box.
public sealed partial class NovelPrologue
{
    /// <summary>Seconds from showing a line until its first letter.</summary>
    public const float TypingDelay = 0.35f;

    /// <summary>Seconds between two letters.</summary>
    public const float LetterTime = 0.08f;

    /// <summary>A line without text hides the line box for this long, then the script moves on.</summary>
    public const float EmptyLinePause = 1f;

    /// <summary>Seconds from a status line to the operation it names.</summary>
    public const float StatusDelay = 0.6f;

    public const string ChoiceType = "Choice";
    public const string MissStatus = "Miss";
    public const string ClearStatus = "Clear";
    public const string ExitStatus = "Exit";

    private Routine? _typing;

    /// <summary>
    /// Shows the line at the current position: a status line runs its operation, a choice line opens the choice
    /// popup, any other line sets background, character, speaker and text and types the text.
    /// </summary>
    public void SetStageData()
    {
        StopRoutine(_typing);
        _typing = null;
        GetComponent<TypedText>()?.Stop();
        CancelInvoke(nameof(ShowBoxAndGoOn));
        if (_currentTalk < 0 || _currentTalk >= _prologueData.Count)
        {
            // A jump the content got wrong would index past the script: the prologue ends instead.
            Scene.Log.Warning($"### prologue: line {_currentTalk + 1} is outside the script of {_prologueData.Count} lines; the prologue ends");
            Remove();
            return;
        }
        var talk = _prologueData[_currentTalk];
        _talk = talk;
        WarnOfAbsentTexts(talk);
        if (_stageImage is not null)
        {
            _stageImage.Alpha = 1f;
        }
        if (_characterImage is not null)
        {
            _characterImage.Alpha = 1f;
        }

        if (!string.IsNullOrEmpty(talk.Status))
        {
            RunStatus(talk.Status);
            return;
        }
        if (talk.Type == ChoiceType)
        {
            ShowChoice(talk);
            return;
        }

        var back = PictureName(talk.BackImage);
        if (back.Length > 0 && _stageImage is not null && LoadPicture(back) is { } backSprite)
        {
            _stageImage.Sprite = backSprite;
            _stageImage.Color = Engine.Core.Color.White;
        }
        var character = PictureName(talk.Character);
        if (character.Length > 0 && _characterImage is not null)
        {
            _characterImage.Sprite = LoadPicture(character);
            _characterImage.SetNativeSize();
            _characterImage.GameObject.SetActive(_characterImage.Sprite is not null);
        }
        else
        {
            _characterImage?.GameObject.SetActive(false);
        }

        var text = talk.Text ?? "";
        SetText(_characterText, "");
        SetText(_characterName, "");
        _nextBtnImage?.SetActive(false);
        _characterText?.GameObject.SetActive(false);
        if (text.Length == 0)
        {
            _chatBox?.SetActive(false);
            Invoke(nameof(ShowBoxAndGoOn), EmptyLinePause);
        }
        else
        {
            SetText(_characterText, text);
            _chatBox?.SetActive(true);
            var speaker = talk.Speaker ?? "";
            _nameBox?.SetActive(speaker.Length > 0);
            SetText(_characterName, speaker);
        }
        _typing = StartRoutine(Typing(text));
    }

    /// <summary>Moves to the next line; past the last line the prologue ends (and would start again from the first).</summary>
    public void GoToNextTalk()
    {
        _isAction = false;
        _currentTalk += 1;
        if (_currentTalk == _prologueData.Count)
        {
            _currentTalk = 0;
            Remove();
            return;
        }
        SetStageData();
    }

    /// <summary>
    /// A tap on the line box. During typing the first tap completes the line at the next letter and a second one is
    /// ignored; once the line is shown (its "next" arrow up) a tap moves on. Ignored while an action runs, and
    /// before the line has begun to type (a tap then would skip a line never shown).
    /// </summary>
    public void OnPointerNextBtn()
    {
        var arrowShown = _nextBtnImage?.ActiveSelf == true;
        if (_isAction || _shaking || (_onClicked && !arrowShown) || (!_isTyping && !arrowShown))
        {
            return;
        }
        if (!_isTyping)
        {
            if (_onYoru)
            {
                Shake();
            }
            GoToNextTalk();
        }
        else
        {
            TypedText.For(this).Hurry();
        }
        _onClicked = true;
    }

    private IEnumerator Typing(string text)
    {
        yield return new WaitForSeconds(TypingDelay);
        _isTyping = true;
        _onClicked = false;
        _characterText?.GameObject.SetActive(true);
        _nextBtn?.SetActive(true);
        TypedText.For(this).Show(_characterText, text, LetterTime, EndOfLine);
    }

    // The line is all shown: its "next" arrow comes up.
    private void EndOfLine()
    {
        _nextBtnImage?.SetActive(true);
        _isTyping = false;
    }

    /// <summary>The end of a line without text: the line box comes back and the script moves on.</summary>
    public void ShowBoxAndGoOn()
    {
        _chatBox?.SetActive(true);
        GoToNextTalk();
    }

    // Only the operations the player has are run, by name; the content's word never chooses a method of its own.
    private void RunStatus(string status)
    {
        switch (status)
        {
            case ExitStatus:
                Remove();
                return;
            case MissStatus when _miss is not null:
                _isAction = true;
                Invoke(nameof(Miss), StatusDelay);
                return;
            case ClearStatus when _clear is not null:
                _isAction = true;
                Invoke(nameof(Clear), StatusDelay);
                return;
        }
        Scene.Log.Warning($"### prologue: line {_currentTalk + 1} names the operation {LogText.Escape(status)}, which this prologue "
            + "does not have (or has no panel for); it runs nothing and the next tap moves on");
        WaitForTap();
    }

    // The line box as after a typed line, so the next tap moves on.
    private void WaitForTap()
    {
        _chatBox?.SetActive(true);
        _nextBtn?.SetActive(true);
        _nextBtnImage?.SetActive(true);
        _onClicked = false;
    }

    private void WarnOfAbsentTexts(Prologue talk)
    {
        if (talk.BackImage is null || talk.Character is null || talk.Text is null || talk.Status is null)
        {
            Scene.Log.Warning($"### prologue: line {_currentTalk + 1} lacks one of BackImage, Character, Text and Status; an absent one is taken as empty");
        }
    }

    private static string PictureName(string? name) => (name ?? "").Replace(".png", "", StringComparison.Ordinal);

    private Engine.Rendering.Sprite? LoadPicture(string name) => Scene.Services.Resources.LoadSprite(PictureFolder + name);

    private static void SetText(Engine.UI.Text? view, string text)
    {
        if (view is not null)
        {
            view.Content = text;
        }
    }
}
