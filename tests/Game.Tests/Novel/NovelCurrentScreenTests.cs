/*
 * Checks that dialogs, overlays, letter tiles and the opening act on whichever novel scene is
 * being played. Each test enters a stage and section, drives the interface by taps and waits, then
 * reads the scene's own state, such as the questions asked, the timer or the letters, or the
 * screen that follows. The order of steps matters: switches and the opening are set up before the
 * entry or tap that uses them, and a closing dialog is waited out before play goes on.
 */
using Engine.Platform;
using Engine.UI;
using Game.Harness;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Kits.Ui;
using Game.Modes.Novel;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Harness.GamePaths;

namespace Game.Tests.Novel;

/// <summary>
/// The shared dialogs, the title's overlays, the letter confirmation and the opening reach the novel scene they lie
/// over (its play screens take turns, so no fixed name would do).
/// </summary>
public class NovelCurrentScreenTests
{
    /// <summary>
    /// Counts direct children of the overlay node that carry the component; one nested deeper would
    /// not be counted.
    /// </summary>
    private static int Overlays<T>(GameHarness g) where T : Engine.Core.Component =>
        g.Obj(GameCanvas.Names.Canvas + "/" + GameCanvas.Names.OverUI).Children.Count(c => c.GetComponent<T>() is not null);

    /// <summary>
    /// Both rows end with the question asked exactly once; they differ in which overlay's close
    /// asks it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_frontispiece_and_the_title_card_lead_to_this_scenes_question(bool card)
    {
        // Stage 5 (a frontispiece stage) without its top script, so the title comes at its entry.
        using var g = NovelPlay.Game(doc => SampleContent.Sections(doc, 4)[0]!.AsObject().Remove("TopScript"));
        g.Mode.EnterTop();
        // The switches are set after the title is up and before the play scene is entered, so they
        // are in place when its overlays are built.
        g.Switches().useEffect = false;
        g.Switches().useTitle = card;
        g.Switches().useFrontispiece = true;
        g.Mode.EnterPlayAt(4, 0);
        g.Host.Step(2);
        // Two steps in, the frontispiece is up in both cases and the question must still be
        // waiting behind the overlays.
        Assert.Equal(1, Overlays<FrontispieceLayer>(g));
        Assert.Equal(card ? 1 : 0, Overlays<PlayTitleLayer>(g));
        Assert.False(g.Up(QuestionDialog.DialogName));

        var front = g.Obj(GameCanvas.Names.Canvas + "/" + GameCanvas.Names.OverUI).Children.First(c => c.GetComponent<FrontispieceLayer>() is not null);
        if (!card)
        {
            g.Host.Tap(front.Path);
        }
        // The card (over the frontispiece) closes by itself and asks; without it the frontispiece's close asks.
        g.ReachDialog(QuestionDialog.DialogName, 600);
        Assert.Equal(1, g.Riddle().QuestionsAsked);
        g.Mode.AnswerQuestion();
        // With the card, the frontispiece is still there after the question was answered and needs
        // its own tap. The count is read again after 3 seconds, because this late close must not
        // ask a second time.
        if (card)
        {
            g.Host.Tap(front.Path);
        }
        g.Host.StepSeconds(3);
        Assert.Equal(1, g.Riddle().QuestionsAsked);
        Assert.Equal(0, Overlays<PlayTitleLayer>(g) + Overlays<FrontispieceLayer>(g));
    }

    /// <summary>
    /// Follows the picture and the timer across the dialog: alpha 0 and not counting while it is
    /// open, counting as soon as it is answered, alpha 1 after the fade.
    /// </summary>
    [Fact]
    public void The_question_dialogs_close_fades_in_a_section_picture_and_starts_the_play_timer()
    {
        // Stage 2 has no stage picture: its second section fades in over the first one's picture.
        using var g = NovelPlay.Game();
        g.Mode.EnterPlayAt(1, 1);
        g.ReachDialog(QuestionDialog.DialogName, 600);
        var picture = g.Obj(g.Mode.PlayChild(NovelVovezLayer.Names.StageImage)).GetComponent<Image>()!;
        var before = g.Obj(g.Mode.PlayChild(NovelVovezLayer.Names.BeforeStageImage)).GetComponent<Image>()!;
        Assert.Equal(0f, picture.Alpha);
        Assert.Equal("novel_2_1", before.Sprite!.Name);
        var timer = g.Riddle().Round.GameTimer!;
        Assert.False(timer.IsCount);

        g.Mode.AnswerQuestion();
        Assert.True(timer.IsCount);
        // The extra 0.1 s carries the clock past the end of the fade, so that the alpha can be
        // compared with 1 to three decimals.
        g.Host.StepSeconds(NovelVovezLayer.FadeTime + 0.1);
        Assert.Equal(1f, picture.Alpha, 3);
    }

