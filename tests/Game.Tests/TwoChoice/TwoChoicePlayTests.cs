using System.Text.Json.Nodes;
using Engine.UI;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Modes.TwoChoice;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Tests.Support.ChoiceFlow;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.TwoChoice;

/// <summary>
/// The two-choice play screen: the picks of each answer layout and what the confirm panel shows; the judge delays
/// (0.25 s right, 0.26 s wrong, 3 s with the drain reveal) with back taking no tap meanwhile; the reveal's state undone
/// at the next entry; the dots; the frontispiece by stage number; the title card that leaves the question to the
/// start banner.
/// </summary>
public class TwoChoicePlayTests
{
    private const string Play = nameof(NitakuPlayLayer);
    private const string Clear = nameof(NitakuClearLayer);
    private const string Miss = nameof(NitakuMissLayer);

    private static GameHarness Scene(Action<JsonObject>? edit = null) =>
        new(edit is null ? null : ContentFixtures.ToFileUrl(SampleContent.Of(TwoChoiceScene.Name, edit)), scene: TwoChoiceScene.Name);

    private static GameHarness AtPlay(Action<NitakuPlayLayer>? setup = null, bool confirm = true, Action<JsonObject>? edit = null, int stage = 0, int section = 0)
    {
        var g = Scene(edit);
        g.RunUntilLoaded();
        NitakuManager.Instance.useComfirmView = confirm;
        setup?.Invoke(g.Screen<NitakuPlayLayer>());
        g.EnterChoicePlay(nameof(NitakuTopLayer), Play, stage, section);
        return g;
    }

    private static string? SpriteAt(GameHarness g, string child) => g.Obj(ScreenPath(Play, child)).GetComponent<Image>()!.Sprite?.Name;

    // Stage 1, section 1: A twochoice_key (right), B twochoice_cup.
    [Theory]
    [InlineData(ChoicePlayLayer.AnswerType.IMAGE, 1, "twochoice_key", null)]
    [InlineData(ChoicePlayLayer.AnswerType.IMAGE, 2, "twochoice_cup", null)]
    // C and D of the picture layout show the second picture.
    [InlineData(ChoicePlayLayer.AnswerType.IMAGE, 3, "twochoice_cup", null)]
    [InlineData(ChoicePlayLayer.AnswerType.TEXT, 2, null, "twochoice_cup.png")]
    [InlineData(ChoicePlayLayer.AnswerType.DOUBLE, 4, null, null)]
    public void Each_layout_shows_its_buttons_and_its_pick_in_the_confirm_panel(ChoicePlayLayer.AnswerType layout, int pick, string? picture, string? text)
    {
        using var g = AtPlay(p =>
        {
            p._answerType = layout;
            p._answerDirecting = ChoicePlayLayer.AnswerDirecting.NONE;
        }, edit: doc =>
        {
            var s = SampleContent.Sections(doc, 0)[0]!;
            s["ItemImage3rd"] = "twochoice_hat.png";
            s["ItemImage4th"] = "twochoice_fish.png";
            for (var i = 1; i <= 4; i++)
            {
                s["item_text" + i] = "caption " + i;
            }
        });
        var four = layout == ChoicePlayLayer.AnswerType.DOUBLE;
        Assert.Equal(four, g.Obj(ScreenPath(Play, ChoicePlayLayer.ChoiceNames.BtnC)).ActiveSelf);
        switch (layout)
        {
            case ChoicePlayLayer.AnswerType.TEXT:
                Assert.Equal("twochoice_key.png", g.TextAt(ScreenPath(Play, "ItemSelect/btn_A/Text")).Content);
                break;
            case ChoicePlayLayer.AnswerType.DOUBLE:
                Assert.Equal("twochoice_fish", SpriteAt(g, "ItemSelect/btn_D/Image"));
                Assert.Equal("caption 3", g.TextAt(ScreenPath(Play, "ItemSelect/btn_C/Text")).Content);
                break;
            default:
                Assert.Equal("twochoice_cup", SpriteAt(g, ChoicePlayLayer.ChoiceNames.BtnB));
                break;
        }
        var path = pick switch { 1 => "ItemSelect/btn_A", 2 => "ItemSelect/btn_B", 3 => "ItemSelect/btn_C", _ => "ItemSelect/btn_D" };
        if (pick == 3 && !four)
        {
            // The picture layout has no C button: its handler stands for a scene that binds one.
            g.Screen<NitakuPlayLayer>().Pick.Pick(3);
            g.Host.StepSeconds(0.3);
        }
        else
        {
            g.Host.Tap(ScreenPath(Play, path));
            g.Host.StepSeconds(0.3);
        }
        Assert.True(g.Obj(ScreenPath(Play, ChoicePlayLayer.ChoiceNames.ItemConfirm)).ActiveSelf);
        if (picture is not null)
        {
            Assert.Equal(picture, SpriteAt(g, ChoicePlayLayer.ChoiceNames.SelectedImage));
        }
        if (text is not null)
        {
            Assert.Equal(text, g.TextAt(ScreenPath(Play, ChoicePlayLayer.ChoiceNames.SelectedText)).Content);
        }
        Tap(g, Play, ChoicePlayLayer.ChoiceNames.BtnYes);
        g.Host.StepSeconds(1.11 + 0.3);
        // Only A is right.
        Assert.Equal(pick == 1 ? Clear : Miss, g.CurrentScreen);
    }

