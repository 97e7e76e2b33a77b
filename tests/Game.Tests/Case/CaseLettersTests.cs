/*
 * Drives the word sections from the tiles to the verdict. A tapped tile puts its letter in the
 * first empty slot, a full row opens the confirmation, and its OK button judges the word while its
 * close button takes the last letter back. Most tests begin with StartWord and then tap by index
 * or spell a whole word through the harness. Where an open dialog or a finished verdict is the
 * point, the letters controller is called directly instead. Openings of the confirmation are
 * counted from the scene log.
 */
using Game.Kits.Dialogs;
using Game.Kits.Letters;
using Game.Modes.Case;
using Game.Tests.Support;
using static Game.Tests.Support.ModeScreens;

namespace Game.Tests.Case;

/// <summary>
/// The letter tiles of the base play screen: the second sample stage asks "とけい" with the tiles け も さ く ん ほ い
/// か す い ト ま ね と (two い, a katakana ト beside the hiragana と), and its third section is a tap on the picture.
/// </summary>
public class CaseLettersTests
{
    private const string Dialog = MojiSelectionDialog.DialogName;

    /// <summary>
    /// Starts the second stage and checks that the letter panel is really visible, so a test fails
    /// here if the section is not a word section. Section 2 of this stage is a tap section and
    /// would not pass.
    /// </summary>
    private static PlayLayer StartWord(GameHarness g, int section = 0)
    {
        g.Mode.StartPlayAt(1, section);
        var play = g.CasePlayScreen();
        Assert.True(g.Obj(g.Mode.PlayChild(PlayLayer.Names.Mojiire)).ActiveInHierarchy);
        return play;
    }

    /// <summary>
    /// Finds the tile by its place in the list but taps its object through the host, so the tap
    /// takes the same road as a player's. Index 6 and index 9 are the two い, 13 is the hiragana と.
    /// </summary>
    private static void TapTile(GameHarness g, int index) =>
        g.Host.Tap(g.Mode.PlayChild(PlayLayer.Names.SelectWord + "/" + g.CasePlayScreen().Letters.Tiles[index].GameObject.Name));

    /// <summary>
    /// The same for the slots, counted from the left.
    /// </summary>
    private static void TapSlot(GameHarness g, int index) =>
        g.Host.Tap(g.Mode.PlayChild(PlayLayer.Names.AnswerWord + "/" + g.CasePlayScreen().Letters.Slots[index].GameObject.Name));

    /// <summary>
    /// Hidden slots are included, so the array has six entries even for a three letter word, and an
    /// empty slot gives an empty string.
    /// </summary>
    private static string[] SlotLetters(PlayLayer play) => play.Letters.Slots.Select(s => s.GetWord()).ToArray();

    /// <summary>
    /// The first slot stands at -45 * (n - 1) for n letters, and each next one 90 further right:
    /// four letters start at -135 and end at 135.
    /// </summary>
    [Theory]
    [InlineData("か", new[] { 0f })]
    [InlineData("とけい", new[] { -90f, 0f, 90f })]
    [InlineData("かばんや", new[] { -135f, -45f, 45f, 135f })]
    [InlineData("さくらんぼ", new[] { -180f, -90f, 0f, 90f, 180f })]
    public void One_slot_per_letter_90_apart_and_centred(string correct, float[] xs)
    {
        // The expected word is replaced in the content before the game loads it; the tiles are
        // left as they were.
        using var g = CaseFixture.Game(CaseFixture.Content(doc => SampleContent.Sections(doc, 1)[0]!["Correct"] = correct));
        var play = StartWord(g);
        var shown = play.Letters.Slots.Where(s => s.GameObject.ActiveSelf).ToArray();
        Assert.Equal(xs, shown.Select(s => s.Transform.LocalPosition.X));
        Assert.All(shown, s => Assert.Equal("", s.GetWord()));
        // The slots beyond the word's length are switched off: five letters leave one of the six
        // hidden.
        Assert.Equal(PlayLayer.SlotCount - correct.Length, play.Letters.Slots.Count(s => !s.GameObject.ActiveSelf));
        Assert.Equal(["け", "も", "さ", "く", "ん", "ほ", "い", "か", "す", "い", "ト", "ま", "ね", "と"], play.Letters.Tiles.Select(t => t.GetWord()));
    }

