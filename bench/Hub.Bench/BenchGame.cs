using Engine.Tweening;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Game;
using Game.Harness;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Modes.Case;
using Game.Modes.Dating;
using Game.Modes.Letters;
using Game.Modes.Riddle;
using Game.Modes.Tool;
using Game.Modes.Story;
using Game.Scenes;

namespace Hub.Bench;

/// <summary>
/// A scene of the catalogue (the hub by default) on the headless host with its own fresh data directory (a first
/// launch), played through the game driver the way a player plays it. Every wait is bounded in frames and fails with
/// the host's dump, so a benchmark never measures a screen it did not reach.
/// </summary>
public sealed class BenchGame : GameDriver
{
    public const string TopScreen = nameof(VovezTopLayer);
    public const string ListScreen = nameof(VovezStageSelectLayer);
    public const string PlayScreen = nameof(VovezPlayLayer);

    /// <summary>The case scene's play screen (built with <c>scene: "case"</c>).</summary>
    public const string CasePlayScreen = nameof(PlayLayer);

    /// <summary>The paged case scene's paged list (built with <c>scene: "case-pages"</c>).</summary>
    public const string PagedListScreen = nameof(StageSelectPageLayer);

    /// <summary>The letters scene's play screen (built with <c>scene: "letters"</c>).</summary>
    public const string LettersPlayScreen = nameof(MojiireLayer);

    /// <summary>The chat scene's play screen (built with <c>scene: "chat"</c>).</summary>
    public const string ChatPlayScreen = nameof(LinePlayLayer);

    /// <summary>The exam chat scene's play screen (built with <c>scene: "exam-chat"</c>).</summary>
    public const string ExamChatPlayScreen = nameof(Exam_LinePlayLayer);
    /// <summary>The novel's quiz scene while its question is typed.</summary>
    public const string NovelQuizScreen = nameof(global::Game.Modes.Novel.NovelQuizLayer);

    /// <summary>The novel's riddle scene while its title effect runs.</summary>
    public const string NovelRiddleScreen = nameof(global::Game.Modes.Novel.NovelVovezLayer);

    /// <summary>The dating scene's character list (built with <c>scene: "dating"</c>).</summary>
    public const string DatingListScreen = nameof(DateStageSelectLayer);
    /// <summary>The tool scene's play screen.</summary>
    public const string ToolPlayScreen = nameof(ToolPlayLayer);
    /// <summary>The brain scene's busiest game: the changing picture, its 49 cells and its show timer (built with <c>scene: "brain"</c>).</summary>
    public const string AhaPlayScreen = nameof(global::Game.Modes.Brain.IQAhaPlayLayer);

    /// <summary>The brain scene's route game (built with <c>scene: "brain"</c>).</summary>
    public const string MichiPlayScreen = nameof(global::Game.Modes.Brain.IQMichiPlayLayer);

    /// <summary>The dating variant's character list (built with <c>scene: "dating-variant"</c>).</summary>
    public const string VariantListScreen = nameof(DateOStageSelectLayer);

    /// <summary>The horror scene's play screen (built with <c>scene: "horror"</c>).</summary>
    public const string HorrorPlayScreen = nameof(global::Game.Modes.Horror.HorrorPlayLayer);

    /// <summary>The change-spotting scene's play screen (built with <c>scene: "aha"</c>).</summary>
    public const string SpotPlayScreen = nameof(global::Game.Modes.Aha.AhaPlayLayer);

    /// <summary>The psychology test's play screen (built with <c>scene: "psych"</c>).</summary>
    public const string PsychPlayScreen = nameof(global::Game.Modes.Psych.ItemShinriPlayLayer);

    /// <summary>The drawing scene's play screen (built with <c>scene: "draw"</c>).</summary>
    public const string DrawPlayScreen = nameof(global::Game.Modes.Draw.DrawPlayLayer);

    /// <summary>The two-choice scene's play screen (built with <c>scene: "twochoice"</c>).</summary>
    public const string TwoChoicePlayScreen = nameof(global::Game.Modes.TwoChoice.NitakuPlayLayer);

    /// <summary>The tall-picture scene's play screen (built with <c>scene: "tall"</c>).</summary>
    public const string TallPlayScreen = nameof(global::Game.Modes.Tall.Qm2_PlayLayer);

