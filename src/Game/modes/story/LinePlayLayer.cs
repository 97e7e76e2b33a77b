using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;
using Kuv.LayerUtility;

namespace Game.Modes.Story;

/// <summary>
/// The chat-story play screen "LinePlayLayer": a chat stage's rows shown one per tap as a growing, scrolling log;
/// each row's <c>Event</c> and <c>Status</c> act (photos, movies, picture riddles, three-choice questions, jumps,
/// page breaks, clear, miss and exit). The log stays between visits: back at the same stage at a row above 0 it
/// goes on where it stopped. Input is the shared gate <see cref="GameManager.isPlaying"/>; a judged outcome (a right
/// answer, a "clear", "exit" or "end" row) is the play round's judge wait, during which back takes no tap and no
/// dialog opens.
/// </summary>
public partial class LinePlayLayer : LayerBase, IPlayScreen
{
    /// <summary>Seconds from a right choice or a status row to its screen, and from a page break to the next screen.</summary>
    public const float StepDelay = 0.5f;

    /// <summary>Seconds from a riddle tap to its outcome (right) or the popup's close (wrong).</summary>
    public const float RiddleDelay = 1.2f;

    // Scene settings.

    /// <summary>The riddle popup's hint badge is shown.</summary>
    public bool _useBadge;

    /// <summary>The frontispiece template and the stages, counted from 1, that open with one.</summary>
    public GameObject? _frontispieceTemplate;
    public int[] _frontispieceNum = [];

    /// <summary>A choice asks for confirmation first ("popup_confirm").</summary>
    public bool _useConfirmPopup;

    /// <summary>Where the icons, profile cards and row pictures come from.</summary>
    public ChatPictures _pictures = ChatPictures.Chat;

    /// <summary>The hint: the band's and the riddle popup's hint buttons and their badges (off: the buttons hidden).</summary>
    public bool _useHint = true;

    /// <summary>The questions' analytics play events and the last question's analytics id.</summary>
    public bool _sendsAnalytics = true;

    /// <summary>The row templates by kind (narration, the player, a character, a picture).</summary>
    public GameObject?[] ListItem = [];

    // Children.
    private PlayRound _round = null!;
    private ChatLog _log = null!;
    private Text? _stageText;
    private Text? _vovezStageText;
    private GameObject? _profilePopup;
    private GameObject? _illustPopup;
    private GameObject? _moviePopup;
    private GameObject? _choicePopup;
    private GameObject? _confirmPopup;
    private Text? _confirmText;
    private readonly Text?[] _choiceText = new Text?[3];
    private GameObject? _vovezPopup;
    private GameObject? _answerIcon;
    private GameObject? _vovezBadge;
    private Text? _vovezBadgeText;
    private StagePicture _riddle = new(null, true);

    // Run state, kept between visits.
    private StageData? stage;
    private Section? section;
    private int currentStageId = -1;

    /// <summary>The play of this entry: its judgement, judge wait and outcome.</summary>
    public PlayRound Round => _round;

    /// <summary>The message log.</summary>
    public ChatLog Log => _log;

    /// <summary>The current row.</summary>
    public Section? CurrentRow => section;

    /// <summary>The play's selection over the content's main list, whatever the language: the row is its section.</summary>
    public PlaySelection Selection => Road.Selection;

    /// <summary>The chat has no play timer.</summary>
    public void ResumeGameTimer() => _round.ResumeTimer();

    /// <summary>A judged outcome (the clear or miss screen) is pending.</summary>
    public bool AwaitsOutcome => _round.AwaitsOutcome;

    /// <summary>The road this screen is on (scene setting; the chat's by default, another list's chain for a configuration of its own).</summary>
    public ModeRoad _road = ChatRoad.Road;

    private ModeRoad Road => _road;

    // The name the screen is registered and logged under.
    private string ScreenName => GameObject.Name;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [Road.Screens.Next];

    /// <summary>
    /// Once, at registration: the base creation, the play round (the band: back, the chat's hint dialog, the
    /// settings; its judge wait), the log, the popups and their buttons, the riddle popup's own band.
    /// </summary>
    public override void Create()
    {
        base.Create();
        var rules = PlayRoundRules.Of(Road) with { Ended = CallOffPending };
        _round = PlayRound.Compose(this, _useHint
            ? rules with { HintDialog = nameof(LineHintDialog), HintClosed = ShowBadgeCount }
            : rules with { Band = [PlayScreenNames.BtnBack, PlayScreenNames.BtnQuestion, PlayScreenNames.BtnSetting] });
        var content = GameObject.Find(Names.Content)?.Transform;
        var view = GameObject.Find(Names.Viewport)?.Transform;
        _log = new ChatLog(Scene, content, view, ListItem);
        _stageText = TextAt(Names.Header);
        _vovezStageText = TextAt(Names.RiddleHeader);
        _profilePopup = GameObject.Find(Names.ProfilePopup);
        _illustPopup = GameObject.Find(Names.IllustPopup);
        _moviePopup = GameObject.Find(Names.MoviePopup);
        _choicePopup = GameObject.Find(Names.ChoicePopup);
        _vovezPopup = GameObject.Find(Names.RiddlePopup);
        _answerIcon = GameObject.Find(Names.RiddleMark);
        _vovezBadge = GameObject.Find(Names.RiddleBadge);
        _vovezBadgeText = TextAt(Names.RiddleBadgeText);
        _riddle = new StagePicture(GameObject.Find(Names.RiddlePicture)?.GetComponent<Image>(), scaledByPicture: true);
        for (var n = 1; n <= 3; n++)
        {
            _choiceText[n - 1] = TextAt(Names.ChoiceText(n));
            var num = n;
            SetPointerClick(Names.Choice(n), () => OnPointerBtnChoice(num));
        }
        SetPointerClick(Names.BtnProgress, OnPointerBtnProgress);
        SetPointerClick(Names.ProfileClose, OnPointerBtnCloseProfile);
        SetPointerClick(Names.IllustClose, OnPointerBtnCloseIllust);
        if (_useHint)
        {
            SetPointerClick(Names.RiddleHint, _round.OpenHint);
        }
        else
        {
            GameObject.Find(Names.BtnHint)?.SetActive(false);
            GameObject.Find(Names.RiddleHint)?.SetActive(false);
        }
        SetPointerClick(Names.RiddleSetting, _round.OpenSettings);
        SetPointerClick(Names.RiddleQuestion, _round.OpenQuestion);
        if (_useConfirmPopup)
        {
            _confirmPopup = GameObject.Find(Names.ConfirmPopup);
            _confirmText = TextAt(Names.ConfirmText);
            SetPointerClick(Names.ConfirmPopupYes, OnPointerBtnConfirmYes);
            SetPointerClick(Names.ConfirmPopupNo, OnPointerBtnConfirmNo);
        }
        else
        {
            GameObject.Find(Names.ConfirmPopup)?.SetActive(false);
        }
        _vovezBadge?.SetActive(_useBadge && _useHint);
    }

