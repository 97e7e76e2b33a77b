/*
 * Builds a quiz play screen from the kits, adds it to the case scene under a catalogue entry of
 * its own, and checks whom the shared dialogs tell when they close. QuizCatalogue writes one name
 * into the play-screen settings of the question, config and start dialogs, so the same scene
 * serves the passing test and, with a misspelt name, the failing scene check. The first test reads
 * the effect from the screen itself, through the timer's IsCount flag and the Questions counter.
 * The last test runs the letters scene instead and reads only the log.
 */
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Road;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Modes.Case;
using Game.Scenes;
using Game.Tests.Support;
using Kuv.LayerUtility;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Round;

/// <summary>
/// The one play-screen contract: a new mode's play screen, made from the kits alone, is told by the shared dialogs
/// because its scene names it in their settings, never because a dialog names it.
/// </summary>
public class PlayScreenContractTests
{
    /// <summary>A play screen of a mode the shared dialogs have never heard of, with a play timer, built on the kits.</summary>
    public sealed class QuizPlayLayer : LayerBase, IPlayScreen
    {
        /// <summary>
        /// Null until Create composes it, so Round, AwaitsOutcome and Initialize can be used only
        /// after Create has run.
        /// </summary>
        private PlayRound _round = null!;

        /// <summary>
        /// Counts the ShowQuestion calls, so a test can tell that the start dialog reached this
        /// screen exactly once.
        /// </summary>
        public int Questions { get; private set; }

        public PlayRound Round => _round;

        public PlaySelection Selection => CaseRoad.Road.Selection;

        public bool AwaitsOutcome => _round.AwaitsOutcome;

        /// <summary>
        /// The scene check looks each of these names up in the scene, so the case scene has to
        /// register them; one it lacks would become a SwitchTarget fault and break the empty-check
        /// assert.
        /// </summary>
        public override IReadOnlyCollection<string> SwitchTargets =>
            [nameof(ClearLayer), nameof(MissLayer), nameof(StageSelectLayer), HintDialog.DialogName, QuestionDialog.DialogName, nameof(ConfigDialog)];

        public override void Create()
        {
            base.Create();
            _round = PlayRound.Compose(this, new PlayRoundRules(nameof(ClearLayer), nameof(MissLayer), nameof(StageSelectLayer)));
        }

        public override void Initialize()
        {
            base.Initialize();
            _round.Begin();
            // GameTimer is nullable; the ! counts on the Timer component that Build adds to this
            // screen.
            _round.GameTimer!.Initialize();
        }

        public void ResumeGameTimer() => _round.ResumeTimer();

        public void ShowQuestion() => Questions++;

        public static GameObject Build(GameObject layers, Theme theme)
        {
            var o = UiKit.Screen<QuizPlayLayer>(layers, theme.PlayBackground, out var play);
            PlayScreenLayout.Band(o, theme);
            PlayScreenLayout.IntroPieces(o, theme, PlayScreenLayout.CasePlate(o.Scene), caseNumber: true);
            UiBuild.Node(Timer.SliderName, o, new System.Numerics.Vector2(600, 12)).AddComponent<Slider>();
            o.AddComponent<Timer>()._gameTime = 600;
            return o;
        }
    }

    // The case scene with the quiz's play screen among its screens and the dialogs' settings naming it (or another name).
    private static SceneCatalog QuizCatalogue(string named) => SceneCatalog.Standard.With(new SceneEntry("quiz-contract", "quiz-contract", "a quiz play screen over the case scene",
        (scene, options) =>
        {
            // The case scene comes first because the steps below look up its LayerManager and its
            // dialogs by path.
            CaseScene.Build(scene, options);
            var layers = scene.FindPath("Managers/" + nameof(LayerManager))!.GetComponent<LayerManager>()!;
            // The quiz screen is appended, so the case scene's own screens stay registered.
            // LayersPath ends in a slash for joining names to it, while FindPath needs the node
            // itself, hence the trim.
            scene.Load(() => layers._layers = [.. layers._layers, QuizPlayLayer.Build(scene.FindPath(LayersPath.TrimEnd('/'))!, Theme.Standard)]);
            string[] screens = [named];
            Dialog<QuestionDialog>(scene)._playScreens = screens;
            Dialog<ConfigDialog>(scene)._playScreens = screens;
            Dialog<StartDialog>(scene)._playScreens = screens;
        }));

