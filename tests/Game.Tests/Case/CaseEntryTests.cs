/*
 * Checks how the play screen opens. The previous layer, the retry and next-step flags and the
 * section decide whether an intro runs, the question dialog opens at once or nothing happens. The
 * intro is either a timed title effect or, with the effect switched off, overlays laid under
 * Canvas/OverUI that lead to the question as they close. Tests set flags and play screen fields
 * before the entry, because the entry acts on them, and then step the host's clock to see what
 * follows. Leaving the screen midway has to cancel the pending question.
 */
using System.Text.Json.Nodes;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Modes.Case;
using Game.Tests.Support;
using static Game.Tests.Support.ModeScreens;

namespace Game.Tests.Case;

/// <summary>The base play screen's entry: what its road into it starts (the intro, the question, or nothing yet), the intro's branches and the dots.</summary>
public class CaseEntryTests
{
    /// <summary>
    /// What is seen right after entry: the title effect running, the question dialog already open,
    /// or neither. Waits also means that no question arrives later.
    /// </summary>
    public enum Then
    {
        Intro,
        Question,
        Waits,
    }

    // Enters the play screen from <prev> with the flags set, at stage 0 and the section.
    private static PlayLayer EnterFrom(GameHarness g, string prev, bool retry, bool next, int section)
    {
        // The order matters: the previous layer is entered first, so the selection and flags
        // written after it are the ones the play screen finds. Setting them earlier would let the
        // entry into that layer change them.
        g.Mode.EnterTop();
        g.Layers.SetLayer(prev);
        CaseRoadSelect(g, 0, section);
        g.Game.IsRetry = retry;
        g.Game.IsNext = next;
        g.Layers.SetLayer(nameof(PlayLayer));
        return g.CasePlayScreen();
    }

    /// <summary>
    /// Writes the selection straight to the shared road without changing layers; the play screen's
    /// entry then picks it up.
    /// </summary>
    private static void CaseRoadSelect(GameHarness g, int stage, int section) => CaseRoad.Road.Selection.Select(stage, section);

    [Theory]
    [InlineData(nameof(StageSelectLayer), false, false, 0, Then.Intro)]
    [InlineData(nameof(StageSelectLayer), false, false, 2, Then.Intro)]
    [InlineData(nameof(TopLayer), false, false, 1, Then.Intro)]
    [InlineData(nameof(NextLayer), false, true, 0, Then.Intro)]
    [InlineData(nameof(NextLayer), false, true, 2, Then.Question)]
    [InlineData(nameof(RetryLayer), true, false, 0, Then.Question)]
    [InlineData(nameof(RetryLayer), true, false, 2, Then.Question)]
    [InlineData(nameof(ScoreLayer), false, true, 0, Then.Intro)]
    [InlineData(nameof(ClearLayer), false, false, 1, Then.Waits)]
    // A next-step flag left set by mistake on an entry from the list starts one intro, not two.
    [InlineData(nameof(StageSelectLayer), false, true, 0, Then.Intro)]
    public void The_road_into_the_screen_decides_what_comes_first(string prev, bool retry, bool next, int section, Then then)
    {
        using var g = CaseFixture.Game();
        var play = EnterFrom(g, prev, retry, next, section);
        // The entry uses both flags up, so neither can influence a later entry.
        Assert.False(g.Game.IsRetry || g.Game.IsNext);
        // These two checks run before the clock moves: a question that follows an intro must not
        // be open yet.
        Assert.Equal(then == Then.Intro, play.Intro.EffectRunning);
        Assert.Equal(then == Then.Question, g.Ui.OpenDialogs.Contains(QuestionDialog.DialogName));
        // Five seconds outlast even the full effect, whose question comes at 3.8 s.
        g.Host.StepSeconds(5);
        Assert.Equal(then != Then.Waits, g.Ui.OpenDialogs.Contains(QuestionDialog.DialogName));
        // Counts how often the dialog was logged as opened, which catches a second intro asking
        // again. The expected sum is 1: one opening plus 0 for Intro and Question, no opening plus
        // 1 for Waits.
        Assert.Equal(1, g.Scene.Log.Entries.Count(e => e.Message == "### dialog " + QuestionDialog.DialogName) + (then == Then.Waits ? 1 : 0));
    }

    [Fact]
    public void A_new_stage_from_the_answer_screen_starts_its_intro_with_the_picture_at_twice_its_size()
    {
        using var g = CaseFixture.Game();
        var play = EnterFrom(g, nameof(NextLayer), false, true, 0);
        Assert.Equal(2f, play.StageImage!.Transform.LocalScale.X);
        // By 4.5 s the picture has shrunk from scale 2 to 1, compared to three decimals because
        // the value is animated.
        g.Host.StepSeconds(4.5);
        Assert.Equal(1f, play.StageImage.Transform.LocalScale.X, 3);
    }

