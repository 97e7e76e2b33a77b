/*
 * Plays the diagnosis scene from end to end by simulated taps and checks what the play leaves on
 * screen, in the game state, in the preferences and in the save file. WaitScreen waits until a
 * named screen has settled and notes it in a list, Tap presses a child of that screen and Text
 * reads a label, so the steps alternate between waiting and tapping. One data directory links the
 * two halves: the first harness fills it and is disposed, then a second one starts from it to show
 * which progress outlives a restart.
 */
using System.Text.Json.Nodes;
using Engine.Platform.Ads;
using Game.Modes.Diagnosis;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Diagnosis;

/// <summary>The diagnosis scene played by taps from its title through a diagnosis (with one no) to its result and the profile, then after a restart.</summary>
public class DiagnosisFlowTests
{
    private static readonly string Scene = global::Game.Scenes.DiagnosisScene.Name;

    /// <summary>
    /// Returns once the named screen is current and no switch is running. Waiting twice in a row
    /// for one screen adds a single entry to seen, while a screen reached again after another is
    /// added again, so seen becomes the route taken.
    /// </summary>
    private static void WaitScreen(GameHarness g, string name, List<string> seen)
    {
        g.Host.RunUntil(() =>
        {
            // Runs at every check of the wait, so a cover that comes up meanwhile is closed too.
            g.ClosePhoneCovers();
            return g.Layers.LayerNanme == name && !g.Switching;
        }, 900, name);
        if (seen.Count == 0 || seen[^1] != name)
        {
            seen.Add(name);
        }
    }

    /// <summary>
    /// Expects the screen to be reached already. The covers are closed after the 0.3 seconds, not
    /// before, because one may come up during them.
    /// </summary>
    private static void Tap(GameHarness g, string screen, string child)
    {
        g.Host.StepSeconds(0.3);
        g.ClosePhoneCovers();
        g.Host.Tap(ScreenPath(screen, child));
    }

    private static string Text(GameHarness g, string screen, string child) => g.TextAt(ScreenPath(screen, child)).Content;