    // Without the confirm panel a pick is judged at once; the outcome follows after its delay, and back (the key or
    // the band's button) takes no tap meanwhile.
    [Theory]
    [InlineData(1, ChoicePlayLayer.AnswerDirecting.NONE, 0.25, Clear)]
    [InlineData(2, ChoicePlayLayer.AnswerDirecting.NONE, 0.26, Miss)]
    [InlineData(1, ChoicePlayLayer.AnswerDirecting.BOTTOM_FADEOUT, 3.0, Clear)]
    [InlineData(2, ChoicePlayLayer.AnswerDirecting.BOTTOM_FADEOUT, 0.26, Miss)]
    public void The_outcome_follows_the_judgement_after_its_delay_and_back_is_ignored_meanwhile(int pick, ChoicePlayLayer.AnswerDirecting directing, double delay, string outcome)
    {
        using var g = AtPlay(p => p._answerDirecting = directing, confirm: false);
        var back = g.Obj(ScreenPath(Play, PlayScreenNames.BtnBack));
        g.Host.Tap(ScreenPath(Play, pick == 1 ? ChoicePlayLayer.ChoiceNames.BtnA : ChoicePlayLayer.ChoiceNames.BtnB));
        Assert.True(g.Screen<NitakuPlayLayer>().Round.AwaitsOutcome);
        g.Host.PressBack();
        g.Host.TapScreen(UiUtility.ScreenCenter(back.Transform));
        // Three steps (about 0.05 s) went by since the judgement.
        g.Host.StepSeconds(delay - 0.1);
        Assert.Equal(Play, g.CurrentScreen);
        g.Host.StepSeconds(0.1);
        Assert.Equal(outcome, g.CurrentScreen);
        Assert.Equal(0, g.Entries(nameof(NitakuStageSelectLayer)));
    }

    // The drain reveal: the answer picture under the draining picture, the buttons hidden and touches blocked; at
    // the next entry the picture is full and the buttons are back.
    [Fact]
    public void The_drain_reveal_empties_the_picture_over_the_answer_and_the_next_entry_undoes_it()
    {
        using var g = AtPlay(p => p._answerDirecting = ChoicePlayLayer.AnswerDirecting.BOTTOM_FADEOUT);
        var play = g.Screen<NitakuPlayLayer>();
        PickAndConfirm(g, Play, 1);
        g.Host.StepSeconds(1.11 + 1.0);
        var picture = g.Obj(ScreenPath(Play, PlayScreenNames.StageImage)).GetComponent<Image>()!;
        Assert.True(play.Revealing);
        Assert.InRange(picture.FillAmount, 0.4f, 0.6f);
        Assert.Equal("twochoice_1_1", SpriteAt(g, ChoicePlayLayer.ChoiceNames.AfterImage));
        Assert.False(g.Obj(ScreenPath(Play, ChoicePlayLayer.ChoiceNames.BtnA)).ActiveSelf);
        Assert.True(g.Obj(ScreenPath(Play, PlayScreenNames.TouchBlock)).ActiveSelf);
        g.Host.StepSeconds(2.1);
        Assert.Equal(Clear, g.CurrentScreen);

        g.Game.IsRetry = true;
        g.Layers.SetLayer(Play);
        g.Host.Step(2);
        Assert.Equal(1f, picture.FillAmount);
        Assert.False(play.Revealing);
        Assert.True(g.Obj(ScreenPath(Play, ChoicePlayLayer.ChoiceNames.BtnA)).ActiveSelf);
        Assert.False(g.Obj(ScreenPath(Play, ChoicePlayLayer.ChoiceNames.AfterImage)).ActiveSelf);
        Assert.False(g.Obj(ScreenPath(Play, PlayScreenNames.TouchBlock)).ActiveSelf);
    }

