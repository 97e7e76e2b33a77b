/*
 * Follows the result screen from entry to its buttons: which stage's result it shows, what it
 * shares and where it leads. The central rule is that the selection already points at the next
 * stage, so the finished stage is the one before it, and its last section supplies the text and
 * picture. Tests set the selection through EnterAt, with zero-based stage and section, while names
 * and shared texts count from one. Fields of a screen are set before it is entered, since entry
 * fills the texts.
 */
using Engine.Diagnostics;
using Engine.UI;
using Game.Modes.Riddle;
using Game.Services;
using Game.Tests.Road;
using Game.Tests.Support;

namespace Game.Tests.Result;

public class ResultScreenTests
{
    private const string Screen = LayersPath + nameof(VovezResultLayer);

    private static string ResultText(GameHarness g) => g.Obj(Screen + "/explane/Text").GetComponent<Text>()!.Content;

    private static string Title(GameHarness g) => g.Obj(Screen + "/title").GetComponent<Text>()!.Content;

    private static Engine.Rendering.Sprite? Picture(GameHarness g) => g.Obj(Screen + "/answerImage").GetComponent<Image>()!.Sprite;

    /// <summary>
    /// Reads the platform's event log for the share channel, so a share can be checked by its
    /// recorded text.
    /// </summary>
    private static IReadOnlyList<Engine.Platform.EventLogEntry> Shares(GameHarness g) =>
        g.Scene.Services.Platform.Events.ReadChannel(Engine.Platform.ShareSheetService.Channel);

    [Fact]
    public void After_the_lists_last_stage_it_shows_the_finished_stage_and_its_next_button_goes_back_to_the_first_stage()
    {
        using var g = GameHarness.Hub(ResultFixture.Content(3));
        g.Mode.EnterTop();
        // Makes the next button of this screen lead to the result screen.
        g.Layer<VovezNextLayer>("VovezNextLayer")._isResultLayer = true;
        g.EnterAt("VovezNextLayer", 2, 2, (2, 2));
        Assert.Equal(3, g.Game.SelectStageNumber); // one past the list

        g.TapAndWait(LayersPath + nameof(VovezNextLayer) + "/" + VovezNextLayer.Names.BtnNext, "VovezResultLayer");
        var result = g.Layer<VovezResultLayer>("VovezResultLayer");
        // Selection 3 is outside the indices 0 to 2, so there is no following stage, but 3 - 1 = 2
        // is still a valid finished one, named 事件3.
        Assert.Null(result.Stage);
        Assert.Equal("事件3", result.FinishedStage!.StageName);
        Assert.Equal(ResultFixture.ResultText(2, 2), ResultText(g));
        Assert.True(g.Obj(Screen + "/answerImage").ActiveSelf);
        Assert.True(g.Scene.Log.Contains("illust/result/r2_2"));
        // That picture is not among the assets: the section's answer picture stands in.
        Assert.Contains("s3_3", Picture(g)!.Name, StringComparison.Ordinal);
        // Errors about the missing result pictures are expected with this content; no other error
        // may appear.
        Assert.DoesNotContain(g.Scene.Log.Messages(LogLevel.Error), m => !m.Contains("illust/result/", StringComparison.Ordinal));

        g.Host.Tap(Screen + "/btn_share");
        g.Host.StepSeconds(1.1);
        Assert.Contains("「事件3」の第3問", Assert.Single(Shares(g))["text"], StringComparison.Ordinal);

        Assert.True(g.CloseShareSheet()); // the sheet takes every tap while it is up
        g.TapAndWait(Screen + "/btn_next", "VovezStageSelectLayer");
        var game = g.Game;
        // With no stage left to play, the next button starts over: selection, last completed
        // position and both stored resume keys go back to zero.
        Assert.Equal((0, 0, "0"), (game.SelectStageNumber, game.CurrentSection, game.SelectStageName));
        Assert.Equal((0, 0), (game.LastCompletedStage, game.LastCompletedSection));
        Assert.Equal(0, g.Pref("LAST_PLAYED_STAGE"));
        Assert.Equal(0, g.Pref("LAST_PLAYED_SECTION"));
        Assert.False(game.IsNext); // no play screen took it: the list comes next
    }