    /// <summary>The prize scene's draw screen (built with <c>scene: "prize"</c>).</summary>
    public const string GachaPlayScreen = nameof(global::Game.Modes.Prize.GachaPlayLayer);

    private readonly string _dataDir;

    /// <summary>
    /// Builds a scene of the catalogue (the hub by default, every screen and dialog registered) with the given
    /// options; no step is run yet. <paramref name="measurer"/> replaces the headless text metrics (the fonts' own).
    /// Each step waits (at most 10 s of real time) for the game's local transfers, so the built-in content is read
    /// "at once" in game time; <see cref="DownloadWaitTime"/> is the real time that took.
    /// </summary>
    public BenchGame(GameOptions? options = null, string scene = SceneCatalog.DefaultScene, ITextMeasurer? measurer = null)
        : this(Path.Combine(Path.GetTempPath(), "riddle-bench-" + Guid.NewGuid().ToString("N")), measurer)
    {
        if (!SceneCatalog.Standard.Build(Scene, scene, options ?? new GameOptions()))
        {
            throw new ArgumentException($"no scene '{scene}'", nameof(scene));
        }
    }

    private BenchGame(string dataDir, ITextMeasurer? measurer)
        : base(new HeadlessHost(Services(dataDir, measurer)) { LocalTransferWait = TimeSpan.FromSeconds(10) }) => _dataDir = dataDir;

    private static EngineServices Services(string dataDir, ITextMeasurer? measurer)
    {
        var services = EngineServices.CreateHeadless(new Log(), dataDir);
        if (measurer is not null)
        {
            services.TextMeasurer = measurer;
        }
        return services;
    }

    /// <summary>Real time the steps spent waiting for the game's downloads so far.</summary>
    public TimeSpan DownloadWaitTime => Host.LocalTransferWaitTime;

    /// <summary>True while the cross-fade panel covers the screens.</summary>
    public bool Fading => Scene.FindPath("Canvas/FadeLayer/bg")?.GetComponent<Image>()?.Enabled ?? false;

    /// <summary>Steps as fast as it can until the first screen is shown; returns the steps taken.</summary>
    public int RunUntilFirstScreen(int maxFrames = 600) => Host.RunUntil(() => CurrentScreen is not null, maxFrames, "the first screen");

    /// <summary>
    /// Loads the game, then prepares the named screen and cross-fades to it (the selection is the first stage's
    /// first section), without waiting for what the screen does next.
    /// </summary>
    public void EnterDirectly(string screen)
    {
        RunUntilLoaded();
        // The splash switches on by itself 2 s after the load: let it finish first.
        Host.RunUntil(() => CurrentScreen is { } shown && Layers.Layers[shown].GetComponent<SplashLayer>() is null && !Fading,
            600, "the splash's switch");
        // A running countdown changes its text every second; with it off the screen can settle.
        if (VovezManager.Exists)
        {
            VovezManager.Instance.timer = VovezManager.Timer.None;
        }
        Layers.PreInitialize(screen);
        Layers.ChangeLayer(screen, true);
        // Change spotting's countdown ends its play after Time seconds: held far off, the screen can settle.
        if (screen == SpotPlayScreen)
        {
            Host.RunUntil(() => CurrentScreen == screen, 120, screen);
            Screen<global::Game.Modes.Aha.AhaPlayLayer>().Countdown.Frames = 1e7f;
        }
    }

    /// <summary>
    /// From the top screen's start button to the play screen, the tutorial (on the hub's first launch) and the
    /// question closed, until taps count; <paramref name="beforeStart"/> runs on the top screen before the tap. The
    /// case scene's play timer, when the screen has one, keeps counting.
    /// </summary>
    public void StartFromTop(Action? beforeStart = null)
    {
        Mode.EnterTop();
        beforeStart?.Invoke();
        Mode.EnterPlayFromTop();
        Mode.AnswerQuestion();
    }

    /// <summary>The hub's play as <see cref="StartFromTop"/> reaches it, with the countdown switched off first.</summary>
    public void EnterPlay() => StartFromTop(() => VovezManager.Instance.timer = VovezManager.Timer.None);

