/*
 * Drives the picture form of the hint dialog through reveal, reopening and closing, and checks
 * which of its parts are visible, who gets the next tap and what the hint cost. `PictureScene`
 * prepares the content and the dialog, the helpers of `HintFixture` open and reveal the hint, and
 * `Shown` and `Picture` read the result from the scene objects. `isPlaying` matters throughout: it
 * is false under the cover and true once a picture is revealed. Fades and closing take time, so
 * the tests step about 0.6 s or wait for play input before they look at the next state.
 */
using Engine.UI;
using Game.Kits.Dialogs;
using Game.Kits.Ui;
using Game.Modes.Riddle;
using Game.Tests.Support;
using static Game.Tests.Hint.HintFixture;

namespace Game.Tests.Hint;

/// <summary>
/// The picture form of the hint dialog, in a test scene: the hub with its hint dialog replaced by the picture form,
/// on content whose first stage has picture hints (the third section a text one).
/// </summary>
public class HintPictureTests
{
    /// <summary>
    /// Gives the first stage three kinds of section: 0 has a first and a second picture, 1 has one
    /// picture and no second hint, and 2 keeps the sample's text. With `pictureDialog` false the
    /// hub keeps its own text form, which the mismatch test needs.
    /// </summary>
    private static GameHarness PictureScene(bool pictureDialog = true)
    {
        var doc = Sample();
        var sections = doc["Data"]![0]!["Section"]!.AsArray();
        sections[0]!["Hint"] = "case_1_1_1.png";
        sections[0]!["Hint2"] = "case_1_1_2.png";
        sections[1]!["Hint"] = "case_1.png_2_1"; // ".png" in the middle still makes a picture hint
        sections[1]!.AsObject().Remove("Hint2");
        var g = Hub(doc);
        if (pictureDialog)
        {
            g.AddDialog(d => HintDialog.BuildPicture(d, Theme.Standard));
        }
        return g;
    }

    /// <summary>
    /// Reads the object's own active switch, not whether its parents are visible, so a child can
    /// still be checked after the dialog has gone down.
    /// </summary>
    private static bool Shown(GameHarness g, string child) => g.Obj(Dialog(child)).ActiveSelf;

    private static string? Picture(GameHarness g) => g.Obj(Dialog(HintDialog.Names.HintImage)).GetComponent<Image>()!.Sprite?.Name;

    [Fact]
    public void A_revealed_picture_lies_over_the_play_picture_and_a_tap_on_it_closes_it_without_a_judgement()
    {
        using var g = PictureScene();
        var hint = g.OpenHint(0, 0, badge: 2);
        Assert.Equal(HintDialog.HintPattern.PartiallyHidden, hint.Pattern);
        Assert.True(g.Covered());
        Assert.False(Shown(g, HintDialog.Names.HintImage));
        Assert.False(Shown(g, HintDialog.Names.ImageBackground));
        Assert.True(Shown(g, HintDialog.Names.BackFade));
        Assert.True(Shown(g, HintDialog.Names.BtnClose));
        // Play input is held while the cover asks its question; the reveal below gives it back.
        Assert.False(g.Game.isPlaying);

        g.TapHint();
        Assert.False(g.Covered());
        Assert.True(Shown(g, HintDialog.Names.HintImage));
        Assert.True(Shown(g, HintDialog.Names.ImageBackground));
        // The fade and the close button leave with the cover, because from here a tap on the
        // picture itself closes the hint.
        Assert.False(Shown(g, HintDialog.Names.BackFade));
        Assert.False(Shown(g, HintDialog.Names.BtnClose));
        Assert.Equal("case_1_1_1", Picture(g));
        Assert.True(g.Game.isPlaying);
        Assert.Equal("1,0,0,0,0,0,0,0,0,0", g.Game.GetLevelSaveData(0).hints);
        Assert.Equal((1, 1), (GameManager.GetBadgeCount(), GameManager.GetHintCount()));

        // The dimmers go; a tap on the picture over the answer closes the hint and is not judged, and the next tap
        // reaches the play picture.
        g.Host.StepSeconds(0.6);
        Assert.False(g.Ui.OverFade!.Enabled);
        g.Mode.TapAnswer();
        Assert.False(g.Play().AnswerChecked);
        g.Mode.WaitForPlayInput();
        Assert.False(g.Up(HintDialog.DialogName));
        g.Mode.TapAnswer();
        Assert.True(g.Play().AnswerChecked);
        g.Reach(nameof(VovezClearLayer));
        // The extra time would let a hint dialog that came back over the clear screen show itself
        // before the last check.
        g.Host.StepSeconds(0.6);
        Assert.False(g.Up(HintDialog.DialogName));
    }

