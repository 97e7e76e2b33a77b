/*
 * Plays the letter hub through the game harness and checks how a word section is answered. Most
 * tests go straight to a section's input, tap tiles with Spell until the confirmation dialog
 * opens, then tap Ok to have the word judged or Close to take the last letter back. One walks the
 * whole road from the top screen, and another follows a new player's how-to. The last two cover
 * sections played on their picture instead, because they have no word or one too long for the
 * slots.
 */
using Game.Kits.Dialogs;
using Game.Kits.Letters;
using Game.Modes.Riddle;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.HubVariants;

/// <summary>The letter hub: word sections answered with the letter panel and its confirmation "VovezAndMojiSelectionDialog".</summary>
public class HubLettersTests
{
    private const string Scene = "hub-letters";
    private const string Dialog = nameof(VovezAndMojiSelectionDialog);

    private static LetterPanel Panel(GameHarness g) => g.Play().Letters;

    /// <summary>
    /// The index counts from 0 as in the panel's Tiles list, while the layout's names count from 1,
    /// so tile 0 is looked up as Word(1).
    /// </summary>
    private static string Tile(int index) => ScreenPath(nameof(VovezPlayLayer), "Mojiire/SelectWord/" + LetterPanelLayout.Word(index + 1));

    /// <summary>
    /// Slots follow the same rule as tiles: index 0 is the slot named Word(1).
    /// </summary>
    private static string Slot(int index) => ScreenPath(nameof(VovezPlayLayer), "Mojiire/AnswerWord/" + LetterPanelLayout.Word(index + 1));

    private static string DialogButton(string button) => DialogPath(Dialog, button);

    /// <summary>Taps, for each letter of <paramref name="word"/>, the first free tile that carries it.</summary>
    private static void Spell(GameHarness g, string word)
    {
        foreach (var letter in word)
        {
            // The tiles are looked at afresh for each letter, because a tapped tile is off and
            // must be passed over. In バナナ the second ナ therefore takes another tile than the
            // first. First throws when no free tile carries the letter, which fails the test at
            // that letter.
            var tiles = Panel(g).Tiles;
            var i = Enumerable.Range(0, tiles.Count).First(t => !tiles[t].IsOff && tiles[t].GetWord() == letter.ToString());
            g.Host.Tap(Tile(i));
        }
    }

    private static void Confirm(GameHarness g)
    {
        // The dialog comes up once the word's last letter is placed, so a whole word must be
        // spelled before this call.
        g.WaitForDialog(Dialog);
        g.Host.Tap(DialogButton(MojiSelectionDialog.Names.BtnOk));
    }

