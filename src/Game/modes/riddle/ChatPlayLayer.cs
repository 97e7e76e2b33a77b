using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Content;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Kuv.LayerUtility;

namespace Game.Modes.Riddle;

/// <summary>
/// "ChatPlayLayer": the review content's chat riddle over the story record of the selected stage
/// (<c>dummy[SelectStageNumber]</c>). A title door first; once it is tapped every press adds the next bubble; after
/// the last one the question button opens the answer panel, whose answer switches at once to the hub's clear or miss
/// screen. Back closes an open panel, else returns to the hub's stage list.
/// </summary>
public sealed partial class ChatPlayLayer : LayerBase
{
    /// <summary>Characters per bubble line, and the run of spaces after a bubble's text.</summary>
    public const int LineLength = 18;
    public const int TrailingSpaces = 67;

    // Scene settings.

    /// <summary>The bubble template, with children "name" and "Text".</summary>
    public GameObject? _chat;

    private readonly List<GameObject> _chatList = new();
    private GameObject? _case;
    private GameObject? _answer;
    private GameObject? _content;
    private Image? _bg;
    private Image? _caseBg;
    private GameObject? _questionButton;
    private GameObject? _tapArea;
    private Text? _doorNumber;
    private Text? _doorTitle;
    private Text? _headerTitle;
    private Text? _questionText;
    private readonly Text?[] _answerText = new Text?[3];
    private GameData? _stage;
    private int _preparedStage = -1;
    private int _chatCount;
    private bool _isChat;
    private bool _isQuestion;
    private int _reviewCount;
    private float _contentHeight;

    /// <summary>The bubbles shown, oldest first.</summary>
    public IReadOnlyList<GameObject> Bubbles => _chatList;

    /// <summary>Presses add bubbles.</summary>
    public bool IsChat => _isChat;

    /// <summary>The answer panel is open.</summary>
    public bool IsQuestion => _isQuestion;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets =>
        [nameof(VovezClearLayer), nameof(VovezMissLayer), nameof(VovezStageSelectLayer)];

    public override void Create()
    {
        base.Create();
        _case = GameObject.Find(Names.Case);
        _answer = GameObject.Find(Names.Answer);
        _content = GameObject.Find(Names.Content);
        _bg = GameObject.Find(Names.Bg)?.GetComponent<Image>();
        _caseBg = GameObject.Find(Names.CaseBg)?.GetComponent<Image>();
        _questionButton = GameObject.Find(Names.QuestionButton);
        _tapArea = GameObject.Find(Names.TapArea);
        _doorNumber = TextAt(Names.DoorNumber);
        _doorTitle = TextAt(Names.DoorTitle);
        _headerTitle = TextAt(Names.HeaderTitle);
        _questionText = TextAt(Names.QuestionText);
        SetPointerUp(Names.QuestionButton, OnClickQuestion);
        SetPointerDown(Names.BtnBack, OnClickBack);
        SetPointerUp(Names.BtnSetting, OnClickSetting);
        SetPointerClick(Names.Case, OnClickCase);
        for (var n = 1; n <= 3; n++)
        {
            _answerText[n - 1] = TextAt(Names.AnswerText(n));
            var choice = n;
            SetPointerUp(Names.AnswerButton(n), () => CheckAnswer(choice));
        }
    }

    private Text? TextAt(string path) => GameObject.Find(path)?.GetComponent<Text>();

    /// <summary>
    /// Before showing: the selected stage's chat from its first bubble, the door over it. DECIDED: no story record at
    /// the selection (no <c>dummy</c>, or too few) is logged; the door says so and back still leaves.
    /// </summary>
    public override void PreInitialize()
    {
        base.PreInitialize();
        var number = GameManager.Instance.SelectStageNumber;
        _preparedStage = number;
        foreach (var bubble in _chatList)
        {
            Scene.Destroy(bubble);
        }
        _chatList.Clear();
        _contentHeight = Spacing;
        Resize();
        var list = RemoteDataManager.Instance.Data?.dummy;
        _stage = list is not null && number >= 0 && number < list.Count ? list[number] : null;
        _case?.SetActive(true);
        _chatCount = 0;
        _isChat = false;
        _tapArea?.SetActive(true);
        _questionButton?.SetActive(false);
        _answer?.SetActive(false);
        if (_stage is null)
        {
            Scene.Log.Error($"### {nameof(ChatPlayLayer)}: the document has no chat riddle for stage {number} (dummy has {list?.Count ?? 0}); nothing to play");
            SetTexts(number.ToString(CultureInfo.InvariantCulture), "", "", "", "", "");
            return;
        }
        SetTexts(_stage.stageId.ToString(CultureInfo.InvariantCulture), _stage.Title ?? "", _stage.Question ?? "",
            _stage.Choice1 ?? "", _stage.Choice2 ?? "", _stage.Choice3 ?? "");
        var background = Scene.Services.Resources.LoadSprite("dummy/bg/bg_" + _stage.IllustId.ToString(CultureInfo.InvariantCulture));
        if (background is null)
        {
            Scene.Log.Warning($"### {nameof(ChatPlayLayer)}: no background dummy/bg/bg_{_stage.IllustId}");
        }
        if (_bg is not null)
        {
            _bg.Sprite = background;
        }
        if (_caseBg is not null)
        {
            _caseBg.Sprite = background;
        }
        if (_stage.Chat is not { Count: > 0 })
        {
            Scene.Log.Error($"### {nameof(ChatPlayLayer)}: stage {number}'s chat riddle has no bubbles; the door leads to the question");
            return;
        }
        AddChat(0);
    }

