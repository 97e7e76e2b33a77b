using System.Numerics;
using Engine.Physics;
using Engine.UI;
using Game.Kits.Dialogs;
using Game.Modes.Riddle;
using Game.Modes.Tool;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Tool;

/// <summary>The tool play screen: the tray, placing a tool, the judgement, the drag's releases and the question step.</summary>
public class ToolPlayTests
{
    // The canvas point a source pixel of the shown picture lies at, worked out from the picture object as drawn (its
    // sprite's pixel size and its place), not through the screen's own measurement.
    private static Vector3 DrawnPoint(GameHarness g, float x, float y)
    {
        var image = g.Obj(g.Mode.PlayChild(ToolPlayLayer.Names.StageImage)).GetComponent<Image>()!;
        var size = image.Transform.Size;
        var pixels = new Vector2(image.Sprite!.Rect.Width, image.Sprite.Rect.Height);
        var m = size.X / pixels.X;
        var centre = image.Transform.AnchoredPosition;
        return new Vector3(centre.X - size.X / 2 + x * m, centre.Y + size.Y / 2 - y * m, 0);
    }

    private static string Edited(Action<System.Text.Json.Nodes.JsonObject> edit) => SampleContent.Of(ToolScene.Name, edit);

    // The one-tool judge: the right tool placed at (AnswerX + dx, AnswerY + dy) of a 101-wide rectangle, with the
    // rectangle test on or off, on the first section (entered from the title) and on a later one entered after a
    // section whose picture has another size: the picture is measured as it is shown on each.
    [Theory]
    [InlineData(0, false, 250, 200, true)]
    [InlineData(0, true, 0, 0, true)]
    [InlineData(0, true, 50, -50, true)]
    [InlineData(0, true, -50, 50, true)]
    [InlineData(0, true, 51, 0, false)]
    [InlineData(0, true, 0, -51, false)]
    [InlineData(1, true, 50, 50, true)]
    [InlineData(1, true, -51, 0, false)]
    [InlineData(1, false, -200, -150, true)]
    public void The_right_tool_is_judged_by_the_rectangle_at_its_edges_on_the_picture_as_shown(int section, bool useLocation, int dx, int dy, bool right)
    {
        using var g = ToolPlay.Tool(Edited(doc =>
        {
            var s = SampleContent.Sections(doc, 0)[section]!;
            s["AnswerW"] = 101;
            s["AnswerH"] = 101;
            // The later section's picture is wider than the first's.
            SampleContent.Sections(doc, 0)[1]!["Illust"] = "letters_1.png";
        }));
        g.Mode.EnterTop();
        ToolManager.Instance.useAnswerLocation = useLocation;
        if (section > 0)
        {
            g.EnterAt(nameof(ToolPlayLayer), 0, 0);
            g.Host.Step(2);
            g.EnterAt(nameof(ToolTopLayer), 0, 0);
            g.Host.Step(2);
        }
        g.EnterAt(nameof(ToolPlayLayer), 0, section);
        g.Host.Step(2);
        var play = g.ToolPlayScreen();
        var s = play.CurrentSectionData!;
        play.SetConfirm(s.CorrectNumber, DrawnPoint(g, s.AnswerX + dx, s.AnswerY + dy));
        var at = play.GetStageImagePosition();
        Assert.Equal(s.AnswerX + dx, at.X, 0.01f);
        Assert.Equal(s.AnswerY + dy, at.Y, 0.01f);
        Assert.Equal(right, play.IsRightPlacement());
    }

    [Fact]
    public void A_wrong_tool_on_the_spot_is_wrong()
    {
        using var g = ToolPlay.Tool();
        g.EnterAt(nameof(ToolPlayLayer), 0, 0);
        g.Host.Step(2);
        var play = g.ToolPlayScreen();
        var s = play.CurrentSectionData!;
        play.SetConfirm(2, DrawnPoint(g, s.AnswerX, s.AnswerY));
        Assert.False(play.IsRightPlacement());
    }

