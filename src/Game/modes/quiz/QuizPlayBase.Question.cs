using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Game.Framework;
using Game.Kits.Screens;

namespace Game.Modes.Quiz;

// The question: the buttons filled, the typing, the pop-in, the tap and its judgement, the counter and the picture.
public abstract partial class QuizPlayBase
{
    /// <summary>
    /// The header counter: <paramref name="format"/> with {0} cleared sections, {1} all sections, {2} the question's
    /// number (from 1), {3} the stage's questions and {4} the questions left counting this one (n - SectionID + 1).
    /// DECIDED: a format the content cannot fill (a placeholder past {4}, a stray brace) is logged and shown as it
    /// stands, not thrown.
    /// </summary>
    public static string HeaderText(string? format, int cleared, int all, int section, int count, int sectionId, Action<string>? fault = null)
    {
        var f = format ?? "";
        try
        {
            return string.Format(CultureInfo.InvariantCulture, f, cleared, all, section + 1, count, count - sectionId + 1);
        }
        catch (FormatException)
        {
            fault?.Invoke("### quiz: the header format cannot be filled: " + f);
            return f;
        }
    }

    /// <summary>
    /// The four buttons: button k shows choice k's text and is shown while the section has that many choices, hidden
    /// past them; then, with a question text, the buttons go to scale 0 and the question is typed, the pop-in
    /// following its end.
    /// </summary>
    public void SetQuestion()
    {
        FillChoices(currentSectionData);
        if (text is null)
        {
            return;
        }
        _popIn.Hide();
        Typing.Show(text, currentSectionData?.Question, novelSpeed, () => _popIn.Run(Scene));
    }

    /// <summary>Button k (0-based) from choice k of <paramref name="section"/>, or hidden.</summary>
    private void FillChoices(Section? section)
    {
        var choices = section?.QuizChoice;
        for (var k = 0; k < ChoiceCount; k++)
        {
            var shown = choices is not null && k < choices.Count;
            if (_choiceTexts[k] is { } t)
            {
                t.Content = shown ? choices![k].ChoiceName ?? "" : "";
            }
            _choices[k]?.SetActive(shown);
        }
    }

    /// <summary>The stage picture "illust/stage/" + Illust (".png" removed), when the screen has one and the stage names one.</summary>
    public void SetStageImage()
    {
        if (_parts.StageImage is not { } picture || ContentPicture.Name(currentStageData?.Illust).Length == 0)
        {
            return;
        }
        picture.Sprite = ContentPicture.Load(Scene, GameObject.Name, ContentPicture.StageFolder, currentStageData!.Illust);
    }

    /// <summary>The question's set-up (no dialog is opened): the dialogs' slide time and, in debug mode, the right choice in red.</summary>
    public void ShowQuestion()
    {
        Scene.Log.Info("=== show Question === ");
        UIManager.Instance.DialogDispTime = 0.5f;
        if (isDebugMode && currentSectionData?.CorrectId is >= 1 and <= ChoiceCount && _choiceTexts[currentSectionData.CorrectId - 1] is { } right)
        {
            right.Color = Color.Red;
        }
    }

    /// <summary>True when <paramref name="choice"/> (from 1) is the section's right one.</summary>
    public bool CheckAnswer(int choice)
    {
        var right = currentSectionData is not null && choice == currentSectionData.CorrectId;
        Scene.Log.Info(right ? "### 正解" : "### 間違い！");
        return right;
    }

    /// <summary>
    /// A choice tap (from 1): the click sound, also for a tap that is then ignored. Before the buttons have popped
    /// in, once the play is judged, or while input is closed (a dialog is up) the tap does nothing; otherwise input
    /// closes (one answer per question), the mode records the choice, and the answer is judged: the clear or miss
    /// screen follows after the judge wait.
    /// </summary>
    public void OnPointerBtnChoice(int num)
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        var gm = GameManager.Instance;
        if (!_popIn.Started || _round.IsJudged || !gm.isPlaying)
        {
            return;
        }
        gm.isPlaying = false;
        Scene.Log.Info("num = " + num.ToString(CultureInfo.InvariantCulture));
        OnChoiceTaken(num);
        _round.Judge(CheckAnswer(num));
    }
}
