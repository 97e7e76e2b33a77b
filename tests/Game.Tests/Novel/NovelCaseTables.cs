/*
 * Checks the novel's rules case by case, each theory row being one input with the result it must
 * give. Two rules, the scene a section is played on and the section the end dialog types, are
 * called directly on parsed content. The others start a game, most of them on sample content
 * edited beforehand, enter a given stage and section, and read dots, slots, header text or the
 * screen reached. Edits go in before the game is built, and a test must then enter the same
 * zero-based stage and section it edited.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Game.Kits.Screens;
using Game.Modes.Novel;
using Game.Tests.Support;

namespace Game.Tests.Novel;

/// <summary>The novel's rules as tables: the scene of a section, the end dialog's section, the dots, the judge's edges, the letter slots, the quiz header.</summary>
public class NovelCaseTables
{
    /// <summary>
    /// Wraps one section in the smallest document used here, a single stage with empty status
    /// blocks, and sends it through the real content reader. A key left out of the JSON therefore
    /// gets the reader's own default, which the "{}" case below relies on.
    /// </summary>
    private static Section SectionOf(string json) => Game.Content.ContentReader.Parse(
        "{\"Data\":[{\"StageId\":1,\"Section\":[" + json + "]}],\"Status\":{},\"StatusAndroid\":{}}").Data![0].Section![0];

    /// <summary>
    /// Only 0 or a missing Trigger gives the riddle scene; the -1 row shows that the test is "not
    /// 0" rather than "greater than 0".
    /// </summary>
    [Theory]
    [InlineData("{\"Trigger\":0}", nameof(NovelVovezLayer))]
    [InlineData("{}", nameof(NovelVovezLayer))]
    [InlineData("{\"Trigger\":1}", nameof(NovelQuizLayer))]
    [InlineData("{\"Trigger\":2}", nameof(NovelQuizLayer))]
    [InlineData("{\"Trigger\":-1}", nameof(NovelQuizLayer))]
    public void A_section_is_played_on_the_quiz_scene_when_its_trigger_is_not_0(string section, string scene)
    {
        Assert.Equal(scene, NovelRoad.SceneOf(SectionOf(section)));
    }

    /// <summary>
    /// A null section must not throw: it falls to the same scene as Trigger 0.
    /// </summary>
    [Fact]
    public void No_section_is_played_on_the_riddle_scene() => Assert.Equal(nameof(NovelVovezLayer), NovelRoad.SceneOf(null));

    /// <summary>
    /// Both positions are zero-based. From (1, 0) the answer is (0, 2), the last of stage 0's three
    /// sections; from (2, 0) it is (1, 3), the last of stage 1's four.
    /// </summary>
    [Theory]
    // Inside a stage: the section before the position.
    [InlineData(0, 1, 0, 0)]
    [InlineData(1, 3, 1, 2)]
    // At a stage's first section: the last section of the stage before.
    [InlineData(1, 0, 0, 2)]
    [InlineData(2, 0, 1, 3)]
    // Before the first stage there is none.
    [InlineData(0, 0, -1, -1)]
    public void The_end_dialog_types_the_section_answered_before_the_position(int stage, int section, int answeredStage, int answeredSection)
    {
        var stages = Game.Content.ContentReader.Parse(Game.Harness.SampleContent.Of(Game.Scenes.NovelScene.Name)).Data!;
        var expected = answeredStage < 0 ? null : stages[answeredStage].Section![answeredSection];
        // Same compares references, so a different section with equal text would fail; the -1 row
        // expects null.
        Assert.Same(expected, NovelEndDialog.AnsweredSection(stages, stage, section));
    }

    /// <summary>
    /// Copies by writing out and parsing again, because a JSON node can have only one parent and
    /// adding it to a second place throws.
    /// </summary>
    private static JsonObject Copy(JsonNode node) => JsonNode.Parse(node.ToJsonString())!.AsObject();

    /// <summary>
    /// Dot i of n lies at (i - (n - 1) / 2) * 130, so 7 dots start at -3 * 130 = -390 and the
    /// middle one is at 0.
    /// </summary>
    [Theory]
    [InlineData(7, new float[] { -390, -260, -130, 0, 130, 260, 390 })]
    [InlineData(5, new float[] { -260, -130, 0, 130, 260 })]
    [InlineData(3, new float[] { -130, 0, 130 })]
    public void The_riddle_scenes_dots_lie_130_apart_around_the_centre_and_the_others_hide(int count, float[] xs)
    {
        using var g = NovelPlay.Game(doc => Grow(doc, 2, count));
        g.Mode.EnterPlayAt(2, 1);
        var dots = g.Riddle()._progressList;
        Assert.Equal(xs, dots.Take(count).Select(d => d.Transform.LocalPosition.X));
        Assert.All(dots.Take(count), d => Assert.True(d.ActiveSelf));
        Assert.All(dots.Skip(count), d => Assert.False(d.ActiveSelf));
    }

    [Theory]
    [InlineData(5, new float[] { -60, -30, 0, 30, 60 })]
    [InlineData(3, new float[] { -30, 0, 30 })]
    public void The_quiz_scenes_dots_lie_30_apart_around_the_centre_and_the_others_hide(int count, float[] xs)
    {
        // The same layout as on the riddle scene with a step of 30: 5 dots start at -2 * 30 = -60.
        // The stage is entered at section 0, its quiz.
        using var g = NovelPlay.Game(doc => Grow(doc, 2, count));
        g.Mode.EnterTop();
        g.EnterAt(nameof(NovelQuizLayer), 2, 0);
        var dots = g.Quiz()._progressList;
        Assert.Equal(xs, dots.Take(count).Select(d => d.Transform.LocalPosition.X));
        Assert.All(dots.Skip(count), d => Assert.False(d.ActiveSelf));
    }

    // Stage <paramref name="stage"/> given <paramref name="count"/> sections: its last riddle copied on, numbered on.
    private static void Grow(JsonObject doc, int stage, int count)
    {
        // Sections are cut from the end or added there, so the earlier ones keep their place. The
        // copy is taken from index 1, so growing needs at least two sections; with three present
        // the first copy gets SectionID 4.
        var sections = Game.Harness.SampleContent.Sections(doc, stage);
        while (sections.Count > count)
        {
            sections.RemoveAt(sections.Count - 1);
        }
        while (sections.Count < count)
        {
            var copy = Copy(sections[1]!);
            copy["SectionID"] = sections.Count + 1;
            sections.Add(copy);
        }
    }

    /// <summary>
    /// The half is a whole-number division, 5 / 2 = 2. An offset of 2.4 is the telling case: it
    /// would be inside a half of 2.5 but is outside 2.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(1.6f, true)]
    [InlineData(-1.6f, true)]
    [InlineData(2.4f, false)]
    [InlineData(-2.4f, false)]
    public void A_rectangle_of_odd_width_has_its_whole_half_and_its_edges_inside(float dx, bool right)
    {
        // Width and height 5: the halves are 2, so the rectangle runs 2 pixels either side of its centre.
        using var g = NovelPlay.Game(doc =>
        {
            var section = Game.Harness.SampleContent.Sections(doc, 2)[1]!;
            section["AnswerW"] = 5;
            section["AnswerH"] = 5;
        });
        g.Mode.StartPlayAt(2, 1);
        var s = g.Mode.CurrentSection!;
        g.Mode.TapSource(s.AnswerX + dx, s.AnswerY);
        // Confirms that the tap arrived at the intended source pixel, so that the screen reached
        // depends on the rectangle and not on the conversion of coordinates.
        Assert.Equal(s.AnswerX + dx, g.Riddle().TouchPosition.X, 2);
        g.WaitScreen(right ? nameof(NovelClearLayer) : nameof(NovelMissLayer));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(10)]
    public void A_word_of_1_to_10_letters_shows_one_slot_a_letter_90_apart_and_is_confirmed_or_taken_back(int length)
    {
        var word = "あいうえおかきくけこ"[..length];
        using var g = NovelPlay.Game(doc =>
        {
            var section = Game.Harness.SampleContent.Sections(doc, 0)[2]!.AsObject();
            section["Correct"] = word;
            // All ten tiles get a letter of their own, so a word of any tested length can be
            // spelled whatever the sample's tiles were.
            for (var k = 1; k <= 10; k++)
            {
                section["W" + k] = "あいうえおかきくけこ"[k - 1].ToString();
            }
        });
        g.Mode.StartPlayAt(0, 2);
        var letters = g.Riddle().Letters;
        var slots = letters.Slots;
        for (var j = 0; j < slots.Count; j++)
        {
            Assert.Equal(j < length, slots[j].GameObject.ActiveSelf);
            if (j < length)
            {
                // Centres the row: 4 letters lie at -135, -45, 45 and 135, and a single letter at
                // 0.
                Assert.Equal(-(length - 1) * 45f + j * 90f, slots[j].Transform.LocalPosition.X);
            }
        }
        // The full word brings up the confirmation. Cancelling takes back just the last letter,
        // which leaves an empty word at length 1, and spelling that letter again fills the row for
        // the confirm.
        g.Mode.Spell(word);
        g.Mode.CancelWord();
        g.Mode.WaitForPlayInput();
        Assert.Equal(word[..^1], letters.Word);
        g.Mode.Spell(word[^1..]);
        g.Mode.ConfirmWord();
        g.WaitScreen(nameof(NovelClearLayer));
    }

    /// <summary>
    /// With three sections, {2} is the section counted from 1, {3} the number of sections and {4}
    /// those left including this one: section 2 gives 3, 3 and 1. {0} and {1} are the two numbers
    /// of the counter, 0/19.
    /// </summary>
    [Theory]
    [InlineData("{0}|{1}|{2}|{3}|{4}", 0, "0|19|1|3|3")]
    [InlineData("{0}|{1}|{2}|{3}|{4}", 2, "0|19|3|3|1")]
    [InlineData("第{2}問", 1, "第2問")]
    // A placeholder the header has no number for: the counter instead.
    [InlineData("{5}", 1, "0/19")]
    public void The_quiz_header_fills_the_counter_this_question_and_the_stage(string format, int section, string header)
    {
        // Stage 3 with a quiz in each of its three sections.
        using var g = NovelPlay.Game(doc =>
        {
            var sections = Game.Harness.SampleContent.Sections(doc, 2);
            for (var i = 1; i < 3; i++)
            {
                // Each replacement is a separate copy of the first section's quiz, renumbered to
                // its place and without the top script.
                var quiz = Copy(sections[0]!);
                quiz["SectionID"] = i + 1;
                quiz.Remove("TopScript");
                sections[i] = quiz;
            }
        });
        g.Mode.EnterTop();
        // Set before the scene is entered, so that the entry already fills the header from this
        // format.
        g.Quiz()._headerText = format;
        g.EnterAt(nameof(NovelQuizLayer), 2, section);
        Assert.Equal(header, g.TextAt(g.Mode.PlayChild(NovelQuizLayer.Names.ClearText)).Content);
    }

    /// <summary>
    /// In the third row only the last section is unplayed, and the stage starts over at 0. In the
    /// fourth, section 0 comes before the played one and is taken first.
    /// </summary>
    [Theory]
    // A stage of four sections: the first section not yet played, never the last.
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 0, 1 }, 2)]
    [InlineData(new[] { 0, 1, 2 }, 0)]
    [InlineData(new[] { 1 }, 0)]
    public void The_list_resumes_a_stage_at_its_first_unplayed_section(int[] played, int resume)
    {
        using var g = NovelPlay.Game();
        g.Mode.EnterTop();
        foreach (var s in played)
        {
            // The key holds the zero-based stage and section, here stage 1, the same stage whose
            // row is tapped below.
            g.Scene.Services.Preferences.SetInt($"play_1_{s}", 1);
        }
        g.Game.GetLevelSaveData(1).status = (int)StageStatus.Open;
        g.Game.SelectGroupNumber = 1;
        g.Layers.SetLayer(nameof(NovelStageSelectLayer));
        g.Host.Step(2); // the rows' column is laid out
        g.Host.Tap(g.Mode.RowButton(1));
        // Waits for either play scene, so that a wrong choice shows up in the assertions below and
        // not as a timeout.
        g.Host.RunUntil(() => g.CurrentScreen is nameof(NovelVovezLayer) or nameof(NovelQuizLayer), 600, "the scene");
        Assert.Equal((1, resume), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        Assert.Equal(NovelRoad.SceneOf(g.Mode.CurrentSection), g.CurrentScreen);
    }
}