    // A two-tool section (right: 4 and 1): any order of the two right tools; a right and a wrong one is wrong. The
    // first drop keeps the tray; the second hides it and shows the confirm frame; the drop places play no part.
    [Theory]
    [InlineData(4, 1, true)]
    [InlineData(1, 4, true)]
    [InlineData(4, 2, false)]
    [InlineData(3, 5, false)]
    public void Two_tools_are_right_in_either_order(int first, int second, bool right)
    {
        using var g = ToolPlay.Tool();
        g.EnterAt(nameof(ToolPlayLayer), 0, 2);
        g.Host.Step(2);
        var play = g.ToolPlayScreen();
        play.SetConfirm(first, new Vector3(-300, -100, 0));
        Assert.True(g.Obj(g.Mode.PlayChild(ToolPlayLayer.Names.ItemSelect)).ActiveSelf);
        Assert.False(g.Obj(g.Mode.PlayChild(ToolPlayLayer.Names.FrameAnswer)).ActiveSelf);
        Assert.False(g.Obj(g.Mode.PlayChild(ToolPlayLayer.Names.Slot(first))).ActiveSelf);
        play.SetConfirm(second, new Vector3(300, 400, 0));
        Assert.False(g.Obj(g.Mode.PlayChild(ToolPlayLayer.Names.ItemSelect)).ActiveSelf);
        Assert.True(g.Obj(g.Mode.PlayChild(ToolPlayLayer.Names.FrameAnswer)).ActiveSelf);
        Assert.True(g.Obj(g.Mode.PlayChild(ToolPlayLayer.Names.AnswerImage1)).ActiveSelf);
        Assert.True(g.Obj(g.Mode.PlayChild(ToolPlayLayer.Names.AnswerImage2)).ActiveSelf);
        Assert.Equal(right, play.IsRightPlacement());
    }

    // The tray: five tools in slots 1 to 5; a one-tool section shows only slot 5 with its first picture; the tray's
    // layout runs for one step and then stops, so a dragged slot is not put back.
    [Fact]
    public void The_tray_shows_the_sections_tools_and_its_layout_stops_after_it_arranged_them()
    {
        using var g = ToolPlay.Tool();
        g.StartToolPlay(0, 0);
        Assert.All(Enumerable.Range(1, 5), n => Assert.True(g.Obj(g.Mode.PlayChild(ToolPlayLayer.Names.Slot(n))).ActiveSelf));
        Assert.False(g.Obj(g.Mode.PlayChild(ToolPlayLayer.Names.ItemSelect)).GetComponent<HorizontalLayoutGroup>()!.Enabled);
        var xs = Enumerable.Range(1, 5).Select(n => g.Obj(g.Mode.PlayChild(ToolPlayLayer.Names.Slot(n))).Transform.Position.X).ToList();
        Assert.Equal(xs.OrderBy(x => x), xs);

        g.EnterAt(nameof(ToolPlayLayer), 0, 1);
        g.Host.Step(2);
        Assert.Equal([false, false, false, false, true], Enumerable.Range(1, 5).Select(n => g.Obj(g.Mode.PlayChild(ToolPlayLayer.Names.Slot(n))).ActiveSelf));
        var slot5 = g.Obj(g.Mode.PlayChild(ToolPlayLayer.Names.Slot(5)));
        Assert.Equal("tool_umbrella", slot5.GetComponent<Image>()!.Sprite!.Name);
        // Alone, it stands in the middle of the tray.
        Assert.Equal(0f, slot5.Transform.Position.X, 0.5f);
    }

