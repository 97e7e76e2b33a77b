using Engine.Core;
using Game.Framework;
using Game.Kits.Ui;
using Kuv.LayerUtility;

namespace Game.Kits.Screens;

/// <summary>
/// One play on a play screen, from its entry to its outcome, composed onto the screen's object by
/// <see cref="Compose"/> (a part of the screen, not its base: every mode's play screen has one). It holds the rules
/// every play screen keeps alike:
/// <list type="bullet">
/// <item>one judgement per entry: a tap, a confirmed word, the answer button or a time-out takes it
/// (<see cref="TakeJudgement"/>), stops the play timer and the mode's clock, and nothing after it judges again;</item>
/// <item>the judge wait: back takes no tap and the judged outcome follows, a judged play opens no dialog from the
/// band, a time-out cannot follow a judgement;</item>
/// <item>the outcome after the wait (<see cref="ResultDelay"/>): every dialog still up closes, and only while the
/// screen is the one shown, once;</item>
/// <item>the band's buttons: back to the stage list, and the hint, question and settings dialogs opened with play
/// input closed and the play timer stopped;</item>
/// <item>the entry of a stage with nothing to play.</item>
/// </list>
/// The screen calls <see cref="Begin"/> at every entry and tells the round what it judged; what its mode makes
/// different (the picture, the intro, the question, the letters) stays with the screen.
/// </summary>
public sealed partial class PlayRound : Component, ISwitchTargets
{
    /// <summary>Seconds from the judgement to its outcome screen.</summary>
    public const float ResultDelay = 1.2f;

    public const string TapSound = "play_tap";

    /// <summary>Where the play of this entry stands.</summary>
    public enum Phase
    {
        /// <summary>The play takes answers.</summary>
        Open = 0,

        /// <summary>Judged (or timed out); its outcome has not been shown yet: the judge wait.</summary>
        Judged = 1,

        /// <summary>The outcome was shown.</summary>
        Over = 2,

        /// <summary>The entry found no section to play: nothing is judged, back leads out.</summary>
        NothingToPlay = 3,
    }

    private LayerBase? _screen;
    private PlayRoundRules _rules = PlayRoundRules.Empty;
    private Phase _phase;
    private readonly Kuv.TouchManager _touch = new(false, null, Engine.Input.TouchPhase.Began);

    /// <summary>Where the play of this entry stands.</summary>
    public Phase State => _phase;

    /// <summary>True from the judgement (or an entry with nothing to play) until the next entry: nothing judges now.</summary>
    public bool IsJudged => _phase != Phase.Open;

    /// <summary>The judge wait: judged, and the outcome not shown yet.</summary>
    public bool AwaitsOutcome => _phase == Phase.Judged;

    /// <summary>The outcome of this entry was shown.</summary>
    public bool IsOver => _phase == Phase.Over;

    /// <summary>The standard children of the screen.</summary>
    public PlayScreenParts Parts { get; private set; } = PlayScreenParts.None;

    /// <summary>The optional play timer on the screen's object (absent: no timer).</summary>
    public Timer? GameTimer { get; private set; }

    /// <summary>The hint dialog was opened from the band and has not closed since.</summary>
    public bool ShowsHint { get; private set; }

    private string ScreenName => _screen?.GameObject.Name ?? GameObject.Name;

    /// <inheritdoc/>
    /// <remarks>Where the round leads: the outcome screens, the stage list and the band's dialogs.</remarks>
    public IReadOnlyCollection<string> SwitchTargets =>
    [
        _rules.ClearScreen, _rules.MissScreen, _rules.StageListScreen, _rules.HintDialog, nameof(Dialogs.ConfigDialog),
        .. _rules.Question is null ? [Dialogs.QuestionDialog.DialogName] : Array.Empty<string>(),
    ];

    /// <summary>True while the screen is the one shown.</summary>
    public bool IsCurrent => _screen is { } s && s.GameObject.ActiveSelf && LayerManager.Instance.LayerNanme == s.GameObject.Name;

    /// <summary>
    /// The round of <paramref name="screen"/>, made once from its creation step: the standard children found, the
    /// answer mark and the touch blocker hidden, the next-play flags cleared, the band's buttons bound (the rules'
    /// <see cref="PlayRoundRules.Band"/>) and the
    /// play timer (when the screen's object has one) set up, its time-up a time-out of the play.
    /// </summary>
    public static PlayRound Compose(LayerBase screen, PlayRoundRules rules)
    {
        var round = screen.GetComponent<PlayRound>() ?? screen.GameObject.AddComponent<PlayRound>();
        round._screen = screen;
        round._rules = rules;
        round.Parts = PlayScreenParts.Of(screen.GameObject);
        round.Parts.AnswerIcon?.SetActive(false);
        round.Parts.TouchBlock?.SetActive(false);
        var game = GameManager.Instance;
        game.IsRetry = false;
        game.IsNext = false;
        foreach (var button in rules.Band)
        {
            screen.SetPointerClick(button, button switch
            {
                PlayScreenNames.BtnBack => rules.Back ?? round.Back,
                PlayScreenNames.BtnHint => round.OpenHint,
                PlayScreenNames.BtnQuestion => rules.Question ?? round.OpenQuestion,
                _ => round.OpenSettings,
            });
        }
        if (screen.GetComponent<Timer>() is { } timer)
        {
            round.GameTimer = timer;
            timer.Create();
            timer.TimeUpCallback = round.TimeUp;
        }
        return round;
    }

