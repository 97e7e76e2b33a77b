using System.Numerics;
using System.Text.Json.Nodes;
using Game.Kits.Dialogs;
using Game.Kits.List;
using Game.Kits.Screens;
using Game.Modes.Tool;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Tool;

/// <summary>The item play screen's pick, judge, picture tap, question and review prompt; the item list's marks.</summary>
public class ItemToolTests
{
    private const string Play = nameof(ItemToolPlayLayer);

    private static GameHarness Item(string? content = null, (int, int)? screenSize = null) =>
        new(content is null ? null : ContentFixtures.ToFileUrl(content), scene: ItemScene.Name, screenSize: screenSize);

    private static GameHarness AtPlay(int stage = 0, int section = 0, (int, int)? screenSize = null, string? content = null)
    {
        var g = Item(content, screenSize);
        g.EnterItemPlay(stage, section);
        return g;
    }

    // A pick: the confirm panel 0.26 s later with the item's picture; a second tap meanwhile is ignored; yes judges
    // after its 1.11 s pulse, the outcome 0.26 s later; no brings the items back after 0.21 s with nothing picked.
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_pick_is_confirmed_and_judged_after_the_pulse(int pick, bool right)
    {
        using var g = AtPlay(0, 0);
        var play = g.Screen<ItemToolPlayLayer>();
        g.Host.Tap(ScreenPath(Play, pick == 1 ? ItemToolPlayLayer.Names.BtnA : ItemToolPlayLayer.Names.BtnB));
        g.Host.Tap(ScreenPath(Play, pick == 1 ? ItemToolPlayLayer.Names.BtnB : ItemToolPlayLayer.Names.BtnA));
        Assert.Equal(pick, play.Pick.Selected);
        g.Host.StepSeconds(0.2);
        Assert.False(g.Obj(ScreenPath(Play, ItemToolPlayLayer.Names.ItemConfirm)).ActiveSelf);
        g.Host.StepSeconds(0.1);
        Assert.True(g.Obj(ScreenPath(Play, ItemToolPlayLayer.Names.ItemConfirm)).ActiveSelf);
        Assert.False(g.Obj(ScreenPath(Play, ItemToolPlayLayer.Names.ItemSelect)).ActiveSelf);
        Assert.Equal(pick == 1 ? "item_key" : "item_cup", g.Obj(ScreenPath(Play, ItemToolPlayLayer.Names.SelectedImage)).GetComponent<Engine.UI.Image>()!.Sprite!.Name);

        g.Host.Tap(ScreenPath(Play, ItemToolPlayLayer.Names.BtnYes));
        Assert.True(play.Round.AwaitsOutcome);
        g.Host.PressBack();
        g.Host.StepSeconds(1.3);
        Assert.Equal(Play, g.CurrentScreen);
        g.Host.StepSeconds(0.2);
        g.Host.RunUntil(() => g.CurrentScreen != Play, 30, "the outcome");
        Assert.Equal(right ? nameof(ToolClearLayer) : nameof(ToolMissLayer), g.CurrentScreen);
        Assert.Equal(0, g.Entries(nameof(ToolStageSelectLayer)));
    }

    [Fact]
    public void No_brings_the_items_back_with_nothing_picked()
    {
        using var g = AtPlay(0, 0);
        var play = g.Screen<ItemToolPlayLayer>();
        g.Host.Tap(ScreenPath(Play, ItemToolPlayLayer.Names.BtnB));
        g.Host.StepSeconds(0.3);
        g.Host.Tap(ScreenPath(Play, ItemToolPlayLayer.Names.BtnNo));
        g.Host.StepSeconds(0.15);
        Assert.False(g.Obj(ScreenPath(Play, ItemToolPlayLayer.Names.ItemSelect)).ActiveSelf);
        Assert.True(g.Obj(ScreenPath(Play, ItemToolPlayLayer.Names.ItemConfirm)).ActiveSelf);
        g.Host.StepSeconds(0.1);
        Assert.True(g.Obj(ScreenPath(Play, ItemToolPlayLayer.Names.ItemSelect)).ActiveSelf);
        Assert.False(g.Obj(ScreenPath(Play, ItemToolPlayLayer.Names.ItemConfirm)).ActiveSelf);
        Assert.Equal(-1, play.Pick.Selected);
        Assert.False(play.Round.IsJudged);
    }

