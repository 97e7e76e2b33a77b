using Game.Modes.Prize;
using Game.Tests.Support;
using Game.Modes.Riddle;
using Game.Modes.Tall;
using static Game.Tests.Prize.PrizeFixture;

namespace Game.Tests.Prize;

/// <summary>
/// The prize scene played by taps: under the review flag it opens on the draw; three draws make a series (two
/// cross-faded, the third's next at once), the collection shows what was revealed and reopens an owned prize, whose
/// next leads to the result again; the way home is the title button, and the reveal's list button leads to the hub.
/// </summary>
public class PrizeFlowTests
{
    [Fact]
    public void A_series_of_draws_fills_the_collection_and_an_owned_prize_opens_again()
    {
        using var g = Started();
        Assert.Equal(10, g.Game.AcquiredItem!.Length);
        Assert.All(g.Game.AcquiredItem, owned => Assert.False(owned));

        // The first draw: rarity 5 whatever the thresholds say.
        var first = DrawScreen(g).Drawn!;
        Assert.Equal((5, 5), (DrawScreen(g).Rarity, first.Rarity));
        TapAndReveal(g);
        Assert.Equal(first.Title, Text(g, nameof(GachaNextLayer), GachaNextLayer.Names.Title));
        Assert.Equal(first.Index.ToString(), Text(g, nameof(GachaNextLayer), GachaNextLayer.Names.Number));
        Assert.Equal(1, g.Game.GetAcquiredItemCount());
        Tap(g, nameof(GachaNextLayer), GachaNextLayer.Names.BtnNext, nameof(GachaResultLayer));
        Assert.Equal(("1", "10"), (Text(g, nameof(GachaResultLayer), GachaResultLayer.Names.Acquired), Text(g, nameof(GachaResultLayer), GachaResultLayer.Names.All)));

        // Two more draws of the series, each a new prize.
        var drawn = new List<int> { first.Index };
        for (var k = 0; k < 2; k++)
        {
            Tap(g, nameof(GachaResultLayer), GachaResultLayer.Names.BtnNext, nameof(GachaPlayLayer));
            var prize = DrawScreen(g).Drawn!;
            Assert.DoesNotContain(prize.Index, drawn);
            drawn.Add(prize.Index);
            TapAndReveal(g);
            Tap(g, nameof(GachaNextLayer), GachaNextLayer.Names.BtnNext, nameof(GachaResultLayer));
        }
        Assert.Equal("3", Text(g, nameof(GachaResultLayer), GachaResultLayer.Names.Acquired));

        // The collection: the three revealed prizes show their pictures; the others only their face.
        Tap(g, nameof(GachaResultLayer), GachaResultLayer.Names.BtnColect, nameof(GachaStageSelectLayer));
        for (var i = 0; i < 10; i++)
        {
            var back = g.Obj(At(nameof(GachaStageSelectLayer), GachaStageSelectLayer.Names.Cell(i) + "/" + GachaStageSelectLayer.Names.Back));
            Assert.Equal(drawn.Contains(i + 1), back.ActiveSelf);
        }
        // An owned prize opened again: the same reveal, nothing more owned; its next leads to the result.
        var again = drawn[1] - 1;
        Tap(g, nameof(GachaStageSelectLayer), GachaStageSelectLayer.Names.Cell(again) + "/" + GachaStageSelectLayer.Names.Button, nameof(GachaNextLayer));
        Assert.Equal(10, g.Game.AcquiredItem.Length);
        Assert.Equal(3, g.Game.GetAcquiredItemCount());
        Assert.Equal(drawn[1].ToString(), Text(g, nameof(GachaNextLayer), GachaNextLayer.Names.Number));
        g.PassTrap();
        Tap(g, nameof(GachaNextLayer), GachaNextLayer.Names.BtnNext, nameof(GachaResultLayer));

        // The series' third press ends it: the next draw at once, the count from 0 again.
        Tap(g, nameof(GachaResultLayer), GachaResultLayer.Names.BtnNext, nameof(GachaPlayLayer));
        Assert.Equal(0, g.Screen<GachaResultLayer>().count);
        // The draw's back button: the tall-picture title, the drawn prize left unrevealed.
        Tap(g, nameof(GachaPlayLayer), GachaPlayLayer.Names.BtnBack, nameof(Qm2_TopLayer));
        g.Host.StepSeconds(6);
        Assert.Equal(nameof(Qm2_TopLayer), g.CurrentScreen);
        Assert.False(DrawScreen(g).Playing);
        Assert.Equal(3, g.Game.GetAcquiredItemCount());
    }

    [Fact]
    public void The_result_goes_home_to_the_tall_title_and_the_reveal_list_button_to_the_hub()
    {
        using var g = Started();
        TapAndReveal(g);
        Tap(g, nameof(GachaNextLayer), GachaNextLayer.Names.BtnNext, nameof(GachaResultLayer));
        Tap(g, nameof(GachaResultLayer), GachaResultLayer.Names.BtnHome, nameof(Qm2_TopLayer));

        // The way into the hub: the reveal's list button.
        using var h = Started();
        TapAndReveal(h);
        Tap(h, nameof(GachaNextLayer), GachaNextLayer.Names.BtnList, nameof(VovezTopLayer));
        // Its start plays the hub's list (the add-on setting is None).
        Assert.Equal(GameManager.AddMode.None, h.Game.addMode);
    }
}
