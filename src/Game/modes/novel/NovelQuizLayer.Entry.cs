using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Game.Framework;
using Game.Kits.Screens;

namespace Game.Modes.Novel;

// Entry: the section, the dots and the header, the top script or the typed question, the choices' pop-in, the answer.
public sealed partial class NovelQuizLayer
{
    /// <summary>
    /// Every entry, in order: the base entry; the round begins; the question emptied and the choices at scale 0
    /// (invisible, taking no tap); input open; the section (a stage that cannot be played is the round's
    /// nothing-to-play); the dots; the header; the back key and the page flicks; then the top dialog at a stage's
    /// first section with a top script, else the question typed; the entry flags cleared. DECIDED: the dimmer a
    /// list's zoom left is taken away (it lies over the choices), and the question is typed once per entry.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        var gm = GameManager.Instance;
        _round.Begin();
        Typing.Stop();
        _pop?.Kill();
        QuestionsTyped = 0;
        ChoicesShown = false;
        if (text is not null)
        {
            text.Content = "";
        }
        ScaleChoices(0f);
        gm.isPlaying = true;
        if (UIManager.Instance.OverFade is { } over)
        {
            over.Alpha = 0f;
            over.Enabled = false;
        }
        UIManager.Instance.CallbackBtnBack = _round.Back;
        var selection = Road.Selection;
        currentStageData = selection.Stage;
        if (currentStageData?.Section is not { Count: > 0 } sections)
        {
            currentSectionData = null;
            gm.IsRetry = false;
            gm.IsNext = false;
            _round.NothingToPlay(selection.StageNumber, currentStageData is null);
            return;
        }
        if (selection.Section < 0 || selection.Section >= sections.Count)
        {
            Scene.Log.Warning($"### {nameof(NovelQuizLayer)}: section {selection.Section} is not in stage {selection.StageNumber}; section 0 is played");
            selection.SelectSection(0);
        }
        gm.GetPlayData();
        currentSectionData = sections[gm.CurrentSection];
        Scene.Log.Info("StageCount " + sections.Count);
        _progressList = ProgressDots.Fit(Scene, _progressList, sections.Count);
        Dots.Place(_progressList, sections.Count, gm.CurrentSection, _dotOff, _dotOn, _progresOffColor, _progresOnColor);
        if (_clearText is not null)
        {
            _clearText.Content = HeaderText(currentStageData, currentSectionData);
        }
        PageFlicks.Register(_selectDialog);
        if (gm.CurrentSection == 0 && !string.IsNullOrEmpty(currentSectionData.TopScript))
        {
            ShowTopNovel();
        }
        else
        {
            SetQuestion();
        }
        if (gm.IsRetry || gm.IsNext)
        {
            Scene.Log.Info("### previous screen: " + LayerManager.Instance.PrevLayerName);
        }
        ShowQuestion();
        gm.IsRetry = false;
        gm.IsNext = false;
    }

    /// <summary>The top dialog of the stage; its close types the question and records that the how-to was seen.</summary>
    public void ShowTopNovel()
    {
        UIManager.Instance.ShowDialog(nameof(NovelTopDialog));
        if (UIManager.Instance.GetDialog(nameof(NovelTopDialog)) is NovelTopDialog top)
        {
            top.closeCallback = () =>
            {
                if (_round.IsCurrent)
                {
                    SetQuestion();
                }
                GameManager.SetTutorialPlayed();
            };
        }
    }

    /// <summary>
    /// The question: the labels of the section's first four choices (a missing one hidden), and on the next step the
    /// typing, whose end pops the choices in. DECIDED: a section without choices is logged (only back leads on).
    /// </summary>
    public void SetQuestion()
    {
        QuestionsTyped++;
        var choices = currentSectionData?.QuizChoice;
        _shownChoices = Math.Min(choices?.Count ?? 0, ChoiceCount);
        for (var i = 0; i < ChoiceCount; i++)
        {
            _choices[i]?.SetActive(i < _shownChoices);
            if (_choiceTexts[i] is { } label)
            {
                label.Content = i < _shownChoices ? choices![i]?.ChoiceName ?? "" : "";
            }
        }
        if (_shownChoices == 0)
        {
            var gm = GameManager.Instance;
            Scene.Log.Error($"### {nameof(NovelQuizLayer)}: stage {gm.SelectStageNumber} section {gm.CurrentSection} has no QuizChoice; nothing can be chosen");
        }
        else if (_shownChoices < ChoiceCount)
        {
            Scene.Log.Warning($"### {nameof(NovelQuizLayer)}: the section has {_shownChoices} choices; the others are hidden");
        }
        var seq = Scene.Tweens.Sequence();
        seq.AppendCallback(() =>
        {
            ScaleChoices(0f);
            Typing.Show(text, currentSectionData?.Question, novelSpeed, PopIn);
        });
    }

    /// <summary>The choices scale to 1.2 over 0.2 s, then to 1 over 0.2 s (the first with a bounce, the others softly).</summary>
    public void PopIn()
    {
        ChoicesShown = true;
        _pop?.Kill();
        var seq = Scene.Tweens.Sequence();
        _pop = seq;
        for (var i = 0; i < ChoiceCount; i++)
        {
            if (_choices[i] is { } choice)
            {
                seq.Join(choice.Transform.TweenScale(1.2f, PopTime));
            }
        }
        seq.AppendInterval(0f);
        var first = true;
        for (var i = 0; i < ChoiceCount; i++)
        {
            if (_choices[i] is { } choice)
            {
                var tween = choice.Transform.TweenScale(1f, PopTime).SetEase(i == 0 ? Ease.OutBounce : Ease.OutSine);
                if (first)
                {
                    seq.Append(tween);
                    first = false;
                }
                else
                {
                    seq.Join(tween);
                }
            }
        }
    }

    private void ScaleChoices(float s)
    {
        foreach (var choice in _choices)
        {
            if (choice is not null)
            {
                choice.Transform.LocalScale = new Vector3(s, s, 1);
            }
        }
    }

    /// <summary>
    /// "=== show Question ===": no dialog (the typed text is the question); the debug mark. DECIDED: the dimmer stays
    /// off, since it would lie over the choices.
    /// </summary>
    public void ShowQuestion()
    {
        Scene.Log.Info("=== show Question === ");
        UIManager.Instance.DialogDispTime = 0.5f;
        SetDebugMode();
    }

    /// <summary>In debug mode the right choice's label turns red (and stays so; a CorrectId outside 1 to 4 marks none).</summary>
    public void SetDebugMode()
    {
        if (isDebugMode && currentSectionData is { CorrectId: >= 1 and <= ChoiceCount } section && _choiceTexts[section.CorrectId - 1] is { } label)
        {
            label.Color = Color.Red;
        }
    }

    /// <summary>
    /// A choice: the click sound; only while input is open and the choices have popped in, the play is judged
    /// (once per entry) and its clear or miss screen follows 1.2 s later; hint, question and settings open nothing
    /// from then on, and back waits for the outcome.
    /// </summary>
    public void OnPointerBtnChoice(int num)
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        if (!GameManager.Instance.isPlaying || !ChoicesShown || num > _shownChoices || _round.IsJudged)
        {
            return;
        }
        Scene.Log.Info("num = " + num);
        _round.Judge(CheckAnswer(num));
    }

    /// <summary>The choice is right when its position equals the section's CorrectId.</summary>
    public bool CheckAnswer(int choice)
    {
        var right = currentSectionData is { } s && s.CorrectId == choice;
        Scene.Log.Info(right ? "### 正解" : "### 間違い！");
        return right;
    }

    public void ShowClearLayer() => _round.ShowClear();

    public void ShowMissLayer() => _round.ShowMiss();
}
