/*
 * Drives the prize scene into states that plain play seldom reaches and checks what its screens
 * show and where they lead. Most tests load the scene through PrizeFixture, change a layer's
 * fields or the game's owned flags, and then show the screen again with Enter so that the change
 * takes effect. PressNext does the same for the result screen and puts the way the next draw came
 * into words, which the series tests compare.
 */
using System.Text.Json.Nodes;
using Game.Content;
using Game.Modes.Prize;
using Game.Modes.Tall;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Tests.Prize.PrizeFixture;

namespace Game.Tests.Prize;

/// <summary>
/// The prize screens' rules on the prize scene: the draw's fallbacks and the capsule without rarities, the stars by
/// rarity, the series rule, the share text, the owned flags as the content comes, the letter machine, and a document
/// without prizes.
/// </summary>
public class PrizeScreenTests
{
    /// <summary>
    /// Reads the content current at the time of the call, so it must come after loading and fails
    /// on a document without prizes.
    /// </summary>
    private static IReadOnlyList<GachaData> Prizes() => RemoteDataManager.Instance.GetRemoteData()!.GachaData!;

    /// <summary>
    /// Goes to a screen directly, without the taps that normally lead there. Entering the draw
    /// screen again makes a new draw, which is how changed fields and flags come into play; the two
    /// steps give the screen time to start.
    /// </summary>
    private static void Enter(GameHarness g, string screen)
    {
        g.Layers.SetLayer(screen);
        g.Host.Step(2);
    }

    [Fact]
    public void A_draw_whose_rarity_is_all_owned_takes_a_prize_not_owned_and_with_all_owned_any_prize()
    {
        using var g = Started();
        // This is the game's own array and not a copy: the writes below change what the draw sees.
        var owned = g.Game.AcquiredItem!;
        // Both rarity-5 prizes owned: a draw of rarity 5 has no candidate.
        owned[8] = owned[9] = true;
        // Asks for rarity 5 directly, since a draw by the screen could come out with another
        // rarity and miss the case.
        var prize = DrawScreen(g).LotteryGacha(5)!;
        Assert.NotEqual(5, prize.Rarity);
        Assert.False(owned[prize.Index - 1]);
        Assert.Contains(g.Scene.Log.Entries, e => e.Message.Contains("no prize left to draw of rarity 5"));
        // Everything owned, as a series may go on after the last prize: a prize all the same.
        Array.Fill(owned, true);
        Enter(g, nameof(GachaPlayLayer));
        Assert.NotNull(DrawScreen(g).Drawn);
    }

    [Fact]
    public void Thresholds_that_reach_no_rarity_draw_rarity_1_with_its_capsule()
    {
        using var g = Started();
        // One prize must be owned, because the first draw gives rarity 5 whatever the thresholds
        // are.
        g.Game.AcquiredItem![0] = true;
        var draw = DrawScreen(g);
        // No r from 0 up is within -1, so all five thresholds are passed: 5 - 5 = 0, which is
        // raised to 1. Rarity 1 then uses the capsule pictures at place 0.
        draw._parcent = [-1, -1, -1, -1, -1];
        Enter(g, nameof(GachaPlayLayer));
        Assert.Equal(1, draw.Rarity);
        Assert.Equal(1, draw.Drawn!.Rarity);
        Assert.Same(draw._capsuelImages[0].Top, g.Obj(At(nameof(GachaPlayLayer), GachaPlayLayer.Names.CapsuleTop)).GetComponent<Engine.UI.Image>()!.Sprite);
    }

