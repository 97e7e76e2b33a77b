using Engine.Core;
using Engine.UI;
using Game.Framework;
using Kuv.LayerUtility;

namespace Game.Modes.ExamList;

/// <summary>
/// A text story: one story text with its title, a question with three choices, and the answer panel (the right
/// choice and a comment) or the retry panel. The answer's next button moves to the following story (the first after
/// the last); retry prepares the same story again. Nothing is scored, saved or counted and no sound plays. The story
/// reached lives for the run (<see cref="StageId"/>), so the screen reopens the story last shown. A story screen of
/// the game derives from it, named after its class.
/// </summary>
/// <remarks>
/// DECIDED: the back (the device's and the header's) returns to the screen that opened the story, with a cross-fade
/// and the header shown. An empty story list, a story whose right choice is not 1, 2 or 3 (every choice would open
/// the retry panel): logged, and the screen stays usable (the question shows what there is; no choice is right).
/// </remarks>
public abstract partial class TextStoryLayer : LayerBase
{
    /// <summary>One story as the screen shows it.</summary>
    public readonly record struct Story(string Talk, string Title, string Question, string Choice1, string Choice2, string Choice3,
        int Answer, string Comment, string Illust);

    private ScrollRect? _textScroll;
    private Text? _storyText;
    private Text? _stageText;
    private GameObject? _question;
    private Text? _questionText;
    private readonly Text?[] _choiceTexts = new Text?[3];
    private GameObject? _answer;
    private Text? _answerText;
    private Text? _commentText;
    private GameObject? _retry;
    private string? _openedBy;
    private bool _prepared;

    /// <summary>Index of the current story; 0 when the game starts, kept for the run, never saved.</summary>
    public int StageId { get; private set; }

    /// <summary>The story shown (prepared last); null when there is none.</summary>
    public Story? Current { get; private set; }

    /// <summary>Where the screen's objects are: the standard paths, or the five-panel screen's.</summary>
    protected virtual StoryPaths Paths => StoryPaths.Standard;

    /// <summary>
    /// One panel at a time (<see cref="SetLayer"/>): the story's panel is hidden under the answer and retry panels;
    /// off, the question, answer and retry panels open over the story.
    /// </summary>
    protected virtual bool OnePanelAtATime => false;

    /// <summary>The back returns to the screen that opened the story; off, the back does nothing (logged).</summary>
    protected virtual bool BackReturns => true;

    /// <summary>The number of stories the screen reads.</summary>
    protected abstract int StoryCount { get; }

    /// <summary>Story <paramref name="index"/> of the screen's list (within <see cref="StoryCount"/>).</summary>
    protected abstract Story StoryAt(int index);

    /// <summary>Once: base creation, the story's objects and the buttons, bound on release.</summary>
    public override void Create()
    {
        base.Create();
        var paths = Paths;
        _textScroll = GameObject.Find(paths.Story + Names.TextScroll)?.GetComponent<ScrollRect>();
        _storyText = GameObject.Find(paths.Story + Names.StoryText)?.GetComponent<Text>();
        _stageText = GameObject.Find(paths.Story + Names.StageText)?.GetComponent<Text>();
        _question = GameObject.Find(paths.Question);
        _questionText = GameObject.Find(paths.Question + Names.QuestionTextPath)?.GetComponent<Text>();
        for (var i = 0; i < 3; i++)
        {
            _choiceTexts[i] = GameObject.Find(paths.Choice(i + 1) + "/Text")?.GetComponent<Text>();
        }
        _answer = GameObject.Find(Names.Answer);
        _answerText = GameObject.Find(Names.AnswerText)?.GetComponent<Text>();
        _commentText = GameObject.Find(Names.CommentText)?.GetComponent<Text>();
        _retry = GameObject.Find(Names.Retry);
        SetPointerUp(paths.Story + Names.BtnQuestion, () => _question?.SetActive(true));
        SetPointerUp(paths.Question + "/btn_back", () => _question?.SetActive(false));
        SetPointerUp(paths.Choice(1), () => CheckAnswer(1));
        SetPointerUp(paths.Choice(2), () => CheckAnswer(2));
        SetPointerUp(paths.Choice(3), () => CheckAnswer(3));
        SetPointerUp(Names.BtnNext, OnClickNext);
        SetPointerUp(Names.BtnRetry, OnClickRetry);
    }

    /// <summary>The five-panel screen's panels: each is active exactly when it is the one passed.</summary>
    public enum Layer
    {
        Top = 0,
        Play = 1,
        Qestion = 2,
        Answer = 3,
        Retry = 4,
    }