    [Fact]
    public void A_word_section_puts_the_panel_in_the_pictures_place_and_a_tap_section_brings_the_picture_back()
    {
        using var g = CaseFixture.Game();
        var play = StartWord(g);
        Assert.False(play.StageImage!.GameObject.ActiveSelf);
        Assert.All(play._progressList, d => Assert.False(d.ActiveSelf));
        Assert.False(g.Obj(g.Mode.PlayChild(PlayLayer.Names.BtnQuestion)).ActiveSelf);
        Assert.Equal("case_2", g.Obj(g.Mode.PlayChild(PlayLayer.Names.Summary)).GetComponent<Engine.UI.Image>()!.Sprite!.Name);

        // Leaves for the top screen first, so that the play screen is entered anew with the tap
        // section and has to undo what the word section hid.
        g.Layers.SetLayer(nameof(TopLayer));
        g.EnterAt(nameof(PlayLayer), 1, 2);
        Assert.False(g.Obj(g.Mode.PlayChild(PlayLayer.Names.Mojiire)).ActiveSelf);
        Assert.True(play.StageImage.GameObject.ActiveSelf);
        // One dot for each of the stage's four sections.
        Assert.Equal(4, play._progressList.Count(d => d.ActiveSelf));
        Assert.True(g.Obj(g.Mode.PlayChild(PlayLayer.Names.BtnQuestion)).ActiveSelf);
    }

    [Fact]
    public void A_used_tile_stays_dimmed_and_fills_one_slot_however_often_it_is_tapped()
    {
        using var g = CaseFixture.Game();
        var play = StartWord(g);
        TapTile(g, 13);
        TapTile(g, 13);
        Assert.Equal(["と", "", "", "", "", ""], SlotLetters(play));
        var tile = play.Letters.Tiles[13];
        Assert.True(tile.IsOff);
        // The used tile is only recoloured and marked off, not hidden, so it can still be hit by
        // the second tap, which must change nothing.
        Assert.True(tile.GameObject.ActiveSelf);
        Assert.Equal(PlayWordController.UsedColor, tile.GetComponent<Engine.UI.Image>()!.Color);
    }

    [Fact]
    public void A_full_row_opens_the_confirmation_once_and_further_tiles_do_nothing()
    {
        using var g = CaseFixture.Game();
        var play = StartWord(g);
        g.Mode.Spell("とけい");
        Assert.Equal(1, g.Scene.Log.Entries.Count(e => e.Message == "### dialog " + Dialog));
        Assert.Equal("とけい", g.TextAt(DialogPath(Dialog, MojiSelectionDialog.Names.AnswerText)).Content);
        // Goes to the controller directly, so the open confirmation cannot catch the tap. With no
        // empty slot left, the tile must stay unused.
        play.Letters.TapTile(play.Letters.Tiles[1]);
        Assert.Equal(1, g.Scene.Log.Entries.Count(e => e.Message == "### dialog " + Dialog));
        Assert.False(play.Letters.Tiles[1].IsOff);
    }

    [Fact]
    public void A_slot_gives_its_letter_back_to_the_tile_it_came_from_and_is_filled_first_again()
    {
        using var g = CaseFixture.Game();
        var play = StartWord(g);
        TapTile(g, 9);  // い, the second of the two
        TapTile(g, 13); // と
        TapSlot(g, 0);
        Assert.Equal(["", "と", "", "", "", ""], SlotLetters(play));
        // The slot must remember the tile and not just the letter: a search by letter could free
        // tile 6, the other い, and leave tile 9 dimmed.
        Assert.False(play.Letters.Tiles[9].IsOff);
        Assert.False(play.Letters.Tiles[6].IsOff);
        Assert.True(play.Letters.Tiles[13].IsOff);
        // The letters to the right did not move up, so the first empty slot is slot 0 again.
        TapTile(g, 0);  // け goes where い was
        Assert.Equal(["け", "と", "", "", "", ""], SlotLetters(play));
    }

