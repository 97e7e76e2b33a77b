using System.Collections;
using Engine.Core;
using Engine.Timing;
using Engine.Tweening;
using Engine.UI;
using Game.Content;
using Game.Framework;
using Game.Kits.Ui;

namespace Game.Modes.Riddle;

/// <summary>
/// The scripted prologue of the hub's top screen: it plays the content's prologue lines (background, character,
/// speaker, a line typed letter by letter, three-way choices that jump within the script, and status lines that
/// show the miss or clear panel or end the script). The top screen starts it on every entry.
/// </summary>
/// <remarks>
/// This game never shows it: once the content has loaded, the start step removes the prologue's object in the same
/// step, before anything of it is drawn, and from then on the top screen's reference is empty
/// (<see cref="_removeWhenLoaded"/>; tests switch it off to play the script).
/// </remarks>
public sealed partial class NovelPrologue : Component
{
    public const string PictureFolder = "illust/prologue/";

    // Scene settings.

    /// <summary>The script has choice lines: the choice popup and the miss and clear panels are set up.</summary>
    public bool _isChoice;

    /// <summary>The next tap on the line box first shakes the background; cleared after the shake.</summary>
    public bool _onYoru;

    /// <summary>The start step removes the prologue as soon as the content has loaded (this game's setting).</summary>
    public bool _removeWhenLoaded = true;

    private Image? _stageImage;
    private Image? _characterImage;
    private GameObject? _loadingImage;
    private GameObject? _chatBox;
    private GameObject? _nameBox;
    private Text? _characterName;
    private Text? _characterText;
    private GameObject? _nextBtnImage;
    private GameObject? _nextBtn;
    private GameObject? _choicePopup;
    private Image? _choiceBg;
    private readonly GameObject?[] _choice = new GameObject?[3];
    private readonly Text?[] _choiceText = new Text?[3];
    private GameObject? _miss;
    private GameObject? _clear;

    private bool _isTyping;
    private bool _onClicked;
    private bool _isAction;
    private bool _bound;
    private bool _removed;
    private IReadOnlyList<Prologue> _prologueData = [];
    private Prologue? _talk;
    private int _currentTalk;

    /// <summary>A line is being typed.</summary>
    public bool IsTyping => _isTyping;

    /// <summary>An action runs (a choice, a panel, a status operation): taps on the line box are ignored.</summary>
    public bool IsAction => _isAction;

    /// <summary>Position of the current line, counted from 0.</summary>
    public int CurrentTalk => _currentTalk;

    /// <summary>The current line, or null before the first.</summary>
    public Prologue? Talk => _talk;

    /// <summary>The prologue has removed itself (its object goes at the end of the step).</summary>
    public bool IsRemoved => _removed;

    /// <summary>
    /// Called by the top screen on each entry: shows the prologue with its loading picture, binds its taps (once)
    /// and starts the start step, which waits for the content (tested in this step first, then once per step).
    /// Anything of an earlier start still running (typing, a pending panel or operation, the choice animation)
    /// stops, so two starts never play the script twice over.
    /// </summary>
    public void SetStart()
    {
        if (_removed)
        {
            return;
        }
        StopScript();
        GameObject.SetActive(true);
        FindParts();
        _characterImage?.GameObject.SetActive(false);
        _nameBox?.SetActive(false);
        _characterText?.GameObject.SetActive(false);
        _nextBtnImage?.SetActive(false);
        _loadingImage?.SetActive(true);
        if (_isChoice)
        {
            _choicePopup?.SetActive(false);
            _miss?.SetActive(false);
            _clear?.SetActive(false);
        }
        if (!_bound)
        {
            _bound = true;
            Bind();
        }
        StartRoutine(StartStep());
    }

    private IEnumerator StartStep()
    {
        var game = GameManager.Instance;
        while (!game.LoadDone)
        {
            yield return null;
        }
        if (_removeWhenLoaded)
        {
            Remove();
            yield break;
        }
        _loadingImage?.SetActive(false);
        _prologueData = RemoteDataManager.Instance.Data?.Prologue ?? [];
        if (_prologueData.Count == 0)
        {
            Scene.Log.Warning("### prologue: the content has no prologue lines; the prologue ends");
            Remove();
            yield break;
        }
        SetStageData();
    }

    /// <summary>Removes the prologue's object (at the end of this step, before it is drawn again).</summary>
    public void Remove()
    {
        if (_removed)
        {
            return;
        }
        _removed = true;
        StopScript();
        Scene.Log.Info("### prologue removed");
        Scene.Destroy(GameObject);
    }

    private void StopScript()
    {
        StopAllRoutines();
        GetComponent<TypedText>()?.Stop();
        CancelInvoke();
        // The popup, choice and shake sequences are all this component's.
        this.KillTweens();
        _isTyping = false;
        _isAction = false;
        _shaking = false;
        _choosing = false;
    }

    private void FindParts()
    {
        var o = GameObject;
        _stageImage = o.Find(Names.StageImage)?.GetComponent<Image>();
        _characterImage = o.Find(Names.CharacterImage)?.GetComponent<Image>();
        _loadingImage = o.Find(Names.Loading);
        _chatBox = o.Find(Names.ChatBox);
        _nameBox = o.Find(Names.NameBox);
        _characterName = o.Find(Names.CharacterName)?.GetComponent<Text>();
        _characterText = o.Find(Names.CharacterText)?.GetComponent<Text>();
        _nextBtnImage = o.Find(Names.NextImage);
        _nextBtn = o.Find(Names.NextButton);
        if (!_isChoice)
        {
            return;
        }
        _choicePopup = o.Find(Names.ChoicePopup);
        _choiceBg = o.Find(Names.ChoiceBackground)?.GetComponent<Image>();
        for (var k = 1; k <= 3; k++)
        {
            _choice[k - 1] = o.Find(Names.Choice(k));
            _choiceText[k - 1] = o.Find(Names.ChoiceText(k))?.GetComponent<Text>();
        }
        _miss = o.Find(Names.Miss);
        _clear = o.Find(Names.Clear);
    }

    private void Bind()
    {
        SetPointerClick(Names.NextButton, OnPointerNextBtn);
        if (!_isChoice)
        {
            return;
        }
        for (var k = 1; k <= 3; k++)
        {
            var num = k;
            SetPointerClick(Names.Choice(k), () => OnPointerChoiceBtn(num));
        }
        SetPointerClick(Names.MissNext, () => ClosePanelLater(nameof(CloseMiss)));
        SetPointerClick(Names.ClearNext, () => ClosePanelLater(nameof(CloseClear)));
    }

    /// <summary>
    /// Binds a click on the named child with the default press animation; a missing child logs
    /// "対象のUIが見つかりません.:{0}" with the name and binds nothing.
    /// </summary>
    public void SetPointerClick(string name, Action action) =>
        TapBinding.Bind(this, name, CustomClickEvent.CallbackType.PointerClick, action, OnMissingChild.LogInfo);
}
