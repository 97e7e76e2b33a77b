/*
 * These tests drive the screens that follow a letter-input answer: the next, score, miss and clear
 * screens. Each starts a harness on the letters scene, goes to the top screen and then jumps to a
 * screen with EnterAt, giving the stage and section and, where it matters, the resume position.
 * Entering the screen does the saving, so state is checked after EnterAt, while taps check where
 * the buttons lead. Settings on a layer and counters on the game have to be set before that entry.
 */
using Game.Scenes;
using Game.Modes.Letters;
using Game.Tests.Road;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Letters;

/// <summary>The letter-input after-screens: the answer's picture, the progress they save, the road on, the score.</summary>
public class LettersAfterScreensTests
{
    private static string Next => ScreenPath(nameof(MojiNextLayer), "btn_next");

    // The answer picture by the setting and the names: the word shows where there is no picture.
    [Theory]
    [InlineData(MojiNextLayer.UseIllust.AnswerIllust, null, true, false)]
    [InlineData(MojiNextLayer.UseIllust.StageIllust, null, true, false)]
    [InlineData(MojiNextLayer.UseIllust.AnswerIllust, "none", false, true)]
    [InlineData(MojiNextLayer.UseIllust.AnswerIllust, "", false, true)]
    [InlineData(MojiNextLayer.UseIllust.StageIllust, "none.png", false, true)]
    [InlineData(MojiNextLayer.UseIllust.None, null, true, false)] // neither is touched: the layout's state stays
    public void The_answer_screen_shows_the_picture_the_setting_names_or_the_word(MojiNextLayer.UseIllust use, string? name, bool picture, bool word)
    {
        using var g = ModeScreens.Letters(SampleContent.Of(LettersScene.Name, doc =>
        {
            // A null name leaves the sample's own pictures in place. Any other name goes into both
            // the section and the stage, so whichever one the setting reads meets the same missing
            // picture.
            if (name is not null)
            {
                SampleContent.Sections(doc, 0)[0]!["AnswerImage"] = name;
                doc["Data"]![0]!["Illust"] = name;
            }
        }));
        g.Mode.EnterTop();
        // Set before EnterAt, because the screen chooses between picture and word while it is
        // being entered.
        g.Layer<MojiNextLayer>(nameof(MojiNextLayer))._useIllust = use;
        g.EnterAt(nameof(MojiNextLayer), 0, 0, (0, 0));
        var image = g.Obj(ScreenPath(nameof(MojiNextLayer), "answerImage"));
        Assert.Equal(picture, image.ActiveSelf);
        Assert.Equal(word, g.Obj(ScreenPath(nameof(MojiNextLayer), MojiNextLayer.Names.AnswerWord)).ActiveSelf);
        if (word)
        {
            Assert.Equal("りんご", g.TextAt(ScreenPath(nameof(MojiNextLayer), MojiNextLayer.Names.AnswerWord)).Content);
        }
        // An active image could still be blank, so the sprite is checked too. With None the screen
        // leaves the image alone, and nothing is claimed about its sprite.
        if (picture && use != MojiNextLayer.UseIllust.None)
        {
            Assert.NotNull(image.GetComponent<Engine.UI.Image>()!.Sprite);
        }
        Assert.StartsWith("答えは「りんご」", g.TextAt(ScreenPath(nameof(MojiNextLayer), "explane/Text")).Content);
    }

