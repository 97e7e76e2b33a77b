using System.Numerics;
using Engine.UI;
using Game.Kits.Dialogs;
using Game.Modes.Psych;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Psych;

/// <summary>The psychology test's play screen: the tray, the drop and its confirmation, the judge wait, the title and question steps and the tutorial.</summary>
public class PsychPlayTests
{
    private const string Play = nameof(ItemShinriPlayLayer);

    private static string Child(string child) => ScreenPath(Play, child);

    /// <summary>The game on its title screen, then the play screen entered at (stage, section) from there, its intro passed.</summary>
    private static GameHarness AtPlay(int stage, int section, Action<Engine.Core.Scene>? beforeBuild = null, Engine.Platform.DeviceLanguage? language = null)
    {
        var g = PsychPlay.Psych(beforeBuild: beforeBuild, language: language);
        g.Mode.EnterPlayAt(stage, section);
        g.PassPsychIntro();
        return g;
    }

    // The tray: four items in slots 1 to 4 (slot 5 hidden) for a section of four; a one-item section shows only
    // slot 5, with its first picture, and its drop reports 1 (the first result text).
    [Fact]
    public void The_tray_shows_four_items_or_the_single_item_in_the_fifth_slot()
    {
        using var g = AtPlay(0, 0);
        Assert.Equal([true, true, true, true, false], Enumerable.Range(1, 5).Select(n => g.Obj(Child(ItemDropPlayLayer.Names.Slot(n))).ActiveSelf));

        g.EnterAt(Play, 1, 2);
        g.Host.Step(2);
        Assert.Equal([false, false, false, false, true], Enumerable.Range(1, 5).Select(n => g.Obj(Child(ItemDropPlayLayer.Names.Slot(n))).ActiveSelf));
        var s = g.ItemScreen(Play).CurrentSectionData!;
        Assert.Equal(ContentPictureName(s.ItemImage1st), g.Obj(Child(ItemDropPlayLayer.Names.Slot(5))).GetComponent<Image>()!.Sprite!.Name);
        g.DropItem(Play, 5, 350, 300);
        Assert.Equal(1, g.Game.SelectedItemNumber);
    }

    private static string ContentPictureName(string? file) => Path.GetFileNameWithoutExtension(file!);

    // A drop shows the item where it was let go, hides the tray and asks; no takes it back (tray shown, item hidden).
    [Fact]
    public void A_drop_asks_for_confirmation_and_no_takes_it_back()
    {
        using var g = AtPlay(0, 1);
        g.DropItem(Play, 3, 200, 250);
        var screen = g.ItemScreen(Play);
        Assert.Equal((3, 3), (screen.SelectedItemNum, g.Game.SelectedItemNumber));
        Assert.False(g.Obj(Child(ItemDropPlayLayer.Names.ItemSelect)).ActiveSelf);
        Assert.True(g.Obj(Child(ItemDropPlayLayer.Names.FrameAnswer)).ActiveSelf);
        var placed = screen.Picture.ToSourcePixels(new Vector2(screen.AnswerImage!.Transform.LocalPosition.X, screen.AnswerImage.Transform.LocalPosition.Y));
        Assert.InRange(placed.X, 180, 220);
        Assert.InRange(placed.Y, 230, 270);

        g.TakeItemBack(Play);
        Assert.True(g.Obj(Child(ItemDropPlayLayer.Names.ItemSelect)).ActiveSelf);
        Assert.False(g.Obj(Child(ItemDropPlayLayer.Names.FrameAnswer)).ActiveSelf);
        Assert.False(screen.AnswerImage.GameObject.ActiveSelf);
        Assert.True(g.Game.isPlaying);
    }

    // From yes to the scheduled switch (0.1 s to the capture, then 1 s): no, a second drop and a second yes take no
    // tap, and the teaser screen follows once.
    [Fact]
    public void After_yes_no_a_drop_and_a_second_yes_take_no_tap_and_the_teaser_follows()
    {
        using var g = AtPlay(0, 1);
        g.DropItem(Play, 2, 350, 300);
        g.ConfirmItem(Play);
        g.Host.StepSeconds(0.05);
        g.TakeItemBack(Play);
        Assert.True(g.Obj(Child(ItemDropPlayLayer.Names.FrameAnswer)).ActiveSelf);
        Assert.False(g.Obj(Child(ItemDropPlayLayer.Names.ItemSelect)).ActiveSelf);
        g.ItemScreen(Play).SetConfirm(4);
        Assert.Equal(2, g.Game.SelectedItemNumber);
        g.ConfirmItem(Play);
        g.Host.StepSeconds(0.5);
        Assert.Equal(Play, g.CurrentScreen);
        g.WaitForScreen(nameof(ItemShinriConfirmLayer));
        g.Host.StepSeconds(1.5);
        Assert.Equal(1, g.Entries(nameof(ItemShinriConfirmLayer)));
        Assert.Equal(1, g.Scene.Log.Entries.Count(e => e.Message.StartsWith("### ScreenShot Path = ", StringComparison.Ordinal)));
    }