    // The picture tap (a scene may bind it), at the answer rectangle's edges: AnswerW 5 gives a half width of 2.
    [Theory]
    [InlineData(2, 0, true)]
    [InlineData(-2, 2, true)]
    [InlineData(3, 0, false)]
    [InlineData(0, -3, false)]
    public void A_picture_tap_is_judged_by_the_rectangle_at_its_edges(int dx, int dy, bool right)
    {
        var content = SampleContent.Of(ItemScene.Name, doc =>
        {
            var s = SampleContent.Sections(doc, 0)[0]!;
            s["AnswerW"] = 5;
            s["AnswerH"] = 5;
        });
        // A window of the canvas's own size: screen pixels are canvas units, so the edge is exact.
        using var g = AtPlay(0, 0, (750, 1334), content);
        var play = g.Screen<ItemToolPlayLayer>();
        var s = play.CurrentSectionData!;
        var canvas = play.Picture.CanvasPointOf(new Vector2(s.AnswerX + dx, s.AnswerY + dy));
        g.Host.MovePointer(g.Scene.Services.Screen.CanvasToScreen(canvas));
        play.OnClickStageImage();
        g.Host.StepSeconds(1.3);
        Assert.Equal(right ? nameof(ToolClearLayer) : nameof(ToolMissLayer), g.CurrentScreen);
    }

    // Every question this screen shows counts: past the plain status record's ReviewCount (3) the review request
    // comes over the fourth question, and the count starts again.
    [Fact]
    public void The_review_request_comes_with_the_fourth_question()
    {
        using var g = Item();
        g.RunUntilLoaded();
        g.WaitForScreen(nameof(ItemToolStageSelectLayer));
        var play = g.Screen<ItemToolPlayLayer>();
        for (var i = 1; i <= 4; i++)
        {
            g.EnterAt(Play, 0, 1);
            g.ReachDialog(QuestionDialog.DialogName);
            Assert.Equal(i == 4, g.Ui.OpenDialogs.Contains(ReviewDialog.DialogName));
            g.Ui.HideDialog(QuestionDialog.DialogName, true);
            g.Ui.HideDialog(ReviewDialog.DialogName, true);
            g.Host.StepSeconds(0.6);
        }
        Assert.Equal(0, play.ReviewCount);
        Assert.Equal(4, g.Pref("review_count"));
    }

    // In another language the item mode still reads the main list: its rows and header, the question dialog's text
    // and the play's picture (the second list here is a single different stage).
    [Fact]
    public void In_another_language_the_item_screens_read_the_main_list()
    {
        var content = SampleContent.Of(ItemScene.Name, doc =>
        {
            var other = JsonNode.Parse(doc["Data"]![2]!.ToJsonString())!;
            other["Section"]![0]!["Question"] = "another list";
            doc["Data_2nd"] = new JsonArray(other);
        });
        using var g = new GameHarness(ContentFixtures.ToFileUrl(content), scene: ItemScene.Name, language: Engine.Platform.DeviceLanguage.ChineseSimplified);
        g.RunUntilLoaded();
        g.WaitForScreen(nameof(ItemToolStageSelectLayer));
        Assert.Equal("0/9", g.TextAt(ScreenPath(nameof(ItemToolStageSelectLayer), ListCounter.StageTextName)).Content);
        g.Host.Tap(ScreenPath(nameof(ItemToolStageSelectLayer), StageListRows.CANVAS_SCROLLVIEW_PATH + "0/Button"));
        g.WaitForScreen(Play);
        g.ReachDialog(QuestionDialog.DialogName);
        Assert.StartsWith("とびらを開けたい。", g.TextAt(DialogPath(QuestionDialog.DialogName, QuestionDialog.Names.QuestionText)).Content);
        Assert.Equal("item_1_1.png", g.Screen<ItemToolPlayLayer>().CurrentSectionData!.Illust);
    }