    [Fact]
    public void A_diagnosis_is_answered_with_one_no_to_its_result_and_the_profile_shows_it()
    {
        // The new Guid keeps runs apart. The second harness below gets the same path, which is how
        // it finds the progress of this run.
        var dir = Path.Combine(Path.GetTempPath(), "riddle-diagnosis-flow-" + Guid.NewGuid().ToString("N"));
        var seen = new List<string>();
        const string play = nameof(ShindanPlayLayer);
        const string cushion = nameof(ShindanCushionLayer);
        using (var g = ModeScreens.Scene(Scene, dataDir: dir))
        {
            // Set before loading, so that the video started by btn_movie later plays to its end
            // and gives its reward without further taps.
            g.Scene.Services.Platform.Ads.Settings.Autoplay = AdAutoplay.WatchToEnd;
            g.RunUntilLoaded();
            WaitScreen(g, "SplashLayer", seen);
            WaitScreen(g, nameof(ShindanTopLayer), seen);
            Tap(g, nameof(ShindanTopLayer), ShindanTopLayer.TitleNames.BtnStart);
            WaitScreen(g, nameof(ShindanStageSelectLayer), seen);
            Assert.Equal("0/3", Text(g, nameof(ShindanStageSelectLayer), "stage_text"));
            // The row's path comes from g.Mode and not from a screen and child name, so Tap does
            // not fit and its pause is repeated here.
            g.Host.StepSeconds(0.3);
            g.Host.Tap(g.Mode.RowButton(0));
            WaitScreen(g, play, seen);
            Assert.Equal("1/4", Text(g, play, ShindanQuestionBase.Names.ClearText));
            Assert.Equal("朝起きて最初にすることは？", Text(g, play, ShindanQuestionBase.Names.QuestionText));
            Assert.Equal("窓を開けて外を見る", Text(g, play, ShindanQuestionBase.Names.AnswerText(0)));

            // Question 1: answer C (-1), then no: the same question again, nothing added.
            Tap(g, play, ShindanQuestionBase.Names.Answer(2));
            WaitScreen(g, cushion, seen);
            Assert.Equal("二度寝する", Text(g, cushion, ShindanCushionLayer.AnswerTextName));
            Tap(g, cushion, ShindanCushionLayer.BtnNo);
            WaitScreen(g, play, seen);
            Assert.Equal((0, 0, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection, g.Game.ShindanScore));
            // Then A (3) and yes; B (2), A (3), A (3): 11, band 1 (from 9).
            foreach (var (answer, section) in new[] { (0, 0), (1, 1), (0, 2), (0, 3) })
            {
                // On the first pass this holds only because the no left the section at 0; after
                // that, each yes has moved it on by one.
                Assert.Equal(section, g.Game.CurrentSection);
                Tap(g, play, ShindanQuestionBase.Names.Answer(answer));
                WaitScreen(g, cushion, seen);
                Tap(g, cushion, ShindanCushionLayer.BtnYes);
                // Sections 0 to 2 lead to the next question. Section 3 is the last of the four, so
                // its yes leads to the confirm screen.
                WaitScreen(g, section < 3 ? play : nameof(ShindanConfirmLayer), seen);
            }
            Assert.Equal(11, g.Game.ShindanScore);
            // The last yes completes diagnosis 0 and moves the selection to the start of diagnosis
            // 1; the preferences hold the same pair. The result opened next is still the one of
            // diagnosis 0.
            Assert.Equal((1, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            Assert.Equal(StageStatus.Clear, g.Game.GetLevelSaveData(0).Status);
            Assert.Equal((1, 0), (g.Pref("LAST_PLAYED_STAGE"), g.Pref("LAST_PLAYED_SECTION")));
            // No review flag: only the video button; its reward leads to the result.
            Assert.False(g.Obj(ScreenPath(nameof(ShindanConfirmLayer), "btn_result")).ActiveSelf);
            Tap(g, nameof(ShindanConfirmLayer), "btn_movie");
            WaitScreen(g, nameof(ShindanResultLayer), seen);
            Assert.Equal("あなたの休日タイプ", Text(g, nameof(ShindanResultLayer), ShindanResultLayer.SubjectName));
            Assert.StartsWith("じっとしているのが苦手", Text(g, nameof(ShindanResultLayer), "explane/Text"));
            // One entry per diagnosis: 1 is the band the 11 points reached, and the 0 entries have
            // no result yet, which the profile shows as Unknown.
            Assert.Equal([1, 0, 0], g.Game.ShindanResult!);
            Tap(g, nameof(ShindanResultLayer), "btn_next");
            WaitScreen(g, nameof(ShindanStageSelectLayer), seen);
            Assert.Equal("1/3", Text(g, nameof(ShindanStageSelectLayer), "stage_text"));
            Assert.Equal(0, g.Game.ShindanScore);
            Tap(g, nameof(ShindanStageSelectLayer), "btn_back");
            WaitScreen(g, nameof(ShindanTopLayer), seen);
            Tap(g, nameof(ShindanTopLayer), ShindanTopLayer.BtnProfile);
            WaitScreen(g, nameof(ShindanProfileLayer), seen);
            // One of three completed is 33.3 percent, shown without its fraction.
            Assert.Equal("33", Text(g, nameof(ShindanProfileLayer), ShindanProfileLayer.FooterName));
            Assert.Equal("アクティブ探検家", Text(g, nameof(ShindanProfileLayer), "ScrollView/Viewport/Content/0/ListImage/result_subject"));
            Assert.Equal(ShindanProfileLayer.Unknown, Text(g, nameof(ShindanProfileLayer), "ScrollView/Viewport/Content/1/ListImage/result_subject"));
            Assert.True(g.Obj(ScreenPath(nameof(ShindanProfileLayer), "ScrollView/Viewport/Content/0/ListImage/icon_clear")).ActiveSelf);
            // The pause comes before the file is read, so that the save on disk has the progress
            // made so far.
            g.Scene.Pause(true);
            var save = JsonNode.Parse(File.ReadAllText(Path.Combine(dir, "save.json")))!["game_manager"]!;
            Assert.Equal((int)StageStatus.Clear, save["level_save_data"]![0]!["status"]!.GetValue<int>());
            Assert.Equal(1, save["last_level_completed"]!.GetValue<int>());
        }
        // Four questions give five pairs of question and confirmation, because the no brings up
        // the first question a second time.
        Assert.Equal(
        [
            "SplashLayer", nameof(ShindanTopLayer), nameof(ShindanStageSelectLayer), play, cushion, play, cushion, play, cushion, play,
            cushion, play, cushion, nameof(ShindanConfirmLayer), nameof(ShindanResultLayer), nameof(ShindanStageSelectLayer),
            nameof(ShindanTopLayer), nameof(ShindanProfileLayer),
        ], seen);

        // After a restart the diagnosis is still completed, but its result title is back to "？？？" (bands last for the run).
        using var again = ModeScreens.Scene(Scene, dataDir: dir);
        var seen2 = new List<string>();
        again.RunUntilLoaded();
        WaitScreen(again, nameof(ShindanTopLayer), seen2);
        Tap(again, nameof(ShindanTopLayer), ShindanTopLayer.BtnProfile);
        WaitScreen(again, nameof(ShindanProfileLayer), seen2);
        // The percentage and the clear icon follow the saved completion, while the title needs the
        // band, so a completed diagnosis can show an unknown title.
        Assert.Equal("33", Text(again, nameof(ShindanProfileLayer), ShindanProfileLayer.FooterName));
        Assert.Equal(ShindanProfileLayer.Unknown, Text(again, nameof(ShindanProfileLayer), "ScrollView/Viewport/Content/0/ListImage/result_subject"));
        Assert.True(again.Obj(ScreenPath(nameof(ShindanProfileLayer), "ScrollView/Viewport/Content/0/ListImage/icon_clear")).ActiveSelf);
        Directory.Delete(dir, true);
    }
}
