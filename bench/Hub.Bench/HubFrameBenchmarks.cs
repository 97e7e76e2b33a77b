using BenchmarkDotNet.Attributes;
using Engine.Core;
using Game;
using Game.Modes.Case;
using Game.Modes.Dating;
using Game.Modes.Tool;
using Game.Scenes;
using static Game.Harness.GamePaths;

namespace Hub.Bench;

/// <summary>
/// The logic cost of one frame (one <see cref="Scene.Tick"/> and <see cref="Scene.EndOfFrame"/>) of the hub with
/// every hub screen registered, on a screen reached the way a player reaches it and left idle: the stage list after
/// the top screen's list button, and the play screen after the top screen's start button with its question dialog
/// closed and the countdown off; and the case scene (every case screen registered) on its play screen, reached from
/// its top screen's start button through the stage intro with the question closed and the play timer counting; and
/// the paged case scene on its paged list (61 stages), entered after the splash and moved to its third page with the
/// next-page button; and the letters scene on its play screen after the start, the question closed, the title
/// sequence over and two letters of the word in its slots; and the dating scene's character list on its third page,
/// turning a page every frame (forth and back), the paging's own work; the dating variant's list of twelve
/// characters after a character was tapped, idle; the tool scene on its play screen with the
/// first tool held over the picture (the finger down, the tool touching the picture at every contact step); and the
/// brain scene's changing picture held in its fade (its show timer counting, its bar and the 49-cell grid's picture
/// fading); the chat scene on its play screen with 100 rows in its log (messages and photos), input open for the
/// next; and the novel's quiz scene typing its question and its riddle scene running its title effect (each begun
/// again whenever it ends, so every measured frame does that work). No tap is made while measuring, so every frame
/// does the same work; and the horror scene's play screen after its title's start, its door opened and its
/// question closed, the drawing scene's play screen with 99 strokes drawn (99 pencils showing their lines); and the exam chat's
/// play screen as the chat's; and the change-spotting play screen after its title's start, held in its fade with
/// its countdown running; and the prize scene's draw screen playing its capsule (sent back to its start before
/// the switch to the reveal, so every frame moves it).
/// </summary>
[MemoryDiagnoser]
public class HubFrameBenchmarks
{
    // Game time to let the entry's fades, slides and delayed calls finish before measuring.
    private const double SettleSeconds = 3;

    // The chat's log length, and the folder of its long content.
    private const int ChatRows = 100;
    private DirectoryInfo? _contentDir;

    private BenchGame? _game;
    private Scene? _scene;
    private DateStageSelectLayer? _list;

    // For the novel's cases: what keeps the measured activity going (the typing, the title effect) once it ends.
    private Action? _keepGoing;

    [Params(BenchGame.ListScreen, BenchGame.PlayScreen, BenchGame.CasePlayScreen, BenchGame.PagedListScreen, BenchGame.LettersPlayScreen,
        BenchGame.DatingListScreen, BenchGame.VariantListScreen, BenchGame.ToolPlayScreen, BenchGame.AhaPlayScreen, BenchGame.ChatPlayScreen,
        BenchGame.NovelQuizScreen, BenchGame.NovelRiddleScreen, BenchGame.MichiPlayScreen, BenchGame.HorrorPlayScreen, BenchGame.DrawPlayScreen,
        BenchGame.ExamChatPlayScreen, BenchGame.TwoChoicePlayScreen, BenchGame.TallPlayScreen, BenchGame.SpotPlayScreen, ChatRiddleCommand.Screen,
        BenchGame.GachaPlayScreen, BenchGame.PsychPlayScreen)]
    public string Screen { get; set; } = BenchGame.ListScreen;

