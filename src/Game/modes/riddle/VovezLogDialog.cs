using System.Globalization;
using Engine.Core;
using Engine.Platform;
using Engine.UI;
using Game.Framework;
using Game.Services;

namespace Game.Modes.Riddle;

/// <summary>
/// The question told as a chat log, registered as "VovezLogDialog": one bubble row per section of the selected
/// stage (the section's <c>Talk</c>), revealed one every <c>ChatViewTime</c> seconds of the language's status
/// record when opened for a new question; "btn_next" then starts play. The hub's play screen opens it instead of the
/// question dialog in the <c>LINE</c> add-on mode. Callers set <see cref="UIManager.DialogDispTime"/> and close play
/// input first; "btn_next" gives input back 0.5 seconds after the close, "btn_back" returns to "VovezTopLayer".
/// </summary>
public sealed partial class VovezLogDialog : DialogBase
{
    public const string DialogName = nameof(VovezLogDialog);
    public const string CANVAS_SCROLLVIEW_PATH = "ScrollView/Viewport/Content/";

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [nameof(VovezTopLayer)];

    /// <summary>
    /// Reveal steps before the play button shows, at least: a stage of fewer sections still waits this many steps.
    /// A longer stage reveals every row, one per step, and the button comes with its last row.
    /// </summary>
    public const int RevealedRows = 5;

    /// <summary>Seconds between the play button and the hand-back of play input.</summary>
    public const float SetIsPlayingDelay = 0.5f;

    /// <summary>The row template: a "Button" with the bubbles "tantei", "zyosyu" and "white", each with a text "text".</summary>
    public GameObject? Listitem;

    /// <summary>Carried, read by nothing.</summary>
    public string _stageIdText = "";

    /// <summary>Carried, read by nothing.</summary>
    public string _stageIdStringType = "";

    /// <summary>
    /// Scene switch: every row the reveal shows gives a soft haptic tap (<see cref="Haptic"/>). DECIDED: this is the
    /// scene's binding of <see cref="Haptic"/>; off by default.
    /// </summary>
    public bool _hapticOnReveal;

    private ScrollRect? _scrollRect;
    private RectTransform? _contentRectTransform;
    private GameObject? _btnNext;
    private Text? _title;
    private bool _isFirstCreateDone;
    private int _lineCount;
    private bool _isClicked;
    private bool _onClickBackBtn;
    private Action? _screenBackAction;

    /// <summary>Index of the next row the reveal shows.</summary>
    public int LineCount => _lineCount;

    /// <summary>A closing button has been used since the dialog was last shown.</summary>
    public bool IsClicked => _isClicked;

    /// <summary>Set together with <see cref="IsClicked"/>; read by nothing in play.</summary>
    public bool OnClickBackBtn => _onClickBackBtn;

    /// <summary>The rows have been made at least once.</summary>
    public bool IsFirstCreateDone => _isFirstCreateDone;

    /// <summary>The stage name "stage_header/Text".</summary>
    public Text? Title => _title;

    /// <summary>The play button "btn_next".</summary>
    public GameObject? NextButton => _btnNext;

    /// <summary>
    /// Once, at registration: parks the dialog, looks up "ScrollView", its content, "btn_next" (hidden) and
    /// "stage_header/Text", and binds "btn_back" to <see cref="OnPointerBtnBack"/> and "btn_next" to
    /// <see cref="OnPointerBtnPlay"/>.
    /// </summary>
    public override void Create()
    {
        base.Create();
        _scrollRect = GameObject.Find(Names.ScrollView)?.GetComponent<ScrollRect>();
        _contentRectTransform = GameObject.Find(CANVAS_SCROLLVIEW_PATH.TrimEnd('/'))?.Transform;
        _btnNext = GameObject.Find(Names.BtnNext);
        _title = GameObject.Find(Names.StageHeaderText)?.GetComponent<Text>();
        if (_contentRectTransform is null || _btnNext is null)
        {
            Scene.Log.Error("### VovezLogDialog: the child " + CANVAS_SCROLLVIEW_PATH + " or btn_next is missing");
        }
        _btnNext?.SetActive(false);
        SetPointerClick(Names.BtnBack, OnPointerBtnBack);
        SetPointerClick(Names.BtnNext, OnPointerBtnPlay);
    }

