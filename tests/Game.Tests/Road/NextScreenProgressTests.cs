using Game.Modes.Riddle;
using Game.Services;
using Game.Tests.Support;

namespace Game.Tests.Road;

public class NextScreenProgressTests
{
    private static int Pref(GameHarness g, string key) => g.Scene.Services.Preferences.GetInt(key);

    public static TheoryData<int, int, int, int, int, int, int, int> Positions => new()
    {
        // played (stage, section), resume before → selection after, resume after
        { 0, 1, 0, 1, 0, 2, 0, 2 }, // a middle section at the resume position: the resume moves on
        { 2, 0, 2, 0, 2, 1, 2, 1 },
        { 0, 0, 4, 2, 0, 1, 4, 2 }, // a replay behind the resume position leaves it
        { 0, 2, 0, 2, 1, 0, 1, 0 }, // a stage's last section: on to the next stage's first section
        { 0, 2, 3, 1, 1, 0, 3, 1 }, // a replay of a stage's last section behind the resume position leaves it
        { 3, 2, 3, 1, 4, 0, 4, 0 }, // ... and one ahead of it moves it on
        { 4, 2, 2, 0, 5, 0, 2, 0 }, // the list's last stage replayed on a later round: the position reached stays
        { 4, 2, 4, 2, 5, 0, 0, 0 }, // the list finished from the resume position: back to the first stage
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void Entry_saves_the_section_and_moves_the_selection_and_the_resume_position(
        int stage, int section, int resumeStage, int resumeSection, int selStage, int selSection, int lastStage, int lastSection)
    {
        using var g = GameHarness.Hub(RoadFixture.Content(5));
        g.EnterAt("VovezNextLayer", stage, section, (resumeStage, resumeSection));
        var game = g.Game;
        Assert.Equal(1, Pref(g, $"cleared_stage{stage}_{section}"));
        Assert.True(game.GetLevelSaveData(stage).clearLevel >= section + 1);
        Assert.Equal((selStage, selSection), (game.SelectStageNumber, game.CurrentSection));
        Assert.Equal(selStage.ToString(System.Globalization.CultureInfo.InvariantCulture), game.SelectStageName);
        Assert.Equal((lastStage, lastSection), (game.LastCompletedStage, game.LastCompletedSection));
        Assert.Equal(lastStage, Pref(g, "LAST_PLAYED_STAGE"));
        Assert.Equal(lastSection, Pref(g, "LAST_PLAYED_SECTION"));
        if (selStage != stage && selStage < 5)
        {
            Assert.Equal(1, Pref(g, $"opened_stage_{selStage}_0"));
        }
    }

    [Fact]
    public void The_clear_level_only_rises_and_finishing_a_stage_clears_its_record_and_opens_the_next()
    {
        using var g = GameHarness.Hub(RoadFixture.Content(3));
        g.RunUntilLoaded();
        g.Host.Step(); // the loading cover leaves in the step after loading
        Assert.Equal(StageStatus.Lock, g.Game.GetLevelSaveData(1).Status);
        g.Game.GetLevelSaveData(0).clearLevel = 2;
        g.EnterAt("VovezNextLayer", 0, 0);
        Assert.Equal(2, g.Game.GetLevelSaveData(0).clearLevel);
        g.EnterAt("VovezNextLayer", 0, 2);
        Assert.Equal(3, g.Game.GetLevelSaveData(0).clearLevel);
        Assert.Equal(StageStatus.Clear, g.Game.GetLevelSaveData(0).Status);
        Assert.Equal(StageStatus.Open, g.Game.GetLevelSaveData(1).Status);
        // The snapshot the save file is written from holds the new level.
        var records = (List<object?>)g.Game.Save()["level_save_data"]!;
        Assert.Equal(3, ((OrderedDictionary<string, object?>)records[0]!)["clearLevel"]);
    }

    [Fact]
    public void After_the_lists_last_stage_nothing_points_past_the_list_and_next_returns_to_the_first_stage()
    {
        using var g = GameHarness.Hub(RoadFixture.Content(3));
        g.EnterAt("VovezNextLayer", 2, 2, (2, 2));
        var game = g.Game;
        Assert.Equal((3, "3", 0), (game.SelectStageNumber, game.SelectStageName, game.CurrentSection));
        // What a later start reads already names the first stage.
        Assert.Equal((0, 0), (game.LastCompletedStage, game.LastCompletedSection));
        Assert.Equal((0, 0), (Pref(g, "LAST_PLAYED_STAGE"), Pref(g, "LAST_PLAYED_SECTION")));
        Assert.Equal(0, Pref(g, "opened_stage_3_0"));

        g.TapAndWait(LayersPath + nameof(VovezNextLayer) + "/" + VovezNextLayer.Names.BtnNext, "VovezStageSelectLayer");
        Assert.Equal((0, "0", 0, 0), (game.SelectStageNumber, game.SelectStageName, game.LastCompletedStage, game.LastCompletedSection));
        Assert.False(game.IsNext); // no play screen took it: the list comes next
        Assert.False(game.IsRetry);

        // The next play from the list opens with one title card, not a second intro stacked on it.
        g.Host.Tap("Canvas/Layers/VovezStageSelectLayer/ScrollView/Viewport/Content/0/Button");
        g.Host.RunUntil(() => g.Layers.LayerNanme == "VovezPlayLayer", 240, "play");
        g.Host.StepSeconds(0.5);
        Assert.Equal(1, g.Mode.TitleCards());
    }

    [Fact]
    public void After_the_lists_last_stage_a_start_from_the_resume_position_plays_the_first_stage()
    {
        using var g = GameHarness.Hub(RoadFixture.Content(3));
        g.EnterAt("VovezNextLayer", 2, 2, (2, 2));
        // The player leaves through the list button; the next start reads the saved resume position.
        g.TapAndWait(LayersPath + nameof(VovezNextLayer) + "/" + VovezNextLayer.Names.BtnList, "VovezStageSelectLayer");
        var game = g.Game;
        game.SelectStageNumber = game.LastCompletedStage;
        game.CurrentSection = game.LastCompletedSection;
        g.Layers.ChangeLayer("VovezPlayLayer", true);
        g.Host.RunUntil(() => g.Layers.LayerNanme == "VovezPlayLayer", 120, "play");
        Assert.NotNull(g.Play().CurrentSectionData);
        Assert.False(g.Scene.Log.Contains("has no sections"));
    }

    [Theory]
    [InlineData(0, false)] // within a stage: the question at once
    [InlineData(1, false)]
    [InlineData(2, true)]  // a new stage's first section: the stage intro
    public void Next_prepares_the_play_screen_and_switches_a_tenth_of_a_second_later(int section, bool intro)
    {
        using var g = GameHarness.Hub(RoadFixture.Content(3));
        g.EnterAt("VovezNextLayer", 0, section);
        g.Host.StepSeconds(1);
        g.Host.Tap(LayersPath + nameof(VovezNextLayer) + "/" + VovezNextLayer.Names.BtnNext);
        g.Host.Step(3);
        Assert.False(g.Obj("Canvas/FadeLayer/bg").GetComponent<Engine.UI.Image>()!.Enabled);
        Assert.True(g.Game.IsNext);
        g.Host.RunUntil(() => g.Layers.LayerNanme == "VovezPlayLayer", 120, "play");
        Assert.False(g.Game.IsNext); // consumed by the play screen
        Assert.Equal(section == 2 ? (1, 0) : (0, section + 1), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        Assert.Same(g.Play().CurrentSectionData, HubRoad.Road.Selection.SectionData);
        Assert.Equal(intro ? 1 : 0, g.Mode.TitleCards());
    }

    [Theory]
    [InlineData(true, false, 2, "VovezScoreLayer")]
    [InlineData(true, false, 1, "VovezPlayLayer")]
    [InlineData(false, true, 2, "VovezResultLayer")]
    [InlineData(false, true, 0, "VovezPlayLayer")]
    [InlineData(false, false, 2, "VovezPlayLayer")]
    public void At_a_stages_end_next_leads_to_the_score_or_result_screen_when_set(bool score, bool result, int section, string target)
    {
        using var g = GameHarness.Hub(RoadFixture.Content(3));
        g.RunUntilLoaded();
        g.Host.Step(); // the loading cover leaves in the step after loading
        var next = g.Layer<VovezNextLayer>("VovezNextLayer");
        next._isScoreLayer = score;
        next._isResultLayer = result;
        g.EnterAt("VovezNextLayer", 1, section);
        Assert.Equal(result && section == 2, next.IsLastSection);
        g.TapAndWait(LayersPath + nameof(VovezNextLayer) + "/" + VovezNextLayer.Names.BtnNext, target);
    }

    [Fact]
    public void The_answer_screen_shows_the_played_sections_title_explanation_and_answer_picture()
    {
        using var g = GameHarness.Hub(RoadFixture.Content(3));
        g.EnterAt("VovezNextLayer", 2, 1);
        Assert.Equal("CASE 3", g.Obj(LayersPath + nameof(VovezNextLayer) + "/" + VovezNextLayer.Names.Title).GetComponent<Engine.UI.Text>()!.Content);
        Assert.Equal("答え 2-1", g.Obj(LayersPath + nameof(VovezNextLayer) + "/" + VovezNextLayer.Names.ExplanationText).GetComponent<Engine.UI.Text>()!.Content);
        var picture = g.Obj(LayersPath + nameof(VovezNextLayer) + "/" + VovezNextLayer.Names.AnswerImage);
        Assert.True(picture.ActiveSelf);
        Assert.Same(g.Scene.Services.Resources.LoadSprite("illust/answer/s3_2"), picture.GetComponent<Engine.UI.Image>()!.Sprite);
        Assert.False(g.Obj(LayersPath + nameof(VovezNextLayer) + "/" + VovezNextLayer.Names.MojiireText).ActiveSelf);
    }

    [Theory]
    [InlineData("s1_2.png", "s1_2")]
    [InlineData("s1_3.jpg", "s1_3")]
    [InlineData("s2_1", "s2_1")]
    public void Answer_picture_names_lose_png_or_else_jpg(string name, string resource)
    {
        var content = RoadFixture.Content(2, edit: (s, i, sec) =>
        {
            if (s == 0 && i == 0)
            {
                sec["AnswerImage"] = name;
            }
        });
        using var g = GameHarness.Hub(content);
        g.EnterAt("VovezNextLayer", 0, 0);
        var sprite = g.Obj(LayersPath + nameof(VovezNextLayer) + "/" + VovezNextLayer.Names.AnswerImage).GetComponent<Engine.UI.Image>()!.Sprite;
        Assert.NotNull(sprite);
        Assert.Same(g.Scene.Services.Resources.LoadSprite("illust/answer/" + resource), sprite);
    }

    [Fact]
    public void A_letter_section_shows_its_expected_word_instead_of_the_picture()
    {
        var content = RoadFixture.Content(2, edit: (s, i, sec) =>
        {
            if (i == 0)
            {
                sec["Correct"] = "ネコ";
            }
        });
        using var g = GameHarness.Hub(content);
        g.RunUntilLoaded();
        g.Host.Step(); // the loading cover leaves in the step after loading
        g.Play()._isMojiire = true;
        g.EnterAt("VovezNextLayer", 1, 0);
        var word = g.Obj(LayersPath + nameof(VovezNextLayer) + "/" + VovezNextLayer.Names.MojiireText);
        Assert.True(word.ActiveSelf);
        Assert.Equal("ネコ", word.GetComponent<Engine.UI.Text>()!.Content);
        Assert.False(g.Obj(LayersPath + nameof(VovezNextLayer) + "/" + VovezNextLayer.Names.AnswerImage).ActiveSelf);

        // A section without a word shows its picture again.
        g.EnterAt("VovezNextLayer", 1, 1);
        Assert.False(word.ActiveSelf);
        Assert.True(g.Obj(LayersPath + nameof(VovezNextLayer) + "/" + VovezNextLayer.Names.AnswerImage).ActiveSelf);
    }

    [Fact]
    public void Entry_saves_the_class_points_and_share_sends_the_played_sections_text()
    {
        using var g = GameHarness.Hub(RoadFixture.Content(3));
        g.RunUntilLoaded();
        g.Host.Step(); // the loading cover leaves in the step after loading
        VovezManager.Instance.ClassPoint = 55; // the same class as at start, so no class dialog covers the screen
        g.EnterAt("VovezNextLayer", 0, 1);
        Assert.Equal(55, Pref(g, "ClassPoint"));
        g.Host.Tap(LayersPath + nameof(VovezNextLayer) + "/" + VovezNextLayer.Names.BtnShare);
        g.Host.StepSeconds(1.1);
        var share = Assert.Single(g.Scene.Services.Platform.Events.ReadChannel(Engine.Platform.ShareSheetService.Channel));
        Assert.Equal("「事件1」の第2問、あなたは解ける？ひらめいたら挑戦してみて！ #謎解き", share.Parameters.First(p => p.Key == "text").Value);
    }

    [Fact]
    public void An_entry_without_a_section_saves_nothing_and_next_leads_to_the_stage_list()
    {
        using var g = GameHarness.Hub(RoadFixture.Content(3, tenjinStageId: 1));
        g.EnterAt("VovezNextLayer", 1, -1, (1, 0));
        Assert.Equal((1, -1, 1, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection, g.Game.LastCompletedStage, g.Game.LastCompletedSection));
        Assert.Equal(0, g.Game.GetLevelSaveData(1).clearLevel);
        Assert.Empty(g.Attribution());
        g.TapAndWait(LayersPath + nameof(VovezNextLayer) + "/" + VovezNextLayer.Names.BtnNext, "VovezStageSelectLayer");
    }
}