    [GlobalSetup]
    public void Setup()
    {
        var chatScene = Screen == BenchGame.ExamChatPlayScreen ? ExamChatScene.Name : ChatScene.Name;
        if (Screen is BenchGame.ChatPlayScreen or BenchGame.ExamChatPlayScreen or ChatRiddleCommand.Screen)
        {
            _contentDir = Directory.CreateTempSubdirectory("riddle-chat-");
        }
        var contentUrl = _contentDir is null ? null
            : Screen == ChatRiddleCommand.Screen ? ChatRiddleCommand.WriteContent(_contentDir.FullName, ChatRiddleCommand.Bubbles)
            : ChatContent.Write(_contentDir.FullName, ChatRows, chatScene);
        _game = new BenchGame(contentUrl is null ? null : new GameOptions { ContentUrl = contentUrl }, scene: Screen switch
        {
            ChatRiddleCommand.Screen => HubVariant.Review.Name,
            BenchGame.ChatPlayScreen => ChatScene.Name,
            BenchGame.ExamChatPlayScreen => ExamChatScene.Name,
            BenchGame.CasePlayScreen => CaseScene.Name,
            BenchGame.PagedListScreen => CaseScene.PagesName,
            BenchGame.LettersPlayScreen => LettersScene.Name,
            BenchGame.DatingListScreen => DatingScene.Name,
            BenchGame.VariantListScreen => DatingVariantScene.Name,
            BenchGame.ToolPlayScreen => ToolScene.Name,
            BenchGame.AhaPlayScreen or BenchGame.MichiPlayScreen => BrainScene.Name,
            BenchGame.NovelQuizScreen or BenchGame.NovelRiddleScreen => NovelScene.Name,
            BenchGame.HorrorPlayScreen => HorrorScene.Name,
            BenchGame.DrawPlayScreen => DrawScene.Name,
            BenchGame.TwoChoicePlayScreen => TwoChoiceScene.Name,
            BenchGame.TallPlayScreen => TallScene.Name,
            BenchGame.SpotPlayScreen => AhaScene.Name,
            BenchGame.GachaPlayScreen => PrizeScene.Name,
            BenchGame.PsychPlayScreen => PsychScene.Name,
            _ => SceneCatalog.DefaultScene,
        });
        if (Screen == BenchGame.MichiPlayScreen)
        {
            _game.EnterMichiTrace();
        }
        else if (Screen == BenchGame.NovelQuizScreen)
        {
            _keepGoing = _game.EnterNovelQuizTyping();
        }
        else if (Screen == BenchGame.NovelRiddleScreen)
        {
            _keepGoing = _game.EnterNovelTitleEffect();
        }
        else if (Screen == BenchGame.GachaPlayScreen)
        {
            _keepGoing = _game.EnterGachaCapsule();
        }
        else if (Screen is BenchGame.ChatPlayScreen or BenchGame.ExamChatPlayScreen)
        {
            _game.EnterChatPlay(ChatRows);
        }
        else if (Screen == ChatRiddleCommand.Screen)
        {
            // The review hub's chat riddle read to its last bubble: 30 bubbles, the question button shown.
            ChatRiddleCommand.Enter(_game, ChatRiddleCommand.Bubbles);
        }
        else if (Screen == BenchGame.VariantListScreen)
        {
            _game.EnterVariantList();
        }
        else if (Screen == BenchGame.DatingListScreen)
        {
            _game.EnterDatingList();
            _list = _game.Scene.FindPath(ScreenPath(Screen))!.GetComponent<DateStageSelectLayer>();
        }
        else if (Screen == BenchGame.LettersPlayScreen)
        {
            _game.EnterLettersPlay();
        }
        else if (Screen == BenchGame.ToolPlayScreen)
        {
            _game.EnterToolDrag();
        }
        else if (Screen == BenchGame.PsychPlayScreen)
        {
            _game.EnterPsychDrag();
        }
        else if (Screen == BenchGame.AhaPlayScreen)
        {
            _game.EnterAhaFade();
        }
        else if (Screen == BenchGame.HorrorPlayScreen)
        {
            _game.EnterHorrorPlay();
        }
        else if (Screen == BenchGame.SpotPlayScreen)
        {
            _game.EnterSpotFade();
        }
        else if (Screen == BenchGame.DrawPlayScreen)
        {
            _game.EnterDrawingWith99Strokes();
        }
        else if (Screen == BenchGame.TallPlayScreen)
        {
            _game.EnterTallPlay();
        }
        else if (Screen == BenchGame.PagedListScreen)
        {
            _game.EnterDirectly(Screen);
            _game.WaitForScreen(Screen);
            for (var page = 1; page <= 2; page++)
            {
                _game.Host.Tap(ScreenPath(Screen, StageSelectPageLayer.Names.BtnNextPage));
                _game.Host.StepSeconds(1);
            }
        }
        else if (Screen == BenchGame.CasePlayScreen)
        {
            _game.StartFromTop();
            // The play timer keeps counting and moving its bar, but must not run out over the millions of measured
            // frames (a time-out would end the play).
            if (_game.Scene.FindPath(ScreenPath(BenchGame.CasePlayScreen))?.GetComponent<Game.Timer>() is { } timer)
            {
                timer._gameTime = float.MaxValue;
            }
        }
        else if (Screen == BenchGame.TwoChoicePlayScreen)
        {
            _game.EnterTwoChoiceReveal();
        }
        else if (Screen == BenchGame.PlayScreen)
        {
            _game.EnterPlay();
        }
        else
        {
            _game.Mode.EnterList();
        }
        if (_keepGoing is null)
        {
            _game.Host.StepSeconds(SettleSeconds);
        }
        else
        {
            // The typing begins a step after the entry; the effect runs from it.
            _game.Host.StepSeconds(1);
            _keepGoing();
        }
        _scene = _game.Scene;
        CheckSteady();
        var logBefore = _scene.Log.Entries.Count;
        _game.Host.Step(60);
        var activity = _game.Activity();
        var (objects, active) = _game.CountObjects();
        Console.WriteLine($"// {Screen}: idle after {SettleSeconds} s; {active} of {objects} objects active; " +
            $"still running: {(activity.Length > 0 ? activity : "nothing")}; {_scene.Log.Entries.Count - logBefore} log lines in 60 frames");
    }