    /// <summary>The dating variant's list as a player opens it: after the splash, the title's start button, then the third character tapped.</summary>
    public void EnterVariantList()
    {
        RunUntilLoaded();
        Host.RunUntil(() => CurrentScreen == nameof(DateOTopLayer) && !Fading, 900, "the variant's title");
        Host.Tap(GamePaths.ScreenPath(nameof(DateOTopLayer), DateOTopLayer.Names.BtnStart));
        Host.RunUntil(() => CurrentScreen == VariantListScreen && !Fading, 600, VariantListScreen);
        Host.Tap(GamePaths.ScreenPath(VariantListScreen, DateOStageSelectLayer.Names.Slot(3)));
        Host.StepSeconds(0.5);
    }

    /// <summary>The dating list as a player opens it: after the splash, the title's male-partners button, then the third page by its arrow.</summary>
    public void EnterDatingList()
    {
        RunUntilLoaded();
        Host.RunUntil(() => CurrentScreen == nameof(DateTopLayer) && !Fading, 900, "the dating title");
        Host.Tap(GamePaths.ScreenPath(nameof(DateTopLayer), DateTopLayer.Names.BtnStartW));
        Host.RunUntil(() => CurrentScreen == DatingListScreen && !Fading, 600, DatingListScreen);
        for (var page = 1; page <= 2; page++)
        {
            Host.Tap(GamePaths.ScreenPath(DatingListScreen, DateStageSelectLayer.Names.Right));
            Host.StepSeconds(0.5);
        }
    }

    /// <summary>
    /// The letters scene from its top screen's start button to the play screen: the question dialog closed, the
    /// title sequence over, two letters of the word tapped into its slots.
    /// </summary>
    public void EnterLettersPlay()
    {
        StartFromTop();
        Host.RunUntil(() => Obj(Mode.PlayChild(MojiireLayer.Names.TouchBlock)) is { ActiveSelf: false }, 900, "the touch block lifted");
        Mode.TapTile(2);
        Mode.TapTile(1);
    }

    /// <summary>
    /// The novel's quiz scene of the first stage's second section, entered from the title: its question being typed,
    /// and typed again from the start each time it is whole, so every frame is a typing frame.
    /// </summary>
    public Action EnterNovelQuizTyping()
    {
        Mode.EnterTop();
        EnterAt(NovelQuizScreen, 0, 1);
        var quiz = (global::Game.Modes.Novel.NovelQuizLayer)Layers.GetLayer(NovelQuizScreen)!;
        var question = quiz.CurrentSectionData!.Question;
        return () =>
        {
            if (!quiz.Typing.IsTyping)
            {
                quiz.Typing.Show(quiz.text, question, quiz.novelSpeed);
            }
        };
    }

    /// <summary>
    /// The novel's riddle scene of the second series' second section, entered from the title: its title effect
    /// running, and run again each time it ends, so every frame is a frame of the effect.
    /// </summary>
    public Action EnterNovelTitleEffect()
    {
        Mode.EnterTop();
        EnterAt(NovelRiddleScreen, 2, 1);
        var riddle = (global::Game.Modes.Novel.NovelVovezLayer)Layers.GetLayer(NovelRiddleScreen)!;
        var name = Mode.Settings.Road.Selection.Stage!.StageName!;
        return () =>
        {
            if (!riddle.Intro.EffectRunning)
            {
                riddle.Intro.RunEffect(Scene, name, full: true, static () => { });
            }
        };
    }

    /// <summary>
    /// The tool play as a player leaves it mid-drag: the title's start (the prologue counted as seen), the title plate
    /// tapped away, the question and the how-to closed, then the first tool pressed and carried over the picture and
    /// held there (the finger stays down, so the tool follows the pointer and touches the picture at every step).
    /// </summary>
    public void EnterToolDrag()
    {
        Scene.Services.Preferences.SetInt(ToolManager.OpenedPrologueKey, 1);
        // The title plate closes by itself, then the question is asked.
        StartFromTop();
        Host.Tap(Mode.PlayChild(ToolPlayLayer.Names.TutorialClose));
        Host.StepSeconds(0.5);
        var from = Engine.UI.UiUtility.ScreenCenter(Obj(Mode.PlayChild(ToolPlayLayer.Names.Slot(1))).Transform);
        var to = Scene.Services.Screen.CanvasToScreen(new System.Numerics.Vector2(0, 200));
        Host.Press(from);
        for (var i = 1; i <= 12; i++)
        {
            Host.MovePointer(System.Numerics.Vector2.Lerp(from, to, i / 12f));
        }
    }

    public const string MagnifyPlayScreen = nameof(global::Game.Modes.Magnify.MagnifyPlayLayer);

