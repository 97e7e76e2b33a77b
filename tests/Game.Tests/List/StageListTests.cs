/*
 * Plays the stage list screen in a GameHarness: a test enters the list, taps buttons by their
 * object path, steps the host's time, then reads rows, texts, saved keys and screen names back.
 * Progress is written through the static functions of GameManager, and the rows take such changes
 * up at the next EnterList, so keys are set before the list is entered or entered again. Stage,
 * section and row numbers count from 0, while the captions count from 1. Shown and SetupOpen serve
 * the tests as shared reading and preparation steps.
 */
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.List;
using Game.Kits.Ui;
using Game.Modes.Riddle;
using Game.Tests.Support;
using static Game.GameManager;

namespace Game.Tests.List;

public class StageListTests
{
    /// <summary>
    /// Reads the state the row displays, which is not the Status of the save record: the two differ
    /// once progress keys are set. A row that does not exist ends in a NullReferenceException, not
    /// in a failed assertion.
    /// </summary>
    private static StageStatus Shown(GameHarness g, int row) => g.List().Rows!.Row(row)!.ShownState;

    [Fact]
    public void A_fresh_install_shows_the_first_stage_open_and_the_others_locked()
    {
        using var g = new GameHarness();
        g.Mode.EnterList();
        var list = g.List();

        var stages = GetStageDatas()!;
        Assert.Equal(stages.Count, list.Rows!.Count);
        Assert.Equal(StageStatus.Open, Shown(g, 0));
        // Row 0 is checked above, so the loop starts at 1.
        for (var i = 1; i < stages.Count; i++)
        {
            Assert.Equal(StageStatus.Lock, Shown(g, i));
        }
        var first = list.Rows.Row(0)!;
        // The row caption pads the number to two digits, unlike the play screen, where stage 1
        // reads "CASE 2".
        Assert.Equal("CASE 01", first.StageText!.Content);
        Assert.Equal(stages[0].StageName, first.TitleText!.Content);
        // The caption colour follows the state: Accent for open, Muted for locked and, in the next
        // test, Gold for cleared.
        Assert.Equal(Theme.Standard.Accent, first.StageText.Color);
        Assert.Equal(Theme.Standard.Muted, list.Rows.Row(1)!.StageText!.Color);
        // The counter runs over sections, not stages: five stages of three sections give a total
        // of 15.
        Assert.Equal("0/" + g.Game.GetAllStageCount(), g.TextAt(LayersPath + nameof(VovezStageSelectLayer) + "/" + VovezStageSelectLayer.Names.StageText).Content);
    }

    [Fact]
    public void Rows_follow_the_progress_keys_on_every_entry()
    {
        // Five stages leave room for a cleared, a half cleared, an opened and an untouched one
        // beside the first.
        using var g = new GameHarness(contentUrl: ContentFixtures.ToFileUrl(ContentFixtures.WithStages(5, sections: 3)));
        g.Mode.EnterList();
        var list = g.List();
        // ToList takes the objects now. A lazy query would run only at the comparison after the
        // second entry and compare the rows with themselves.
        var rowObjects = list.Rows!.Rows.Select(r => r.Root).ToList();

        // Stage 1 cleared to its last section, stage 2 opened with all but its last section cleared, stage 3
        // only opened, stage 4 untouched.
        for (var s = 0; s < 3; s++)
        {
            // Stage 1 gets no opened key, so its cleared sections alone must make it show Clear.
            SetClearedStage(1, s);
        }
        // Two of three sections cleared is not enough for Clear, so this stage must stay Open.
        SetOpenedStage(2, 0);
        SetClearedStage(2, 0);
        SetClearedStage(2, 1);
        SetOpenedStage(3, 0);
        // The keys change while the list is on screen, so it is left and entered again to make the
        // rows read them.
        g.Host.Tap(LayersPath + nameof(VovezStageSelectLayer) + "/" + VovezStageSelectLayer.Names.BtnBack);
        g.WaitForScreen("VovezTopLayer");
        g.Mode.EnterList();

        // Row 0 is open from the first launch, row 1 has all three sections cleared, row 2 two of
        // three, row 3 only its opened key and row 4 no key at all.
        Assert.Equal(new[] { StageStatus.Open, StageStatus.Clear, StageStatus.Open, StageStatus.Open, StageStatus.Lock },
            Enumerable.Range(0, 5).Select(i => Shown(g, i)));
        Assert.Equal(rowObjects, list.Rows.Rows.Select(r => r.Root)); // refreshed, not rebuilt
        Assert.Equal(Theme.Standard.Gold, list.Rows.Row(1)!.StageText!.Color);
        // Three cleared sections of stage 1 and two of stage 2 make 5 of 5 x 3 = 15.
        Assert.Equal("5/15", g.TextAt(LayersPath + nameof(VovezStageSelectLayer) + "/" + VovezStageSelectLayer.Names.StageText).Content);
        // The rows never touch the progress records.
        Assert.All(g.Game.LevelSaveDataList.Skip(1), r => Assert.Equal(StageStatus.Lock, r.Status));
    }