    [Benchmark]
    public long Frame()
    {
        var scene = _scene!;
        if (_list is { } list)
        {
            // The dating list is measured while paging: every frame turns a page, forth on even frames and back on odd.
            if ((scene.Clock.Frame & 1) == 0)
            {
                list.NextPage();
            }
            else
            {
                list.PreviousPage();
            }
        }
        _keepGoing?.Invoke();
        scene.Tick();
        scene.EndOfFrame();
        return scene.Clock.Frame;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try
        {
            // The figures hold only if the screen stayed as it was through every measured frame.
            CheckSteady();
        }
        finally
        {
            _game?.Dispose();
            _game = null;
            _contentDir?.Delete(recursive: true);
            _contentDir = null;
        }
    }

    private void CheckSteady()
    {
        var game = _game!;
        var problem = game.CurrentScreen != Screen ? $"the screen is {game.CurrentScreen}"
            : game.Fading ? "a cross-fade runs"
            : Screen is (BenchGame.PlayScreen or BenchGame.CasePlayScreen or BenchGame.ToolPlayScreen or BenchGame.ChatPlayScreen or BenchGame.HorrorPlayScreen or BenchGame.DrawPlayScreen or BenchGame.ExamChatPlayScreen or BenchGame.TallPlayScreen or BenchGame.PsychPlayScreen) && !GameManager.Instance.isPlaying ? "the play does not take taps"
            : Screen == BenchGame.ToolPlayScreen && game.Scene.FindPath(ScreenPath(Screen, ToolPlayLayer.Names.Slot(1)))?.GetComponent<Tool>() is not { IsTouch: true, IsCollision: true }
                ? "the tool is not held over the picture"
            : Screen == BenchGame.TallPlayScreen && !game.Screen<global::Game.Modes.Tall.Qm2_PlayLayer>().ScrollPromptShown ? "the scroll prompt does not blink"
            : Screen == BenchGame.PsychPlayScreen && game.Scene.FindPath(ScreenPath(Screen, global::Game.Modes.Psych.ItemDropPlayLayer.Names.Slot(1)))?.GetComponent<global::Game.Modes.Psych.ItemShinri>() is not { IsTouch: true, IsCollision: true }
                ? "the item is not held over the picture"
            : Screen is BenchGame.NovelQuizScreen && !game.Screen<global::Game.Modes.Novel.NovelQuizLayer>().Typing.IsTyping ? "the question is not being typed"
            : Screen is BenchGame.NovelRiddleScreen && !game.Screen<global::Game.Modes.Novel.NovelVovezLayer>().Intro.EffectRunning ? "the title effect does not run"
            : Screen == BenchGame.AhaPlayScreen && game.Screen<global::Game.Modes.Brain.IQAhaPlayLayer>()._isTimerStop ? "the show is over"
            : Screen == BenchGame.TwoChoicePlayScreen && !game.Screen<global::Game.Modes.TwoChoice.NitakuPlayLayer>().Revealing ? "the drain reveal is over"
            : Screen == BenchGame.SpotPlayScreen && game.Screen<global::Game.Modes.Aha.AhaPlayLayer>().Countdown.Paused ? "the countdown stopped"
            : Screen == BenchGame.MichiPlayScreen && game.Screen<global::Game.Modes.Brain.IQMichiPlayLayer>()._playCode!.Trail is null ? "the trace is gone"
            : Screen == BenchGame.GachaPlayScreen && game.Screen<global::Game.Modes.Prize.GachaPlayLayer>().Machine is null ? "the capsule does not play"
            : null;
        if (problem is not null)
        {
            throw new InvalidOperationException($"{Screen} did not stay idle: {problem} at frame {game.Host.Frame}.\n{game.Host.Dump()}");
        }
    }
}
