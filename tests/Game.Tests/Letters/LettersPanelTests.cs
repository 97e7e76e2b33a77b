/*
 * Plays the letter panel through the harness: tapped tiles fill the slots, a full row raises the
 * confirmation, and its answer either judges the word or takes one letter back. Most tests start
 * from Ready, which enters play and answers the question, and then read the panel's Word, Tiles
 * and Slots. The test of the title sequence drives the question dialog by hand, because it has to
 * act while that sequence is still running. Content edits are made before the harness is built, so
 * the panel is laid out from the edited word.
 */
using Game.Scenes;
using Game.Kits.Dialogs;
using Game.Modes.Letters;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Letters;

/// <summary>The letter panel of the letter-input play screen: tiles, slots, the confirmation and its undo.</summary>
public class LettersPanelTests
{
    private static GameHarness Ready(string? content = null)
    {
        var g = ModeScreens.Letters(content);
        g.Mode.EnterPlayAt();
        g.Mode.AnswerQuestion();
        return g;
    }

    private static string Word(GameHarness g) => g.LettersPlayScreen().Letters.Word;

    [Fact]
    public void Tiles_without_a_letter_are_hidden_and_a_used_tile_goes_until_its_letter_comes_back()
    {
        using var g = Ready();
        var letters = g.LettersPlayScreen().Letters;
        // りんご has ten letters: tiles 11 to 14 are empty and hidden.
        Assert.Equal(Enumerable.Range(1, 14).Select(n => n <= 10), letters.Tiles.Select(t => t.GameObject.ActiveSelf));
        // TapTile and TapSlot count from 1 while Tiles and Slots are indexed from 0, so tile 2 is
        // Tiles[1] and slot 1 is Slots[0].
        g.Mode.TapTile(2);
        Assert.Equal("り", Word(g));
        Assert.False(letters.Tiles[1].GameObject.ActiveSelf);
        Assert.True(letters.Tiles[1].IsOff);
        g.Mode.TapSlot(1);
        Assert.Equal("", Word(g));
        Assert.True(letters.Tiles[1].GameObject.ActiveSelf);
        Assert.False(letters.Tiles[1].IsOff);
    }

    [Fact]
    public void A_filled_slot_gives_its_letter_back_to_the_tile_that_gave_it_when_two_tiles_have_that_letter()
    {
        using var g = Ready();
        var letters = g.LettersPlayScreen().Letters;
        // Tiles 2 and 6 both carry り. Slot 1 is filled from tile 6, so emptying it must bring back
        // Tiles[5]; returning the letter by its text alone could pick tile 2, which was never
        // used. The ん stays in slot 2, as letters do not move up into the gap.
        g.Mode.TapTile(6); // the second り
        g.Mode.TapTile(1); // ん
        g.Mode.TapSlot(1);
        Assert.True(letters.Tiles[5].GameObject.ActiveSelf);
        Assert.False(letters.Tiles[1].IsOff);
        Assert.True(letters.Tiles[0].IsOff);
        Assert.Equal(("", "ん"), (letters.Slots[0].GetWord(), letters.Slots[1].GetWord()));
        // The freed slot is the first empty one again.
        g.Mode.TapTile(2);
        Assert.Equal("りん", Word(g));
    }

