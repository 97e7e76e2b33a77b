using Engine.Core;
using Engine.UI;
using Game.Content;
using Game.Framework;
using Game.Kits.Road;
using Game.Kits.Screens;

namespace Game.Modes.Brain;

/// <summary>
/// The frame every brain-training game configures: a play of one section of the exam list runs through its start
/// (the game's start delay), its show (flashes, or the show timer counted in frames), its answer phase (the game's
/// own gate <see cref="_isPlaying"/>: only now are taps judged and the settings button works) and its ending (the
/// deciding tap closes the gate; the IQ clear or miss screen follows 1 second later). Back leaves from any phase for
/// the hub's list, except in the second after the deciding tap, when the outcome follows as on the hub; leaving
/// calls off everything the play scheduled and resets the board, so the next play starts clean.
/// </summary>
public abstract partial class IQPlayLayerBase : PlayLayerBase, IPlayScreen
{
    public const string ClickSound = "btn_click";

    /// <summary>Seconds from the deciding tap to the clear or miss screen.</summary>
    public const float DecideDelay = 1f;

    // Run state of a play (see the games for what each list holds).
    public bool _isPlaying;
    public StageData? currentStageData;
    public Section? currentSectionData;
    public readonly List<int> _answerList = new(16);
    public readonly List<int> _correctList = new(16);
    public int _countNum = 3;
    public int _answerNum;
    public int _panelCount;
    public int _answerCount;

    // Scene objects: the header, the title and the count text.
    public Text? _stageText;
    public Text? _clearText;
    public Text? _titleText;
    public Text? _countText;

    private PlayRound _round = null!;
    private bool _contentFault;

    /// <summary>The play round of the screen.</summary>
    protected PlayRound Round => _round;

    /// <summary>Seconds from the start of a play to its first "SetCountDown".</summary>
    protected abstract float StartDelay { get; }

    /// <summary>The title of the memorise phase.</summary>
    protected abstract string MemoriseTitle { get; }

    /// <summary>The title of the answer phase.</summary>
    protected abstract string AnswerTitle { get; }

    /// <summary>The tap targets: each path pattern's objects with the number a tap passes.</summary>
    protected abstract IEnumerable<(string Path, int Number)> TapTargets();

    /// <summary>The game's preparation at the start of a play (after the counters and the count text).</summary>
    protected abstract void Prepare(Section section);

    /// <summary>The game's judgement of a tap in the answer phase; a deciding tap calls <see cref="Decide"/>.</summary>
    protected abstract void JudgeTap(int num);

    /// <summary>"SetCountDown": the game's show begins (the timer games start the show timer).</summary>
    protected abstract void BeginShow();

    /// <summary>Resets the board.</summary>
    public abstract void AllHidePanel();

    /// <summary>What the game stops besides its delayed calls when a play is left: its tweens.</summary>
    protected virtual void StopPlayTweens()
    {
    }

    /// <summary>The count text at the start: "3", shown (the flash games hide it; the picture choice leaves it).</summary>
    protected virtual void ResetCountText()
    {
        if (_countText is not null)
        {
            _countText.Content = "3";
            _countText.GameObject.SetActive(true);
        }
    }

    /// <summary>The play's selection over the exam list.</summary>
    public PlaySelection Selection => BrainRoad.Road.Selection;

    /// <inheritdoc/>
    public bool AwaitsOutcome => _round.AwaitsOutcome;

    /// <summary>A dialog over the game closed. The games have no play timer: nothing counts again.</summary>
    public virtual void ResumeGameTimer()
    {
    }

    /// <summary>The settings button opens its dialog now: by default only in the answer phase.</summary>
    protected virtual bool TakesSettings => _isPlaying;

    /// <summary>Just before the settings dialog opens: the game's own step.</summary>
    protected virtual void SettingsOpening()
    {
    }

    /// <summary>The play has found content outside the limits: logged, its answer phase never opens, back leaves.</summary>
    public bool HasContentFault => _contentFault;

    public override void Create()
    {
        base.Create();
        CreateTimeBar();
        _round = PlayRound.Compose(this, BrainRoad.Rules with
        {
            Outcome = Decided,
            InputOpen = () => TakesSettings,
            Ended = LeavePlay,
            SettingsOpening = SettingsOpening,
        });
        foreach (var (path, number) in TapTargets())
        {
            var n = number;
            SetPointerClick(path, () => OnPointerBtnChoice(n));
        }
    }

    public override void PreInitialize()
    {
    }