    /// <summary>
    /// The magnifier's play as a player reaches it from the title, with the lens pressed and carried over the picture
    /// between two answer areas and held there: the lens follows the pointer, its glass shows the picture enlarged and
    /// it touches both areas at every contact step.
    /// </summary>
    public void EnterLensDrag()
    {
        Mode.EnterTop();
        Mode.EnterPlayFromTop();
        Host.StepSeconds(0.5);
        var play = global::Game.Modes.Magnify.MagnifyPlayLayer.Names.LensGlass;
        var from = Engine.UI.UiUtility.ScreenCenter(Obj(Mode.PlayChild(play)).Transform);
        var to = Scene.Services.Screen.CanvasToScreen(global::Game.Modes.Magnify.MagnifyPlayLayer.PictureCentre
            + new System.Numerics.Vector2(150, 0));
        Host.Press(from);
        for (var i = 1; i <= 12; i++)
        {
            Host.MovePointer(System.Numerics.Vector2.Lerp(from, to, i / 12f));
        }
    }

    /// <summary>
    /// The psychology test's first question as a player reaches it from the title's start (the tutorial closed, the
    /// title card tapped away), with its first item pressed, carried over the picture and held there.
    /// </summary>
    public void EnterPsychDrag()
    {
        Mode.EnterTop();
        Mode.EnterPlayFromTop();
        Host.RunUntil(() => Ui.OpenDialogs.Contains(global::Game.Kits.Dialogs.TutorialDialog.DialogName) && Up(global::Game.Kits.Dialogs.TutorialDialog.DialogName), 300, "the tutorial");
        Host.Tap(GamePaths.DialogPath(global::Game.Kits.Dialogs.TutorialDialog.DialogName, global::Game.Kits.Dialogs.TutorialDialog.Names.BtnClose));
        Host.StepSeconds(0.3);
        if (Mode.TitleCards() > 0)
        {
            Host.TapCanvas(System.Numerics.Vector2.Zero);
        }
        Host.RunUntil(() => Mode.TitleCards() == 0, 300, "the title card closed");
        Mode.WaitForPlayInput();
        var slot = Mode.PlayChild(global::Game.Modes.Psych.ItemDropPlayLayer.Names.Slot(1));
        var from = Engine.UI.UiUtility.ScreenCenter(Obj(slot).Transform);
        var to = Scene.Services.Screen.CanvasToScreen(new System.Numerics.Vector2(0, 150));
        Host.Press(from);
        for (var i = 1; i <= 12; i++)
        {
            Host.MovePointer(System.Numerics.Vector2.Lerp(from, to, i / 12f));
        }
    }

    /// <summary>
    /// The brain scene's changing picture entered at its stage (the sample's tenth exam stage) and held in its fade:
    /// once the show has begun, the show timer is given ten million frames and the front picture's fade as many
    /// seconds, so every measured frame counts the timer down, moves the bar and fades the picture.
    /// </summary>
    public void EnterAhaFade()
    {
        var aha = EnterBrainGame<global::Game.Modes.Brain.IQAhaPlayLayer>(9);
        Host.RunUntil(() => !aha._isTimerStop, 120, "the show");
        aha._countDown = 1e7f;
        var front = aha._stageImage!;
        front.KillTweens();
        front.TweenFade(0f, 1e7f);
    }

    /// <summary>
    /// Change spotting as a player starts it, from its title, and held in its fade: the countdown given ten million
    /// frames and the after picture's fade as many seconds, so every measured frame counts down, moves the bar and its
    /// seconds and fades the picture, with the answer objects and the dots shown.
    /// </summary>
    public void EnterSpotFade()
    {
        Mode.EnterTop();
        Mode.EnterPlayFromTop();
        var play = Screen<global::Game.Modes.Aha.AhaPlayLayer>();
        Host.RunUntil(() => !Fading && GameManager.Instance.isPlaying, 120, "the play");
        play.Countdown.Frames = 1e7f;
        var after = play.Picture.Image!;
        after.KillTweens();
        after.TweenFade(1f, 1e7f);
    }