    // The title effect: from the top screen, or at a section numbered 1, the full form (question 3.8 s in);
    // otherwise the short form (question 2 s in).
    [Theory]
    [InlineData(nameof(TopLayer), 2, 3.8)]
    [InlineData(nameof(StageSelectLayer), 0, 3.8)]
    [InlineData(nameof(StageSelectLayer), 1, 2.0)]
    public void The_title_effect_runs_full_or_short(string prev, int section, double questionAt)
    {
        using var g = CaseFixture.Game();
        EnterFrom(g, prev, false, false, section);
        // Brackets the moment by a tenth of a second on both sides: for 3.8, closed at 3.7 s and
        // open at 3.9 s.
        g.Host.StepSeconds(questionAt - 0.1);
        Assert.DoesNotContain(QuestionDialog.DialogName, g.Ui.OpenDialogs);
        g.Host.StepSeconds(0.2);
        Assert.Contains(QuestionDialog.DialogName, g.Ui.OpenDialogs);
    }

    [Fact]
    public void The_full_effect_shows_the_title_plate_with_the_case_number_and_the_stage_name()
    {
        using var g = CaseFixture.Game();
        EnterFrom(g, nameof(TopLayer), false, false, 0);
        // A moment inside the full effect, while its title plate is up. Stage index 0 reads "CASE
        // 1" here, without the leading zero that the title card adds.
        g.Host.StepSeconds(1.5);
        Assert.True(g.Obj(g.Mode.PlayChild(PlayLayer.Names.Title)).ActiveSelf);
        Assert.Equal("CASE 1", g.TextAt(g.Mode.PlayChild(PlayLayer.Names.StageText)).Content);
        Assert.Equal("消えた宝石", g.TextAt(g.Mode.PlayChild(PlayLayer.Names.TitleText)).Content);
    }

    private static int Overlays(GameHarness g, out List<string> names)
    {
        // Leaves out children already marked destroyed, so a closed overlay is not counted. The
        // names keep child order, which lets callers check the stacking too.
        names = g.Obj("Canvas/OverUI").Children.Where(c => !c.IsDestroyed).Select(c => c.Name).ToList();
        return names.Count;
    }

    // Without the effect: a frontispiece for each listed stage (then the card above it), each leading to the question.
    [Theory]
    [InlineData(new[] { 1, 3 }, true, 0, new[] { "Frontispiece(Clone)", "TitleCard(Clone)" })]
    [InlineData(new[] { 1, 3 }, true, 1, new[] { "TitleCard(Clone)" })]
    [InlineData(new[] { 1, 1 }, false, 0, new[] { "Frontispiece(Clone)" })]
    [InlineData(new[] { 2, 5 }, false, 0, new string[0])]
    public void Without_the_effect_the_intro_lays_frontispieces_and_the_card(int[] frontispieces, bool card, int stage, string[] expected)
    {
        using var g = CaseFixture.Game();
        g.Mode.EnterTop();
        var play = g.CasePlayScreen();
        play._isEffect = false;
        play._isTitle = card;
        // The list holds stage numbers counted from 1: stage index 0 matches the 1 in { 1, 3 },
        // while index 1 is number 2 and gets no frontispiece. A repeated number, as in { 1, 1 },
        // still lays a single one.
        play._frontispieceNum = frontispieces;
        g.EnterAt(nameof(PlayLayer), stage, 0);
        Overlays(g, out var names);
        Assert.Equal(expected, names);
        // With no overlay the question comes at once; with one, only when it closes.
        Assert.Equal(expected.Length == 0, g.Ui.OpenDialogs.Contains(QuestionDialog.DialogName));
    }

    [Fact]
    public void A_frontispiece_leads_to_this_screens_question_when_it_closes()
    {
        using var g = CaseFixture.Game();
        g.Mode.EnterTop();
        var play = g.CasePlayScreen();
        play._isEffect = false;
        play._isTitle = false;
        // The frontispiece list is left as the scene has it, so this test relies on the first
        // stage being listed there.
        g.EnterAt(nameof(PlayLayer), 0, 0);
        // Time alone does not close a frontispiece; only the tap below moves on to the question.
        g.Host.StepSeconds(1);
        Assert.Empty(g.Ui.OpenDialogs);
        g.Host.Tap("Canvas/OverUI/Frontispiece(Clone)");
        g.Host.StepSeconds(0.6);
        Assert.Contains(QuestionDialog.DialogName, g.Ui.OpenDialogs);
        Assert.Equal(0, Overlays(g, out _));
    }

    [Fact]
    public void The_title_card_leads_through_the_start_banner_to_this_screens_question()
    {
        using var g = CaseFixture.Game();
        g.Mode.EnterTop();
        var play = g.CasePlayScreen();
        play._isEffect = false;
        g.EnterAt(nameof(PlayLayer), 1, 0);
        g.Host.Step();
        Assert.Equal("CASE 02", g.TextAt("Canvas/OverUI/TitleCard(Clone)/" + PlayTitleLayer.Names.StageText).Content);
        g.Host.Tap("Canvas/OverUI/TitleCard(Clone)");
        // The banner opens with the tap itself; the question follows once it has run, within the
        // two seconds below.
        Assert.Contains(nameof(StartDialog), g.Ui.OpenDialogs);
        g.Host.StepSeconds(2.0);
        Assert.Contains(QuestionDialog.DialogName, g.Ui.OpenDialogs);
    }