    [Fact]
    public void After_a_stage_of_a_longer_list_it_shows_that_stage_and_its_next_button_starts_the_following_one()
    {
        using var g = GameHarness.Hub(ResultFixture.Content(4));
        g.Mode.EnterTop();
        // The placeholder takes the one-based number of the selected stage, not of the finished
        // one: selection 1 gives "CASE 2" while the result belongs to 事件1.
        g.Layer<VovezResultLayer>("VovezResultLayer")._titleText = "CASE {0}";
        g.EnterAt("VovezResultLayer", 1, 0, (1, 0));

        var result = g.Layer<VovezResultLayer>("VovezResultLayer");
        Assert.Equal("事件2", result.Stage!.StageName);
        Assert.Equal("事件1", result.FinishedStage!.StageName);
        Assert.Equal(ResultFixture.ResultText(0, 2), ResultText(g));
        Assert.Equal("CASE 2", Title(g));
        Assert.Contains("「事件1」の第3問", result.ShareText, StringComparison.Ordinal); // the stage just played, not the next one

        // Set to true so that false after the tap proves that the next button clears it.
        g.Game.IsRetry = true;
        g.Host.Tap(Screen + "/btn_next");
        Assert.Equal("VovezResultLayer", g.Layers.LayerNanme); // the play screen follows 0.1 seconds later
        g.Host.StepSeconds(0.15);
        Assert.False(g.Game.IsRetry);
        g.WaitForScreen("VovezPlayLayer");
        Assert.Equal((1, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        Assert.Equal(0, g.Pref("LAST_PLAYED_STAGE")); // the result screen writes no resume key
    }

    [Fact]
    public void A_section_without_a_result_of_its_own_shows_its_answer_text_and_picture()
    {
        // This content carries no result fields, so the screen falls back to the answer of stage
        // 0, section 2; its picture file counts from one, hence s1_3.
        using var g = GameHarness.Hub(RoadFixture.Content(3));
        g.Mode.EnterTop();
        g.EnterAt("VovezResultLayer", 1, 0);
        Assert.Equal("答え 0-2", ResultText(g));
        Assert.Contains("s1_3", Picture(g)!.Name, StringComparison.Ordinal);
        Assert.DoesNotContain(g.Scene.Log.Messages(LogLevel.Error), m => m.Contains("VovezResultLayer", StringComparison.Ordinal));
    }

    [Fact]
    public void The_chat_riddle_shows_the_comment_of_the_dummy_record_at_the_selection()
    {
        using var g = GameHarness.Hub(ResultFixture.ContentWithDummies(3));
        g.Mode.EnterTop();
        // Section -1 selects the dummy records, indexed directly by the stage and not by the one
        // before: selection 1 gives the second record, "講評 1".
        g.EnterAt("VovezResultLayer", 1, -1);
        Assert.Equal("講評 1", ResultText(g));
        Assert.True(g.Scene.Log.Contains("illust/result/dummy"));
    }

    /// <summary>
    /// The finished index is the selection minus one: 0 gives -1, -3 gives -4 and 9 gives 8, all
    /// outside 0 to 2. The screen must then log, empty its text and hide the picture rather than
    /// throw.
    /// </summary>
    [Theory]
    [InlineData(0, 0)] // nothing finished before the first stage
    [InlineData(-3, 0)]
    [InlineData(9, 0)] // far past the list
    public void A_selection_with_no_finished_stage_logs_and_shows_no_result(int stage, int section)
    {
        using var g = GameHarness.Hub(ResultFixture.Content(3));
        g.Mode.EnterTop();
        g.EnterAt("VovezResultLayer", stage, section);
        Assert.Null(g.Layer<VovezResultLayer>("VovezResultLayer").FinishedStage);
        Assert.Equal("", ResultText(g));
        Assert.False(g.Obj(Screen + "/answerImage").ActiveSelf);
        Assert.True(g.Scene.Log.Contains("### VovezResultLayer: no finished stage"));
    }

    /// <summary>
    /// Leaving by the list button, unlike the next button at the end of the list, must not reset
    /// the position.
    /// </summary>
    [Fact]
    public void The_list_button_keeps_the_selection()
    {
        using var g = GameHarness.Hub(ResultFixture.Content(3));
        g.Mode.EnterTop();
        g.EnterAt("VovezResultLayer", 2, 0);
        g.TapAndWait(Screen + "/btn_list", "VovezStageSelectLayer");
        Assert.Equal((2, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
    }
}