    [Fact]
    public void Without_rarities_the_capsule_shows_the_first_pictures_and_the_reveal_no_stars()
    {
        using var g = Started();
        var draw = DrawScreen(g);
        // With rarities off the draw reports rarity 0. Taking 1 from that would give place -1, so
        // the capsule has to use place 0 here.
        draw._isRarity = false;
        Enter(g, nameof(GachaPlayLayer));
        Assert.Equal(0, draw.Rarity);
        Assert.Same(draw._capsuelImages[0].Under, g.Obj(At(nameof(GachaPlayLayer), GachaPlayLayer.Names.CapsuleUnder)).GetComponent<Engine.UI.Image>()!.Sprite);
        TapAndReveal(g);
        // The star objects are switched off altogether, which differs from the unlit stars of a
        // low rarity.
        Assert.All(Reveal(g)._stars, s => Assert.False(s.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_reveal_lights_one_star_per_rarity_step()
    {
        using var g = Started();
        var reveal = Reveal(g);
        foreach (var rarity in new[] { 1, 3, 5 })
        {
            reveal._isRarity = true;
            // The item is set by hand in place of a draw. The sample content must hold a prize of
            // each rarity listed, or First throws.
            reveal.Item = Prizes().First(p => p.Rarity == rarity);
            Enter(g, nameof(GachaNextLayer));
            Assert.All(reveal._stars, s => Assert.True(s.GameObject.ActiveSelf));
            // Star i is lit when i is below the rarity: for rarity 3, places 0, 1 and 2 show the
            // lit sprite and places 3 and 4 do not.
            Assert.Equal(Enumerable.Range(0, 5).Select(i => i < rarity), reveal._stars.Select(s => ReferenceEquals(s.Sprite, reveal._onStar)));
        }
    }

    [Fact]
    public void A_prize_whose_number_is_not_its_place_is_marked_by_its_place()
    {
        // Changes the tenth prize's number before loading. Marking by number would use 11 - 1 =
        // 10, which lies outside the ten flags, so the place 9 has to be used.
        using var g = Started(doc => doc["GachaData"]![9]!["Index"] = 11);
        var reveal = Reveal(g);
        reveal.Item = Prizes()[9];
        Enter(g, nameof(GachaNextLayer));
        Assert.True(g.Game.AcquiredItem![9]);
        Assert.Equal(1, g.Game.GetAcquiredItemCount());
        Assert.Equal("11", Text(g, nameof(GachaNextLayer), GachaNextLayer.Names.Number));
        Assert.Contains(g.Scene.Log.Entries, e => e.Message.Contains("prize 11 stands at place 10"));
    }

    // Presses next on the result screen and says how the draw came: "at once", or "faded" (prepared, then cross-faded).
    private static string PressNext(GameHarness g)
    {
        Enter(g, nameof(GachaResultLayer));
        g.Host.Tap(At(nameof(GachaResultLayer), GachaResultLayer.Names.BtnNext));
        // Read straight after the tap: a screen that has already changed with no switch running
        // came at once. Otherwise the result screen is still up while the draw is prepared.
        var atOnce = g.CurrentScreen != nameof(GachaResultLayer) && !g.Switching;
        var to = atOnce ? g.CurrentScreen! : "";
        if (!atOnce)
        {
            // Seeing the switch begin proves there was a cross-fade; waiting for the draw screen
            // alone would also accept a plain change.
            g.Host.RunUntil(() => g.Switching, 30, "the cross-fade");
            Wait(g, nameof(GachaPlayLayer));
            to = g.CurrentScreen!;
        }
        return (atOnce ? "at once " : "faded ") + to;
    }

    /// <summary>
    /// With 3 spins the first two presses fade and the third ends the series; the fourth fades
    /// again because the count went back to 0. With 0 or 1 a press ends the series each time.
    /// </summary>
    public static TheoryData<int, string[]> SeriesCases => new()
    {
        { 0, ["at once GachaPlayLayer", "at once GachaPlayLayer"] },
        { 1, ["at once GachaPlayLayer", "at once GachaPlayLayer"] },
        { 3, ["faded GachaPlayLayer", "faded GachaPlayLayer", "at once GachaPlayLayer", "faded GachaPlayLayer"] },
    };

    [Theory]
    [MemberData(nameof(SeriesCases))]
    public void The_series_rule(int spins, string[] expected)
    {
        using var g = Started();
        g.Screen<GachaResultLayer>().numberOfSpins = spins;
        // Presses once per expected entry, in order, on the same harness, so the count carries
        // over from press to press.
        Assert.Equal(expected, expected.Select(_ => PressNext(g)).ToArray());
    }

    [Fact]
    public void A_second_press_while_the_next_draw_is_prepared_counts_nothing_and_leads_nowhere_else()
    {
        using var g = Started();
        var result = g.Screen<GachaResultLayer>();
        result.numberOfSpins = 3;
        Enter(g, nameof(GachaResultLayer));
        g.Host.Tap(At(nameof(GachaResultLayer), GachaResultLayer.Names.BtnNext));
        g.Host.Tap(At(nameof(GachaResultLayer), GachaResultLayer.Names.BtnNext));
        g.Host.Tap(At(nameof(GachaResultLayer), GachaResultLayer.Names.BtnHome));
        // A count of 1 shows that the second tap was ignored. The further second below gives a
        // late change, such as one from the home tap, time to show itself.
        Assert.Equal(1, result.count);
        Wait(g, nameof(GachaPlayLayer));
        g.Host.StepSeconds(1);
        Assert.Equal(nameof(GachaPlayLayer), g.CurrentScreen);
    }

    [Fact]
    public void With_every_prize_owned_a_series_goes_on_and_only_its_end_leads_to_the_title()
    {
        // The number of spins is left at the scene's own value, so the three presses here rely on
        // that being 3.
        using var g = Started();
        Array.Fill(g.Game.AcquiredItem!, true);
        Assert.Equal("faded GachaPlayLayer", PressNext(g));
        Assert.NotNull(DrawScreen(g).Drawn);
        Assert.Equal("faded GachaPlayLayer", PressNext(g));
        // With everything owned, the end of the series goes to the title and not to another draw,
        // and the count is still reset.
        Assert.Equal("at once " + nameof(Qm2_TopLayer), PressNext(g));
        Assert.Equal(0, g.Screen<GachaResultLayer>().count);
    }

    [Fact]
    public void The_share_names_the_prize_and_its_number()
    {
        using var g = Started();
        // Taken before the reveal, so the text is checked against the prize drawn and not against
        // what the reveal displays.
        var prize = DrawScreen(g).Drawn!;
        TapAndReveal(g);
        g.Host.Tap(At(nameof(GachaNextLayer), GachaNextLayer.Names.BtnShare));
        g.Host.StepSeconds(1.05);
        var share = Assert.Single(g.SharesOpened());
        Assert.Equal($"「{prize.Title}」の第{prize.Index}問、あなたは解ける？ひらめいたら挑戦してみて！ #謎解き", share["text"]);
        Assert.Equal("", share["image"]);
    }

    [Fact]
    public void The_owned_flags_are_made_when_the_content_arrives_before_any_prize_screen()
    {
        // Without the review flag the first screen is the tall-picture title: no prize screen has been shown.
        using var g = new GameHarness(ContentFixtures.ToFileUrl(SampleContent.Of(PrizeScene.Name)), scene: PrizeScene.Name, review: 0);
        g.RunUntilLoaded();
        Assert.Equal(nameof(Qm2_TopLayer), g.CurrentScreen);
        Assert.Equal(new bool[10], g.Game.AcquiredItem);
    }

    [Fact]
    public void The_owned_flags_come_with_the_content_and_follow_a_download_that_changes_the_prizes()
    {
        // Uses Game and not Started, because the flags must be checked right after loading, before
        // the wait for the draw screen.
        using var g = PrizeFixture.Game();
        g.RunUntilLoaded();
        Assert.Equal(10, g.Game.AcquiredItem!.Length);
        Wait(g, nameof(GachaPlayLayer));
        g.Host.StepSeconds(0.1);
        TapAndReveal(g);
        Assert.Equal(1, g.Game.GetAcquiredItemCount());

        // The same document again keeps what was revealed; one with other prizes has flags of its own.
        var doc = SampleContent.Load(PrizeScene.Name);
        Assert.True(RemoteDataManager.Instance.SaveMsgData(doc.ToJsonString()));
        Enter(g, nameof(GachaResultLayer));
        Assert.Equal("1", Text(g, nameof(GachaResultLayer), GachaResultLayer.Names.Acquired));
        // A JSON node can have one parent only, so the prizes are cloned before they go into a new
        // array.
        var four = doc["GachaData"]!.AsArray().Take(4).Select(p => p!.DeepClone()).ToArray();
        doc["GachaData"] = new JsonArray(four);
        Assert.True(RemoteDataManager.Instance.SaveMsgData(doc.ToJsonString()));
        // Entering again makes the screen read the new totals: the prize revealed before no longer
        // counts, giving 0 of 4.
        Enter(g, nameof(GachaResultLayer));
        Assert.Equal(("0", "4"), (Text(g, nameof(GachaResultLayer), GachaResultLayer.Names.Acquired), Text(g, nameof(GachaResultLayer), GachaResultLayer.Names.All)));
        Assert.Equal(4, g.Game.AcquiredItem!.Length);
        Enter(g, nameof(GachaStageSelectLayer));
        Assert.Equal(4, g.Screen<GachaStageSelectLayer>()._listItems.Count);
    }

    [Fact]
    public void The_letter_machine_flips_its_pictures_to_the_last_and_reveals()
    {
        using var g = Started();
        var draw = DrawScreen(g);
        draw._gachaType = GachaPlayLayer.Gacha.LetterGacha;
        Enter(g, nameof(GachaPlayLayer));
        Assert.False(g.Obj(At(nameof(GachaPlayLayer), GachaPlayLayer.Names.Gacha)).ActiveSelf);
        Assert.Same(draw._letterGachaSprite[0], draw._letterGachaImage!.Sprite);
        g.Host.Tap(At(nameof(GachaPlayLayer), GachaPlayLayer.Names.Touchscreen));
        // The timing is tight on purpose: 2.6 seconds after the tap the last picture is up but the
        // reveal is not, and by 2.8 seconds it is. A changed flip time or picture count can break
        // this.
        g.Host.StepSeconds(2.6);
        Assert.Same(draw._letterGachaSprite[^1], draw._letterGachaImage.Sprite);
        Assert.Equal(nameof(GachaPlayLayer), g.CurrentScreen);
        g.Host.StepSeconds(0.2);
        Assert.Equal(nameof(GachaNextLayer), g.CurrentScreen);
    }

    [Fact]
    public void A_document_without_prizes_is_logged_and_every_prize_screen_can_be_left()
    {
        // Removes the whole list, not just its entries. The scene must still reach the draw
        // screen, as Started waits for it.
        using var g = Started(doc => doc.Remove("GachaData"));
        Assert.Contains(g.Scene.Log.Entries, e => e.Message.Contains("the content has no prizes"));
        Assert.Null(DrawScreen(g).Drawn);
        Assert.True(g.Obj(At(nameof(GachaPlayLayer), GachaPlayLayer.Names.Notice)).ActiveSelf);
        // The tap plays nothing; the back button leads out.
        g.Host.Tap(At(nameof(GachaPlayLayer), GachaPlayLayer.Names.Touchscreen));
        g.Host.StepSeconds(6);
        Assert.Equal(nameof(GachaPlayLayer), g.CurrentScreen);
        Tap(g, nameof(GachaPlayLayer), GachaPlayLayer.Names.BtnBack, nameof(Qm2_TopLayer));

        Enter(g, nameof(GachaStageSelectLayer));
        Assert.Empty(g.Screen<GachaStageSelectLayer>()._listItems);
        Tap(g, nameof(GachaStageSelectLayer), GachaStageSelectLayer.Names.BtnBack, nameof(Qm2_TopLayer));
        Assert.Equal("at once " + nameof(Qm2_TopLayer), PressNextUntilEnd(g));
    }

    // With no prizes the series' end leads to the title (nothing is left to draw).
    private static string PressNextUntilEnd(GameHarness g)
    {
        // One spin makes the very next press the end of the series.
        g.Screen<GachaResultLayer>().numberOfSpins = 1;
        return PressNext(g);
    }
}