    // A release: over the picture the tool is placed (it goes home, its slot hides); away from every collider it slides
    // home in 0.6 s with _resetPosition and stays without; over another collider alone likewise.
    [Theory]
    [InlineData("picture", true)]
    [InlineData("away", true)]
    [InlineData("away", false)]
    [InlineData("other", true)]
    [InlineData("other", false)]
    public void A_release_places_the_tool_on_the_picture_and_elsewhere_sends_it_home_by_its_setting(string where, bool reset)
    {
        using var g = ToolPlay.Tool();
        g.StartToolPlay(0, 0);
        var play = g.ToolPlayScreen();
        var slot = g.Obj(g.Mode.PlayChild(ToolPlayLayer.Names.Slot(2)));
        slot.GetComponent<Modes.Tool.Tool>()!._resetPosition = reset;
        var home = slot.Transform.LocalPosition;
        var to = where switch
        {
            "picture" => g.SourcePoint(100, 100),
            // Over the fourth slot, touching no picture.
            "other" => g.SlotPoint(4),
            _ => g.Scene.Services.Screen.CanvasToScreen(new Vector2(0, -450)),
        };
        g.DragToolTo(2, to);
        if (where == "picture")
        {
            Assert.Equal(2, play.SelectedItemNum);
            Assert.False(slot.ActiveSelf);
            Assert.Equal(home, slot.Transform.LocalPosition);
            Assert.True(g.Obj(g.Mode.PlayChild(ToolPlayLayer.Names.AnswerImage)).ActiveSelf);
            Assert.Equal(new Vector3(2, 2, 0), g.Obj(g.Mode.PlayChild(ToolPlayLayer.Names.AnswerImage)).Transform.LocalScale);
            Assert.True(g.Scene.Log.Contains(Kits.Drag.DragPiece.EnterLog));
            return;
        }
        Assert.Equal(-1, play.SelectedItemNum);
        Assert.True(slot.ActiveSelf);
        var released = slot.Transform.LocalPosition;
        Assert.NotEqual(home, released);
        g.Host.StepSeconds(0.7);
        Assert.Equal(reset ? home : released, slot.Transform.LocalPosition);
        Assert.False(g.Obj(g.Mode.PlayChild(ToolPlayLayer.Names.FrameAnswer)).ActiveSelf);
    }

    // While the finger is still down over the picture nothing is placed; the release places the tool at the next contact step.
    [Fact]
    public void Nothing_is_placed_while_the_finger_is_down_over_the_picture()
    {
        using var g = ToolPlay.Tool();
        g.StartToolPlay(0, 0);
        var host = g.Host;
        var to = g.SourcePoint(420, 300);
        host.Press(g.SlotPoint(1));
        for (var i = 1; i <= 10; i++)
        {
            host.MovePointer(Vector2.Lerp(g.SlotPoint(1), to, i / 10f));
        }
        host.Step(5);
        Assert.Equal(-1, g.ToolPlayScreen().SelectedItemNum);
        Assert.True(g.Obj(g.Mode.PlayChild(ToolPlayLayer.Names.Slot(1))).GetComponent<Modes.Tool.Tool>()!.IsCollision);
        host.Release();
        host.Step();
        Assert.Equal(1, g.ToolPlayScreen().SelectedItemNum);
    }

    // No takes the placement back: the tray with its tools, nothing placed, the frame hidden; yes while a dialog is up is ignored.
    [Fact]
    public void No_takes_the_placement_back_and_yes_under_a_dialog_is_ignored()
    {
        using var g = ToolPlay.Tool();
        g.StartToolPlay(0, 0);
        g.DragRightTools();
        g.Host.Tap(g.Mode.PlayChild(ToolPlayLayer.Names.BtnNo));
        var play = g.ToolPlayScreen();
        Assert.Equal(-1, play.SelectedItemNum);
        Assert.True(g.Obj(g.Mode.PlayChild(ToolPlayLayer.Names.ItemSelect)).ActiveSelf);
        Assert.All(Enumerable.Range(1, 5), n => Assert.True(g.Obj(g.Mode.PlayChild(ToolPlayLayer.Names.Slot(n))).ActiveSelf));
        Assert.False(g.Obj(g.Mode.PlayChild(ToolPlayLayer.Names.AnswerImage)).ActiveSelf);
        Assert.False(g.Obj(g.Mode.PlayChild(ToolPlayLayer.Names.FrameAnswer)).ActiveSelf);

        g.DragRightTools();
        g.Game.isPlaying = false; // as an open dialog leaves it
        play.OnPointerClickBtnYes();
        Assert.False(play.Round.IsJudged);
        g.Host.StepSeconds(1.5);
        Assert.Equal(nameof(ToolPlayLayer), g.CurrentScreen);
    }

