using Game;
using Game.Modes.Case;
using Game.Modes.Dating;
using Game.Modes.Tool;
using Game.Scenes;
using static Game.Harness.GamePaths;

namespace Hub.Bench;

/// <summary>
/// The measured screens, one row each: the frame benchmark's cases (<see cref="Frames"/>, the values of
/// <see cref="HubFrameBenchmarks.Screen"/>) and the screens the allocation check reaches as a player would besides
/// switching to every screen (<see cref="Played"/>). A mode adds its rows here and its way in to <see cref="BenchGame"/>.
/// </summary>
public static class BenchCases
{
    /// <summary>
    /// A frame benchmark's case: the screen, its scene, the way in (it may give what keeps the measured activity going
    /// once it ends, run once after the settle and then before every frame), the game time settled before measuring,
    /// for a scene measured on generated content the writer of that content into a folder, whether the play must
    /// keep taking taps, and what else must hold before and after the measured frames (null when it holds, else what
    /// went wrong).
    /// </summary>
    public sealed record FrameCase(string Screen, string Scene, Func<BenchGame, Action?> Enter, double Settle = 3,
        Func<string, string>? Content = null, bool Plays = false, Func<BenchGame, string?>? Steady = null);

    /// <summary>An allocation check's played case: its scene, what it shows, the way in and any generated content.</summary>
    public sealed record PlayedCase(string Scene, string What, Action<BenchGame> Reach, Func<string, string>? Content = null);

    /// <summary>The chat's log length in its measured cases.</summary>
    public const int ChatRows = 100;

    private static Func<BenchGame, Action?> Only(Action<BenchGame> enter) => g =>
    {
        enter(g);
        return null;
    };