    [Fact]
    public void The_resume_stage_is_open_without_its_opened_key()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        // Only the resume position points at stage 2; no opened key is written for it.
        g.Game.LastCompletedStage = 2;

        g.Mode.EnterList();

        Assert.Equal(StageStatus.Open, Shown(g, 2));
        Assert.Equal(StageStatus.Open, Shown(g, 0)); // opened on the first launch
        // Stage 1 comes before the resume stage and still stays locked: the resume position opens
        // its own stage, not the ones leading up to it.
        Assert.Equal(StageStatus.Lock, Shown(g, 1));
    }

    [Theory]
    [InlineData(0, StageStatus.Open)]
    [InlineData(1, StageStatus.Lock)]
    public void Outside_the_review_flag_entering_the_list_opens_a_locked_first_record(int review, StageStatus expected)
    {
        using var g = new GameHarness(review: review);
        g.Mode.EnterTop();
        // Locked by hand after the top screen is entered, so an Open status afterwards can only
        // come from entering the list.
        g.Game.LevelSaveDataList[0].status = (int)StageStatus.Lock;

        g.Mode.EnterList();

        Assert.Equal(expected, g.Game.LevelSaveDataList[0].Status);
    }

    [Fact]
    public void A_tap_on_an_open_row_selects_the_stage_and_zooms_into_the_play_screen()
    {
        using var g = new GameHarness();
        SetupOpen(g, 1);
        g.Mode.EnterList();
        var list = g.List();
        // IsRetry, the section and the tutorial flag get values the start has to change; with
        // their defaults the checks below could pass without any reset.
        g.Game.IsRetry = true;
        g.Game.CurrentSection = 2;
        SetTutorialPlayed();

        g.Host.Tap(g.Mode.RowButton(1));

        // Checked before more time is stepped: the selection is made by the tap itself, while the
        // screen change is still running.
        Assert.True(list.IsTransitionRunning);
        Assert.Equal(1, g.Game.SelectStageNumber);
        Assert.Equal("1", g.Game.SelectStageName);
        Assert.Equal(0, g.Game.CurrentSection);
        Assert.Equal(0, g.Pref(Keys.TutorialPlayed)); // without continuing, every start resets it
        Assert.True(g.Ui.OverFade!.Enabled);
        // Half a second in, the list is still the current screen and the header is moving off; a
        // larger y is further towards hidden.
        g.Host.StepSeconds(0.5);
        Assert.Equal("VovezStageSelectLayer", g.Layers.LayerNanme);
        Assert.True(g.HeaderY() > UIManager.HeaderShownY); // hidden for the zoom

        g.WaitForScreen("VovezPlayLayer");

        Assert.False(g.Game.IsRetry);
        Assert.False(list.IsTransitionRunning);
        // The zoom picture is switched off at the end but keeps its final scale.
        Assert.False(list.SelectImage!.ActiveSelf);
        Assert.Equal(ZoomTransition.ZoomScale, list.SelectImage.Transform.LocalScale);
        Assert.Equal("CASE 2", g.TextAt(LayersPath + nameof(VovezPlayLayer) + "/" + VovezPlayLayer.Names.StageText).Content);
        g.Host.StepSeconds(0.5);
        // The header needs time to slide back in, and the last argument compares the positions to
        // one decimal place only.
        Assert.Equal(UIManager.HeaderShownY, g.HeaderY(), 1);
    }

    /// <summary>
    /// Loads the game, then opens section 0 of the stage, which is enough for its row to show as
    /// open. Call it before EnterList, since the rows read the keys on entry.
    /// </summary>
    private static void SetupOpen(GameHarness g, int stage)
    {
        g.RunUntilLoaded();
        SetOpenedStage(stage, 0);
    }

    // Three sections: the resume scan looks at sections 0 and 1 only.
    [Theory]
    [InlineData(false, "", 0)]
    [InlineData(true, "", 0)]
    [InlineData(true, "0", 1)]
    [InlineData(true, "1", 0)]
    [InlineData(true, "0,1", 0)]
    [InlineData(false, "0", 0)]
    public void With_continue_a_stage_starts_at_its_first_unplayed_section(bool startContinue, string played, int expected)
    {
        // With continue on, played "0" leads to section 1 and played "1" to section 0, the first
        // gap. Played "0,1" leaves nothing in the scanned range and falls back to 0, although
        // section 2 is unplayed. With continue off the start is 0 whatever was played.
        using var g = new GameHarness();
        SetupOpen(g, 1);
        // RemoveEmptyEntries turns "" into no sections at all; otherwise int.Parse would throw on
        // the empty piece.
        foreach (var s in played.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            SetPlayStageIdAndSectionId(1, int.Parse(s, System.Globalization.CultureInfo.InvariantCulture));
        }
        g.Mode.EnterList();
        var list = g.List();
        // Set after the list is entered, so the flag has to take effect at the tap.
        list._startContinue = startContinue;

        g.Host.Tap(g.Mode.RowButton(1));
        g.WaitForScreen("VovezPlayLayer");

        Assert.Equal(expected, g.Game.CurrentSection);
    }

    [Fact]
    public void A_double_tap_on_a_row_starts_one_play()
    {
        using var g = new GameHarness();
        SetupOpen(g, 1);
        g.Mode.EnterList();
        var list = g.List();
        // Taken before the first tap, so that the second one goes to a fixed screen point and hits
        // whatever lies there during the transition.
        var rowCentre = UiUtility.ScreenCenter(g.Obj(g.Mode.RowButton(1)).Transform);

        g.Host.Tap(g.Mode.RowButton(1));
        g.Host.TapScreen(rowCentre);
        // Direct calls skip the hit test and so try the handler's own guard. The "0" names another
        // stage: had it been accepted, the selected stage would no longer be 1.
        list.OnClickRow("1");
        list.OnClickRow("0");
        g.Host.StepSeconds(3);

        Assert.Equal("VovezPlayLayer", g.Layers.LayerNanme);
        Assert.Equal(1, g.Entries("VovezPlayLayer"));
        Assert.Equal(1, g.Game.SelectStageNumber);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_on_a_locked_row_opens_it_only_in_debug_mode(bool debug)
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        g.Game.isDebugMode = debug;
        g.Mode.EnterList();

        g.Host.Tap(g.Mode.RowButton(2));
        g.Host.StepSeconds(2);

        Assert.Equal("VovezStageSelectLayer", g.Layers.LayerNanme);
        // The opened key is written only in debug mode; the tap does not merely change the look of
        // the row.
        Assert.Equal(debug, IsOpendedStage(2, 0));
        // In debug mode the tap enters the list a second time, which is how the row comes to show
        // the new key.
        Assert.Equal(debug ? 2 : 1, g.Entries("VovezStageSelectLayer"));
        Assert.Equal(debug ? StageStatus.Open : StageStatus.Lock, Shown(g, 2));
        Assert.Equal(0, g.Entries("VovezPlayLayer"));
        // A selection would have left 2 here, so even the opening tap in debug mode selects
        // nothing.
        Assert.Equal(0, g.Game.SelectStageNumber);
    }

    [Fact]
    public void The_back_button_and_the_header_back_return_to_the_top_screen()
    {
        using var g = new GameHarness();
        g.Mode.EnterList();
        var list = g.List();

        g.Host.Tap(LayersPath + nameof(VovezStageSelectLayer) + "/" + VovezStageSelectLayer.Names.BtnBack);
        g.WaitForScreen("VovezTopLayer");
        g.Host.StepSeconds(0.5);
        // The hub's title screen has its settings button on the screen and no header on any road in (the button
        // asks for it, the back key does not: the screen's own setting decides).
        Assert.Equal(UIManager.HeaderHiddenY, g.HeaderY(), 1);

        g.Mode.EnterList();
        g.Host.StepSeconds(0.3); // the header slides in
        // Delegates are equal when target and method are equal, so a freshly made one matches the
        // stored callback. The cast gives the method group a type to compare with.
        Assert.Equal((Action)list.OnBackKey, g.Ui.HeaderComponent!.BackCallback);
        g.Host.Tap("Canvas/Header/btn_back");
        g.WaitForScreen("VovezTopLayer");
        g.Host.StepSeconds(0.5);
        Assert.Equal(UIManager.HeaderHiddenY, g.HeaderY(), 1);
    }

    [Fact]
    public void The_settings_and_help_buttons_ask_for_their_dialogs()
    {
        using var g = new GameHarness();
        g.Mode.EnterList();

        g.Host.Tap(LayersPath + nameof(VovezStageSelectLayer) + "/" + VovezStageSelectLayer.Names.BtnSetting);
        Assert.True(g.Scene.Log.Contains("ConfigDialog"));
        // The waits let the dialog finish appearing before its close button is tapped, and finish
        // leaving before the help button is.
        g.Host.StepSeconds(0.6);
        g.Host.Tap(DialogsPath + nameof(ConfigDialog) + "/" + ConfigDialog.Names.BtnClose);
        g.Host.StepSeconds(0.6);
        g.Host.Tap(LayersPath + nameof(VovezStageSelectLayer) + "/" + VovezStageSelectLayer.Names.BtnHelp);
        Assert.True(g.Scene.Log.Contains("ClassHelpDialog"));
    }

    [Fact]
    public void With_group_buttons_a_tap_selects_the_group_and_no_stage_rows_are_made()
    {
        using var g = new GameHarness();
        var list = g.Obj(LayersPath + nameof(VovezStageSelectLayer)).GetComponent<VovezStageSelectLayer>()!;
        // The type and the group count are set before EnterList, because the list decides on entry
        // whether to make stage rows.
        list._selectType = VovezStageSelectLayer.SelectListType.GroupSelect;
        list._groupNumber = 3;
        var content = g.Obj(g.Mode.RowsPath);
        for (var k = 0; k < 3; k++)
        {
            // The button names carry the group index from 0, the captions count from 1:
            // GroupList_2 reads "グループ 3" and selects group 2.
            UiBuild.Button("GroupList_" + k, content, "グループ " + (k + 1), new System.Numerics.Vector2(600, 120), default, Theme.Standard.Accent, Color.White);
        }

        g.Mode.EnterList();
        g.Host.Tap(g.Mode.RowsPath + "/GroupList_2");

        Assert.Equal(2, g.Game.SelectGroupNum);
        Assert.True(g.Scene.Log.Contains("StageSelectDialog"));
        // A child named "0" would be the row of the first stage.
        Assert.Null(content.Find("0"));
        // The group buttons fill no rows, yet the list sets its own back action (no stale one of the previous screen).
        Assert.Equal((Action)list.OnBackKey, g.Ui.HeaderComponent!.BackCallback);
        Assert.Equal("0/" + g.Game.GetAllStageCount(), g.TextAt(LayersPath + nameof(VovezStageSelectLayer) + "/" + VovezStageSelectLayer.Names.StageText).Content);
    }

    [Fact]
    public void A_row_with_a_picture_shows_the_bare_stage_number_and_the_section_picture()
    {
        using var g = new GameHarness();
        var list = g.Obj(LayersPath + nameof(VovezStageSelectLayer)).GetComponent<VovezStageSelectLayer>()!;
        var template = list.Listitem!;
        // Put into the row template before the list is entered, so that the rows made from it have
        // a picture; with one the caption is "1" instead of "CASE 01".
        var picture = UiBuild.Node("Image", template.Find("Button")!, new System.Numerics.Vector2(120, 120));
        picture.AddComponent<RawImage>().RaycastTarget = false;
        g.RunUntilLoaded();
        g.Game.CurrentSection = 7; // past every stage's sections: the last section's picture

        g.Mode.EnterList();

        var row = list.Rows!.Row(0)!;
        Assert.Equal("1", row.StageText!.Content);
        // Section 7 is past the end, so the last section's Illust is expected; the texture is
        // looked up by that name without its ".png".
        var last = GetStageDatas()![0].Section![^1].Illust!.Replace(".png", "", StringComparison.Ordinal);
        Assert.Same(g.Scene.Services.Resources.LoadTexture("illust/stage/" + last), row.Image!.Texture);
        // Assert.Same also passes for two nulls, so this rules out that neither texture was found.
        Assert.NotNull(row.Image.Texture);
    }
}