    [Theory]
    [InlineData(3, "CASE 03")]
    [InlineData(12, "CASE 12")]
    [InlineData(123, "CASE 123")]
    public void The_cards_number_has_at_least_two_digits(int number, string shown)
    {
        using var g = CaseFixture.Game();
        g.Mode.EnterTop();
        // Creates the card directly from the play screen's template, so no intro runs. SetText
        // shows the number as given; adding one to the stage index is the caller's part.
        var card = g.Scene.Instantiate(g.CasePlayScreen()._titleTemplate!, g.Obj("Canvas/OverUI")).GetComponent<PlayTitleLayer>()!;
        card.SetText(number, "x");
        Assert.Equal(shown, card.GameObject.Find(PlayTitleLayer.Names.StageText)!.GetComponent<Engine.UI.Text>()!.Content);
    }

    // The effect leaves the header's back button free (the blocker covers the screen only); the overlays cover it,
    // so while they are up the screen is left only by the game itself.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_intro_still_running_when_the_screen_is_left_asks_nothing_and_its_overlays_go(bool effect)
    {
        using var g = CaseFixture.Game();
        g.Mode.EnterTop();
        var play = g.CasePlayScreen();
        play._isEffect = effect;
        g.EnterAt(nameof(PlayLayer), 0, 0);
        // One second in, the intro is still under way and the question is still due.
        g.Host.StepSeconds(1);
        if (effect)
        {
            g.Host.Tap("Canvas/" + nameof(Header) + "/" + Header.Names.BtnBack);
        }
        else
        {
            g.Layers.ChangeLayer(nameof(StageSelectLayer), true);
        }
        g.WaitForScreen(nameof(StageSelectLayer));
        // Long enough for the abandoned intro to have reached its question, had it not been
        // cancelled.
        g.Host.StepSeconds(5);
        Assert.Empty(g.Ui.OpenDialogs);
        Assert.Equal(0, Overlays(g, out _));
        Assert.False(play.Intro.EffectRunning);
        Assert.False(g.Obj(g.Mode.PlayChild(PlayLayer.Names.TouchBlock)).ActiveSelf);
    }

    [Fact]
    public void A_start_banner_that_ends_after_the_screen_was_left_asks_nothing()
    {
        using var g = CaseFixture.Game();
        g.Mode.EnterTop();
        g.CasePlayScreen()._isEffect = false;
        g.EnterAt(nameof(PlayLayer), 1, 0);
        g.Host.Step();
        g.Host.Tap("Canvas/OverUI/TitleCard(Clone)");
        // Leaves while the banner is still up, so its end comes when another layer is showing. The
        // three seconds below outlast it.
        g.Layers.SetLayer(nameof(StageSelectLayer));
        g.Host.StepSeconds(3);
        Assert.DoesNotContain(QuestionDialog.DialogName, g.Ui.OpenDialogs);
    }

    // A stage of n sections: dot i shown for i < n, at x = -(n - 1) · 70 + i · 140; the current one lit.
    [Theory]
    [InlineData(1, 0, new[] { 0f })]
    [InlineData(2, 1, new[] { -70f, 70f })]
    [InlineData(3, 0, new[] { -140f, 0f, 140f })]
    [InlineData(4, 3, new[] { -210f, -70f, 70f, 210f })]
    [InlineData(5, 2, new[] { -280f, -140f, 0f, 140f, 280f })]
    public void The_dots_are_140_apart_and_centred(int sections, int current, float[] xs)
    {
        var content = CaseFixture.Content(doc =>
        {
            var list = SampleContent.Sections(doc, 0);
            while (list.Count < sections)
            {
                // Cloned because a JSON node can have only one parent; adding the same node again
                // would throw.
                list.Add(list[0]!.DeepClone());
            }
            while (list.Count > sections)
            {
                // Trimming from the end keeps the indexes of the remaining sections.
                list.RemoveAt(list.Count - 1);
            }
        });
        using var g = CaseFixture.Game(content);
        g.Mode.EnterTop();
        g.EnterAt(nameof(PlayLayer), 0, current);
        var play = g.CasePlayScreen();
        // Only active dots are compared, in list order. For four sections the first sits at -3 ·
        // 70 = -210 and the last at -210 + 3 · 140 = 210.
        Assert.Equal(xs, play._progressList.Where(d => d.ActiveSelf).Select(d => d.Transform.LocalPosition.X));
        // The screen owns five dots, so a stage of two sections hides three and one of five hides
        // none.
        Assert.Equal(5 - sections, play._progressList.Count(d => !d.ActiveSelf));
        Assert.Same(play._progresOnImage, play._progressList[current].GetComponent<Engine.UI.Image>()!.Sprite);
    }
}
