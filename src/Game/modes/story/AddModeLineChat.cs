using Engine.Core;
using Engine.UI;
using Game.Content;
using Game.Framework;
using Game.Kits.Screens;
using Kuv.LayerUtility;

namespace Game.Modes.Story;

/// <summary>
/// "AddModeLineChat": the hub's add-on chat story. It plays the rows of the document's first story (<c>dummy[0]</c>)
/// in the chat's log and row format, in a reduced form: a question is judged against one right choice number, clear
/// and miss are panels on the screen, and an "exit" row leaves for the hub's play screen. Its input gate is its own
/// (<c>_isPlaying</c>); every entry starts the story again at its first row with an empty log. Progress is not saved.
/// </summary>
public sealed partial class AddModeLineChat : LayerBase
{
    /// <summary>Seconds from a row (or a right answer) to its clear, page-break, miss or exit step.</summary>
    public const float StepDelay = 1.0f;

    /// <summary>Seconds from a panel's "btn_next" to its close, and from a dialog's close to the gate's reopening.</summary>
    public const float CloseDelay = 0.5f;

    /// <summary>Seconds from the exit to the switch into the hub's play screen.</summary>
    public const float ExitSwitchDelay = 0.1f;

    /// <summary>The story's icons, profile cards and pictures: all under "illust/line/".</summary>
    public static ChatPictures Pictures { get; } = ChatPictures.InOneFolder("illust/line/");

    /// <summary>Where an "exit" row leads, and where back returns.</summary>
    public const string RiddleScreen = "VovezPlayLayer";
    public const string TitleScreen = "VovezTopLayer";

    // Scene settings.

    /// <summary>The row templates by kind (narration, the player, a character, a picture).</summary>
    public GameObject?[] ListItem = [];

    /// <summary>Photo pictures, in the log and in the picture popup, take the picture's native size.</summary>
    public bool _isSetNativeSizePhoto;

    // Children.
    private ChatLog _log = null!;
    private Text? _stageText;
    private GameObject? _miss;
    private GameObject? _clear;
    private GameObject? _profilePopup;
    private GameObject? _illustPopup;
    private GameObject? _moviePopup;
    private GameObject? _choicePopup;
    private readonly Text?[] _choiceText = new Text?[3];

    // Run state.
    private GameData? dummy;
    private Section? section;
    private int _currentSection;
    private bool _isPlaying;
    private bool _isExit;
    private bool _isMiss;
    private int _mistakeId;

    // The log's row count before the question row was shown: a miss cuts the log back to it.
    private int _questionLogStart;

    // A dialog or movie this screen opened: the gate follows its close.
    private bool _awaitsDialog;
    private bool _awaitsMovie;

    /// <summary>The screen's own input gate.</summary>
    public bool IsPlaying => _isPlaying;

    /// <summary>An "exit" row has been reached: every later entry forwards to the hub's play screen.</summary>
    public bool IsExit => _isExit;

    /// <summary>The row index, counted from 0.</summary>
    public int CurrentSection => _currentSection;

    /// <summary>The message log.</summary>
    public ChatLog Log => _log;

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> SwitchTargets => [RiddleScreen, TitleScreen];

    /// <summary>Once: the log, the panels and popups, and the buttons (the question button stays unbound).</summary>
    public override void Create()
    {
        base.Create();
        _miss = GameObject.Find(Names.Miss);
        _clear = GameObject.Find(Names.Clear);
        var content = GameObject.Find(LinePlayLayer.Names.Content)?.Transform;
        var view = GameObject.Find(LinePlayLayer.Names.Viewport)?.Transform;
        _log = new ChatLog(Scene, content, view, ListItem);
        _stageText = GameObject.Find(LinePlayLayer.Names.Header)?.GetComponent<Text>();
        _profilePopup = GameObject.Find(LinePlayLayer.Names.ProfilePopup);
        _illustPopup = GameObject.Find(LinePlayLayer.Names.IllustPopup);
        _moviePopup = GameObject.Find(LinePlayLayer.Names.MoviePopup);
        _choicePopup = GameObject.Find(LinePlayLayer.Names.ChoicePopup);
        // The chat's popups include its answer confirmation, which this story never asks.
        GameObject.Find(LinePlayLayer.Names.ConfirmPopup)?.SetActive(false);
        for (var n = 1; n <= 3; n++)
        {
            _choiceText[n - 1] = GameObject.Find(LinePlayLayer.Names.ChoiceText(n))?.GetComponent<Text>();
            var num = n;
            SetPointerClick(LinePlayLayer.Names.Choice(n), () => OnPointerBtnChoice(num));
        }
        SetPointerClick(LinePlayLayer.Names.BtnBack, OnPointerClickBtnBack);
        SetPointerClick(LinePlayLayer.Names.BtnSetting, OnPointerBtnConfig);
        SetPointerClick(LinePlayLayer.Names.BtnProgress, OnPointerBtnProgress);
        SetPointerClick(LinePlayLayer.Names.ProfileClose, OnPointerBtnCloseProfile);
        SetPointerClick(LinePlayLayer.Names.IllustClose, OnPointerBtnCloseIllust);
        SetPointerClick(Names.MissNext, OnPointerBtnMissNext);
        SetPointerClick(Names.ClearNext, OnPointerBtnClearNext);
    }

