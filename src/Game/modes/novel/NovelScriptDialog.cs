using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Novel;

/// <summary>
/// What the novel's two typed-script dialogs share: each show takes the stage of the position and the section whose
/// script it types (<see cref="ScriptSection"/>), shows that section's question under the script, scrolls to the top
/// and, 0.5 s later, types the script into <see cref="text"/> at <see cref="novelSpeed"/> seconds a letter (the
/// kit's <see cref="TypedText"/>). The close gives input back 0.5 s later, hides the dialog, opens the question
/// picture with <see cref="_isQuestionImage"/>, resumes the play screen it lies over (its timer, its picture fade)
/// and runs <see cref="closeCallback"/>, which the showing screen sets right after the show. There is no skip: the
/// close works from the moment the dialog shows.
/// </summary>
/// <remarks>
/// DECIDED: the typing stops when the dialog closes, when it is shown again and when it is left, so no routine
/// writes into a hidden dialog or two into one text; a script closed early stays as far as it was typed. The play
/// screen resumed is the one the dialog was opened over, found through the play-screen contract.
/// </remarks>
public abstract partial class NovelScriptDialog : DialogBase
{
    public const float StartDelay = 0.5f;
    public const float SetIsPlayingDelay = 0.5f;

    // Scene settings.

    /// <summary>The text the script is typed into.</summary>
    public Text? text;

    /// <summary>Seconds waited after each typed letter (0: one letter a frame).</summary>
    public float novelSpeed;

    /// <summary>The close also shows "QuestionImageDialog".</summary>
    public bool _isQuestionImage;

    private Text? _questionText;
    private ScrollRect? _textScroll;

    /// <summary>The stage of the position at the last show.</summary>
    public StageData? currentStageData { get; private set; }

    /// <summary>Run when the script is typed whole: nothing.</summary>
    public Action novelCallback { get; private set; } = static () => { };

    /// <summary>Run when the dialog is closed; set by the screen that showed it.</summary>
    public Action? closeCallback { get; set; }

    /// <summary>The section whose script the last show types (null: none).</summary>
    public Section? ScriptData { get; private set; }

    /// <summary>The typing of the script.</summary>
    public TypedText Typing => TypedText.For(this);

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => _isQuestionImage ? [QuestionImageDialog.DialogName] : [];

    /// <summary>The section whose script a show types, of <paramref name="stages"/> at the position.</summary>
    protected abstract Section? ScriptSection(IReadOnlyList<StageData> stages, int stage, int section);

    /// <summary>The script of that section.</summary>
    protected abstract string? ScriptOf(Section section);

    /// <summary>Once: parked, the question text and its scroll looked up, "btn_close" bound.</summary>
    public override void Create()
    {
        base.Create();
        text ??= GameObject.Find(Names.Script)?.GetComponent<Text>();
        _questionText = GameObject.Find(Names.QuestionText)?.GetComponent<Text>();
        _textScroll = GameObject.Find(Names.Explanation)?.GetComponent<ScrollRect>();
        SetPointerClick(Names.BtnClose, OnPointerClickBtnClose);
    }

    /// <summary>
    /// Each show: the stage and the section of the script; the question under it; the scroll at the top; the text
    /// emptied, an earlier typing stopped, and the typing 0.5 s later. DECIDED: a position that names no section is
    /// logged and shows an empty script (the close still leads on).
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        var game = GameManager.Instance;
        var stages = NovelRoad.Road.Selection.Stages;
        currentStageData = game.SelectStageNumber >= 0 && game.SelectStageNumber < stages.Count ? stages[game.SelectStageNumber] : null;
        ScriptData = ScriptSection(stages, game.SelectStageNumber, game.CurrentSection);
        if (ScriptData is null)
        {
            Scene.Log.Error($"### {GameObject.Name}: no section to type at stage {game.SelectStageNumber} section {game.CurrentSection}");
        }
        if (_questionText is not null)
        {
            _questionText.Content = ScriptData?.Question ?? "";
        }
        if (_textScroll is not null)
        {
            _textScroll.VerticalNormalizedPosition = 1f;
        }
        Typing.Stop();
        if (text is not null)
        {
            text.Content = "";
        }
        CancelInvoke(nameof(StartNovel));
        Invoke(nameof(StartNovel), StartDelay);
    }

    /// <summary>Types the script, then <see cref="novelCallback"/>.</summary>
    public void StartNovel()
    {
        novelCallback = static () => { };
        Typing.Show(text, ScriptData is { } s ? ScriptOf(s) : "", novelSpeed, () => novelCallback());
    }

    /// <summary>
    /// "btn_close": input back 0.5 s later; the typing stops and a typing not begun never begins; the dialog hides
    /// with the dimmer; with <see cref="_isQuestionImage"/> the question picture; the play screen it lies over
    /// counts its timer again and fades its picture in when it fades; then <see cref="closeCallback"/>.
    /// </summary>
    public void OnPointerClickBtnClose()
    {
        Invoke(nameof(SetIsPlaying), SetIsPlayingDelay);
        CancelInvoke(nameof(StartNovel));
        Typing.Stop();
        Hide(true);
        if (_isQuestionImage)
        {
            UIManager.Instance.ShowDialog(QuestionImageDialog.DialogName);
        }
        if (PlayScreenTargets.Current() is { } play)
        {
            play.ResumeGameTimer();
            if (play.IsFadeStageImage)
            {
                play.FadeStageImage();
            }
        }
        closeCallback?.Invoke();
    }

    public void SetIsPlaying() => GameManager.Instance.isPlaying = true;
}