    /// <summary>
    /// Each showing: any reveal still pending from an earlier showing is cancelled; the rows are made when the stage
    /// shown differs from the one they were made for; the header's back action becomes <see cref="OnPointerBtnBack"/>;
    /// "btn_next" is hidden; the rows are filled (<see cref="SetList"/>); the log scrolls to its top; the closing
    /// state is cleared; and, unless <see cref="GameManager.IsRetry"/> or <see cref="GameManager.onClickQuestionBtn"/>
    /// shows every row at once, the reveal starts (<see cref="DoShowLINE"/>).
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        CancelInvoke(nameof(ShowLINE));
        var stage = SelectedStage();
        if (!_isFirstCreateDone || !ReferenceEquals(stage, _rowsStage))
        {
            CreateList(stage);
        }
        KeepScreenBackAction();
        UIManager.Instance.CallbackBtnBack = OnPointerBtnBack;
        _btnNext?.SetActive(false);
        SetList(stage);
        ScrollToTop();
        _isClicked = false;
        _onClickBackBtn = false;
        _lineCount = 0;
        if (!ShowsAll)
        {
            DoShowLINE();
        }
    }

    private static bool ShowsAll => GameManager.Instance.IsRetry || GameManager.Instance.onClickQuestionBtn;

    /// <summary>
    /// Logs the two status times and the row counter, then calls <see cref="ShowLINE"/> <c>ChatViewTime</c> seconds
    /// later. DECIDED: a negative or non-number time counts as 0 (one row per step), with a warning.
    /// </summary>
    public void DoShowLINE()
    {
        var status = GameManager.GetStatusData();
        var view = status?.ChatViewTime ?? 0d;
        var log = Scene.Log;
        log.Info("### Chat View Time = " + view.ToString(CultureInfo.InvariantCulture));
        log.Info("### Haptic Time = " + (status?.HapticTime ?? 0d).ToString(CultureInfo.InvariantCulture));
        log.Info("### Line Count = " + _lineCount.ToString(CultureInfo.InvariantCulture));
        if (double.IsNaN(view) || view < 0)
        {
            log.Warning("### VovezLogDialog: ChatViewTime " + view.ToString(CultureInfo.InvariantCulture) + " is not a time; rows follow at once");
            view = 0;
        }
        Invoke(nameof(ShowLINE), view);
    }

    /// <summary>Steps of the reveal: one per row, and at least <see cref="RevealedRows"/>.</summary>
    public int RevealSteps => Math.Max(RevealedRows, _rows.Count);

    /// <summary>
    /// One step of the reveal: while steps are left, the next row is shown (a missing row is skipped) and scrolled
    /// into view, the counter advances and the next step is scheduled; once every step is done, "btn_next" is shown
    /// (so it comes with the last step, and once more one step later).
    /// </summary>
    public void ShowLINE()
    {
        if (_lineCount < RevealSteps)
        {
            var row = Row(_lineCount);
            if (row is not null)
            {
                row.SetActive(true);
                ScrollToBottom();
                if (_hapticOnReveal)
                {
                    Haptic();
                }
            }
            _lineCount += 1;
            DoShowLINE();
            if (_lineCount < RevealSteps)
            {
                return;
            }
        }
        _btnNext?.SetActive(true);
    }

    /// <summary>Every row and "btn_next" shown at once; the log stays at its top, the player scrolls down.</summary>
    public void ShowAllLINE()
    {
        foreach (var row in _rows)
        {
            row.SetActive(true);
        }
        _btnNext?.SetActive(true);
    }

    /// <summary>"btn_next": play input back 0.5 s later and the dialog slides out (ignored after a first closing tap).</summary>
    public void OnPointerBtnPlay() => CloseForPlay();

    /// <summary>The same as <see cref="OnPointerBtnPlay"/>, for a scene-bound close button.</summary>
    public void OnPointerClickBtnClose() => CloseForPlay();

    /// <summary>
    /// "btn_back" and the header's back action: the click sound, a cross-fade to "VovezTopLayer" with the header
    /// hidden, and the dialog slides out; play input is not given back (ignored after a first closing tap).
    /// </summary>
    public void OnPointerBtnBack()
    {
        if (!BeginClose())
        {
            return;
        }
        SoundManager.Instance.Play("btn_click");
        LayerManager.Instance.ChangeLayer(nameof(VovezTopLayer), false);
        UIManager.Instance.HideDialog(GameObject.Name, true);
    }

    /// <summary>A soft haptic tap when vibration is switched on (<see cref="ModelManager.IsVivration"/>).</summary>
    public void Haptic()
    {
        if (ModelManager.Instance.IsVivration)
        {
            Scene.Services.Platform.Haptics.Impact(HapticStrength.Soft);
        }
    }

    /// <summary>Gives play input back (<see cref="GameManager.isPlaying"/> = true).</summary>
    public void SetIsPlaying() => GameManager.Instance.isPlaying = true;

    /// <summary>
    /// DECIDED: closing for play gives the header's back button back to the screen that had it before the dialog
    /// took it, so the play screen's back action works again during play.
    /// </summary>
    private void CloseForPlay()
    {
        if (!BeginClose())
        {
            return;
        }
        Invoke(nameof(SetIsPlaying), SetIsPlayingDelay);
        UIManager.Instance.HideDialog(GameObject.Name, true);
        if (_screenBackAction is not null)
        {
            UIManager.Instance.CallbackBtnBack = _screenBackAction;
        }
    }

    // First closing tap since the showing: resets the counter and cancels the pending reveal (DECIDED: a hidden dialog
    // runs no reveal, so a later showing never shares the counter with an old chain). The question button's mark is
    // used up too: it makes the showing it opened show every row at once, not every later log of the run.
    // Later taps are ignored.
    private bool BeginClose()
    {
        if (_isClicked)
        {
            return false;
        }
        _lineCount = 0;
        _isClicked = true;
        _onClickBackBtn = true;
        GameManager.Instance.onClickQuestionBtn = false;
        CancelInvoke(nameof(ShowLINE));
        return true;
    }

    private void KeepScreenBackAction()
    {
        var current = UIManager.Instance.HeaderComponent?.BackCallback;
        Action own = OnPointerBtnBack;
        if (current is null || !current.Equals(own))
        {
            _screenBackAction = current;
        }
    }

    private void ScrollToTop() => ScrollTo(1f);

    // The newest row in view: rows past the viewport's height would otherwise come out unseen below it.
    private void ScrollToBottom() => ScrollTo(0f);

    private void ScrollTo(float position)
    {
        if (_contentRectTransform?.GameObject.GetComponent<VerticalLayoutGroup>() is { } layout)
        {
            layout.LayoutNow();
        }
        if (_scrollRect is not null)
        {
            _scrollRect.VerticalNormalizedPosition = position;
        }
    }

    private StageData? SelectedStage()
    {
        var selection = HubRoad.Road.Selection;
        var stage = selection.Stage;
        if (stage is null)
        {
            Scene.Log.Error(string.Format(CultureInfo.InvariantCulture,
                "### VovezLogDialog: stage {0} is not in the stage list ({1} stages); the log is empty", selection.StageNumber, selection.Stages.Count));
        }
        return stage;
    }
}
