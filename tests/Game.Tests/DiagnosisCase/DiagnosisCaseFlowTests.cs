/*
 * Tests the case scene whose stages mix a riddle with diagnosis questions, where one cushion
 * screen follows both and its yes or no decides what comes next. The first test taps through a
 * whole stage, from the riddle to the result, then starts a second harness on the same data
 * directory to see where play resumes. The second test enters straight at the cushion of the last
 * question asked and varies StageCount, to pin down how far the clear level rises.
 */
using System.Text.Json.Nodes;
using Engine.Platform.Ads;
using Game.Framework;
using Game.Modes.Case;
using Game.Modes.Diagnosis;
using Game.Scenes;
using Game.Tests.Content;
using Game.Tests.Support;
using static Game.Tests.Support.ChoiceFlow;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.DiagnosisCase;

/// <summary>The case scene with its diagnosis played by taps: a riddle, the cushion, the stage's questions (a no and yeses), the confirm screen and the result.</summary>
public class DiagnosisCaseFlowTests
{
    private const string Summary = nameof(ShindanSummaryPlayLayer);
    private const string Cushion = nameof(CushionLayer);

    private static string Text(GameHarness g, string screen, string child) => g.TextAt(ScreenPath(screen, child)).Content;

    [Fact]
    public void A_stage_goes_from_its_riddle_through_the_cushion_and_the_questions_to_its_result()
    {
        var dir = Path.Combine(Path.GetTempPath(), "riddle-diagnosis-case-flow-" + Guid.NewGuid().ToString("N"));
        var seen = new List<string>();
        // The expected texts are taken from the sample document of the same scene, so most checks
        // follow the content when its wording changes.
        var doc = SampleDocuments.Read(CaseScene.DiagnosisName);
        // The result screen is expected to show the ResultText of the stage's last section,
        // whichever answers were chosen on the way.
        var last = doc.Data![0].Section![^1];
        using (var g = ModeScreens.Scene(CaseScene.DiagnosisName, dataDir: dir))
        {
            g.Scene.Services.Platform.Ads.Settings.Autoplay = AdAutoplay.WatchToEnd;
            g.RunUntilLoaded();
            WaitScreen(g, nameof(TopLayer), seen);
            Tap(g, nameof(TopLayer), TopLayer.Names.BtnStart);
            WaitScreen(g, nameof(PlayLayer), seen);
            g.Mode.AnswerQuestion();
            g.Mode.TapAnswer();
            WaitScreen(g, nameof(ClearLayer), seen);
            Tap(g, nameof(ClearLayer), ClearLayer.Names.BtnNext);
            WaitScreen(g, Cushion, seen);
            // After the riddle the cushion offers neither the list nor the next button, so the
            // test goes on by yes.
            Assert.False(g.Obj(ScreenPath(Cushion, CushionLayer.Names.BtnList)).ActiveSelf);
            Assert.False(g.Obj(ScreenPath(Cushion, CushionLayer.Names.BtnNext)).ActiveSelf);
            Tap(g, Cushion, CushionLayer.Names.BtnYes);
            WaitScreen(g, Summary, seen);
            // The riddle was section 0 and the yes moved on by one, so the first diagnosis
            // question is section 1.
            Assert.Equal((0, 1), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            // The counter is the section index plus one over all four sections, so the riddle
            // counts and the first diagnosis question is already number 2.
            Assert.Equal("Q.2 / 4", Text(g, Summary, ShindanSummaryPlayLayer.CounterName));
            Assert.Equal(doc.Data[0].Section![1].Question, Text(g, Summary, ShindanQuestionBase.Names.QuestionText));
            // AnswerText counts from 0, while the buttons tapped below are numbered from 1:
            // AnswerButton(1) goes with AnswerText(0).
            Assert.Equal("鍵に合う箱", Text(g, Summary, ShindanQuestionBase.Names.AnswerText(0)));

            // A no asks the same question again; then a yes on each of the stage's questions.
            Tap(g, Summary, ShindanSummaryPlayLayer.AnswerButton(4));
            WaitScreen(g, Cushion, seen);
            Tap(g, Cushion, CushionLayer.Names.BtnNo);
            WaitScreen(g, Summary, seen);
            Assert.Equal((0, 1), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            // Starts at 1 because section 0 is the riddle, which is already answered.
            foreach (var section in new[] { 1, 2, 3 })
            {
                Assert.Equal(section, g.Game.CurrentSection);
                Tap(g, Summary, ShindanSummaryPlayLayer.AnswerButton(1));
                WaitScreen(g, Cushion, seen);
                Tap(g, Cushion, CushionLayer.Names.BtnYes);
                // Section 3 is the last of the four, so its yes leads to the confirm screen
                // instead of another question.
                WaitScreen(g, section < 3 ? Summary : nameof(ConfirmLayer), seen);
            }
            Assert.Equal(StageStatus.Clear, g.Game.GetLevelSaveData(0).Status);
            // The place stored for resuming is already the start of the next stage, although the
            // result of stage 0 has not been opened yet. The restart below depends on this pair.
            Assert.Equal((1, 0), (g.Pref("LAST_PLAYED_STAGE"), g.Pref("LAST_PLAYED_SECTION")));
            Tap(g, nameof(ConfirmLayer), ConfirmLayer.Names.BtnResult);
            WaitScreen(g, nameof(ResultLayer), seen);
            Assert.Equal(last.ResultText, Text(g, nameof(ResultLayer), "explane/Text"));
            Assert.Equal(doc.Data[0].StageName, Text(g, nameof(ResultLayer), ResultLayer.Names.Subject));
            // Pausing first makes sure the file read next has the completed stage in it.
            g.Scene.Pause(true);
            var save = JsonNode.Parse(File.ReadAllText(Path.Combine(dir, "save.json")))!["game_manager"]!;
            Assert.Equal((int)StageStatus.Clear, save["level_save_data"]![0]!["status"]!.GetValue<int>());
        }
        // The cushion comes up five times: once after the riddle, once for the no and three times
        // for the yeses. The question screen comes up four times, as the no repeats section 1.
        Assert.Equal(
        [
            nameof(TopLayer), nameof(PlayLayer), nameof(ClearLayer), Cushion, Summary, Cushion, Summary, Cushion, Summary,
            Cushion, Summary, Cushion, nameof(ConfirmLayer), nameof(ResultLayer),
        ], seen);

        // After a host restart the start button resumes at the next stage's riddle.
        using (var again = ModeScreens.Scene(CaseScene.DiagnosisName, dataDir: dir))
        {
            var seen2 = new List<string>();
            again.RunUntilLoaded();
            WaitScreen(again, nameof(TopLayer), seen2);
            Assert.Equal(StageStatus.Clear, again.Game.GetLevelSaveData(0).Status);
            Tap(again, nameof(TopLayer), TopLayer.Names.BtnStart);
            WaitScreen(again, nameof(PlayLayer), seen2);
            // This is the pair stored before the restart. Section 0 is a riddle again, which is
            // why the start button leads to PlayLayer.
            Assert.Equal((1, 0), (again.Game.SelectStageNumber, again.Game.CurrentSection));
        }
        // The second harness is disposed at the end of its block, before its directory is deleted.
        Directory.Delete(dir, true);
    }
}

/// <summary>The stage's end through the cushion under the main status record's StageCount.</summary>
public class DiagnosisCaseCapTests
{
    // Yes on the last question asked (stage 1, four sections), then the confirm screen's result: the clear level
    // goes up to that question and no further (absent or 0 = no cap; a cap above the count changes nothing).
    [Theory]
    [InlineData(null, 3, 4)]
    [InlineData(0, 3, 4)]
    [InlineData(2, 1, 2)]
    [InlineData(3, 2, 3)]
    [InlineData(6, 3, 4)]
    public void The_result_raises_the_clear_level_only_to_the_last_question_asked(int? stageCount, int lastAsked, int level)
    {
        var content = SampleContent.Of(CaseScene.DiagnosisName, doc =>
        {
            // A null case removes the field and a 0 case writes it as 0, so the two ways of having
            // no cap are tested separately.
            if (stageCount is { } n)
            {
                doc["StatusAndroid"]!["StageCount"] = n;
            }
            else
            {
                doc["StatusAndroid"]!.AsObject().Remove("StageCount");
            }
        });
        using var g = ModeScreens.Scene(CaseScene.DiagnosisName, content);
        // Enters at the cushion directly, so the questions before lastAsked are not played and
        // cannot raise the clear level themselves.
        g.EnterAt(nameof(CushionLayer), 0, lastAsked, (0, lastAsked));
        g.WaitForScreen(nameof(CushionLayer));
        g.Host.Tap(ScreenPath(nameof(CushionLayer), CushionLayer.Names.BtnYes));
        g.WaitForScreen(nameof(ConfirmLayer));
        g.Host.StepSeconds(0.5);
        g.TapAndWait(ScreenPath(nameof(ConfirmLayer), ConfirmLayer.Names.BtnResult), nameof(ResultLayer), 600);
        // The level is the index of the last question asked plus one. With a StageCount of 2,
        // index 1 is the last and the level is 2, though the stage has four sections; with 6, the
        // four sections are the limit and the level is 4. The stage counts as cleared in both
        // cases.
        Assert.Equal(level, g.Game.GetLevelSaveData(0).clearLevel);
        Assert.Equal(StageStatus.Clear, g.Game.GetLevelSaveData(0).Status);
    }
}
