using System.Numerics;
using Engine.UI;
using Game.Kits.Dialogs;
using Game.Modes.Case;
using Game.Modes.Psych;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Psych;

/// <summary>The item template's play screen on the items-case scene: its judge, its tray, its question and review count.</summary>
public class ItemPlayTests
{
    private const string Item = nameof(ItemPlayLayer);

    private static GameHarness AtItem(int stage, int section, string? content = null)
    {
        var g = new GameHarness(content is null ? null : ContentFixtures.ToFileUrl(content), scene: ItemsCaseScene.Name);
        g.Mode.EnterTop();
        g.EnterAt(Item, stage, section);
        g.Mode.AnswerQuestion();
        return g;
    }

    // The judge: the right tool placed at (AnswerX + dx, AnswerY + dy) of a 101-wide rectangle (its half is 50), with
    // the rectangle test on or off; a wrong tool is wrong wherever it lies.
    [Theory]
    [InlineData(false, true, 250, 200, true)]
    [InlineData(true, true, 0, 0, true)]
    [InlineData(true, true, 50, -50, true)]
    [InlineData(true, true, -50, 50, true)]
    [InlineData(true, true, 51, 0, false)]
    [InlineData(true, true, 0, -51, false)]
    [InlineData(false, false, 0, 0, false)]
    [InlineData(true, false, 0, 0, false)]
    public void The_pick_is_judged_by_its_number_and_with_the_switch_by_the_rectangle_at_its_edges(bool useLocation, bool rightTool, int dx, int dy, bool right)
    {
        using var g = AtItem(0, 1, SampleContent.Of(ItemsCaseScene.Name, doc =>
        {
            var s = SampleContent.Sections(doc, 0)[1]!;
            s["AnswerW"] = 101;
            s["AnswerH"] = 101;
        }));
        var screen = g.Screen<ItemPlayLayer>();
        screen._useAnswerLocation = useLocation;
        var s = screen.CurrentSectionData!;
        var picked = rightTool ? s.CorrectNumber : s.CorrectNumber % 5 + 1;
        var slot = g.Obj(ScreenPath(Item, ItemDropPlayLayer.Names.Slot(picked))).GetComponent<ItemPiece>()!;
        screen.Dropped(slot, new Vector3(screen.Picture.CanvasPointOf(new Vector2(s.AnswerX + dx, s.AnswerY + dy)), 0));
        var at = screen.DroppedSourcePosition();
        Assert.Equal(s.AnswerX + dx, at.X, 0.01f);
        Assert.Equal(s.AnswerY + dy, at.Y, 0.01f);
        Assert.Equal(right, screen.IsRightPick());
        g.ConfirmItem(Item);
        g.WaitForScreen(right ? nameof(ClearLayer) : nameof(MissLayer));
    }

    // The tray: five tools, slot 5 with ItemImage5th; every entry counts "review_count", every question the review period.
    [Fact]
    public void The_tray_shows_five_tools_and_every_entry_counts_the_review()
    {
        using var g = AtItem(0, 1);
        var screen = g.Screen<ItemPlayLayer>();
        var s = screen.CurrentSectionData!;
        Assert.All(Enumerable.Range(1, 5), n => Assert.True(g.Obj(ScreenPath(Item, ItemDropPlayLayer.Names.Slot(n))).ActiveSelf));
        Assert.Equal(Path.GetFileNameWithoutExtension(s.ItemImage5th), g.Obj(ScreenPath(Item, ItemDropPlayLayer.Names.Slot(5))).GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(1, screen.ReviewCount);
        var count = Game.GameManager.GetReviewCount();
        g.EnterAt(Item, 0, 2);
        g.Mode.AnswerQuestion();
        Assert.Equal(count + 1, Game.GameManager.GetReviewCount());
        Assert.Equal(2, screen.ReviewCount);
    }

    // From the list with the title switch: the title card, whose close asks this screen's question.
    [Fact]
    public void With_the_title_switch_the_card_from_the_list_asks_the_question()
    {
        using var g = new GameHarness(scene: ItemsCaseScene.Name);
        g.Mode.EnterTop();
        g.Screen<ItemPlayLayer>()._isTitle = true;
        g.Layers.SetLayer(nameof(StageSelectLayer));
        g.Host.Step(2);
        g.EnterAt(Item, 1, 1);
        g.Host.RunUntil(() => g.Mode.TitleCards() > 0, 120, "title card");
        Assert.DoesNotContain(QuestionDialog.DialogName, g.Ui.OpenDialogs);
        g.Host.Step(3);
        g.Host.TapCanvas(Vector2.Zero);
        g.ReachDialog(QuestionDialog.DialogName);
        Assert.Equal(g.Screen<ItemPlayLayer>().CurrentSectionData!.Question, g.TextAt(DialogPath(QuestionDialog.DialogName, QuestionDialog.Names.QuestionText)).Content);
    }
}