    /// <summary>
    /// Every entry: after an exit the forward into the hub's play screen is on its way again; the story starts at its
    /// first row with an empty log, the panels and popups hidden, the gate open. DECIDED: a document without a story
    /// (no <c>dummy</c>, or a first entry without rows) is logged and leaves the back button usable, the gate closed.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        CallOffPending();
        if (_isExit)
        {
            PrepareRiddle();
        }
        _awaitsDialog = false;
        _awaitsMovie = false;
        _currentSection = 0;
        dummy = RemoteDataManager.Instance.Data?.dummy is { Count: > 0 } list ? list[0] : null;
        HidePanels();
        RemoveAllLine();
        if (dummy?.Section is not { Count: > 0 } rows)
        {
            section = null;
            _isPlaying = false;
            SetHeaderText("");
            Scene.Log.Error($"### {nameof(AddModeLineChat)}: the document has no add-on story (dummy[0] with rows); nothing to play");
            return;
        }
        section = rows[0];
        SetHeaderText("case " + dummy.stageId.ToString(System.Globalization.CultureInfo.InvariantCulture) + ": " + dummy.StageName);
        _isPlaying = true;
        Line();
    }

    /// <summary>Sets the row index and the current row (null past the story's end).</summary>
    public void UpdateSectionId(int id)
    {
        _currentSection = id;
        section = dummy?.Section is { } rows && id >= 0 && id < rows.Count ? rows[id] : null;
    }

    private void SetHeaderText(string text)
    {
        if (_stageText is not null)
        {
            _stageText.Content = text;
        }
    }

    private void HidePanels()
    {
        _miss?.SetActive(false);
        _clear?.SetActive(false);
        _profilePopup?.SetActive(false);
        _illustPopup?.SetActive(false);
        _moviePopup?.SetActive(false);
        _choicePopup?.SetActive(false);
    }

    /// <summary>"btn_back", "btn_question" and "btn_setting" shown or hidden (open to a scene's binding).</summary>
    public void SetHeader(bool on)
    {
        foreach (var name in (ReadOnlySpan<string>)[LinePlayLayer.Names.BtnBack, LinePlayLayer.Names.BtnQuestion, LinePlayLayer.Names.BtnSetting])
        {
            GameObject.Find(name)?.SetActive(on);
        }
    }

    /// <summary>The gate follows a dialog's close (the dialogs give the shared gate back) and a movie's end.</summary>
    protected override void Update()
    {
        if (_awaitsDialog && GameManager.Instance.isPlaying)
        {
            _awaitsDialog = false;
            _isPlaying = true;
        }
        if (_awaitsMovie && _moviePopup is { ActiveSelf: false })
        {
            _awaitsMovie = false;
            _isPlaying = true;
        }
    }

    // Every step a row scheduled, and the forward after an exit.
    private void CallOffPending()
    {
        CancelInvoke(nameof(Clear));
        CancelInvoke(nameof(Next));
        CancelInvoke(nameof(Miss));
        CancelInvoke(nameof(Exit));
        CancelInvoke(nameof(EnterRiddle));
        CancelInvoke(nameof(ClosePanels));
    }

    protected override void OnDisable() => CallOffPending();
}