    // A stage of 3 sections over the scene's 5 dots: three in a row centred on 0 (or where the scene put them), the
    // rest hidden; the current dot on and, with a cleared picture, the dots before it cleared.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_dots_show_the_stage_in_a_row_or_in_place_with_the_cleared_form(bool custom, bool clearedPicture)
    {
        Engine.Rendering.Sprite? cleared = null;
        float[] scenePlaces = [];
        using var g = AtPlay(p =>
        {
            NitakuManager.Instance.isProgressCustomMode = custom;
            if (clearedPicture)
            {
                cleared = p.Scene.Services.Resources.LoadSprite("illust/answer/twochoice_key");
                p._progressClear = cleared;
            }
            scenePlaces = [.. p._progressList.Select(d => d.Transform.LocalPosition.X)];
        }, section: 2);
        var dots = g.Screen<NitakuPlayLayer>()._progressList;
        Assert.Equal(5, dots.Length);
        Assert.Equal([true, true, true, false, false], dots.Select(d => d.ActiveSelf));
        var xs = dots.Take(3).Select(d => d.Transform.LocalPosition.X).ToArray();
        Assert.Equal(custom ? scenePlaces.Take(3) : [-120f, 0f, 120f], xs);
        var sprites = dots.Take(3).Select(d => d.GetComponent<Image>()!.Sprite).ToArray();
        Assert.Equal(PlayScreenLayout.DotOnPicture.Split('/')[^1], sprites[2]!.Name);
        Assert.Equal(clearedPicture ? cleared!.Name : PlayScreenLayout.DotOffPicture.Split('/')[^1], sprites[0]!.Name);
    }

    // The frontispiece of a stage counted from 1, by its position in the list: stage 1 of [3, 1] shows picture 1; the
    // title card comes over it and its close asks the question.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 0)]
    [InlineData(1, -1)]
    public void A_stage_in_the_frontispiece_list_shows_its_picture_before_the_question(int stage, int picture)
    {
        using var g = Scene();
        g.RunUntilLoaded();
        var play = g.Screen<NitakuPlayLayer>();
        var pictures = new[] { "illust/answer/twochoice_key", "illust/answer/twochoice_cup" }
            .Select(p => g.Scene.Services.Resources.LoadSprite(p)!).ToArray();
        play._frontispieceTemplate = FrontispieceLayer.BuildTemplate(g.Scene, Game.Kits.Ui.Theme.Standard, pictures);
        play._frontispieceNum = [3, 1];
        g.Settle(nameof(NitakuTopLayer));
        g.EnterAt(Play, stage, 0);
        g.Host.Step(2);
        var fronts = g.Obj("Canvas/OverUI").Children.Select(c => c.GetComponent<FrontispieceLayer>()).Where(f => f is not null).ToList();
        Assert.Equal(picture >= 0 ? 1 : 0, fronts.Count);
        Assert.False(g.Up(QuestionDialog.DialogName));
        if (picture >= 0)
        {
            Assert.Equal(pictures[picture].Name, fronts[0]!.GameObject.GetComponent<Image>()!.Sprite!.Name);
        }
        // The card closes by itself; its close asks the question.
        g.ReachDialog(QuestionDialog.DialogName);
        Assert.Equal(1, play.QuestionSteps);
    }