    private void SetTexts(string number, string title, string question, string a1, string a2, string a3)
    {
        Set(_doorNumber, number);
        Set(_doorTitle, title);
        Set(_headerTitle, title);
        Set(_questionText, question);
        Set(_answerText[0], a1);
        Set(_answerText[1], a2);
        Set(_answerText[2], a3);
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
        {
            text.Content = value;
        }
    }

    /// <summary>
    /// Every entry: the review count and, past the status record's cadence, the review prompt; the answer panel
    /// closed. DECIDED: an entry without a preparation since the screen was last left, or for another stage,
    /// prepares it first. The clear dimmer the grouped list's start leaves over the screens is taken away, so the
    /// door and the bubbles take taps.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        if (_preparedStage != GameManager.Instance.SelectStageNumber)
        {
            PreInitialize();
        }
        if (UIManager.Instance.OverFade is { } over)
        {
            over.Enabled = false;
        }
        CountReview();
        _isQuestion = false;
        _answer?.SetActive(false);
    }

    private void CountReview()
    {
        GameManager.UpdateReviewCount();
        _reviewCount += 1;
        var status = RemoteDataManager.Instance.GetStatus();
        if (status is null || _reviewCount <= status.ReviewCount || GameManager.IsReviewDone())
        {
            return;
        }
        if (UIManager.Instance.GetDialog<ReviewDialog>(ReviewDialog.DialogName) is { } review)
        {
            review.SetDefaultEvent(Settings.Editor(Scene)?.REVIEW_DEFAULT_TEXT, false);
            UIManager.Instance.ShowDialog(ReviewDialog.DialogName);
        }
        _reviewCount = 0;
    }

    /// <summary>The door: presses add bubbles from now on. A chat of one bubble (or none) shows its question button at once.</summary>
    public void OnClickCase()
    {
        _case?.SetActive(false);
        _isChat = true;
        FinishIfLast();
    }

    /// <summary>Each frame: a press that begins while presses add bubbles adds the next one.</summary>
    protected override void Update()
    {
        if (!_isChat || !Input.Of(Scene).PressBeganThisStep)
        {
            return;
        }
        _chatCount += 1;
        AddChat(_chatCount);
        FinishIfLast();
    }

    // After the last bubble: no more presses add any; the question button shows.
    private void FinishIfLast()
    {
        if ((_stage?.Chat?.Count ?? 0) > _chatCount + 1)
        {
            return;
        }
        _isChat = false;
        _tapArea?.SetActive(false);
        _questionButton?.SetActive(true);
    }

    // Left: the next entry without a preparation (a retry) builds the chat afresh.
    protected override void OnDisable() => _preparedStage = -1;

    /// <summary>"QuestionButton": the answer panel.</summary>
    public void OnClickQuestion()
    {
        _answer?.SetActive(true);
        _isQuestion = true;
    }

    /// <summary>"btn_back": an open answer panel closes; else "btn_click" and a cross-fade to the hub's stage list.</summary>
    public void OnClickBack()
    {
        if (_isQuestion)
        {
            _answer?.SetActive(false);
            _isQuestion = false;
            return;
        }
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        LayerManager.Instance.ChangeLayer(nameof(VovezStageSelectLayer), true);
    }

    /// <summary>"btn_setting": "btn_click" and the settings dialog, sliding in over 0.5 s.</summary>
    public void OnClickSetting()
    {
        SoundManager.Instance.Play(ScreenButtons.ClickSound);
        UIManager.Instance.DialogDispTime = 0.5f;
        UIManager.Instance.ShowDialog(nameof(ConfigDialog));
    }

    /// <summary>Answer <paramref name="choice"/>: the hub's clear screen at once when it is the stage's answer, else its miss screen.</summary>
    public void CheckAnswer(int choice)
    {
        if (!_isQuestion || _stage is null)
        {
            return;
        }
        _isQuestion = false;
        LayerManager.Instance.SetLayer(choice == _stage.Answer ? nameof(VovezClearLayer) : nameof(VovezMissLayer));
    }
}
