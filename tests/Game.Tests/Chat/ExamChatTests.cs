using System.Globalization;
using System.Text.Json.Nodes;
using Engine.Platform.Ads;
using Game.Harness;
using Game.Modes.Story;
using Game.Scenes;
using Game.Services;
using Game.Tests.Road;
using Game.Tests.Support;
using static Game.Tests.Chat.ChatPlayTests;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Chat;

/// <summary>
/// The exam chat's differences on the chat's interpreter, played on its own screens over the exam list: the right
/// choices of "1,3" (exact text), the rewind and the replay (also after a rewind to row 0), back while a switch is
/// pending, and the next screen's progress without progress or resume keys.
/// </summary>
public class ExamChatTests
{
    private const string Play = nameof(Exam_LinePlayLayer);

    private static GameHarness Game(Action<JsonObject>? edit = null)
    {
        var g = ModeScreens.Scene(ExamChatScene.Name, SampleContent.Of(ExamChatScene.Name, edit));
        g.Scene.Services.Platform.Ads.Settings.Autoplay = AdAutoplay.WatchToEnd;
        return g;
    }

    private static JsonObject ExamRow(JsonObject doc, int stage, int row) => doc["Data_Exam"]![stage]!["Section"]![row]!.AsObject();

    [Theory]
    // The second story's question (row 4): "1,3" makes choices 1 and 3 right; its pieces are compared as text.
    [InlineData("1,3", 1, true)]
    [InlineData("1,3", 2, false)]
    [InlineData("1,3", 3, true)]
    [InlineData("01", 1, false)]
    [InlineData(" 1", 1, false)]
    public void A_choice_is_right_only_when_a_piece_of_Correct_is_its_number_as_text(string correct, int choice, bool right)
    {
        using var g = Game(doc => ExamRow(doc, 1, 4)["Correct"] = correct);
        Enter(g, 1, 3);
        Advance(g);
        Choose(g, choice);
        g.Host.Step();
        Assert.Equal(right, g.ChatPlayScreen().AwaitsOutcome);
        Assert.Equal(!right, g.ChatPlayScreen().IsMiss);
        if (right)
        {
            g.WaitForScreen(nameof(Exam_LineClearLayer));
            // The jump to the right branch: the next tap shows row 7 (JunpTalkId 8 − 1).
            Assert.Equal(6, g.Game.CurrentSection);
        }
    }

    [Theory]
    // The question stands at row 1 (the rewind goes to row 0) or at its own row 4 (the rewind goes to row 3).
    [InlineData(1, 0)]
    [InlineData(4, 3)]
    public void A_rewarded_answer_is_replayed_after_the_rewind_also_to_row_0(int questionRow, int rewindRow)
    {
        using var g = Game(doc =>
        {
            if (questionRow == 1)
            {
                var q = ExamRow(doc, 1, 1);
                var original = ExamRow(doc, 1, 4);
                foreach (var key in new[] { "Event", "Correct", "LineChoice" })
                {
                    q[key] = original[key]!.DeepClone();
                }
            }
        });
        Enter(g, 1, questionRow - 1);
        Advance(g);
        Choose(g, 2);
        RunToMiss(g);
        Assert.Equal(rewindRow, g.Game.CurrentSection);
        g.TapAndWait(ScreenPath(nameof(Exam_LineMissLayer), LineMissLayer.Names.BtnNext), nameof(Exam_LineRetryLayer), 600);
        g.Host.Tap(ScreenPath(nameof(Exam_LineRetryLayer), LineRetryLayer.Names.BtnAnswer));
        Assert.True(g.Scene.Services.Platform.NativeDialogs.Answer(true));
        g.WaitForScreen(nameof(Exam_LineClearLayer), 900);
        g.TapAndWait(ScreenPath(nameof(Exam_LineClearLayer), LineClearLayer.Names.BtnNext), nameof(Exam_LineNextLayer), 600);
        g.TapAndWait(ScreenPath(nameof(Exam_LineNextLayer), LineNextLayer.Names.BtnNext), Play, 600);
        g.Mode.WaitForPlayInput();

        // The replay echoes the first right choice ("星") and goes on along its branch.
        var texts = g.ChatPlayScreen().Log.Rows.Select(r => r.Find(LinePlayLayer.Names.RowText)?.GetComponent<Engine.UI.Text>()?.Content).ToArray();
        // The log as before the question (the row entered at), then the echo.
        Assert.Equal(["星"], texts[1..].Select(t => t ?? "").ToArray());
        Assert.Equal(6, g.Game.CurrentSection);
    }