    // A title card that shows the start banner: the banner, not the card, asks this screen its question, once.
    [Fact]
    public void A_title_card_with_the_start_banner_leads_to_this_screens_question()
    {
        using var g = Scene();
        g.RunUntilLoaded();
        var play = g.Screen<NitakuPlayLayer>();
        play._caseTemplate!.GetComponent<PlayTitleLayer>()!._isStartImage = true;
        g.Settle(nameof(NitakuTopLayer));
        g.EnterAt(Play, 0, 0);
        g.Host.Step(2);
        Assert.Equal(0, play.QuestionSteps);
        g.Host.RunUntil(() => g.Up(nameof(StartDialog)), 600, "the start banner");
        g.ReachDialog(QuestionDialog.DialogName);
        g.Host.StepSeconds(2);
        Assert.Equal(1, play.QuestionSteps);
    }

    // With the tutorial switch, an entry from the title before the how-to was seen opens it first; its close runs
    // the intro (which asks the question). Once seen, the intro runs at once.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_tutorial_switch_shows_the_how_to_before_the_first_intro(bool seenBefore, bool tutorial)
    {
        using var g = Scene();
        g.RunUntilLoaded();
        NitakuManager.Instance.useTutorialDialog = true;
        if (seenBefore)
        {
            GameManager.SetTutorialPlayed();
        }
        else
        {
            GameManager.ResetTutorialPlayed();
        }
        g.Settle(nameof(NitakuTopLayer));
        g.EnterAt(Play, 0, 0);
        g.Host.StepSeconds(1);
        var play = g.Screen<NitakuPlayLayer>();
        Assert.Equal(tutorial, g.Up(TutorialDialog.DialogName));
        Assert.Equal(tutorial ? 0 : 1, g.Obj("Canvas/OverUI").Children.Count(c => c.GetComponent<PlayTitleLayer>() is not null));
        if (tutorial)
        {
            g.Host.Tap(DialogPath(TutorialDialog.DialogName, "btn_close"));
            g.Host.StepSeconds(0.5);
            Assert.Equal(1, g.Obj("Canvas/OverUI").Children.Count(c => c.GetComponent<PlayTitleLayer>() is not null));
        }
        g.ReachDialog(QuestionDialog.DialogName);
        Assert.Equal(1, play.QuestionSteps);
        Assert.True(GameManager.IsTutorialPlayed());
    }

    // The title effect: long from the title screen or at a section whose SectionID is 1 (the question 3.8 s after
    // the entry), short otherwise (2 s).
    [Theory]
    [InlineData(nameof(NitakuTopLayer), 1, true)]
    [InlineData(nameof(NitakuStageSelectLayer), 0, true)]
    [InlineData(nameof(NitakuStageSelectLayer), 1, false)]
    public void The_title_effect_is_long_from_the_title_or_at_a_first_section(string from, int section, bool full)
    {
        using var g = Scene();
        g.RunUntilLoaded();
        var play = g.Screen<NitakuPlayLayer>();
        play._isEffect = true;
        play._isTitle = false;
        g.Settle(nameof(NitakuTopLayer));
        g.EnterAt(from, 0, section);
        g.Host.Step(2);
        g.Game.CurrentSection = section;
        g.Layers.SetLayer(Play);
        g.Host.StepSeconds(1);
        // The short form shows the plate closed at once.
        var plate = g.Obj(ScreenPath(Play, PlayScreenNames.Title));
        Assert.Equal(full, plate.ActiveSelf && plate.Transform.LocalScale.Y > 0.5f);
        g.Host.StepSeconds(1.2);
        Assert.Equal(full ? 0 : 1, play.QuestionSteps);
        g.Host.StepSeconds(1.8);
        Assert.Equal(1, play.QuestionSteps);
    }

