using System.Text.Json.Nodes;
using Engine.Platform.Ads;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.List;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Modes.Tall;
using Game.Scenes;
using Game.Tests.Flow;
using Game.Tests.Road;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Tall;

/// <summary>
/// The tall scene played by taps alone: the first stage from the title (its title card, a right answer, a miss
/// answered by the rewarded video), the second stage's intro with its frontispiece, a tall picture scrolled to its
/// lower answer with the review prompt in the fourth question's place, missed once and retried; then the keys, the
/// event log, the files and the resume after a restart, and the list's row into the second stage again.
/// </summary>
public class TallFlowTests
{
    private static string Screen(string screen, string child) => ScreenPath(screen, child);

    private static void Wait(GameHarness g, string screen, List<string> seen) => HubRoadFlowTests.WaitScreen(g, screen, seen);

    public static GameHarness Game(string? dataDir = null, Action<JsonObject>? edit = null) =>
        new(ContentFixtures.ToFileUrl(SampleContent.Of(TallScene.Name, edit)), scene: TallScene.Name, dataDir: dataDir);

    private static Qm2_PlayLayer Play(GameHarness g) => g.Screen<Qm2_PlayLayer>();

    // The intro's overlays closed (a frontispiece by a tap), then the question or the review prompt closed; true
    // when the review prompt came (play then goes on without the question).
    private static bool CloseQuestion(GameHarness g)
    {
        g.Host.RunUntil(() => g.Asked() || (Frontispiece(g) is not null && g.Mode.TitleCards() == 0), 900, "question, review prompt or frontispiece");
        if (!g.Asked() && Frontispiece(g) is { } front)
        {
            g.Host.Tap(front.Path);
            g.Host.RunUntil(g.Asked, 900, "question or review prompt");
        }
        var review = g.Up(ReviewDialog.DialogName);
        if (review)
        {
            g.Host.Tap(DialogPath(ReviewDialog.DialogName, ReviewDialog.Names.BtnClose));
            g.Mode.WaitForPlayInput();
        }
        else
        {
            g.Mode.AnswerQuestion();
        }
        // A frontispiece still up once the title card asked: closed by a tap (it asks nothing more).
        if (Frontispiece(g) is { } left)
        {
            g.Host.Tap(left.Path);
            g.Host.StepSeconds(0.6);
            g.Mode.WaitForPlayInput();
        }
        return review;
    }

    private static Engine.Core.GameObject? Frontispiece(GameHarness g) =>
        g.Obj(GameCanvas.Names.Canvas + "/" + GameCanvas.Names.OverUI).Children.FirstOrDefault(c => c.GetComponent<FrontispieceLayer>() is not null);

    private static void ClearToNext(GameHarness g, List<string> seen, string after)
    {
        Wait(g, nameof(Qm2_ClearLayer), seen);
        g.Host.StepSeconds(0.3);
        g.Host.Tap(Screen(nameof(Qm2_ClearLayer), Qm2_ClearLayer.Names.BtnNext));
        Wait(g, nameof(Qm2_NextLayer), seen);
        g.PassTrap();
        g.Host.StepSeconds(0.6);
        if (g.Up(nameof(ClassDialog)))
        {
            g.Host.Tap(DialogPath(nameof(ClassDialog), ClassDialog.Names.BtnClose));
            g.Host.StepSeconds(0.6);
        }
        g.Host.Tap(Screen(nameof(Qm2_NextLayer), Qm2_NextLayer.Names.BtnNext));
        Wait(g, after, seen);
    }

    // A wrong tap, the miss screen, on to the retry screen past its overlay.
    private static void MissToRetry(GameHarness g, List<string> seen)
    {
        g.Mode.TapWrong();
        Wait(g, nameof(Qm2_MissLayer), seen);
        g.Host.StepSeconds(0.3);
        g.Host.Tap(Screen(nameof(Qm2_MissLayer), Qm2_MissLayer.Names.BtnNext));
        Wait(g, nameof(Qm2_RetryLayer), seen);
        g.PassTrap();
    }