    /// <summary>
    /// Section 0 of the first stage is answered with its word and section 1 with a wrong one, so
    /// both verdicts are seen in one run.
    /// </summary>
    [Fact]
    public void A_section_is_won_by_its_letters_and_the_next_one_missed_through_the_clear_and_miss_screens()
    {
        using var g = HubVariantPlay.Variant(Scene);
        g.StartFromTop();
        // A word section shows the letter panel and hides the picture that is otherwise tapped.
        Assert.True(g.Obj(g.Mode.PlayChild(VovezPlayLayer.Names.Mojiire)).ActiveSelf);
        Assert.False(g.Play().StageImage!.GameObject.ActiveSelf);

        Spell(g, "バナナ");
        Confirm(g);
        // The two steps of 0.2 s lie on either side of the 0.3 s wait: at 0.2 s the play screen is
        // still up, at 0.4 s the clear screen has come. A wait of 1.2 s would fail the second
        // check.
        g.Host.StepSeconds(0.2);
        Assert.Equal(nameof(VovezPlayLayer), g.Layers.LayerNanme); // after the dimmer's 0.3 s, not the judge's 1.2 s
        g.Host.StepSeconds(0.2);
        Assert.Equal(nameof(VovezClearLayer), g.Layers.LayerNanme);
        g.TapOn(nameof(VovezClearLayer), VovezClearLayer.Names.BtnNext, nameof(VovezNextLayer));
        g.TapOn(nameof(VovezNextLayer), VovezNextLayer.Names.BtnNext, nameof(VovezPlayLayer));

        Assert.Equal((0, 1), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        // The new section opens with its question, which must be answered before the tiles can be
        // tapped.
        g.Mode.AnswerQuestion();
        Spell(g, "さくらぼん"); // the right letters in another order
        Confirm(g);
        g.Reach(nameof(VovezMissLayer));
        // The clear is kept per section, so the miss in section 1 leaves the clear of section 0 in
        // place.
        Assert.True(Game.GameManager.IsClearedStage(0, 0));
        Assert.False(Game.GameManager.IsClearedStage(0, 1));
    }

    [Fact]
    public void A_new_player_s_how_to_speaks_of_the_tiles_and_every_word_s_question_shows_its_picture()
    {
        using var g = new GameHarness(scene: Scene);
        g.Scene.Services.Platform.Ads.Settings.Autoplay = Engine.Platform.Ads.AdAutoplay.Manual;
        g.Reach(nameof(VovezTopLayer));
        g.Host.Tap(ScreenPath(nameof(VovezTopLayer), VovezTopLayer.Names.BtnStart));
        g.Reach(nameof(VovezPlayLayer));
        g.CloseTitleCard();
        g.WaitForDialog(TutorialDialog.DialogName);
        var howTo = g.TextAt(DialogPath(TutorialDialog.DialogName, TutorialDialog.Names.Comment)).Content;
        Assert.Contains("文字をタップ", howTo, StringComparison.Ordinal);
        // The how-to must not tell the player to tap in the picture, since a word section is
        // answered on the tiles.
        Assert.DoesNotContain("写真の中からタップしよう", howTo, StringComparison.Ordinal);

        g.Mode.AnswerQuestion(); // the how-to's start, then the question
        var question = g.Obj(DialogPath(QuestionDialog.DialogName, QuestionDialog.Names.Image)).GetComponent<Engine.UI.Image>()!;
        var section = g.Play().CurrentSectionData!;
        Assert.NotNull(question.Sprite);
        // The section data names the picture with its ".png" ending, while sprites are loaded
        // without it, so the ending is cut off first.
        Assert.Equal(g.Scene.Services.Resources.LoadSprite("illust/question/" + section.QuestionImage!.Replace(".png", "")), question.Sprite);
        // Only sections with a word are gone through. Each picture is loaded here directly, so a
        // missing one is found without playing up to its section.
        foreach (var word in Game.GameManager.GetStageDatas()!.SelectMany(s => s.Section!).Where(c => !string.IsNullOrEmpty(c.Correct)))
        {
            Assert.NotNull(g.Scene.Services.Resources.LoadSprite("illust/question/" + word.QuestionImage!.Replace(".png", "")));
        }
        Assert.DoesNotContain(g.Scene.Log.Entries, e => e.Message.Contains("picture not found", StringComparison.Ordinal));
    }

    [Fact]
    public void The_panel_shows_the_section_s_question_picture_its_letters_and_one_slot_per_character()
    {
        using var g = HubVariantPlay.Variant(Scene);
        // Stage 0, section 2 has the word たまご, whose three characters give the slot and tile
        // counts used below.
        g.Mode.ReachPlayInput(0, 2);
        var section = g.Play().CurrentSectionData!;
        Assert.Equal(section.Letters(), Panel(g).Tiles.Select(t => t.GetWord()));
        // Slots beyond the word's length are inactive and left out. The three that remain stand 90
        // apart and centred on 0, in the word's order.
        Assert.Equal([-90f, 0f, 90f], Panel(g).Slots.Where(s => s.GameObject.ActiveSelf).Select(s => s.Transform.LocalPosition.X));
        var summary = g.Obj(g.Mode.PlayChild(VovezPlayLayer.Names.Summary)).GetComponent<Engine.UI.Image>()!;
        // The panel takes its picture from the "illust/stage/" folder under the same file name
        // that the question dialog looks up in "illust/question/".
        Assert.Equal(g.Scene.Services.Resources.LoadSprite("illust/stage/" + section.QuestionImage!.Replace(".png", "")), summary.Sprite);
        // The dots and the buttons stay with the panel.
        Assert.True(g.Obj(g.Mode.PlayChild(VovezPlayLayer.Names.BtnQuestion)).ActiveSelf);
        Assert.Equal(3, g.Play()._progressList.Count(d => d.ActiveSelf));
    }

    [Fact]
    public void Close_takes_the_last_letter_back_and_the_next_tile_opens_the_confirmation_again()
    {
        using var g = HubVariantPlay.Variant(Scene);
        g.Mode.ReachPlayInput(0, 2);
        Spell(g, "たまご");
        g.WaitForDialog(Dialog);
        Assert.Equal("たまご", g.Play().Letters.Word);
        g.Host.Tap(DialogButton(MojiSelectionDialog.Names.BtnClose));
        // The dialog needs time to go away after the tap, so its absence is checked only after
        // this step.
        g.Host.StepSeconds(0.8);

        Assert.False(g.Up(Dialog));
        Assert.Equal("たま", g.Play().Letters.Word);
        // Three tiles were off; taking ご back frees its tile, which leaves two off and lets Spell
        // find ご again below.
        Assert.Equal(2, Panel(g).Tiles.Count(t => t.IsOff));
        Spell(g, "ご");
        g.WaitForDialog(Dialog);
        Assert.Equal("たまご", g.Play().Letters.Word);
    }

    [Fact]
    public void While_the_confirmation_is_open_no_tile_or_slot_moves_a_letter()
    {
        using var g = HubVariantPlay.Variant(Scene);
        g.Mode.ReachPlayInput(0, 2);
        Spell(g, "たまご");
        g.WaitForDialog(Dialog);
        var play = g.Play();
        // Whatever reaches the panel while the confirmation is up (a tap through it, the slot's own handler) is refused.
        Panel(g).Slots[1].AnswerEvent();
        Panel(g).Tiles.First(t => !t.IsOff).SelectEvent();
        Assert.Equal("たまご", play.Letters.Word);
        Assert.Equal(3, Panel(g).Tiles.Count(t => t.IsOff));

        g.Host.Tap(DialogButton(MojiSelectionDialog.Names.BtnClose));
        g.Host.StepSeconds(0.8);
        Assert.Equal("たま", play.Letters.Word); // Close took back the letter it showed last
        // With the dialog gone the slots work again: emptying slot 0 takes た out of たま. Trim drops
        // any white space that stands for the emptied slot.
        g.Host.Tap(Slot(0));
        Assert.Equal("ま", play.Letters.Word.Trim());
    }

    [Fact]
    public void Ok_judges_once_so_a_time_out_after_it_cannot_switch_screens()
    {
        using var g = HubVariantPlay.Variant(Scene);
        g.Mode.ReachPlayInput(0, 2);
        // The countdown gets one second, and SetTimer comes after it so that the timer starts from
        // this value. The two seconds stepped on the clear screen are then longer than the whole
        // countdown.
        VovezManager.Instance.time = 1;
        g.Play().SetTimer();
        Spell(g, "たまご");
        g.WaitForDialog(Dialog);
        g.Host.Tap(DialogButton(MojiSelectionDialog.Names.BtnOk));

        Assert.True(g.Play().AnswerChecked);
        Assert.True(g.Play().IsTimerStopped);
        g.Reach(nameof(VovezClearLayer));
        g.Host.StepSeconds(2);
        Assert.Equal(nameof(VovezClearLayer), g.Layers.LayerNanme);
        // The log is searched as well, because a miss screen that came and went between the checks
        // would not show in the current layer.
        Assert.DoesNotContain(g.Scene.Log.Entries, e => e.Message == "### screen " + nameof(VovezMissLayer));
    }

    [Fact]
    public void A_section_without_a_word_is_played_on_its_picture()
    {
        using var g = HubVariantPlay.Variant(Scene);
        // Stage 1, section 1 has no word, so the letter panel stays hidden and a tap on the
        // picture gives the answer.
        g.Mode.ReachPlayInput(1, 1);
        Assert.False(g.Obj(g.Mode.PlayChild(VovezPlayLayer.Names.Mojiire)).ActiveSelf);
        g.Mode.TapAnswer();
        g.Reach(nameof(VovezClearLayer));
    }

    [Fact]
    public void A_word_longer_than_the_slots_is_logged_and_its_section_played_on_the_picture()
    {
        var doc = SampleContent.Load(Scene);
        var section = VariantDocuments.Stages(doc)[0]!["Section"]![0]!;
        // One character more than there are slots is the shortest word that cannot be shown. The
        // document is changed before the harness is built, since the game is given its text.
        section["Correct"] = new string('ナ', VovezPlayLayer.LetterSlotCount + 1);
        using var g = HubVariantPlay.Variant(Scene, doc.ToJsonString());
        g.Mode.ReachPlayInput(0, 0);

        // The section must stay playable: the error is logged, the panel stays hidden, and the
        // picture is shown and can be tapped to a clear.
        Assert.Contains(g.Scene.Log.Entries, e => e.Level == Engine.Diagnostics.LogLevel.Error && e.Message.Contains("played on its picture", StringComparison.Ordinal));
        Assert.False(g.Obj(g.Mode.PlayChild(VovezPlayLayer.Names.Mojiire)).ActiveSelf);
        Assert.True(g.Play().StageImage!.GameObject.ActiveSelf);
        g.Mode.TapAnswer();
        g.Reach(nameof(VovezClearLayer));
    }
}