    // The page flicks turn the dialog's page within 1 to the last page.
    [Fact]
    public void The_flicks_turn_the_page_within_its_bounds()
    {
        using var g = AtPlay();
        var model = Game.Services.ModelManager.Instance;
        var ui = UIManager.Instance;
        ui.NowPage = 1;
        model.GestureCallback(Game.Services.ModelManager.FlickDirection.Right)!();
        Assert.Equal(1, ui.NowPage);
        model.GestureCallback(Game.Services.ModelManager.FlickDirection.Left)!();
        Assert.Equal(2, ui.NowPage);
        ui.NowPage = ui.MaxPage;
        model.GestureCallback(Game.Services.ModelManager.FlickDirection.Left)!();
        Assert.Equal(ui.MaxPage, ui.NowPage);
    }

    // The question on the picture (the mode's switch) or not asked at all: no question dialog, play open at once.
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_question_on_the_picture_or_not_asked_opens_play_without_the_dialog(bool onPicture, bool showQuestion)
    {
        using var g = Scene();
        g.RunUntilLoaded();
        NitakuManager.Instance.usePlayQuestionView = onPicture;
        var play = g.Screen<NitakuPlayLayer>();
        play._showQuestion = showQuestion;
        g.Settle(nameof(NitakuTopLayer));
        g.EnterAt(Play, 0, 0);
        g.Host.StepSeconds(4);
        Assert.Equal(1, play.QuestionSteps);
        Assert.False(g.Up(QuestionDialog.DialogName));
        Assert.True(g.Game.isPlaying);
        Assert.Equal(onPicture, g.Obj(ScreenPath(Play, ChoicePlayLayer.ChoiceNames.QuestionBg)).ActiveSelf);
        if (onPicture)
        {
            Assert.Equal("とびらを開けたい。どちらを使う？", g.TextAt(ScreenPath(Play, ChoicePlayLayer.ChoiceNames.QuestionBgText)).Content);
        }
    }

    // The free-hint badge with its switch, outside the review flag: the free hints left, updated when a dialog
    // closes; without the switch hidden.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_badge_shows_the_free_hints_left_with_its_switch(bool useBadge)
    {
        using var g = AtPlay(p =>
        {
            p._useBadge = useBadge;
            GameManager.SetBadgeCount(2);
        });
        var badge = g.Obj(ScreenPath(Play, PlayScreenNames.Badge));
        Assert.Equal(useBadge, badge.ActiveSelf);
        if (useBadge)
        {
            Assert.Equal("2", g.TextAt(ScreenPath(Play, PlayScreenNames.BadgeText)).Content);
            GameManager.SetBadgeCount(1);
            g.Screen<NitakuPlayLayer>().ResumeGameTimer();
            Assert.Equal("1", g.TextAt(ScreenPath(Play, PlayScreenNames.BadgeText)).Content);
        }
    }

    // With the native-size switch the picture element takes its picture's own size (the sample's 700 x 600).
    [Fact]
    public void The_native_size_switch_gives_the_picture_its_own_size()
    {
        using var g = AtPlay(p => p._useImageNativeSize = true);
        var picture = g.Obj(ScreenPath(Play, PlayScreenNames.StageImage)).GetComponent<Image>()!;
        Assert.Equal(new System.Numerics.Vector2(picture.Sprite!.Rect.Width, picture.Sprite.Rect.Height), picture.Transform.SizeDelta);
    }

    // The play header with its switch: the stage number in three digits and the question; the reveal hides the
    // question and the next entry brings it back.
    [Fact]
    public void The_play_header_shows_the_stage_and_the_question_with_its_switch()
    {
        using var g = AtPlay(p => p._useStageText = true, stage: 1);
        Assert.True(g.Obj(ScreenPath(Play, ChoicePlayLayer.ChoiceNames.PlayHeader)).ActiveSelf);
        Assert.Equal("STAGE 002", g.TextAt(ScreenPath(Play, "play_header/txt_stageID")).Content);
        Assert.Equal(g.Screen<NitakuPlayLayer>().CurrentSectionData!.Question, g.TextAt(ScreenPath(Play, ChoicePlayLayer.ChoiceNames.StageTitle)).Content);
        PickAndConfirm(g, Play, g.Screen<NitakuPlayLayer>().CurrentSectionData!.CorrectNumber);
        g.Host.StepSeconds(1.11 + 0.5);
        Assert.False(g.Obj(ScreenPath(Play, ChoicePlayLayer.ChoiceNames.StageTitle)).ActiveSelf);
    }
}
