using Game.Modes.Case;
using Game.Modes.Psych;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Psych;

/// <summary>The items-case scene played as a player plays it: a tapped case section, then item sections on the cushion road.</summary>
public class ItemsCaseFlowTests
{
    private const string Item = nameof(ItemPlayLayer);

    private static GameHarness Game() => new(scene: ItemsCaseScene.Name);

    /// <summary>From the case play screen's right tap through the clear screen and the cushion's next to the stage's next section on the item screen.</summary>
    private static void IntoItemSection(GameHarness g)
    {
        g.Mode.StartPlay(0, 0);
        g.Mode.TapAnswer();
        g.WaitForScreen(nameof(ClearLayer));
        g.TapAndWait(ScreenPath(nameof(ClearLayer), ClearLayer.Names.BtnNext), nameof(CushionLayer), 600);
        g.TapAndWait(ScreenPath(nameof(CushionLayer), CushionLayer.Names.BtnNext), Item, 600);
        g.Mode.AnswerQuestion();
    }

    [Fact]
    public void A_case_section_leads_into_an_item_section_which_is_missed_and_retried_on_the_item_screen()
    {
        using var g = Game();
        IntoItemSection(g);
        var screen = g.ItemScreen(Item);
        var s = screen.CurrentSectionData!;
        Assert.Equal((0, 1), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        Assert.Same(CaseRoad.Road.Selection.SectionData, s);

        // A wrong tool on the spot: the case miss screen, its retry screen, and the same section on the item screen.
        g.DropItem(Item, s.CorrectNumber == 1 ? 2 : 1, s.AnswerX, s.AnswerY);
        g.ConfirmItem(Item);
        g.WaitForScreen(nameof(MissLayer));
        g.TapAndWait(ScreenPath(nameof(MissLayer), MissLayer.Names.BtnNext), nameof(RetryLayer), 600);
        g.PassTrap();
        g.TapAndWait(ScreenPath(nameof(RetryLayer), RetryLayer.Names.BtnRetry), Item, 600);
        g.Mode.AnswerQuestion();
        Assert.Same(s, g.ItemScreen(Item).CurrentSectionData);

        // The right tool on the spot: the case clear screen.
        g.DropItem(Item, s.CorrectNumber, s.AnswerX, s.AnswerY);
        g.ConfirmItem(Item);
        g.WaitForScreen(nameof(ClearLayer));
        Assert.Equal((0, 1), (g.Game.SelectStageNumber, g.Game.CurrentSection));
    }
}
