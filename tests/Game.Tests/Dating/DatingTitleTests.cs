/*
 * Drives the title screens of both dating scenes by taps and checks where they lead, then checks
 * the review button on the variant's result screen. The title tests tap the start button twice and
 * count the list's entries, which shows that a repeated tap does not open the list again. Timing
 * is stepped by hand through the host, so the waits are exact amounts of game time.
 */
using Engine.UI;
using Game.Modes.Dating;
using Game.Tests.Support;
using static Game.Harness.GamePaths;

namespace Game.Tests.Dating;

/// <summary>The two dating titles: the gender buttons, the variant's blinking start, and the result's review button.</summary>
public class DatingTitleTests
{
    /// <summary>
    /// The button and the side it opens are crossed: BtnStartM lists the Female partners, whose
    /// first StageId is 31, and BtnStartW the Male ones, starting at 1.
    /// </summary>
    [Theory]
    [InlineData(DateTopLayer.Names.BtnStartM, DateManager.GenderType.Female, 31)]
    [InlineData(DateTopLayer.Names.BtnStartW, DateManager.GenderType.Male, 1)]
    public void Each_gender_button_offers_its_side_of_the_list(string button, DateManager.GenderType partners, int firstId)
    {
        using var g = DatingPlay.NewGame();
        g.Reach(nameof(DateTopLayer));
        g.TapOn(nameof(DateTopLayer), button);
        g.TapOn(nameof(DateTopLayer), button);
        g.Reach(DatingPlay.List);
        Assert.Equal(partners, g.Dates().CurrentGenderMode);
        Assert.Equal(firstId, g.DateList().stageDatas[0]!.StageId);
        Assert.Equal(1, g.Entries(DatingPlay.List));
        Assert.True(g.Scene.Log.Contains("Data Check"));
    }

    [Fact]
    public void The_variants_start_blinks_fast_and_opens_the_list_after_a_second_once()
    {
        using var g = VariantPlay.NewVariant();
        g.Reach(nameof(DateOTopLayer));
        var image = g.Obj(ScreenPath(nameof(DateOTopLayer), DateOTopLayer.Names.BtnStart)).GetComponent<Image>()!;
        g.Host.StepSeconds(0.75);
        Assert.InRange(image.Color.A, 0.01f, 0.99f); // the slow blink

        g.TapOn(nameof(DateOTopLayer), DateOTopLayer.Names.BtnStart);
        g.TapOn(nameof(DateOTopLayer), DateOTopLayer.Names.BtnStart);
        g.Host.StepSeconds(1);
        Assert.Equal(nameof(DateOTopLayer), g.CurrentScreen);
        // The list is still closed after 1 second and open after 1.2, which brackets the delay.
        g.Host.StepSeconds(0.2);
        Assert.Equal(VariantPlay.List, g.CurrentScreen);
        Assert.Equal(1, g.Entries(VariantPlay.List));
        // The blink must end at full opacity, not at whatever alpha it had when the list opened.
        Assert.Equal(1f, image.Color.A);
    }

    [Fact]
    public void The_variants_review_button_asks_every_time_whatever_the_count()
    {
        using var g = VariantPlay.NewVariant();
        g.EnterVariantList();
        g.TapCharacter(1);
        // The result screen is opened directly, without playing a part, so the play mode it works
        // with is set by hand.
        g.Variant().CurrentPlayMode = DateOriginalManager.DateType.Chat;
        g.Layers.SetLayer(nameof(DateOResultLayer));
        g.Host.Step();
        var review = g.Scene.Services.Platform.StoreReview;
        var before = review.RequestCount;
        for (var i = 0; i < 2; i++)
        {
            g.TapOn(nameof(DateOResultLayer), DateOResultLayer.Names.BtnReview);
            g.Host.StepSeconds(0.5);
            // Covers opened over the screen are closed before the next round, so that the second
            // tap can reach the button.
            g.ClosePhoneCovers();
            g.Host.Step(2);
        }
        Assert.Equal(before + 2, review.RequestCount);
        Assert.Equal(0, g.Pref("review_count"));
    }
}