    /// <summary>
    /// The prize scene's draw screen as its review flag opens it, tapped: once the arm's two seconds are over and the
    /// capsule's sequence runs, it is sent back to its start whenever it nears the switch to the reveal, so every
    /// measured frame drops, rolls, grows, bounces or opens the capsule (and brings up the fade).
    /// </summary>
    public Action EnterGachaCapsule()
    {
        RunUntilLoaded();
        WaitForScreen(GachaPlayScreen);
        Host.StepSeconds(0.2);
        var draw = Screen<global::Game.Modes.Prize.GachaPlayLayer>();
        Host.Tap(GamePaths.ScreenPath(GachaPlayScreen, global::Game.Modes.Prize.GachaPlayLayer.Names.Touchscreen));
        Host.RunUntil(() => draw.Machine is not null, 180, "the capsule");
        return () =>
        {
            if (draw.Machine is { } capsule && capsule.Elapsed > global::Game.Modes.Prize.GachaPlayLayer.CapsuleTime - 0.2f)
            {
                capsule.Goto(0f);
            }
        };
    }

    // A brain game switched to at once at the first section of exam stage `stage`, after the start-up.
    private T EnterBrainGame<T>(int stage) where T : global::Game.Modes.Brain.IQPlayLayerBase
    {
        RunUntilLoaded();
        Host.Step();
        var game = Game;
        game.SelectStageNumber = stage;
        game.SelectStageName = stage.ToString(System.Globalization.CultureInfo.InvariantCulture);
        game.CurrentSection = 0;
        Layers.SetLayer(typeof(T).Name);
        return Screen<T>();
    }

    /// <summary>The brain scene's route game at its first stage, after the tour: the route picture shown, no trace yet.</summary>
    public global::Game.Modes.Brain.IQMichiPlayLayer EnterMichiDrawing()
    {
        var michi = EnterBrainGame<global::Game.Modes.Brain.IQMichiPlayLayer>(2);
        Host.RunUntil(() => michi._isPlaying, 900, "the drawing phase");
        return michi;
    }

    /// <summary>
    /// The brain scene's route game in its drawing phase with a trace drawn through every marker but the last and the
    /// finger held still at its end: every measured frame polls the pointer, runs the engine's loop over the held
    /// trace and records the trail.
    /// </summary>
    public void EnterMichiTrace()
    {
        var play = EnterMichiDrawing()._playCode!;
        var camera = global::Engine.World.WorldCamera.Find(Scene)!;
        System.Numerics.Vector2 At(int i) => camera.WorldToScreen(play.vec3_pos_array[i]);
        Host.Press(At(0));
        for (var i = 1; i < play.marker_count - 1; i++)
        {
            for (var k = 1; k <= 6; k++)
            {
                Host.MovePointer(System.Numerics.Vector2.Lerp(At(i - 1), At(i), k / 6f));
            }
        }
    }

    /// <summary>
    /// The chat scene from its top screen's start button to the play screen, then the advance tapped until the log
    /// holds <paramref name="rows"/> rows (the stage must have as many rows that each add one, see
    /// <see cref="ChatContent"/>), input open again.
    /// </summary>
    public void EnterChatPlay(int rows)
    {
        StartFromTop();
        var play = Layer<LinePlayLayer>(Mode.PlayScreen);
        for (var taps = 0; play.Log.Count < rows; taps++)
        {
            if (taps > rows)
            {
                throw new InvalidOperationException($"the chat log holds {play.Log.Count} rows after {taps} taps, not {rows}.\n{Host.Dump()}");
            }
            Host.TapCanvas(LinePlayLayer.ProgressStrip);
            Host.Step();
            Mode.WaitForPlayInput();
        }
    }

    /// <summary>
    /// The horror play as a player reaches it: the title's start, the stage's door tapped open, the question closed,
    /// the picture taking taps.
    /// </summary>
    public void EnterHorrorPlay()
    {
        Mode.EnterTop();
        Mode.EnterPlayFromTop();
        var overUi = Obj(GameCanvas.Names.Canvas + "/" + GameCanvas.Names.OverUI);
        Host.RunUntil(() => overUi.Children.Any(c => c.GetComponent<global::Game.Modes.Horror.HorrorCard>() is not null), 300, "the door card");
        Host.Step();
        var card = overUi.Children.First(c => c.GetComponent<global::Game.Modes.Horror.HorrorCard>() is not null);
        Host.Tap(card.Path);
        Host.RunUntil(() => overUi.Children.All(c => c.GetComponent<global::Game.Modes.Horror.HorrorCard>() is null), 400, "the door opened");
        Mode.AnswerQuestion();
    }