    [Fact]
    public void Back_while_the_exit_is_pending_takes_no_tap_and_the_clear_screen_follows()
    {
        using var g = Game();
        Enter(g, 1, 16);
        Advance(g);
        Assert.True(g.ChatPlayScreen().AwaitsOutcome);
        g.Host.Tap(ScreenPath(Play, LinePlayLayer.Names.BtnBack));
        g.Host.PressBack();
        g.WaitForScreen(nameof(Exam_LineClearLayer));
        Assert.Equal(0, g.Entries(nameof(Exam_LineStageSelectLayer)));
    }

    public static TheoryData<string, int, int, int, int, int, int, int, int> Progress => new()
    {
        // case, handed over at (stage, row), resume before -> selection after, resume after
        { "mid-stage in the first story: nothing before it is marked", 0, 8, 0, 0, 0, 8, 0, 8 },
        { "a page turn in the second story: the first is completed again", 1, 15, 1, 0, 1, 15, 1, 15 },
        { "the first story finished: on to the second", 0, 18, 0, 16, 1, 0, 1, 0 },
        { "the last story finished: back to the first stage's first row", 1, 17, 1, 15, 2, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Progress))]
    public void The_next_screen_moves_the_progress_in_the_level_records_alone(string name, int stage, int row,
        int resumeStage, int resumeRow, int selStage, int selRow, int lastStage, int lastRow)
    {
        using var g = Game();
        g.EnterAt(nameof(Exam_LineNextLayer), stage, row, (resumeStage, resumeRow));
        g.Host.Step();
        var game = g.Game;
        Assert.True((selStage, selRow) == (game.SelectStageNumber, game.CurrentSection), name);
        Assert.Equal(selStage.ToString(CultureInfo.InvariantCulture), game.SelectStageName);
        Assert.True((lastStage, lastRow) == (game.LastCompletedStage, game.LastCompletedSection), name);
        // No progress keys and no resume keys.
        Assert.Equal(0, g.Pref($"cleared_stage{stage}_{row}"));
        Assert.Equal(0, g.Pref($"opened_stage_{stage + 1}_0"));
        Assert.Equal((0, 0), (g.Pref("LAST_PLAYED_STAGE"), g.Pref("LAST_PLAYED_SECTION")));
        if (selStage != stage)
        {
            Assert.Equal(StageStatus.Clear, game.GetLevelSaveData(stage).Status);
        }
        else if (stage == 0)
        {
            Assert.NotEqual(StageStatus.Clear, game.GetLevelSaveData(0).Status);
        }
        else
        {
            Assert.Equal(StageStatus.Clear, game.GetLevelSaveData(stage - 1).Status);
        }
        Assert.Empty(g.Attribution());
    }

    [Fact]
    public void A_resume_stage_past_the_exam_list_starts_nothing_and_the_list_shows_only_its_stages()
    {
        using var g = Game();
        g.Settle(nameof(Exam_LineTopLayer));
        // The resume stage is kept for the main list; here it lies past the exam list's two stages.
        g.Game.LastCompletedStage = 5;
        g.Host.Step();
        g.Host.Tap(ScreenPath(nameof(Exam_LineTopLayer), LineTopLayer.Names.BtnStart));
        g.WaitForScreen(nameof(Exam_LineStageSelectLayer), 900);
        Assert.Equal(0, g.Entries(Play));
        Assert.True(g.Scene.Log.Contains($"### {nameof(Exam_LineTopLayer)}: stage 5 cannot be entered; the stage list opens instead", Engine.Diagnostics.LogLevel.Warning));
        var rows = g.Layer<LineStageSelectLayer>(nameof(Exam_LineStageSelectLayer)).Rows!;
        Assert.Equal(2, rows.Count);
    }
}