    public static readonly FrameCase[] Frames =
    [
        new(BenchGame.ListScreen, SceneCatalog.DefaultScene, Only(g => g.Mode.EnterList())),
        new(BenchGame.PlayScreen, SceneCatalog.DefaultScene, Only(g => g.EnterPlay()), Plays: true),
        new(BenchGame.CasePlayScreen, CaseScene.Name, Only(EnterCasePlayWithEndlessTimer), Plays: true),
        new(BenchGame.PagedListScreen, CaseScene.PagesName, Only(EnterPagedListThirdPage)),
        new(BenchGame.LettersPlayScreen, LettersScene.Name, Only(g => g.EnterLettersPlay())),
        // The dating list is measured while paging: every frame turns a page, forth on even frames and back on odd.
        new(BenchGame.DatingListScreen, DatingScene.Name, EnterDatingListPaging),
        new(BenchGame.VariantListScreen, DatingVariantScene.Name, Only(g => g.EnterVariantList())),
        new(BenchGame.ToolPlayScreen, ToolScene.Name, Only(g => g.EnterToolDrag()), Plays: true,
            Steady: g => g.Scene.FindPath(ScreenPath(BenchGame.ToolPlayScreen, ToolPlayLayer.Names.Slot(1)))?.GetComponent<Tool>() is { IsTouch: true, IsCollision: true }
                ? null : "the tool is not held over the picture"),
        new(BenchGame.AhaPlayScreen, BrainScene.Name, Only(g => g.EnterAhaFade()),
            Steady: g => g.Screen<Game.Modes.Brain.IQAhaPlayLayer>()._isTimerStop ? "the show is over" : null),
        new(BenchGame.ChatPlayScreen, ChatScene.Name, Only(g => g.EnterChatPlay(ChatRows)), Content: dir => ChatContent.Write(dir, ChatRows, ChatScene.Name),
            Plays: true),
        // The novel's typing and title effect, begun again whenever they end (the typing begins a step after the entry).
        new(BenchGame.NovelQuizScreen, NovelScene.Name, g => g.EnterNovelQuizTyping(), Settle: 1,
            Steady: g => g.Screen<Game.Modes.Novel.NovelQuizLayer>().Typing.IsTyping ? null : "the question is not being typed"),
        new(BenchGame.NovelRiddleScreen, NovelScene.Name, g => g.EnterNovelTitleEffect(), Settle: 1,
            Steady: g => g.Screen<Game.Modes.Novel.NovelVovezLayer>().Intro.EffectRunning ? null : "the title effect does not run"),
        new(BenchGame.MichiPlayScreen, BrainScene.Name, Only(g => g.EnterMichiTrace()),
            Steady: g => g.Screen<Game.Modes.Brain.IQMichiPlayLayer>()._playCode!.Trail is null ? "the trace is gone" : null),
        new(BenchGame.HorrorPlayScreen, HorrorScene.Name, Only(g => g.EnterHorrorPlay()), Plays: true),
        new(BenchGame.DrawPlayScreen, DrawScene.Name, Only(g => g.EnterDrawingWith99Strokes()), Plays: true),
        new(BenchGame.ExamChatPlayScreen, ExamChatScene.Name, Only(g => g.EnterChatPlay(ChatRows)), Content: dir => ChatContent.Write(dir, ChatRows, ExamChatScene.Name),
            Plays: true),
        new(BenchGame.TwoChoicePlayScreen, TwoChoiceScene.Name, Only(g => g.EnterTwoChoiceReveal()),
            Steady: g => g.Screen<Game.Modes.TwoChoice.NitakuPlayLayer>().Revealing ? null : "the drain reveal is over"),
        new(BenchGame.TallPlayScreen, TallScene.Name, Only(g => g.EnterTallPlay()), Plays: true,
            Steady: g => g.Screen<Game.Modes.Tall.Qm2_PlayLayer>().ScrollPromptShown ? null : "the scroll prompt does not blink"),
        new(BenchGame.SpotPlayScreen, AhaScene.Name, Only(g => g.EnterSpotFade()),
            Steady: g => g.Screen<Game.Modes.Aha.AhaPlayLayer>().Countdown.Paused ? "the countdown stopped" : null),
        // The review hub's chat riddle read to its last bubble: 30 bubbles, the question button shown.
        new(ChatRiddleCommand.Screen, HubVariant.Review.Name, Only(g => ChatRiddleCommand.Enter(g, ChatRiddleCommand.Bubbles)),
            Content: dir => ChatRiddleCommand.WriteContent(dir, ChatRiddleCommand.Bubbles)),
        // The capsule sent back to its start before the switch to the reveal, so every frame moves it.
        new(BenchGame.GachaPlayScreen, PrizeScene.Name, g => g.EnterGachaCapsule(), Settle: 1,
            Steady: g => g.Screen<Game.Modes.Prize.GachaPlayLayer>().Machine is null ? "the capsule does not play" : null),
        new(BenchGame.PsychPlayScreen, PsychScene.Name, Only(g => g.EnterPsychDrag()), Plays: true,
            Steady: g => g.Scene.FindPath(ScreenPath(BenchGame.PsychPlayScreen, Game.Modes.Psych.ItemDropPlayLayer.Names.Slot(1)))?.GetComponent<Game.Modes.Psych.ItemShinri>() is { IsTouch: true, IsCollision: true }
                ? null : "the item is not held over the picture"),
    ];