    [Fact]
    public void The_first_stage_and_the_tall_second_are_played_by_taps_and_a_restart_resumes_there()
    {
        using var folder = SavedProgress.Over(Path.Combine(Path.GetTempPath(), "riddle-tall-flow-" + Guid.NewGuid().ToString("N")));
        var seen = new List<string>();
        using (var g = Game(folder.Path))
        {
            g.Scene.Services.Platform.Ads.Settings.Autoplay = AdAutoplay.WatchToEnd;
            g.RunUntilLoaded();
            Wait(g, nameof(Qm2_TopLayer), seen);
            g.Host.StepSeconds(0.1); // the loading cover goes in the frame after the content is in
            g.Host.Tap(Screen(nameof(Qm2_TopLayer), Qm2_TopLayer.Names.BtnStart));
            Wait(g, nameof(Qm2_PlayLayer), seen);

            // Stage 1 (before the tall part): dots, no prompt; a right tap.
            Assert.False(CloseQuestion(g));
            Assert.Equal((0, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            Assert.True(g.Obj(g.Mode.PlayChild(Qm2_PlayLayer.Names.Dots)).ActiveSelf);
            Assert.False(Play(g).ScrollPromptShown);
            g.Mode.TapAnswer();
            ClearToNext(g, seen, nameof(Qm2_PlayLayer));

            // Section 2: a miss, the retry screen, the answer video: the section counts as passed.
            Assert.False(CloseQuestion(g));
            Assert.Equal((0, 1), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            MissToRetry(g, seen);
            g.Host.Tap(Screen(nameof(Qm2_RetryLayer), Qm2_RetryLayer.Names.BtnAnswer));
            Assert.True(g.Scene.Services.Platform.NativeDialogs.Answer(true));
            ClearToNext(g, seen, nameof(Qm2_PlayLayer));

            // Stage 2, the tall part: its frontispiece and title card, no dots, the prompt blinking.
            Assert.False(CloseQuestion(g));
            Assert.Equal((1, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            Assert.False(g.Obj(g.Mode.PlayChild(Qm2_PlayLayer.Names.Dots)).ActiveSelf);
            Assert.True(Play(g).ScrollPromptShown);
            Assert.Equal(2200f, Play(g).Picture.ImageSize.Y);
            g.Mode.TapAnswer();
            ClearToNext(g, seen, nameof(Qm2_PlayLayer));

            // Section 2: the fourth question, the review prompt in its place; the answer lies below the view: the
            // picture is scrolled and the tap judged with the offset. The prompt ends once scrolled.
            Assert.True(CloseQuestion(g));
            Assert.Equal((1, 1), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            Play(g).ScrollTo(1300);
            g.Host.StepSeconds(2.1);
            Assert.False(Play(g).ScrollPromptShown);
            // First a miss, and the retry: the same section's question at once (no intro), the picture back at its top.
            MissToRetry(g, seen);
            g.Host.Tap(Screen(nameof(Qm2_RetryLayer), Qm2_RetryLayer.Names.BtnRetry));
            Wait(g, nameof(Qm2_PlayLayer), seen);
            Assert.Equal(0, g.Mode.TitleCards());
            Assert.Equal(0f, Play(g).ScrollOffset);
            Assert.False(CloseQuestion(g));
            Assert.Equal((1, 1), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            Play(g).ScrollTo(1300);
            g.Mode.TapAnswer();
            ClearToNext(g, seen, nameof(Qm2_PlayLayer));
            Assert.Equal(["202"], g.Attribution()); // the campaign section: the one reached after stage 2's first

            Assert.Equal((2, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            Assert.Equal((2, 0), (g.Game.LastCompletedStage, g.Game.LastCompletedSection));
            Assert.Equal(StageStatus.Clear, g.Game.GetLevelSaveData(1).Status);
            Assert.Equal(StageStatus.Open, g.Game.GetLevelSaveData(2).Status);
            Assert.Equal([true, false, true, false], new[] { "0_0", "0_1", "1_0", "1_1" }.Select(k => g.Game.FirstCheck[k]));
            var prefs = g.Scene.Services.Preferences;
            Assert.All(new[] { "0_0", "0_1", "1_0", "1_1" }, k => Assert.Equal(1, prefs.GetInt("cleared_stage" + k)));
            Assert.Equal(1, prefs.GetInt("CPE_CLEAR_202"));
            // The event log: each section's first play once (stage 3's first is entered now), each miss.
            Assert.Equal(["1", "2", "3", "4", "5"], g.Events(Engine.Platform.Sdk.AnalyticsSdk.Channel, "level_start").Select(e => e["level_index"]));
            Assert.Equal(["2", "4"], g.Events(Engine.Platform.Sdk.AnalyticsSdk.Channel, "Miss").Select(e => e["level_index"]));
            g.Scene.Pause(true);
            var save = JsonNode.Parse(File.ReadAllText(Path.Combine(folder.Path, "save.json")))!["game_manager"]!;
            Assert.Equal((2, 0), (save["last_level_completed"]!.GetValue<int>(), save["last_section_completed"]!.GetValue<int>()));
        }

        Assert.Equal([nameof(Qm2_TopLayer), nameof(Qm2_PlayLayer), nameof(Qm2_ClearLayer), nameof(Qm2_NextLayer), nameof(Qm2_PlayLayer),
            nameof(Qm2_MissLayer), nameof(Qm2_RetryLayer), nameof(Qm2_ClearLayer), nameof(Qm2_NextLayer), nameof(Qm2_PlayLayer),
            nameof(Qm2_ClearLayer), nameof(Qm2_NextLayer), nameof(Qm2_PlayLayer), nameof(Qm2_MissLayer), nameof(Qm2_RetryLayer),
            nameof(Qm2_PlayLayer), nameof(Qm2_ClearLayer), nameof(Qm2_NextLayer), nameof(Qm2_PlayLayer)], seen);

        // A restart from the same data folder: the start resumes at stage 3; the list shows the stages' states.
        using var again = Game(folder.Path);
        var seen2 = new List<string>();
        again.RunUntilLoaded();
        Wait(again, nameof(Qm2_TopLayer), seen2);
        again.Host.StepSeconds(0.1);
        again.Host.Tap(Screen(nameof(Qm2_TopLayer), Qm2_TopLayer.Names.BtnStart));
        Wait(again, nameof(Qm2_PlayLayer), seen2);
        Assert.Equal((2, 0), (again.Game.SelectStageNumber, again.Game.CurrentSection));
        CloseQuestion(again);
        again.Host.Tap(again.Mode.PlayChild(Qm2_PlayLayer.Names.BtnBack));
        Wait(again, nameof(Qm2_StageSelectLayer), seen2);
        Assert.True(again.Obj(again.Mode.RowsPath + "/1/" + StageRow.Names.Clear).ActiveSelf);
        Assert.False(again.Obj(again.Mode.RowsPath + "/2/" + StageRow.Names.Lock).ActiveSelf);

        // From the list into the cleared second stage: its intro again (frontispiece, title card), then its question.
        again.Host.StepSeconds(0.5);
        again.Host.Tap(again.Mode.RowButton(1));
        Wait(again, nameof(Qm2_PlayLayer), seen2);
        Assert.Equal((1, 0), (again.Game.SelectStageNumber, again.Game.CurrentSection));
        Assert.Equal(1, again.Mode.TitleCards());
        Assert.NotNull(Frontispiece(again));
        CloseQuestion(again);
        again.Mode.TapAnswer();
        ClearToNext(again, seen2, nameof(Qm2_PlayLayer));
        Assert.Equal((1, 1), (again.Game.SelectStageNumber, again.Game.CurrentSection));
        Assert.Equal((2, 0), (again.Game.LastCompletedStage, again.Game.LastCompletedSection)); // a replay leaves the resume position
    }
}