    // From yes to the judged screen (1.1 s) the give-up offers nothing and back takes no tap.
    [Fact]
    public void After_yes_the_give_up_offers_nothing_and_back_takes_no_tap()
    {
        using var g = ToolPlay.Tool();
        g.StartToolPlay(0, 0);
        g.DragRightTools();
        g.ConfirmPlacement();
        g.Host.Step();
        g.Host.Tap(g.Mode.PlayChild(ToolPlayLayer.Names.BtnGiveUp));
        Assert.False(g.Scene.Services.Platform.NativeDialogs.IsOpen);
        g.Host.PressBack();
        g.Host.StepSeconds(1.2);
        Assert.Equal(nameof(ToolClearLayer), g.CurrentScreen);
        Assert.Equal(0, g.Entries(nameof(ToolStageSelectLayer)));
    }

    // The question step runs once per entry: with the title plate, at the plate's close; without, at the entry.
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_question_is_asked_once_per_entry(bool useTitle, int section)
    {
        using var g = ToolPlay.Tool();
        g.Mode.EnterTop();
        ToolManager.Instance.useTitle = useTitle;
        g.EnterAt(nameof(ToolPlayLayer), 0, section);
        g.Host.Step(2);
        var play = g.ToolPlayScreen();
        Assert.Equal(useTitle && section == 0 ? 0 : 1, play.QuestionSteps);
        Assert.Equal(useTitle && section == 0 ? 1 : 0, g.Mode.TitleCards());
        g.PassToolIntro();
        Assert.Equal(1, play.QuestionSteps);
        Assert.Equal(1, g.Scene.Log.Entries.Count(e => e.Message == "### dialog " + QuestionDialog.DialogName));
        Assert.True(g.Game.isPlaying);
    }

    // The question and hint dialogs show the played section from the main list, in every language.
    [Theory]
    [InlineData(Engine.Platform.DeviceLanguage.Japanese)]
    [InlineData(Engine.Platform.DeviceLanguage.ChineseTraditional)]
    public void The_question_dialog_shows_the_section_from_the_main_list_in_every_language(Engine.Platform.DeviceLanguage language)
    {
        using var g = ToolPlay.Tool(language: language);
        g.Mode.EnterTop();
        g.EnterAt(nameof(ToolPlayLayer), 1, 1);
        g.ReachDialog(QuestionDialog.DialogName);
        Assert.StartsWith("まっくらな部屋", g.TextAt(DialogPath(QuestionDialog.DialogName, QuestionDialog.Names.QuestionText)).Content);
    }

    // With the LINE add-on the question is asked in the chat-log dialog, whose back target the scene maps to its title.
    [Fact]
    public void With_the_LINE_add_on_the_question_is_asked_in_the_chat_log_dialog()
    {
        using var g = ToolPlay.Tool();
        g.Game._addMode = GameManager.AddMode.LINE;
        g.Mode.EnterTop();
        g.EnterAt(nameof(ToolPlayLayer), 0, 1);
        g.ReachDialog(VovezLogDialog.DialogName);
        Assert.False(g.Up(QuestionDialog.DialogName));
        Assert.Empty(Framework.SceneCheck.Run(g.Scene));
        Assert.Equal(nameof(ToolTopLayer), Framework.ServiceRegistry.Find<Framework.NameMap>(g.Scene)!.Resolve(nameof(VovezTopLayer)));
    }

    // The give-up: the Japanese prompt; a granted reward counts the section as cleared.
    [Fact]
    public void The_give_up_shows_the_answer_after_a_rewarded_video()
    {
        using var g = ToolPlay.Tool();
        g.Scene.Services.Platform.Ads.Settings.Autoplay = Engine.Platform.Ads.AdAutoplay.WatchToEnd;
        g.StartToolPlay(0, 0);
        g.Host.Tap(g.Mode.PlayChild(ToolPlayLayer.Names.BtnGiveUp));
        Assert.Equal("動画を再生すると答えを見ることができます。動画をみますか?", g.Scene.Services.Platform.NativeDialogs.Current!.Message);
        Assert.True(g.Scene.Services.Platform.NativeDialogs.Answer(true));
        g.Host.RunUntil(() => g.CurrentScreen == nameof(ToolClearLayer), 900, "clear screen");
    }
}