    // From (stage, section) with the resume position (rs, rc): the selection after, the resume position after, the record.
    [Theory]
    [InlineData(0, 1, 0, 1, 0, 2, 0, 2, StageStatus.Open)]
    [InlineData(0, 0, 0, 2, 0, 1, 0, 2, StageStatus.Open)]    // a replay behind the resume position: it stays
    [InlineData(0, 2, 0, 2, 1, 0, 1, 0, StageStatus.Clear)]   // the stage's last section at the resume position
    [InlineData(2, 3, 2, 3, 3, 0, 0, 0, StageStatus.Clear)]   // the list's last stage: back to the first
    public void The_answer_screen_saves_and_moves_on(int stage, int section, int rs, int rc, int selStage, int selSection,
        int rsAfter, int rcAfter, StageStatus record)
    {
        // The selection and the resume position move separately. In the replay case the selection
        // goes from 0 to 1 while the resume position stays at section 2. After the last stage the
        // selection becomes 3, one past the three stages, while the resume position returns to (0,
        // 0).
        using var g = ModeScreens.Letters();
        g.Mode.EnterTop();
        g.EnterAt(nameof(MojiNextLayer), stage, section, (rs, rc));
        Assert.Equal((selStage, selSection), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        Assert.Equal((rsAfter, rcAfter), (g.Game.LastCompletedStage, g.Game.LastCompletedSection));
        Assert.Equal((rsAfter, rcAfter), (g.Pref("LAST_PLAYED_STAGE"), g.Pref("LAST_PLAYED_SECTION")));
        // clearLevel counts sections, not indexes: finishing section 2 needs a level of at least
        // 3.
        Assert.True(g.Game.GetLevelSaveData(stage).clearLevel >= section + 1);
        Assert.Equal(record, g.Game.GetLevelSaveData(stage).Status);
        // The per-section key must still read 0 after the save; progress is held by the stage
        // record and the resume position.
        Assert.Equal(0, g.Pref("cleared_stage" + stage + "_" + section));
    }

    [Fact]
    public void The_campaign_section_sends_its_bare_event_once()
    {
        // The same section is entered twice, yet one event "102" goes out. The stored
        // CPE_CLEAR_102 value is 1 after both entries.
        using var g = ModeScreens.Letters();
        g.Mode.EnterTop();
        g.EnterAt(nameof(MojiNextLayer), 0, 1, (0, 1));
        g.EnterAt(nameof(MojiNextLayer), 0, 1, (0, 1));
        Assert.Equal(["102"], g.Attribution());
        Assert.Equal(1, g.Pref("CPE_CLEAR_102"));
    }

    // Where the next button leads: the score screen after a stage's end (with its setting), the list after the last.
    [Theory]
    [InlineData(true, 0, 0, nameof(MojiireLayer))]
    [InlineData(true, 0, 2, nameof(MojiScoreLayer))]
    [InlineData(false, 0, 2, nameof(MojiireLayer))]
    [InlineData(true, 2, 3, nameof(MojiScoreLayer))]
    [InlineData(false, 2, 3, nameof(MojiStageSelectLayer))]
    public void The_next_button_takes_the_road_on(bool score, int stage, int section, string target)
    {
        using var g = ModeScreens.Letters();
        g.Mode.EnterTop();
        // The score setting matters just at a stage's end: (0, 0) goes to play even with it on,
        // while (0, 2), the last section of stage 0, goes to the score or straight to the next
        // stage.
        g.Layer<MojiNextLayer>(nameof(MojiNextLayer))._isScoreLayer = score;
        g.EnterAt(nameof(MojiNextLayer), stage, section, (stage, section));
        g.TapAndWait(Next, target, 600);
        if (target == nameof(MojiStageSelectLayer))
        {
            // With no stage left to play, the list must open without a pending "next" and with the
            // selection back inside the list, at 0 instead of 3.
            Assert.False(g.Game.IsNext);
            Assert.Equal(0, g.Game.SelectStageNumber);
        }
    }

    [Fact]
    public void After_the_last_stage_the_lists_next_play_runs_one_title_sequence()
    {
        // The score setting is left as the scene has it, so this path relies on it being on:
        // answer, score, list, then a new play from row 0.
        using var g = ModeScreens.Letters();
        g.Mode.EnterTop();
        g.EnterAt(nameof(MojiNextLayer), 2, 3, (2, 3));
        g.TapAndWait(Next, nameof(MojiScoreLayer), 600);
        g.TapAndWait(ScreenPath(nameof(MojiScoreLayer), "btn_next"), nameof(MojiStageSelectLayer), 600);
        Assert.False(g.Game.IsNext);
        g.TapAndWait(g.Mode.RowButton(0), nameof(MojiireLayer), 600);
        Assert.Equal(1, g.LettersPlayScreen().TitleSequences);
    }

    // The score's icons by the stage's misses; the miss count starts again.
    [Theory]
    [InlineData(0, 5)]
    [InlineData(2, 4)]
    [InlineData(3, 3)]
    [InlineData(6, 2)]
    [InlineData(7, 1)]
    public void The_score_lights_icons_by_misses(int misses, int lit)
    {
        using var g = ModeScreens.Letters();
        g.Mode.EnterTop();
        // The miss count is set before the entry because the score screen reads it and resets it
        // to 0. The cases 2 and 3, and 6 and 7, pin the edges where one icon fewer is lit.
        g.Game.StageMissCount = misses;
        g.EnterAt(nameof(MojiScoreLayer), 1, 0);
        // The icons are counted after a second of steps, which leaves time for them to light.
        g.Host.StepSeconds(1);
        Assert.Equal(lit, g.Layer<MojiScoreLayer>(nameof(MojiScoreLayer)).LitStars);
        Assert.Equal(0, g.Game.StageMissCount);
    }

    [Fact]
    public void The_outcome_screens_record_the_first_answer_and_count_misses()
    {
        using var g = ModeScreens.Letters();
        g.Mode.EnterTop();
        g.Game.StageMissCount = 0;
        // Section 1 is missed and then cleared, so its first answer stays false; section 2 is
        // cleared at once and is true. The keys are stage_section, and clearing adds no miss.
        g.EnterAt(nameof(MojiMissLayer), 0, 1);
        g.EnterAt(nameof(MojiClearLayer), 0, 1);
        g.EnterAt(nameof(MojiClearLayer), 0, 2);
        Assert.Equal(1, g.Game.StageMissCount);
        Assert.False(g.Game.FirstCheck["0_1"]);
        Assert.True(g.Game.FirstCheck["0_2"]);
    }
}