    // The title card comes on entry from the title or the list (not from the result); with the question switch its
    // close leads to this screen's question dialog; without it the question stands on the screen.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_title_card_leads_to_the_question_by_the_question_switch(bool useQuestion)
    {
        using var g = PsychPlay.Psych();
        g.Mode.EnterTop();
        ItemShinriManager.Instance.useQuestion = useQuestion;
        g.EnterAt(Play, 0, 1);
        g.Host.RunUntil(() => g.Mode.TitleCards() > 0, 120, "title card");
        Assert.DoesNotContain(QuestionDialog.DialogName, g.Ui.OpenDialogs);
        g.Host.Step(3);
        g.Host.TapCanvas(Vector2.Zero);
        g.Host.RunUntil(() => g.Mode.TitleCards() == 0, 300, "title card closed");
        g.Host.StepSeconds(0.6);
        var s = g.ItemScreen(Play).CurrentSectionData!;
        Assert.Equal(useQuestion, g.Up(QuestionDialog.DialogName));
        Assert.Equal(useQuestion ? "" : s.Question, g.TextAt(Child(ItemDropPlayLayer.Names.QuestionText)).Content);
        Assert.Equal(1, g.ItemScreen(Play).QuestionSteps);

        // From the result screen: no card, the question at once.
        g.EnterAt(nameof(ItemShinriNextLayer), 0, 1);
        g.Host.Step(2);
        g.EnterAt(Play, 0, 2);
        g.Host.Step(3);
        Assert.Equal(0, g.Mode.TitleCards());
        Assert.Equal(useQuestion, g.Ui.OpenDialogs.Contains(QuestionDialog.DialogName));
    }

    // The tutorial opens by itself only for the section whose SectionID is 1 in the first stage.
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(1, 0, false)]
    public void The_tutorial_opens_by_itself_only_on_the_first_stages_first_section(int stage, int section, bool opens)
    {
        using var g = PsychPlay.Psych();
        g.Mode.EnterTop();
        g.EnterAt(Play, stage, section);
        g.Host.Step(3);
        Assert.Equal(opens, g.Ui.OpenDialogs.Contains(TutorialDialog.DialogName));
    }

    // The question and hint dialogs show the played section from the main list, in every language.
    [Theory]
    [InlineData(Engine.Platform.DeviceLanguage.Japanese)]
    [InlineData(Engine.Platform.DeviceLanguage.ChineseTraditional)]
    public void The_question_and_hint_dialogs_show_the_section_from_the_main_list_in_every_language(Engine.Platform.DeviceLanguage language)
    {
        using var g = AtPlay(1, 1, language: language);
        var s = g.ItemScreen(Play).CurrentSectionData!;
        Assert.Same(PsychRoad.Road.Selection.StageAt(1)!.Section![1], s);
        g.Host.Tap(Child(ItemDropPlayLayer.Names.BtnQuestion));
        g.ReachDialog(QuestionDialog.DialogName);
        Assert.Equal(s.Question, g.TextAt(DialogPath(QuestionDialog.DialogName, QuestionDialog.Names.QuestionText)).Content);
    }

    // A section without item pictures: logged, the tray is empty, and the band leads out.
    [Fact]
    public void A_section_without_items_is_logged_and_the_band_leads_out()
    {
        using var g = PsychPlay.Psych(SampleContent.Of(PsychScene.Name, doc =>
        {
            var s = SampleContent.Sections(doc, 0)[1]!.AsObject();
            foreach (var key in new[] { "ItemImage1st", "ItemImage2nd", "ItemImage3rd", "ItemImage4th" })
            {
                s.Remove(key);
            }
        }));
        g.Mode.EnterPlayAt(0, 1);
        g.PassPsychIntro();
        Assert.True(g.Scene.Log.Contains($"### {Play}: stage 0 section 1 has no item picture; only the band leads on", Engine.Diagnostics.LogLevel.Error));
        Assert.All(Enumerable.Range(1, 5), n => Assert.False(g.Obj(Child(ItemDropPlayLayer.Names.Slot(n))).ActiveSelf));
        g.TapAndWait(Child(ItemDropPlayLayer.Names.BtnBack), nameof(ItemShinriStageSelectLayer), 600);
    }

    // The page flicks registered at entry (their detection runs while a paging screen switches it on): a flick left
    // turns to the next page up to the last, a flick right back.
    [Theory]
    [InlineData("LL", 3)]
    [InlineData("LLLR", 2)]
    [InlineData("R", 1)]
    public void Flicks_turn_the_dialog_pages_within_their_count(string flicks, int page)
    {
        using var g = AtPlay(0, 1);
        (g.Ui.NowPage, g.Ui.MaxPage) = (1, 3);
        Game.Services.ModelManager.Instance.IsFlick = true;
        var screen = g.Scene.Services.Screen;
        foreach (var f in flicks)
        {
            var dx = f == 'L' ? -200 : 200;
            g.Host.Drag(screen.CanvasToScreen(new Vector2(0, -205)), screen.CanvasToScreen(new Vector2(dx, -205)), steps: 3);
        }
        Assert.Equal(page, g.Ui.NowPage);
    }
}