    /// <summary>
    /// The two-choice play in its drain reveal: the title's start, the question closed, the right answer picked and
    /// confirmed; the picture drains over the answer picture, held at its slow start (the reveal's time stretched so
    /// that it lasts through every measured frame).
    /// </summary>
    public void EnterTwoChoiceReveal()
    {
        Mode.EnterTop();
        var play = (global::Game.Modes.TwoChoice.NitakuPlayLayer)Layers.GetLayer(TwoChoicePlayScreen)!;
        play._revealTime = 1e7f;
        Mode.EnterPlayFromTop();
        Mode.AnswerQuestion();
        var right = play.CurrentSectionData!.CorrectNumber == 1 ? ChoicePlayLayer.ChoiceNames.BtnA : ChoicePlayLayer.ChoiceNames.BtnB;
        Host.Tap(Mode.PlayChild(right));
        Host.StepSeconds(0.4);
        Host.Tap(Mode.PlayChild(ChoicePlayLayer.ChoiceNames.BtnYes));
        Host.RunUntil(() => play.Revealing, 120, "the drain reveal");
    }

    /// <summary>
    /// The drawing play with 99 strokes drawn with the mouse (the how-to counted as seen), each a short line of its
    /// own: every pencil but the next one shows its line.
    /// </summary>
    public void EnterDrawingWith99Strokes()
    {
        Scene.Services.Preferences.SetInt("is_tutorial_played", 1);
        Mode.EnterTop();
        Mode.EnterPlayFromTop();
        Host.RunUntil(() => Game.isPlaying && Ui.OpenDialogs.Count == 0 && !Ui.OverFade!.Enabled, 600, "drawing input");
        var screen = Scene.Services.Screen;
        for (var n = 0; n < 99; n++)
        {
            var from = new System.Numerics.Vector2(-300 + 60 * (n % 10), 300 - 60 * (n / 10));
            Host.Drag(screen.CanvasToScreen(from), screen.CanvasToScreen(from + new System.Numerics.Vector2(40, -30)), 3);
        }
    }

    /// <summary>
    /// The tall play on its first tall stage as a player reaches it: from the title into stage 2, its frontispiece
    /// and title card closed, the question closed; the picture at its own size in the scroll view, the scroll prompt
    /// blinking (not scrolled yet).
    /// </summary>
    public void EnterTallPlay()
    {
        Mode.EnterTop();
        Mode.EnterPlay(1, 0);
        var overUi = Obj(GameCanvas.Names.Canvas + "/" + GameCanvas.Names.OverUI);
        GameObject? Front() => overUi.Children.FirstOrDefault(c => c.GetComponent<FrontispieceLayer>() is not null);
        bool Asked() => Up(global::Game.Kits.Dialogs.QuestionDialog.DialogName);
        Host.RunUntil(() => Asked() || (Front() is not null && Mode.TitleCards() == 0), 900, "the question or the frontispiece");
        if (!Asked() && Front() is { } front)
        {
            Host.Tap(front.Path);
        }
        Mode.AnswerQuestion();
        if (Front() is { } left)
        {
            Host.Tap(left.Path);
            Host.StepSeconds(0.6);
            Mode.WaitForPlayInput();
        }
    }

    /// <summary>What still runs besides the frame hooks: delayed calls, routines and tweens (empty when the scene is idle).</summary>
    public string Activity()
    {
        var parts = new List<string>();
        parts.AddRange(Scene.Scheduler.Pending.Select(p => $"call {p.Owner}.{p.Method} at {p.Due:0.###}"));
        parts.AddRange(Scene.Routines.Running.Select(r => "routine " + r));
        if (Scene.Tweens.ActiveCount > 0)
        {
            parts.Add($"{Scene.Tweens.ActiveCount} tweens");
        }
        return string.Join("; ", parts);
    }

    /// <summary>Objects in the scene tree, and how many of them are active in the hierarchy.</summary>
    public (int Objects, int Active) CountObjects()
    {
        var all = 0;
        var active = 0;
        var stack = new Stack<GameObject>(Scene.Roots);
        while (stack.TryPop(out var o))
        {
            all++;
            active += o.ActiveInHierarchy ? 1 : 0;
            foreach (var c in o.Children)
            {
                stack.Push(c);
            }
        }
        return (all, active);
    }

    public override void Dispose()
    {
        base.Dispose();
        try
        {
            Directory.Delete(_dataDir, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