    /// <summary>
    /// One word per case: the right one, one too short to fill the row, the right letters in the
    /// wrong order, and one with the katakana ト, which does not count as と.
    /// </summary>
    [Theory]
    [InlineData("とけい", nameof(ClearLayer))]
    [InlineData("とい", null)]
    [InlineData("けとい", nameof(MissLayer))]
    [InlineData("トけい", nameof(MissLayer))]
    public void Ok_judges_the_word_exactly_and_the_outcome_comes_after_the_dimmer_fades(string typed, string? outcome)
    {
        using var g = CaseFixture.Game();
        var play = StartWord(g);
        g.Mode.Spell(typed);
        if (outcome is null)
        {
            // Two letters leave the third slot empty, so no confirmation opens and there is
            // nothing to judge.
            Assert.DoesNotContain(Dialog, g.Ui.OpenDialogs);
            return;
        }
        g.ReachDialog(Dialog);
        g.Host.Tap(DialogPath(Dialog, MojiSelectionDialog.Names.BtnOk));
        Assert.True(play.AnswerChecked);
        Assert.False(play.GameTimer!.IsCount);
        // The verdict falls with the OK tap, but the screen changes between 0.25 and 0.35 seconds
        // later, sooner than the 1.2 second wait of a picture tap.
        g.Host.StepSeconds(0.25);
        Assert.Equal(nameof(PlayLayer), g.Layers.LayerNanme);
        g.Host.StepSeconds(0.1);
        Assert.Equal(outcome, g.Layers.LayerNanme);
    }

    [Fact]
    public void Close_takes_the_last_letter_back_and_the_next_tile_opens_the_confirmation_again()
    {
        using var g = CaseFixture.Game();
        var play = StartWord(g);
        g.Mode.Spell("とけい");
        g.ReachDialog(Dialog);
        g.Host.Tap(DialogPath(Dialog, MojiSelectionDialog.Names.BtnClose));
        // Only い goes back, which leaves one empty slot: the next letter fills the row again and
        // opens the confirmation a second time.
        Assert.Equal(["と", "け", "", "", "", ""], SlotLetters(play));
        Assert.False(play.AnswerChecked);
        // Gives the dialog time to close, so that play is running again before the next tile is
        // tapped.
        g.Host.StepSeconds(0.6);
        Assert.True(g.Game.isPlaying);
        g.Mode.Spell("い");
        Assert.Equal(2, g.Scene.Log.Entries.Count(e => e.Message == "### dialog " + Dialog));
    }

    [Fact]
    public void Once_the_word_is_judged_the_tiles_and_slots_take_no_tap()
    {
        using var g = CaseFixture.Game();
        var play = StartWord(g);
        g.Mode.Spell("とけい");
        g.ReachDialog(Dialog);
        g.Host.Tap(DialogPath(Dialog, MojiSelectionDialog.Names.BtnOk));
        // Called directly after the verdict: taking い out now would change the word already
        // judged.
        play.Letters.TapSlot(play.Letters.Slots[2]);
        Assert.Equal("とけい", play.Letters.Word);
        g.Host.StepSeconds(0.5);
        Assert.Equal(1, g.Entries(nameof(ClearLayer)));
    }

    [Fact]
    public void The_answer_screen_shows_the_expected_word_in_place_of_the_picture()
    {
        using var g = CaseFixture.Game();
        StartWord(g);
        g.Mode.Spell("とけい");
        g.ReachDialog(Dialog);
        g.Host.Tap(DialogPath(Dialog, MojiSelectionDialog.Names.BtnOk));
        g.WaitForScreen(nameof(ClearLayer));
        g.Host.StepSeconds(0.3); // the confirmation's dimmers fade out
        // The answer screen is reached from the clear screen's next button, so the word has to be
        // carried over two screen changes.
        g.TapAndWait(ScreenPath(nameof(ClearLayer), ClearLayer.Names.BtnNext), nameof(NextLayer));
        Assert.Equal("とけい", g.TextAt(ScreenPath(nameof(NextLayer), NextLayer.Names.MojiireText)).Content);
        Assert.False(g.Obj(ScreenPath(nameof(NextLayer), NextLayer.Names.AnswerImage)).ActiveSelf);
        Assert.True(g.Layer<NextLayer>(nameof(NextLayer)).UsedMojiire);
    }
}