    /// <summary>
    /// The start of a play: the base entry, the gate closed, the stage and section of the exam list (none: logged,
    /// and back leads out), the counters, the count text, the game's preparation, the header, the memorise title
    /// and "SetCountDown" after the game's start delay.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        _round.Begin();
        var ui = UIManager.Instance;
        ui.CallbackBtnBack = _round.Back;
        // A list's zoom leaves its (clear) dimmer on for the question a play screen asks; the games ask none.
        if (ui.OverFade is { } over && ui.OpenDialogs.Count == 0)
        {
            over.Enabled = false;
        }
        _isPlaying = false;
        _isTimerStop = true;
        _contentFault = false;
        var selection = Selection;
        currentStageData = selection.Stage;
        currentSectionData = selection.SectionData;
        if (currentSectionData is null)
        {
            _round.NothingToPlay(selection.StageNumber, currentStageData is null);
            return;
        }
        _panelCount = 0;
        _answerCount = 0;
        _countNum = 3;
        ResetCountText();
        Prepare(currentSectionData);
        SetHeader(0);
        SetTitleText(false);
        Invoke(nameof(SetCountDown), StartDelay);
    }

    /// <summary>"SetCountDown": the show begins, unless the play's content is outside the limits.</summary>
    public void SetCountDown()
    {
        if (_contentFault)
        {
            return;
        }
        BeginShow();
    }

    /// <summary>Fills the header: "STAGE " and the stage number, the section number "/" the stage's sections.</summary>
    public void SetHeader(int status)
    {
        var game = GameManager.Instance;
        if (_stageText is not null)
        {
            _stageText.Content = "STAGE " + (game.SelectStageNumber + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (_clearText is not null && currentStageData is not null)
        {
            _clearText.Content = (game.CurrentSection + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + "/"
                + (currentStageData.Section?.Count ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The title of the memorise phase (false) or of the answer phase (true).</summary>
    public void SetTitleText(bool isPlaying)
    {
        if (_titleText is not null)
        {
            _titleText.Content = isPlaying ? AnswerTitle : MemoriseTitle;
        }
    }

    /// <summary>The answer phase begins: taps are judged from now on.</summary>
    protected void OpenAnswerPhase()
    {
        _isPlaying = true;
        SetTitleText(true);
    }

    /// <summary>
    /// Marks the play's content as outside the limits, once: the fault is logged with the section, the answer phase
    /// never opens and back leaves as ever.
    /// </summary>
    protected void ContentFault(string what)
    {
        if (_contentFault)
        {
            return;
        }
        _contentFault = true;
        var game = GameManager.Instance;
        Scene.Log.Error($"### {GameObject.Name}: exam stage {game.SelectStageNumber} section {game.CurrentSection}: {what}; the play cannot be answered");
    }

    // ---- taps ----

    /// <summary>A tap on a tap target: the click; judged only in the answer phase.</summary>
    public void OnPointerBtnChoice(int num)
    {
        SoundManager.Instance.Play(ClickSound);
        if (!_isPlaying)
        {
            return;
        }
        Scene.Log.Info("num = " + num.ToString(System.Globalization.CultureInfo.InvariantCulture));
        JudgeTap(num);
    }

    /// <summary>"btn_back", in any phase: to the hub's list (in the second after the deciding tap it takes no tap).</summary>
    public void OnPointerClickBtnBack() => _round.Back();

    /// <summary>"btn_setting": the settings dialog, only in the answer phase; before it the button only clicks.</summary>
    public void OnPointerBtnConfig() => _round.OpenSettings();

    /// <summary>The deciding tap: the gate closes and the clear or miss screen follows <see cref="DecideDelay"/> seconds later.</summary>
    protected void Decide(bool clear)
    {
        _isPlaying = false;
        _round.Judge(clear);
    }

    private void Decided(bool clear) => Invoke(clear ? nameof(ShowClearLayer) : nameof(ShowMissLayer), DecideDelay);

    /// <summary>Ends the play as cleared: the IQ point raised, the clear screen without a fade (the round's end resets the board).</summary>
    public void ShowClearLayer()
    {
        if (!_round.IsCurrent)
        {
            return;
        }
        GameManager.Instance.UpdateIQPoint();
        _round.ShowClear();
    }

    /// <summary>Ends the play as missed: the miss screen without a fade (the round's end resets the board).</summary>
    public void ShowMissLayer()
    {
        if (!_round.IsCurrent)
        {
            return;
        }
        _round.ShowMiss();
    }

    // After back or the outcome: nothing the play scheduled runs later, and the board is reset.
    private void LeavePlay()
    {
        CancelInvoke();
        _isPlaying = false;
        _isTimerStop = true;
        StopPlayTweens();
        AllHidePanel();
    }

    /// <summary>The number in a section's decimal text, or null.</summary>
    protected static int? Number(string? text) =>
        int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : null;
}