    /// <summary>
    /// The two words differ only in their last letter, so the judgement has to look at the whole
    /// word.
    /// </summary>
    [Theory]
    [InlineData("とけい", true)]
    [InlineData("とけす", false)]
    public void The_tiles_fill_this_scenes_slots_and_the_confirmation_judges_or_takes_the_last_letter_back(string word, bool right)
    {
        using var g = NovelPlay.Game();
        g.Mode.StartPlayAt(0, 2);
        var letters = g.Riddle().Letters;
        Assert.Equal(3, letters.Length);
        // A full row opens the confirmation; its close takes the last letter back.
        g.Mode.Spell("とけく");
        g.Mode.CancelWord();
        g.Mode.WaitForPlayInput();
        Assert.Equal("とけ", letters.Word);
        // Tapping a filled slot gives its letter back. Emptying the row this way lets the word
        // under test start from the first slot.
        letters.TapSlot(letters.Slots[1]);
        letters.TapSlot(letters.Slots[0]);
        Assert.Equal("", letters.Word);

        g.Mode.Spell(word);
        g.Mode.ConfirmWord();
        g.WaitScreen(right ? nameof(NovelClearLayer) : nameof(NovelMissLayer));
        // The key is stage and section, "0_2". A miss must have stored false there; after a clear
        // the entry may be missing or true. ContainsKey comes first because reading a missing key
        // would throw.
        Assert.Equal(!right, g.Game.FirstCheck.ContainsKey("0_2") && !g.Game.FirstCheck["0_2"]);
    }

    [Fact]
    public void The_openings_tap_close_leads_into_the_scene_of_the_resume_position()
    {
        using var g = NovelPlay.Game();
        g.Mode.EnterTop();
        var top = g.Screen<NovelTopLayer>();
        // The opening is put in place by hand, with its mode and its layer, before start is
        // tapped. It also depends on this being a first open, which the assertion below makes sure
        // of.
        top._isOpening = TopLayerBase.IsOpening.Playtap;
        top.OpeningLayer = OpeningLayer.BuildTemplate(g.Scene, Theme.Standard, "むかしむかし", [], 1f);
        Assert.True(g.Game.IsFirstOpen);
        g.TapOn(nameof(NovelTopLayer), NovelTopLayer.Names.BtnStart);
        g.Host.StepSeconds(0.5);
        // Single fails on none as well as on two, so start must have put up exactly one opening.
        var opening = top.GameObject.Children.Single(c => c.GetComponent<OpeningLayer>() is not null);
        Assert.Equal(nameof(NovelVovezLayer), opening.GetComponent<OpeningLayer>()!._playScreen);
        g.Host.Tap(opening.Path);
        g.Host.StepSeconds(0.2);
        // One tap may not be enough to close the opening, so a second follows only if it is still
        // there. IsDestroyed is asked first, so a destroyed object is not asked whether it is
        // active.
        if (!opening.IsDestroyed && opening.ActiveInHierarchy)
        {
            g.Host.Tap(opening.Path);
        }
        g.Host.RunUntil(() => g.CurrentScreen == nameof(NovelVovezLayer), 300, "the scene");
        // Arriving at the scene is not enough: the layer manager must not have logged an error on
        // the way.
        Assert.False(g.Scene.Log.Contains("### LayerManager", Engine.Diagnostics.LogLevel.Error));
    }

    /// <summary>
    /// The expected texts come from the section's own Question and Hint, so each language must show
    /// that same content.
    /// </summary>
    [Theory]
    [InlineData(DeviceLanguage.Japanese)]
    [InlineData(DeviceLanguage.English)]
    [InlineData(DeviceLanguage.ChineseSimplified)]
    [InlineData(DeviceLanguage.Other)]
    public void The_question_and_hint_dialogs_show_the_section_this_scene_plays_in_every_language(DeviceLanguage language)
    {
        using var g = new GameHarness(scene: NovelScene.Name, language: language);
        g.Mode.StartPlayAt(2, 1);
        var section = g.Mode.CurrentSection!;
        g.Host.Tap(g.Mode.PlayChild(NovelVovezLayer.Names.BtnQuestion));
        g.ReachDialog(QuestionDialog.DialogName);
        Assert.Equal(section.Question, g.TextAt(DialogPath(QuestionDialog.DialogName, QuestionDialog.Names.QuestionText)).Content);
        g.Host.Tap(DialogPath(QuestionDialog.DialogName, QuestionDialog.Names.BtnClose));
        // The question dialog has to be gone and the scene taking input again before the hint
        // button is tapped.
        g.Mode.WaitForPlayInput();
        g.Host.Tap(g.Mode.PlayChild(NovelVovezLayer.Names.BtnHint));
        g.ReachDialog(HintDialog.DialogName);
        Assert.Equal(section.Hint, g.TextAt(DialogPath(HintDialog.DialogName, HintDialog.Names.HintText)).Content);
    }
}
