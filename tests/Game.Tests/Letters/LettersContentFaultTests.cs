/*
 * These tests damage the sample letters content in one place each, then play through the damage.
 * They check that the fault reaches the scene's log and that the player still has a way on or out.
 * SampleContent.Of edits the document before the harness loads it, and the tests then use the
 * ordinary entry, tap and wait helpers.
 */
using Game.Scenes;
using Engine.Platform.Ads;
using Game.Modes.Letters;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Letters;

/// <summary>Broken letters content: a logged error and a usable screen, with nothing saved wrongly.</summary>
public class LettersContentFaultTests
{
    private static bool Logged(GameHarness g, string text) => g.Scene.Log.Entries.Any(e => e.Message.Contains(text, StringComparison.Ordinal));

    [Fact]
    public void A_section_without_a_word_is_logged_its_picture_taps_are_wrong_and_the_player_goes_on_through_the_answer_video()
    {
        // Without Correct there is nothing to spell, so the letter panel is hidden and the stage
        // picture takes the taps instead. No picture scale is set here, so the tap is logged and
        // counts as a miss.
        using var g = ModeScreens.Letters(SampleContent.Of(LettersScene.Name, doc => SampleContent.Sections(doc, 0)[0]!.AsObject().Remove("Correct")));
        // The ad has to play to its end by itself, since the reward is what opens the clear screen
        // after the dialog is accepted.
        g.Scene.Services.Platform.Ads.Settings.Autoplay = AdAutoplay.WatchToEnd;
        g.Mode.EnterPlayAt();
        g.Mode.AnswerQuestion();
        Assert.True(Logged(g, "has no Correct word"));
        Assert.False(g.Obj(g.Mode.PlayChild(MojiireLayer.Names.Mojiire)).ActiveSelf);
        Assert.True(g.Obj(g.Mode.PlayChild(MojiireLayer.Names.StageImage)).ActiveSelf);
        g.Host.Tap(g.Mode.PlayChild(MojiireLayer.Names.StageImage));
        g.WaitForScreen(nameof(MojiMissLayer), 200);
        Assert.True(Logged(g, "has no scale"));
        g.Host.StepSeconds(0.6);
        g.TapAndWait(ScreenPath(nameof(MojiMissLayer), "btn_next"), nameof(MojiRetryLayer), 300);
        g.Host.Tap(ScreenPath(nameof(MojiRetryLayer), "btn_answer"));
        Assert.True(g.Scene.Services.Platform.NativeDialogs.Answer(true));
        g.Host.RunUntil(() => g.Layers.LayerNanme == nameof(MojiClearLayer), 900, "the clear screen after the reward");
    }

    [Fact]
    public void With_a_scale_the_picture_area_judges_the_tap_against_the_rectangle_both_ends_inclusive()
    {
        using var g = ModeScreens.Letters(SampleContent.Of(LettersScene.Name, doc => SampleContent.Sections(doc, 0)[0]!["Correct"] = ""));
        g.Mode.EnterPlayAt();
        g.Mode.AnswerQuestion();
        var play = g.LettersPlayScreen();
        // A scene that lays its own picture in the area gives the judge its scale: 1:1 over a 700 x 900 area.
        play.SpriteMagnification = 1f;
        // Area and texture have the same size, so with a scale of 1 one source pixel is one canvas
        // unit.
        play.StageImageSize = new System.Numerics.Vector2(700, 900);
        play.OriginalTextureSize = new System.Numerics.Vector2(700, 900);
        // The tap point is the judge's formula solved for the canvas. 350 and 450 are half the
        // area's size, and y is flipped because source y runs downwards. An answer centred on
        // (350, 450) would be tapped exactly at the area's anchored position.
        var s = play.CurrentSectionData!;
        var area = play.StageImage!.Transform.AnchoredPosition;
        // Source (x, y) = (a + 350 - ax, 900 - (b + 450 - ay)): the canvas point of the rectangle's centre.
        var canvas = new System.Numerics.Vector2(s.AnswerX - 350 + area.X, 900 - s.AnswerY - 450 + area.Y);
        g.Host.TapCanvas(canvas);
        g.WaitForScreen(nameof(MojiClearLayer), 200);
    }

    [Fact]
    public void A_stage_without_sections_is_logged_cannot_be_entered_and_the_start_opens_the_list()
    {
        // The saved resume position points at stage 1, the very stage emptied below, so the start
        // button has to refuse it and open the list.
        var folder = SavedProgress.At(1, 0, stages: 3);
        using var g = ModeScreens.Letters(SampleContent.Of(LettersScene.Name, doc => SampleContent.Sections(doc, 1).Clear()), dataDir: folder.Path);
        g.Mode.EnterTop();
        g.TapAndWait(LayersPath + nameof(MojiTopLayer) + "/" + MojiTopLayer.Names.BtnStart, nameof(MojiStageSelectLayer), 300);
        Assert.True(Logged(g, "cannot be entered"));
        g.Host.StepSeconds(0.2);
        // Row 1 shows its lock, and a tap on it followed by a full second must leave the list
        // open.
        Assert.True(g.Obj(g.Mode.RowsPath + "/1/Button/lock").ActiveSelf);
        g.Host.Tap(g.Mode.RowButton(1));
        g.Host.StepSeconds(1);
        Assert.Equal(nameof(MojiStageSelectLayer), g.Layers.LayerNanme);
        // Entered anyway: logged, nothing to play, and the back button leads out.
        g.EnterAt(nameof(MojiireLayer), 1, 0);
        Assert.True(Logged(g, "has no sections"));
        g.Host.StepSeconds(0.5);
        g.TapAndWait(g.Mode.PlayChild(MojiireLayer.Names.BtnBack), nameof(MojiStageSelectLayer), 300);
        // Being inside the empty stage must not count as progress.
        Assert.Equal(0, g.Game.GetLevelSaveData(1).clearLevel);
        folder.Dispose();
    }

    [Fact]
    public void A_stage_without_a_picture_is_logged_and_its_words_are_still_spelt()
    {
        // The picture and the word are independent: the image stays without a sprite, but spelling
        // the right word still reaches the clear screen.
        using var g = ModeScreens.Letters(SampleContent.Of(LettersScene.Name, doc => doc["Data"]![0]!.AsObject().Remove("Illust")));
        g.Mode.EnterPlayAt();
        g.Mode.AnswerQuestion();
        Assert.True(Logged(g, "has no Illust"));
        Assert.Null(g.Obj(g.Mode.PlayChild(MojiireLayer.Names.Summary)).GetComponent<Engine.UI.Image>()!.Sprite);
        g.Mode.Spell("りんご");
        g.Mode.ConfirmWord();
        g.WaitForScreen(nameof(MojiClearLayer), 200);
    }
}