    /// <summary>
    /// A new entry: the play takes answers again (also a section played again on the same entry), and the game state
    /// keeps this screen as the play screen entered last (<see cref="GameManager.CurrentPlayScreen"/>).
    /// </summary>
    public void Begin()
    {
        _phase = Phase.Open;
        GameManager.Instance.CurrentPlayScreen = ScreenName;
    }

    /// <summary>"OverUI", where the intro's overlays lie: found through the canvas the screen lies on.</summary>
    public GameObject? OverUi => GameCanvas.OverUiOf(GameObject);

    // ---- the judgement ----

    /// <summary>
    /// The play is judged now: false when it was already (or has nothing to play). The play timer and the mode's
    /// clock stop for good, so no time-out can follow.
    /// </summary>
    public bool TakeJudgement()
    {
        if (_phase != Phase.Open)
        {
            return false;
        }
        _phase = Phase.Judged;
        StopTimer();
        _rules.StopClock?.Invoke();
        return true;
    }

    /// <summary>Judges the play (once per entry); its outcome follows (<see cref="PlayRoundRules.Outcome"/>, by default after the wait).</summary>
    public bool Judge(bool right)
    {
        if (!TakeJudgement())
        {
            return false;
        }
        if (_rules.Outcome is { } outcome)
        {
            outcome(right);
        }
        else
        {
            OutcomeAfterWait(right);
        }
        return true;
    }

    /// <summary>The clear (right) or miss screen, <see cref="ResultDelay"/> seconds from now.</summary>
    public void OutcomeAfterWait(bool right) => Invoke(right ? nameof(ShowClear) : nameof(ShowMiss), ResultDelay);

    /// <summary>The play timer's time-up: the play ends as a miss at once, unless it was judged first.</summary>
    public void TimeUp() => TimeUpAfter(0);

    /// <summary>A time-out: unless the play was judged first, it is judged wrong and the miss screen follows <paramref name="delay"/> seconds later.</summary>
    public void TimeUpAfter(double delay)
    {
        if (!TakeJudgement())
        {
            return;
        }
        Scene.Log.Info($"### {ScreenName}: time is up");
        if (delay <= 0)
        {
            ShowMiss();
            return;
        }
        Invoke(nameof(ShowMiss), delay);
    }

    /// <summary>The clear screen, without a fade (see <see cref="ShowOutcome"/>).</summary>
    public void ShowClear() => ShowOutcome(_rules.ClearScreen);

    /// <summary>The miss screen, without a fade (see <see cref="ShowOutcome"/>).</summary>
    public void ShowMiss() => ShowOutcome(_rules.MissScreen);

    /// <summary>The outcome screen, without a fade; the answer mark goes. Once per entry, and only while the screen is shown.</summary>
    public void ShowOutcome(string screen)
    {
        if (!Conclude())
        {
            return;
        }
        LayerManager.Instance.SetLayer(screen);
        Parts.AnswerIcon?.SetActive(false);
        _rules.Ended?.Invoke();
    }

    /// <summary>
    /// The outcome is shown now: false when it was shown already or the screen was left. Every dialog still up (a
    /// question or settings dialog a time-out came under, a hint picture left over the play) slides out with the
    /// dimmers, without its close actions, so the outcome is not left under it.
    /// </summary>
    public bool Conclude()
    {
        if (_phase == Phase.Over || !IsCurrent)
        {
            Scene.Log.Info($"### {ScreenName}: the outcome of this play was shown already, or the screen was left");
            return false;
        }
        _phase = Phase.Over;
        var ui = UIManager.Instance;
        foreach (var name in ui.OpenDialogs.ToArray())
        {
            Scene.Log.Info($"### {ScreenName}: the play is over; {name} closes");
            ui.HideDialog(name, true);
        }
        ShowsHint = false;
        return true;
    }

    // ---- the play timer ----

    /// <summary>A dialog that paused play has closed: the play timer counts again, never after the judgement.</summary>
    public void ResumeTimer()
    {
        if (GameTimer is not null && _phase == Phase.Open && (_rules.TimerMayCount?.Invoke() ?? true))
        {
            GameTimer.IsCount = true;
        }
    }

    /// <summary>The play timer stops (it keeps its time).</summary>
    public void StopTimer()
    {
        if (GameTimer is not null)
        {
            GameTimer.IsCount = false;
        }
    }

    // ---- nothing to play ----

    /// <summary>
    /// The entry found nothing to play (no such stage, or no sections): the fault is logged, input closes, the
    /// mode's clock stops, the dimmer a list's zoom left is taken away and the header is shown, so the back buttons
    /// lead out; nothing is judged or saved.
    /// </summary>
    public void NothingToPlay(int stageNumber, bool noStage) =>
        NothingToPlay(noStage
            ? $"stage {stageNumber} is not in the content's stage list"
            : $"stage {stageNumber} has no sections");

    /// <summary>The same for a section the screen cannot play, <paramref name="fault"/> saying why (logged with "; nothing to play").</summary>
    public void NothingToPlay(string fault)
    {
        Scene.Log.Error($"### {ScreenName}: {fault}; nothing to play");
        _phase = Phase.NothingToPlay;
        StopTimer();
        _rules.StopClock?.Invoke();
        GameManager.Instance.isPlaying = false;
        if (UIManager.Instance.OverFade is { } over)
        {
            over.Enabled = false;
        }
        UIManager.Instance.IsHeader = true;
    }
}