    /// <summary>Shows exactly the panel <paramref name="layer"/> of the five ("Top", "Play", the question, "Answer", "Retry").</summary>
    public void SetLayer(Layer layer)
    {
        GameObject.Find(Names.Top)?.SetActive(layer == Layer.Top);
        GameObject.Find(Names.Play)?.SetActive(layer == Layer.Play);
        _question?.SetActive(layer == Layer.Qestion);
        _answer?.SetActive(layer == Layer.Answer);
        _retry?.SetActive(layer == Layer.Retry);
    }

    /// <summary>
    /// The preparation (by name, before the screen is shown, and by next and retry): the panels hidden, the story's
    /// texts filled; the right choice's text on the answer panel (kept as it was when the story names no choice 1 to
    /// 3); the comment.
    /// </summary>
    public override void PreInitialize()
    {
        HidePanels();
        _prepared = true;
        var count = StoryCount;
        if (count == 0)
        {
            Scene.Log.Error($"### {GameObject.Name}: no stories; nothing to show");
            Current = null;
            return;
        }
        if (StageId >= count)
        {
            StageId = 0;
        }
        var story = StoryAt(StageId);
        Current = story;
        SetText(_storyText, story.Talk);
        SetText(_stageText, story.Title);
        SetText(_questionText, story.Question);
        SetText(_choiceTexts[0], story.Choice1);
        SetText(_choiceTexts[1], story.Choice2);
        SetText(_choiceTexts[2], story.Choice3);
        if (story.Answer is >= 1 and <= 3)
        {
            SetText(_answerText, story.Answer switch { 1 => story.Choice1, 2 => story.Choice2, _ => story.Choice3 });
        }
        else
        {
            Scene.Log.Error($"### {GameObject.Name}: story {StageId} names choice {story.Answer} as right; no choice is");
        }
        SetText(_commentText, story.Comment);
        FitStory();
    }

    /// <summary>Every entry: the base entry steps, the panels hidden, and the back leading to the screen that opened the story.</summary>
    public override void Initialize()
    {
        base.Initialize();
        if (!_prepared)
        {
            // Reached as a list's screen, with nothing having prepared it: it prepares itself.
            PreInitialize();
        }
        HidePanels();
        var prev = LayerManager.Instance.PrevLayerName;
        if (!string.IsNullOrEmpty(prev) && prev != GameObject.Name)
        {
            _openedBy = prev;
        }
        UIManager.Instance.CallbackBtnBack = OnBackKey;
    }

    /// <summary>Judges choice 1, 2 or 3: the question closes and the answer panel opens for the right one, the retry panel otherwise.</summary>
    public void CheckAnswer(int choice)
    {
        var right = Current is { } story && story.Answer == choice;
        if (OnePanelAtATime)
        {
            SetLayer(right ? Layer.Answer : Layer.Retry);
            return;
        }
        _question?.SetActive(false);
        _answer?.SetActive(right);
        _retry?.SetActive(!right);
    }

    /// <summary>"Answer/btn_next": the story text to its top, the next story (the first after the last), prepared.</summary>
    public virtual void OnClickNext()
    {
        if (_textScroll is not null)
        {
            _textScroll.VerticalNormalizedPosition = 1f;
        }
        StageId = StoryCount == 0 || StageId + 1 >= StoryCount ? 0 : StageId + 1;
        LayerManager.Instance.PreInitialize(GameObject.Name);
    }

    /// <summary>"Retry/btn_retry": the same story prepared again, its text where it was scrolled.</summary>
    public void OnClickRetry() => LayerManager.Instance.PreInitialize(GameObject.Name);

    /// <summary>The back (no sound): a cross-fade to the screen that opened the story, header shown; logged and nothing when none did.</summary>
    public void OnBackKey()
    {
        if (!BackReturns || _openedBy is null || !LayerManager.Instance.HasLayer(_openedBy))
        {
            Scene.Log.Info($"{GameObject.Name}: back has no screen to return to");
            return;
        }
        LayerManager.Instance.ChangeLayer(_openedBy, true);
    }

    // After preparing and at every entry only the story shows.
    private void HidePanels()
    {
        if (OnePanelAtATime)
        {
            SetLayer(Layer.Play);
            return;
        }
        _question?.SetActive(false);
        _answer?.SetActive(false);
        _retry?.SetActive(false);
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Content = value;
        }
    }

    // The story text is as tall as its lines (at least the view), so the scroll reaches its end.
    private void FitStory()
    {
        if (_storyText is null)
        {
            return;
        }
        var view = _textScroll?.Transform.Rect.Height ?? 0f;
        _storyText.Transform.SizeDelta = _storyText.Transform.SizeDelta with { Y = Math.Max(view, _storyText.PreferredHeight) };
    }
}