    [Fact]
    public void An_opened_picture_shows_its_second_picture_at_once_without_the_close_button()
    {
        using var g = PictureScene();
        g.Mode.StartPlay(0, 0);
        // The flag has to be set before the button is tapped, since the dialog decides on opening
        // whether to show the cover.
        g.Game.GetLevelSaveData(0).MarkHintOpened(0);
        GameManager.SetBadgeCount(2);
        g.Host.Tap(HintButton);
        g.ReachDialog(HintDialog.DialogName);

        Assert.False(g.Covered());
        Assert.Equal("case_1_1_2", Picture(g));
        Assert.True(Shown(g, HintDialog.Names.HintImage));
        Assert.False(Shown(g, HintDialog.Names.BtnClose));
        // With no cover to answer, play input is available as soon as the dialog is up, unlike a
        // first opening, where it waits for the reveal.
        Assert.True(g.Game.isPlaying);
        Assert.Equal((2, 0), (GameManager.GetBadgeCount(), GameManager.GetHintCount()));
        Assert.True(g.Scene.Log.Contains("確認 : case_1_1_2.png"));

        // The dimmers that came with the dialog go again; the picture takes the tap and closes, then the play picture
        // takes the next.
        g.Host.StepSeconds(0.6);
        Assert.False(g.Ui.OverFade!.Enabled);
        Assert.False(g.Ui._dialogFade!.GameObject.ActiveSelf);
        g.Mode.TapAnswer();
        Assert.False(g.Play().AnswerChecked);
        g.Mode.WaitForPlayInput();
        g.Mode.TapAnswer();
        Assert.True(g.Play().AnswerChecked);
    }

    /// <summary>
    /// Section 1 holds "case_1.png_2_1"; taking ".png" out of the middle leaves "case_1_2_1", the
    /// sprite name expected below. Cutting only a trailing extension would miss it.
    /// </summary>
    [Fact]
    public void A_hint_with_png_anywhere_is_a_picture_named_without_it()
    {
        using var g = PictureScene();
        var hint = g.OpenHint(0, 1, badge: 2);
        Assert.Equal(HintDialog.HintPattern.PartiallyHidden, hint.Pattern);
        g.TapHint();
        Assert.Equal("case_1_2_1", Picture(g));
    }

    [Fact]
    public void The_picture_goes_with_the_play_screen_when_the_player_goes_back()
    {
        using var g = PictureScene();
        g.OpenHint(0, 0, badge: 2);
        g.TapHint();
        g.Host.StepSeconds(0.6);
        // Leaves the play screen with the picture still up and never tapped, so the dialog has to
        // go down with the screen and not wait for its own closing tap.
        g.Host.Tap(Play + "/" + VovezPlayLayer.Names.BtnBack);
        g.Reach(nameof(VovezStageSelectLayer));
        g.Host.StepSeconds(0.6);
        Assert.False(g.Up(HintDialog.DialogName));
        Assert.False(g.Hint().IsPictureShown);
        Assert.False(Shown(g, HintDialog.Names.ImageBackground));
    }

    [Fact]
    public void The_public_close_takes_the_revealed_picture_away()
    {
        using var g = PictureScene();
        g.OpenHint(0, 0, badge: 2);
        g.TapHint();
        // Called directly because the close button is hidden once a picture is revealed. The
        // picture's background must be gone at once, before any step, while the dialog itself is
        // checked only after 0.6 s.
        g.Hint().OnPointerClickBtnClose();
        Assert.False(Shown(g, HintDialog.Names.ImageBackground));
        g.Host.StepSeconds(0.6);
        Assert.False(g.Up(HintDialog.DialogName));
        Assert.True(g.Game.isPlaying);
    }

    [Fact]
    public void A_reveal_asked_for_while_the_dialog_is_closed_lays_no_picture_over_the_screen()
    {
        using var g = PictureScene();
        g.OpenHint(0, 1, badge: 2);
        g.TapClose();
        g.Mode.WaitForPlayInput();
        // Section 1 was closed under its cover and so never marked; moving to section 0 makes the
        // flag checked at the end attributable to the call below alone.
        g.Game.CurrentSection = 0;
        g.Game.isPlaying = false; // another dialog (the review dialog's hint use) holds play input

        // The reveal runs on a dialog that is down: it still marks section 0 in the record, but
        // must neither show a picture nor set `isPlaying` back to true while something else holds
        // play input.
        g.Hint().OpenHint(false);
        g.Host.StepSeconds(0.6);
        Assert.False(g.Game.isPlaying);
        Assert.False(g.Hint().IsPictureShown);
        Assert.False(g.Up(HintDialog.DialogName));
        Assert.Equal("1,0,0,0,0,0,0,0,0,0", g.Game.GetLevelSaveData(0).hints);
    }

    /// <summary>
    /// Both mismatches are tried: section 2 is text in the picture form, section 0 a picture in the
    /// text form. The refusal has to come before any charge, so the badge stays at 2, the hint
    /// count at 0 and the flags at their defaults.
    /// </summary>
    [Theory]
    [InlineData(true, 2, "text")] // a text hint in the picture form
    [InlineData(false, 0, "picture")] // a picture hint in the hub's text form
    public void A_hint_of_the_other_kind_has_no_place_logs_and_costs_nothing(bool pictureDialog, int section, string kind)
    {
        using var g = PictureScene(pictureDialog);
        g.OpenHint(0, section, badge: 2);
        g.TapHint();
        Assert.True(g.Covered());
        Assert.Equal((2, 0), (GameManager.GetBadgeCount(), GameManager.GetHintCount()));
        Assert.Equal(LevelSaveData.DefaultHints, g.Game.GetLevelSaveData(0).hints);
        Assert.True(g.Scene.Log.Contains($"### HintDialog: this dialog has no place for a {kind} hint; it is not shown and costs nothing",
            Engine.Diagnostics.LogLevel.Error));
        // After the refusal the cover is still up, and the dialog must still close normally and
        // give play input back.
        g.TapClose();
        g.Mode.WaitForPlayInput();
    }
}