    private Text? TextAt(string path) => GameObject.Find(path)?.GetComponent<Text>();

    /// <summary>
    /// Every entry: the base entry; the stage's record; the popups hidden; a new stage or row 0 builds the log afresh
    /// and shows the current row; the same stage at a later row keeps the log as it was; input opens; a rewarded
    /// answer is replayed. DECIDED: a stage that cannot be played (no such stage, no rows) or a row past its end is
    /// logged and leaves the back buttons and the header usable, nothing judged or saved.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        _round.Begin();
        UIManager.Instance.CallbackBtnBack = _round.Back;
        var gm = GameManager.Instance;
        var selection = Selection;
        HidePopups();
        stage = selection.Stage;
        if (stage?.Section is not { Count: > 0 } rows)
        {
            section = null;
            _round.NothingToPlay(selection.StageNumber, stage is null);
            return;
        }
        if (selection.Section < 0 || selection.Section >= rows.Count)
        {
            Scene.Log.Error($"### {ScreenName}: row {selection.Section} is not in stage {selection.StageNumber}'s {rows.Count} rows; the stage starts at its first row");
            selection.SelectSection(0);
        }
        gm.GetPlayData();
        section = rows[gm.CurrentSection];
        var replay = TakeReplay(selection);
        if (currentStageId != selection.StageNumber || gm.CurrentSection == 0)
        {
            Rebuild(selection, showRow: replay is not { Row: 0 });
        }
        gm.isPlaying = true;
        if (replay is { } answer)
        {
            AnswerTalk(answer.Row);
        }
    }

    // A new log for the selected stage: the headers, the badge, the frontispieces, and (unless a replay of row 0
    // follows at once) the current row.
    private void Rebuild(PlaySelection selection, bool showRow)
    {
        currentStageId = selection.StageNumber;
        RemoveAllLine();
        var header = "case " + stage!.StageId.ToString(System.Globalization.CultureInfo.InvariantCulture) + ": " + stage.StageName;
        if (_stageText is not null)
        {
            _stageText.Content = header;
        }
        if (_vovezStageText is not null)
        {
            _vovezStageText.Content = header;
        }
        ShowBadgeCount();
        if (RemoteDataManager.Instance.GetStatus()?.IsReview == 1)
        {
            _vovezBadge?.SetActive(false);
        }
        ShowFrontispieces(selection.StageNumber);
        if (showRow)
        {
            Line();
        }
    }

    private void ShowFrontispieces(int stageNumber)
    {
        if (_frontispieceTemplate is null || _round.OverUi is not { } over)
        {
            return;
        }
        for (var i = 0; i < _frontispieceNum.Length; i++)
        {
            if (_frontispieceNum[i] != stageNumber + 1)
            {
                continue;
            }
            var copy = Scene.Instantiate(_frontispieceTemplate, over);
            if (copy.GetComponent<FrontispieceLayer>() is { } page)
            {
                page.SetImage(i);
                page.Callback = () => GameManager.Instance.isPlaying = true;
            }
        }
    }

    /// <summary>The badge texts: the free hints left (<c>badge_count</c>).</summary>
    public void ShowBadgeCount()
    {
        var count = GameManager.GetBadgeCount().ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (_vovezBadgeText is not null)
        {
            _vovezBadgeText.Content = count;
        }
        if (_round.Parts.BadgeText is { } band)
        {
            band.Content = count;
        }
    }

    private void HidePopups()
    {
        _profilePopup?.SetActive(false);
        _illustPopup?.SetActive(false);
        _moviePopup?.SetActive(false);
        _choicePopup?.SetActive(false);
        _confirmPopup?.SetActive(false);
        _vovezPopup?.SetActive(false);
    }

    /// <summary>Sets the row index and the current row (<c>UpdateSectionId</c>).</summary>
    public void UpdateSectionId(int id)
    {
        GameManager.Instance.CurrentSection = id;
        section = PlaySelection.SectionOf(stage, id);
    }

    /// <summary>Left (by back, an outcome or any switch): a pending page break or riddle close is called off.</summary>
    private void CallOffPending()
    {
        CancelInvoke(nameof(Next));
        CancelInvoke(nameof(CloseVovez));
    }

    protected override void OnDisable() => CallOffPending();
}