    public static readonly PlayedCase[] Played =
    [
        new(HubScene.Name, BenchGame.TopScreen + " (played)", g => g.Mode.EnterTop()),
        new(HubScene.Name, BenchGame.ListScreen + " (played)", g => g.Mode.EnterList()),
        new(HubScene.Name, BenchGame.PlayScreen + " (played)", g => g.EnterPlay()),
        // The case scene's busiest screen: its play screen with the picture, the dots and the timer running.
        new(CaseScene.Name, BenchGame.CasePlayScreen + " (played)", g => g.StartFromTop()),
        // The tool play screen mid-drag: a tool held over the picture, touching it at every contact step.
        new(ToolScene.Name, BenchGame.ToolPlayScreen + " (tool held over the picture)", g => g.EnterToolDrag()),
        // The magnifier mid-drag: the lens held over two answer areas, its glass enlarging the picture.
        new(MagnifyScene.Name, BenchGame.MagnifyPlayScreen + " (lens held over the picture)", g => g.EnterLensDrag()),
        // The horror play as a player reaches it: the door opened, the question closed.
        new(HorrorScene.Name, BenchGame.HorrorPlayScreen + " (played)", g => g.EnterHorrorPlay()),
        // The tall play on its first tall stage: the intro and question closed, the scroll prompt blinking.
        new(TallScene.Name, BenchGame.TallPlayScreen + " (tall stage)", g => g.EnterTallPlay()),
        // Change spotting from its title: the after picture fading in, the countdown running.
        new(AhaScene.Name, BenchGame.SpotPlayScreen + " (fading)", g => g.EnterSpotFade()),
        // The brain scene's busiest game: the changing picture in its fade, the show timer counting.
        new(BrainScene.Name, BenchGame.AhaPlayScreen + " (fading)", g => g.EnterAhaFade()),
        // The route game after its tour, its route picture shown (the world sprites drawn over the canvas).
        new(BrainScene.Name, BenchGame.MichiPlayScreen + " (drawing)", g => g.EnterMichiDrawing()),
        // The letters play screen as a player leaves it: the question closed, a word half spelt.
        new(LettersScene.Name, BenchGame.LettersPlayScreen + " (played)", g => g.EnterLettersPlay()),
        // The chat play screens with a long log: 100 rows of messages and photos, input open for the next.
        new(ChatScene.Name, $"{BenchGame.ChatPlayScreen} (played, {ChatRows} rows)", g => g.EnterChatPlay(ChatRows),
            dir => ChatContent.Write(dir, ChatRows, ChatScene.Name)),
        new(ExamChatScene.Name, $"{BenchGame.ExamChatPlayScreen} (played, {ChatRows} rows)", g => g.EnterChatPlay(ChatRows),
            dir => ChatContent.Write(dir, ChatRows, ExamChatScene.Name)),
        // The review hub's chat riddle read to its last bubble: 30 bubbles, the question button shown.
        new(HubVariant.Review.Name, $"{ChatRiddleCommand.Screen} (read, {ChatRiddleCommand.Bubbles} bubbles)",
            g => ChatRiddleCommand.Enter(g, ChatRiddleCommand.Bubbles), dir => ChatRiddleCommand.WriteContent(dir, ChatRiddleCommand.Bubbles)),
        // The dating list after paging to its third page with the arrows.
        new(DatingScene.Name, BenchGame.DatingListScreen + " (played)", g => g.EnterDatingList()),
        // The variant's list with a character tapped.
        new(DatingVariantScene.Name, BenchGame.VariantListScreen + " (played)", g => g.EnterVariantList()),
        // The drawing play with 99 strokes showing.
        new(DrawScene.Name, BenchGame.DrawPlayScreen + " (99 strokes)", g => g.EnterDrawingWith99Strokes()),
    ];

    // The case play screen from its top: the play timer keeps counting and moving its bar, but must not run out over
    // the millions of measured frames (a time-out would end the play).
    private static void EnterCasePlayWithEndlessTimer(BenchGame game)
    {
        game.StartFromTop();
        if (game.Scene.FindPath(ScreenPath(BenchGame.CasePlayScreen))?.GetComponent<Game.Timer>() is { } timer)
        {
            timer._gameTime = float.MaxValue;
        }
    }

    // The paged list entered after the splash and moved to its third page with the next-page button.
    private static void EnterPagedListThirdPage(BenchGame game)
    {
        game.EnterDirectly(BenchGame.PagedListScreen);
        game.WaitForScreen(BenchGame.PagedListScreen);
        for (var page = 1; page <= 2; page++)
        {
            game.Host.Tap(ScreenPath(BenchGame.PagedListScreen, StageSelectPageLayer.Names.BtnNextPage));
            game.Host.StepSeconds(1);
        }
    }

    private static Action EnterDatingListPaging(BenchGame game)
    {
        game.EnterDatingList();
        var list = game.Scene.FindPath(ScreenPath(BenchGame.DatingListScreen))!.GetComponent<DateStageSelectLayer>()!;
        var scene = game.Scene;
        return () =>
        {
            if ((scene.Clock.Frame & 1) == 0)
            {
                list.NextPage();
            }
            else
            {
                list.PreviousPage();
            }
        };
    }

    /// <summary>The frame benchmark's case of <paramref name="screen"/>.</summary>
    public static FrameCase FrameOf(string screen) =>
        Array.Find(Frames, c => c.Screen == screen) ?? throw new ArgumentException($"no frame case for {screen}", nameof(screen));

    /// <summary>Game options for content written by <paramref name="write"/> into <paramref name="dir"/>, or none.</summary>
    public static GameOptions? ContentIn(Func<string, string>? write, DirectoryInfo? dir) =>
        write is null || dir is null ? null : new GameOptions { ContentUrl = write(dir.FullName) };
}