    // One question per entry: from either list at a stage's first section, and from the answer screen's next with
    // its entry flag at section 0 (the intro, which asks it) as at a later section; a retry asks it without the intro.
    [Theory]
    [InlineData(nameof(ToolStageSelectLayer), 0, false, false, true)]
    [InlineData(nameof(ItemToolStageSelectLayer), 0, false, false, true)]
    [InlineData(nameof(ToolNextLayer), 0, true, false, true)]
    [InlineData(nameof(ToolNextLayer), 1, true, false, false)]
    [InlineData(nameof(ToolRetryLayer), 0, false, true, false)]
    public void The_item_screen_asks_its_question_once_per_entry(string from, int section, bool isNext, bool isRetry, bool card)
    {
        using var g = Item();
        g.RunUntilLoaded();
        g.WaitForScreen(nameof(ItemToolStageSelectLayer));
        g.EnterAt(from, 0, section);
        g.Host.Step(2);
        g.Game.SelectStageNumber = 0;
        g.Game.CurrentSection = section;
        g.Game.IsNext = isNext;
        g.Game.IsRetry = isRetry;
        g.Layers.SetLayer(Play);
        g.Host.Step(3);
        var play = g.Screen<ItemToolPlayLayer>();
        Assert.Equal(1, play.QuestionSteps);
        Assert.Equal(card ? 1 : 0, g.Obj("Canvas/OverUI").Children.Count(c => c.GetComponent<PlayTitleLayer>() is not null));
        Assert.False(g.Game.IsNext || g.Game.IsRetry);
    }

    // The list's rows by the progress records: a cleared stage shows the complete mark when "bad_complete_" + its
    // StageId is set (not its index), else the clear mark; an open or locked stage shows neither; a record of no known
    // status is drawn locked and stored as Lock.
    [Theory]
    [InlineData(Game.StageStatus.Clear, false, "clear", false)]
    [InlineData(Game.StageStatus.Clear, true, "clear", true)]
    [InlineData(Game.StageStatus.Open, true, "open", false)]
    [InlineData(Game.StageStatus.None, true, "lock", false)]
    public void The_item_list_marks_a_cleared_stage_complete_by_its_content_id(Game.StageStatus status, bool completeKey, string shown, bool complete)
    {
        var content = SampleContent.Of(ItemScene.Name, doc => doc["Data"]![1]!["StageId"] = 7);
        using var g = Item(content);
        g.RunUntilLoaded();
        g.WaitForScreen(nameof(ItemToolStageSelectLayer));
        g.Game.GetLevelSaveData(1).status = (int)status;
        if (completeKey)
        {
            g.Scene.Services.Preferences.SetInt("bad_complete_7", 1);
            g.Scene.Services.Preferences.SetInt("bad_complete_2", 0);
        }
        g.EnterAt(nameof(ItemToolStageSelectLayer), 0, 0);
        g.Host.Step(2);
        var row = ScreenPath(nameof(ItemToolStageSelectLayer), StageListRows.CANVAS_SCROLLVIEW_PATH + "1/Button/");
        Assert.Equal(shown == "clear", g.Obj(row + "clear").ActiveSelf);
        Assert.Equal(shown == "lock", g.Obj(row + "lock").ActiveSelf);
        if (shown == "clear")
        {
            Assert.Equal(complete, g.Obj(row + "clear/" + ItemToolStageSelectLayer.CompleteIcon).ActiveSelf);
            Assert.Equal(!complete, g.Obj(row + "clear/" + ItemToolStageSelectLayer.ClearIcon).ActiveSelf);
        }
        if (status == Game.StageStatus.None)
        {
            Assert.Equal(Game.StageStatus.Lock, g.Game.GetLevelSaveData(1).Status);
        }
    }

    // The retry screen hides the wrong-answer text and picture of a section without BadAnswer.
    [Fact]
    public void The_retry_screen_hides_the_wrong_answer_of_a_section_without_one()
    {
        var content = SampleContent.Of(ItemScene.Name, doc => SampleContent.Sections(doc, 0)[1]!.AsObject().Remove("BadAnswer"));
        using var g = Item(content);
        g.RunUntilLoaded();
        g.WaitForScreen(nameof(ItemToolStageSelectLayer));
        g.EnterAt(nameof(ToolRetryLayer), 0, 0);
        g.Host.Step(2);
        Assert.True(g.Obj(ScreenPath(nameof(ToolRetryLayer), "explane")).ActiveSelf);
        g.EnterAt(nameof(ToolRetryLayer), 0, 1);
        g.Host.Step(2);
        Assert.False(g.Obj(ScreenPath(nameof(ToolRetryLayer), "explane")).ActiveSelf);
        Assert.False(g.Obj(ScreenPath(nameof(ToolRetryLayer), "answerImage")).ActiveSelf);
    }
}
