/*
 * Drives the character list by taps, flicks and a few direct calls, then compares its sprites,
 * slots and manager state with what the saved progress and the content call for. A side has 30
 * characters shown three to a page, so DefaultStageNumber, the index of the page's first
 * character, runs from 0 to 27 in steps of 3. Character ids start at 1, which makes slot 0 of the
 * first page character 1. Tests that need progress write it through DateManager after loading, and
 * then enter the list or tap a slot so that it is drawn from the new values.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Engine.UI;
using Game.Kits.Dialogs;
using Game.Modes.Dating;
using Game.Tests.Support;
using static Game.Harness.GamePaths;

namespace Game.Tests.Dating;

/// <summary>The character list: paging by arrows and flicks, the play buttons, the lock, the review cadence and short content.</summary>
public class DatingListTests
{
    private const string List = DatingPlay.List;

    private static string Child(string child) => ScreenPath(List, child);

    private static bool Shown(GameHarness g, string child) => g.Obj(Child(child)).ActiveSelf;

    // A horizontal flick over the page as a finger makes it: press, drag, release.
    private static void Flick(GameHarness g, float dx)
    {
        // The drag runs evenly across the middle of the canvas: a dx of -300 goes from x 150 to x
        // -150, a flick to the left that asks for the next page. The step afterwards lets the list
        // react to the release.
        var screen = g.Scene.Services.Screen;
        var from = screen.CanvasToScreen(new Vector2(-dx / 2, 280));
        var to = screen.CanvasToScreen(new Vector2(dx / 2, 280));
        g.Host.Drag(from, to);
        g.Host.Step();
    }

    /// <summary>
    /// The row from 0 to 0 and the row from 27 to 27 flick past the ends, where the page has to
    /// stay put. An arrow is hidden exactly when there is no page on its side.
    /// </summary>
    public static TheoryData<string, int, int, bool, bool> Paging() => new()
    {
        // how, from page start, expected page start, left arrow shown, right arrow shown
        { "right arrow", 0, 3, true, true },
        { "left arrow", 3, 0, false, true },
        { "flick left", 0, 3, true, true },
        { "flick right", 3, 0, false, true },
        { "flick right", 0, 0, false, true },
        { "flick left", 27, 27, true, false },
        { "right arrow", 24, 27, true, false },
    };

    [Theory]
    [MemberData(nameof(Paging))]
    public void Pages_turn_by_arrows_and_flicks_and_stop_at_the_first_and_last(string how, int from, int to, bool left, bool right)
    {
        using var g = DatingPlay.NewGame();
        g.EnterList();
        var manager = g.Dates();
        // A selection is set beforehand so that the last check can tell whether turning pages
        // touched it.
        manager.CurrentStageNumber = 1;
        // The start page is reached by real taps, nine of them for 27. A start value has to be a
        // multiple of 3 and at most 27: with 4 the loop would stop at 6 and the check below would
        // fail.
        while (manager.DefaultStageNumber < from)
        {
            g.TapOn(List, DateStageSelectLayer.Names.Right);
        }
        Assert.Equal(from, manager.DefaultStageNumber);

        switch (how)
        {
            case "right arrow": g.TapOn(List, DateStageSelectLayer.Names.Right); break;
            case "left arrow": g.TapOn(List, DateStageSelectLayer.Names.Left); break;
            case "flick left": Flick(g, -300); break;
            default: Flick(g, 300); break;
        }

        Assert.Equal(to, manager.DefaultStageNumber);
        Assert.Equal((left, right), (Shown(g, DateStageSelectLayer.Names.Left), Shown(g, DateStageSelectLayer.Names.Right)));
        // The dot of the page shown is the large one; paging keeps the selection.
        var dots = g.DateList()._progressList;
        // Dividing the page start by 3 gives the dot's index, so 27 belongs to the tenth dot,
        // index 9.
        Assert.Equal(Enumerable.Range(0, 10).Select(i => i == to / 3 ? 1.5f : 1f), dots.Select(d => d.Transform.LocalScale.X));
        Assert.Equal(1, manager.CurrentStageNumber);
    }

    [Fact]
    public void The_date_button_is_off_until_the_chat_part_was_played_to_its_end()
    {
        using var g = DatingPlay.NewGame();
        g.EnterList();
        g.TapSlot(0);
        var list = g.DateList();
        // The button sprites tell the state: 0 is a chat part that can be played, 1 a chat part
        // under the lock, 2 an open date part and 3 a date part that is still off.
        Assert.Same(list._playButtonSprites[0], list._btnChat!.Sprite);
        Assert.Same(list._playButtonSprites[3], list._btnDate!.Sprite);
        g.TapOn(List, DateStageSelectLayer.Names.BtnDate);
        // The second of waiting gives a wrongly accepted tap time to leave the list.
        g.Host.StepSeconds(1);
        Assert.Equal(List, g.CurrentScreen);
        Assert.False(g.Dates().IsPlaying);

        // The flag is written straight to the saved progress, behind the list's back; tapping the
        // slot again makes the list choose the button sprites anew.
        DateManager.SetClearedData(1, 1);
        g.TapSlot(0);
        Assert.Same(list._playButtonSprites[2], list._btnDate.Sprite);
        g.StartPart(DateManager.DateType.Date);
        Assert.Equal(DateManager.DateType.Date, g.Dates().CurrentPlayMode);
        // The play screen has a box for each kind of part and shows only the one that fits the
        // mode.
        Assert.True(g.Obj(ScreenPath(DatingPlay.Play, DateQuestionPanel.DateBox)).ActiveSelf);
        Assert.False(g.Obj(ScreenPath(DatingPlay.Play, DateQuestionPanel.ChatBox)).ActiveSelf);
        Assert.StartsWith("デート編 \n1/10", g.TextAt(ScreenPath(DatingPlay.Play, DatePlayLayer.Names.Counter)).Content);
        Assert.NotNull(g.Obj(ScreenPath(DatingPlay.Play, DateQuestionPanel.DateBackground)).GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void A_locked_character_keeps_the_profile_shown_before_under_the_lock_and_starts_nothing()
    {
        using var g = DatingPlay.NewGame();
        g.EnterList();
        g.TapSlot(0);
        // The name is noted while the open character is selected, since the locked one must not
        // replace it.
        var name = g.TextAt(Child(DateStageSelectLayer.Names.ProfileName)).Content;
        var list = g.DateList();
        // With no key in hand the unlock button carries sprite 1, even before a locked character
        // is tapped.
        Assert.Same(list._unlockSprites[1], list._unlockBtn!.Sprite);

        g.TapSlot(1);
        Assert.True(Shown(g, DateStageSelectLayer.Names.Lock));
        Assert.Equal(name, g.TextAt(Child(DateStageSelectLayer.Names.ProfileName)).Content);
        Assert.Same(list._playButtonSprites[1], list._btnChat!.Sprite);
        // Without a key the unlock does nothing.
        g.TapOn(List, DateStageSelectLayer.Names.BtnOpen);
        // The count must stay at 0 rather than drop below it, and character 2 must stay closed.
        Assert.Equal(0, DateManager.GetKey());
        Assert.False(DateManager.GetOpenedStage(2));
        g.TapOn(List, DateStageSelectLayer.Names.BtnChat);
        g.Host.StepSeconds(1);
        Assert.Equal(List, g.CurrentScreen);
    }

    [Fact]
    public void Once_a_part_is_starting_a_tap_on_another_character_changes_nothing()
    {
        using var g = DatingPlay.NewGame();
        g.EnterList();
        g.TapSlot(0);
        // The button is tapped directly so that the tap on slot 2 falls between the start of the
        // part and the change of screen.
        g.TapOn(List, DateStageSelectLayer.Names.BtnChat);
        g.TapSlot(2);
        g.Reach(nameof(DateStartLayer));
        // The selection has to stay on character 1; had the second tap counted, character 3 would
        // be played instead.
        Assert.Equal(1, g.Dates().SelectedStageData!.StageId);
        Assert.Equal(1, g.Entries(nameof(DateStartLayer)));
    }

    [Fact]
    public void Hearts_show_each_part_by_its_completion_and_best_points()
    {
        using var g = DatingPlay.NewGame();
        // The progress is written once the game has loaded but before the list opens, so the
        // list's first drawing already has to use it.
        g.RunUntilLoaded();
        DateManager.SetClearedData(1, 1);
        DateManager.SetHighScore(1, 1, 55);
        DateManager.SetClearedData(3, 1);
        DateManager.SetHighScore(3, 1, 60);
        g.EnterList();
        var list = g.DateList();
        Image Heart(int slot, string heart) => g.Obj(Child(DateStageSelectLayer.Names.Slots[slot] + "/" + heart)).GetComponent<Image>()!;

        // Best scores of 55 and 60 lie on the two sides of the limit: 55 gives the completed heart
        // of sprite 2, 60 the full one of sprite 1, and the unplayed date part stays at sprite 0.
        Assert.Same(list._heartSprites[2], Heart(0, DateStageSelectLayer.Names.HeartChat).Sprite);
        Assert.Same(list._heartSprites[0], Heart(0, DateStageSelectLayer.Names.HeartDate).Sprite);
        Assert.Same(list._heartSprites[1], Heart(2, DateStageSelectLayer.Names.HeartChat).Sprite);
        // A locked character shows its lock cover instead of hearts.
        Assert.False(g.Obj(Child(DateStageSelectLayer.Names.SlotB + "/" + DateStageSelectLayer.Names.Hearts)).ActiveSelf);
    }

    /// <summary>
    /// The counter goes up on each visit and has to be greater than the status count. With 2, the
    /// visits counted 1 and 2 pass quietly and the third asks; with 0, the first visit already
    /// asks.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { true, true, true })]
    [InlineData(2, new[] { false, false, true })]
    public void The_lists_own_counter_asks_for_a_review_once_it_passes_the_status_count(int reviewCount, bool[] asked)
    {
        using var g = DatingPlay.NewGame(doc => doc["StatusAndroid"]!["ReviewCount"] = reviewCount);
        g.Reach(nameof(DateTopLayer));
        for (var i = 0; i < asked.Length; i++)
        {
            g.TapOn(nameof(DateTopLayer), DateTopLayer.Names.BtnStartW);
            g.Reach(List);
            g.Host.StepSeconds(1);
            Assert.Equal(asked[i], g.Up(ReviewDialog.DialogName));
            // This is also called on visits where no dialog came up, so it has to cope with having
            // nothing to close.
            g.CloseReview();
            g.TapOn(List, DateStageSelectLayer.Names.BtnBack);
            g.Reach(nameof(DateTopLayer));
        }
        // Asking does not reset the counter: after three visits it stands at 3 in both rows.
        Assert.Equal(asked.Length, g.Pref("review_count"));
    }

    [Fact]
    public void A_content_list_shorter_than_the_side_leaves_the_missing_slots_empty_and_untappable()
    {
        // Forty characters: the female side has ten.
        using var g = DatingPlay.NewGame(doc =>
        {
            var all = DatingPlay.Characters(doc);
            // Characters are cut from the end of the list. The first 30 belong to the other side,
            // so ids 31 to 40 remain for the female one.
            while (all.Count > 40)
            {
                all.RemoveAt(all.Count - 1);
            }
        });
        g.EnterList(DateManager.GenderType.Female);
        var manager = g.Dates();
        // Three taps go from 0 through 3 and 6 to 9, where the tenth and last character, id 40,
        // stands alone in slot 0.
        for (var i = 0; i < 3; i++)
        {
            g.TapOn(List, DateStageSelectLayer.Names.Right);
        }
        Assert.Equal(9, manager.DefaultStageNumber);
        Assert.True(g.Obj(Child(DateStageSelectLayer.Names.SlotA)).ActiveSelf);
        Assert.False(g.Obj(Child(DateStageSelectLayer.Names.SlotB)).ActiveSelf);
        Assert.False(g.Obj(Child(DateStageSelectLayer.Names.SlotC)).ActiveSelf);
        // An empty slot is inactive, so the tap itself fails. SelectSlot is then called directly
        // to show that the list also refuses the slot when no tap is involved: the selection stays
        // and the refusal is logged.
        Assert.ThrowsAny<Exception>(() => g.TapSlot(1));
        var selected = manager.SelectedStageData;
        g.DateList().SelectSlot(1);
        Assert.Same(selected, manager.SelectedStageData);
        Assert.True(g.Scene.Log.Contains("### DateStageSelectLayer: slot 1 of the page holds no character"));
        g.TapSlot(0);
        Assert.Equal(40, manager.SelectedStageData!.StageId);
        Assert.True(g.Scene.Log.Contains("### DateStageSelectLayer: the content lists 10 of the 30 characters of this side; the other slots stay empty"));
        // Further pages show nothing and take no tap, and the list still plays.
        g.TapOn(List, DateStageSelectLayer.Names.Right);
        // The page starting at 12 lies wholly past the ten characters, so even its first slot is
        // empty, yet the arrow still leads there and back.
        Assert.False(g.Obj(Child(DateStageSelectLayer.Names.SlotA)).ActiveSelf);
        g.TapOn(List, DateStageSelectLayer.Names.Left);
        g.TapSlot(0);
        g.StartPart(DateManager.DateType.Chat);
    }
}