    /// <summary>
    /// Relies on a dialog's object being named after its type; a missing one fails here with a
    /// NullReferenceException.
    /// </summary>
    private static T Dialog<T>(Scene scene) where T : DialogBase => scene.FindPath(DialogPath(typeof(T).Name))!.GetComponent<T>()!;

    [Fact]
    public void A_new_play_screen_with_a_timer_is_resumed_by_each_dialog_its_scene_names_it_to()
    {
        using var g = new GameHarness(scene: "quiz-contract", catalog: QuizCatalogue(nameof(QuizPlayLayer)));
        g.Host.Step();
        Assert.Empty(SceneCheck.Run(g.Scene));
        g.EnterAt(nameof(QuizPlayLayer), 0, 0);
        g.Host.Step();
        var play = g.Layer<QuizPlayLayer>(nameof(QuizPlayLayer));
        var timer = play.Round.GameTimer!;

        foreach (var (dialog, close) in new[] { (QuestionDialog.DialogName, QuestionDialog.Names.BtnClose), (nameof(ConfigDialog), ConfigDialog.Names.BtnClose) })
        {
            // Stopping the count by hand first means that a true flag afterwards was set again
            // while the dialog was shown and closed.
            timer.IsCount = false;
            g.ShowDialogAndSettle(dialog);
            g.Host.Tap(DialogPath(dialog, close));
            Assert.True(timer.IsCount, dialog + " resumed the timer");
        }
        // A judged play is not resumed, whichever dialog closes.
        Assert.True(play.Round.TakeJudgement());
        g.ShowDialogAndSettle(nameof(ConfigDialog));
        g.Host.Tap(DialogPath(nameof(ConfigDialog), ConfigDialog.Names.BtnClose));
        // The loop left IsCount true, so false here shows that the count was stopped since then
        // and that closing the dialog did not start it again.
        Assert.False(timer.IsCount);

        g.ShowDialogAndSettle(nameof(StartDialog));
        // The start dialog is not tapped: it closes by itself after its show time and fade, and
        // 0.2 s is the margin.
        g.Host.StepSeconds(StartDialog.ShowTime + StartDialog.OverFadeTime + 0.2);
        Assert.Equal(1, play.Questions);
        Assert.DoesNotContain(g.Scene.Log.Entries, e => e.Message.Contains("is registered; the dialog only closes", StringComparison.Ordinal));
    }

    [Fact]
    public void A_dialog_setting_that_names_no_screen_of_the_scene_fails_the_scene_check()
    {
        // The name lacks one letter of QuizPlayLayer, so it matches no registered screen.
        using var g = new GameHarness(scene: "quiz-contract", catalog: QuizCatalogue("QuizPlayLayr"));
        g.Host.Step();
        var faults = SceneCheck.Run(g.Scene);
        // The fault names the dialog as owner and has the kind SwitchTarget: the check treats a
        // dialog's play-screen names like the screens a layer may switch to. Each of the three
        // dialogs has to report its own fault.
        Assert.Contains(new SceneFault(QuestionDialog.DialogName, "QuizPlayLayr", SceneFault.Kind.SwitchTarget), faults);
        Assert.Contains(new SceneFault(nameof(ConfigDialog), "QuizPlayLayr", SceneFault.Kind.SwitchTarget), faults);
        Assert.Contains(new SceneFault(nameof(StartDialog), "QuizPlayLayr", SceneFault.Kind.SwitchTarget), faults);
    }

    [Fact]
    public void Closing_the_letters_scene_dialogs_over_its_play_screen_tells_only_its_own_play_screen()
    {
        using var g = ModeScreens.Letters();
        g.Mode.StartPlayAt();
        g.ShowDialogAndSettle(QuestionDialog.DialogName);
        g.Host.Tap(DialogPath(QuestionDialog.DialogName, QuestionDialog.Names.BtnClose));
        g.ShowDialogAndSettle(nameof(ConfigDialog));
        g.Host.Tap(DialogPath(nameof(ConfigDialog), ConfigDialog.Names.BtnClose));
        // Gives work that a close puts off time to reach the log before the log is searched.
        g.Host.StepSeconds(1);
        Assert.DoesNotContain(g.Scene.Log.Entries, e => e.Message.Contains("is registered", StringComparison.Ordinal) && e.Message.Contains("no screen", StringComparison.Ordinal));
        Assert.DoesNotContain(g.Scene.Log.Entries, e => e.Message.Contains("is no play screen", StringComparison.Ordinal));
    }
}