    [Theory]
    [InlineData(1, new[] { 0f })]
    [InlineData(2, new[] { -47.5f, 47.5f })]
    [InlineData(3, new[] { -95f, 0f, 95f })]
    [InlineData(4, new[] { -142.5f, -47.5f, 47.5f, 142.5f })]
    [InlineData(5, new[] { -190f, -95f, 0f, 95f, 190f })]
    [InlineData(8, new[] { -332.5f, -237.5f, -142.5f, -47.5f, 47.5f, 142.5f, 237.5f, 332.5f })]
    public void The_slots_are_95_apart_and_centred_one_per_letter(int length, float[] xs)
    {
        var word = new string('あ', length);
        using var g = Ready(SampleContent.Of(LettersScene.Name, doc =>
        {
            var s = SampleContent.Sections(doc, 0)[0]!;
            s["Correct"] = word;
        }));
        var slots = g.LettersPlayScreen().Letters.Slots;
        Assert.Equal(MojiireLayer.SlotCount, slots.Count);
        // Slot i of n sits at (i - (n - 1) / 2) * 95. With 4 letters the first is at -1.5 * 95 =
        // -142.5 and the last at 142.5. These are multiples of 47.5, which a float holds exactly,
        // so no tolerance is needed.
        Assert.Equal(xs, slots.Take(length).Select(s => s.Transform.LocalPosition.X));
        Assert.All(slots.Skip(length), s => Assert.False(s.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData("りんご", nameof(MojiClearLayer))]
    [InlineData("ごりん", nameof(MojiMissLayer))]
    [InlineData("リんご", nameof(MojiMissLayer))] // the katakana twin counts as another letter
    public void A_full_row_hides_the_tiles_and_asks_and_ok_judges_the_word_exactly(string typed, string outcome)
    {
        using var g = Ready();
        g.Mode.Spell(typed);
        Assert.False(g.Obj(g.Mode.PlayChild(MojiireLayer.Names.SelectWord)).ActiveSelf);
        g.ReachDialog(MojiSelectionDialog.DialogName);
        Assert.Equal(typed, g.TextAt(DialogPath(MojiSelectionDialog.DialogName, MojiSelectionDialog.Names.AnswerText)).Content);
        g.Mode.ConfirmWord();
        g.Host.StepSeconds(0.2);
        Assert.Equal(nameof(MojiireLayer), g.Layers.LayerNanme); // the dimmer fades out first
        g.WaitForScreen(outcome, 120);
        // A second confirmation of the same play leads nowhere.
        Assert.False(g.LettersPlayScreen().Round.TakeJudgement());
    }

    [Fact]
    public void Close_takes_back_only_the_last_letter_and_shows_the_tiles_again()
    {
        using var g = Ready();
        var letters = g.LettersPlayScreen().Letters;
        g.Mode.Spell("りんご");
        g.Mode.CancelWord();
        g.Host.StepSeconds(0.6);
        Assert.Equal("りん", Word(g));
        Assert.True(g.Obj(g.Mode.PlayChild(MojiireLayer.Names.SelectWord)).ActiveSelf);
        Assert.True(letters.Tiles[2].GameObject.ActiveSelf); // the ご that was taken back
        Assert.True(g.Game.isPlaying);
        // One slot is free after the undo, so ご fills the row again and raises the confirmation a
        // second time; the cancelled one must not have used up the round's judgement.
        g.Mode.Spell("ご");
        g.Mode.ConfirmWord();
        g.WaitForScreen(nameof(MojiClearLayer), 120);
    }

    [Fact]
    public void A_word_longer_than_the_row_is_logged_judged_wrong_when_the_row_is_full_and_the_undo_takes_back_its_last_letter()
    {
        using var g = Ready(SampleContent.Of(LettersScene.Name, doc =>
        {
            var s = SampleContent.Sections(doc, 0)[0]!;
            s["Correct"] = "りんごりんごりんごり";
        }));
        // The word has ten letters and the row holds eight, so no input can match it; the problem
        // is logged by the time play has begun.
        Assert.Contains(g.Scene.Log.Entries, e => e.Message.Contains("can never be spelt right"));
        g.Mode.Spell("りんごりごもまく");
        Assert.Equal(8, Word(g).Length);
        g.Mode.CancelWord();
        g.Host.StepSeconds(0.6);
        Assert.Equal("りんごりごもま", Word(g));
        // Seven letters are left after the undo, so one more fills the row again and allows a
        // second confirmation.
        g.Mode.Spell("か");
        g.Mode.ConfirmWord();
        g.WaitForScreen(nameof(MojiMissLayer), 120);
    }

    [Fact]
    public void The_panel_is_prepared_again_when_the_title_sequence_ends_so_letters_typed_during_it_are_cleared()
    {
        using var g = ModeScreens.Letters();
        g.Mode.EnterPlayAt();
        g.ReachDialog(QuestionDialog.DialogName);
        g.Host.Tap(DialogPath(QuestionDialog.DialogName, QuestionDialog.Names.BtnClose));
        g.Host.StepSeconds(0.6);
        Assert.True(g.LettersPlayScreen().Intro.EffectRunning);
        // The blocker covers the panel while the sequence runs.
        Assert.True(g.Obj(g.Mode.PlayChild(MojiireLayer.Names.TouchBlock)).ActiveSelf);
        // The tile is tapped on the panel object itself, because a tap on the screen would meet
        // the blocker. This puts a letter in the row that the second preparation has to clear.
        g.LettersPlayScreen().Letters.TapTile(g.LettersPlayScreen().Letters.Tiles[1]);
        Assert.Equal("り", Word(g));
        g.Host.RunUntil(() => !g.LettersPlayScreen().Intro.EffectRunning, 600, "sequence end");
        Assert.Equal("", Word(g));
        Assert.False(g.Obj(g.Mode.PlayChild(MojiireLayer.Names.TouchBlock)).ActiveSelf);
    }
}
