/*
 * Pins down, game by game, which taps clear, which miss and which decide nothing yet, along with
 * the timing of the shows. A test usually shapes one section with `Edited` and `Panels`, enters
 * the game through `BrainFixture.At`, waits for the answer phase, taps targets and reads the
 * outcome with `Verdict`. Many checks look straight at the layers' own lists, sprites and flags,
 * so renaming or reordering those breaks tests here. The last theory covers the time before the
 * answer phase, when taps must leave no trace but a click.
 */
using System.Text.Json.Nodes;
using Engine.Media;
using Game.Kits.Screens;
using Game.Modes.Brain;
using Game.Modes.IQ;
using Game.Tests.Support;

namespace Game.Tests.Brain;

/// <summary>Each game's judgement, by its case table, and the taps of the start and show that only click.</summary>
public class BrainJudgeTests
{
    /// <summary>
    /// Changes one section of one stage and leaves the rest of the sample as it is; a test that
    /// enters another stage or section would not see the edit.
    /// </summary>
    private static GameHarness Edited(int stage, int section, Action<JsonObject> edit) =>
        BrainFixture.Game(doc => edit(BrainFixture.ExamSection(doc, stage, section)));

    /// <summary>
    /// Writes all ten slots, so no value of the sample is left behind: `Panels(s, 3, 7)` gives 3, 7
    /// and then eight zeros. Values past the tenth are ignored.
    /// </summary>
    private static void Panels(JsonObject section, params int[] values)
    {
        for (var k = 1; k <= 10; k++)
        {
            section["Panel_" + k] = k <= values.Length ? values[k - 1] : 0;
        }
    }

    /// <summary>
    /// Steps before it looks, because a verdict screen can follow the deciding tap by about a
    /// second; the default of 2 seconds covers that. Null means that neither verdict is the current
    /// layer, which the tables use for "not decided".
    /// </summary>
    private static string? Verdict(GameHarness g, int seconds = 2)
    {
        g.Host.StepSeconds(seconds);
        return g.Layers.LayerNanme is nameof(IQClearLayer) or nameof(IQMissLayer) ? g.Layers.LayerNanme : null;
    }

    // ---- the flash panels ----

    [Fact]
    public void The_panel_order_3_0_3_0_7_flashes_3_twice_then_7_and_the_right_taps_clear_a_second_later()
    {
        using var g = Edited(BrainFixture.PanelStage, 0, s => Panels(s, 3, 0, 3, 0, 7));
        g.RunUntilLoaded();
        g.Host.Step();
        var game = g.At<IQPanelPlayLayer>(BrainFixture.PanelStage, 0);
        // The zeros are gaps in the data, not pauses: they are dropped from the order and take no
        // time in the timeline below.
        Assert.Equal([3, 3, 7], game._answerList);
        // Seconds after the start -> panel 3 lit, panel 7 lit, answer phase open.
        (double At, bool Three, bool Seven, bool Open)[] timeline =
        [
            (0.35, false, false, false), (0.45, true, false, false), (1.35, false, false, false), (1.45, true, false, false),
            (2.35, false, false, false), (2.45, false, true, false), (3.35, false, false, false), (3.45, false, false, true),
        ];
        // The times in the table count from the start, while `StepSeconds` takes a length, so each
        // row steps by the difference: from 0.35 to 0.45 is 0.1 s. Rows in pairs bracket a change,
        // here a flash beginning about every second with a short dark gap, without which the two
        // 3s would look like one.
        var elapsed = 0.0;
        foreach (var (at, three, seven, open) in timeline)
        {
            g.Host.StepSeconds(at - elapsed);
            elapsed = at;
            Assert.True((three, seven, open) == (game.IsLit(3), game.IsLit(7), game._isPlaying), $"at {at} s");
        }
        Assert.Equal(FlashPlayLayer.RepeatText, game._titleText!.Content);
        g.TapTargets(game, IQPanelPlayLayer.Names.Panel, 3, 3, 7);
        // Tapped panels light up and stay lit until the verdict screen comes, when they go dark.
        Assert.True(game.IsLit(3) && game.IsLit(7));
        // 0.9 s and then 1.1 s after the last tap bracket the one-second delay before the clear
        // screen.
        g.Host.StepSeconds(0.9);
        Assert.Equal(nameof(IQPanelPlayLayer), g.Layers.LayerNanme);
        Assert.True(game.IsLit(3) && game.IsLit(7));
        g.Host.StepSeconds(0.2);
        Assert.Equal(nameof(IQClearLayer), g.Layers.LayerNanme);
        Assert.False(game.IsLit(3) || game.IsLit(7));
    }

    /// <summary>
    /// Position counts, not mere membership: 7 is in the order but misses as the first tap, and the
    /// second 3 misses because 7 is due.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 7 }, true)]
    [InlineData(new[] { 7 }, false)]
    [InlineData(new[] { 3, 3 }, false)]
    public void A_panel_tap_against_the_order_3_7_misses_at_once(int[] taps, bool clear)
    {
        using var g = Edited(BrainFixture.PanelStage, 0, s => Panels(s, 3, 7));
        g.RunUntilLoaded();
        var game = g.At<IQPanelPlayLayer>(BrainFixture.PanelStage, 0);
        g.ReachAnswer(game);
        g.TapTargets(game, IQPanelPlayLayer.Names.Panel, taps);
        // The phase closes with the deciding tap for a clear as well as for a miss, before the
        // verdict screen is up.
        Assert.False(game._isPlaying);
        Assert.Equal(clear ? nameof(IQClearLayer) : nameof(IQMissLayer), Verdict(g));
    }

    /// <summary>
    /// The `StageId` field picks the board, not the stage's place in the list: the same stage is
    /// entered in each case and just the field differs.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(4, false)]
    public void The_picture_game_plays_the_fruit_board_only_for_stage_id_1(int stageId, bool fruit)
    {
        using var g = BrainFixture.Game(doc => doc["Data_Exam"]![BrainFixture.KiokuStage]!["StageId"] = stageId);
        g.RunUntilLoaded();
        var game = g.At<IQKiokuPlayLayer>(BrainFixture.KiokuStage, 0);
        Assert.Equal(fruit, game._fluitBox!.ActiveSelf);
        Assert.Equal(!fruit, game._faceBox!.ActiveSelf);
        // The board is compared at the first flash, when `_panelCount` turns 1 and one item shows
        // its lit sprite.
        g.Host.RunUntil(() => game._panelCount == 1, 120, "first flash");
        var first = game._answerList[0];
        var (buttons, lit) = fruit ? (game._fluitButtons, game._fluitPanels) : (game._faceButtons, game._facePanels);
        // Items are numbered from 1 and the lists from 0, so item 2 is at index 1.
        Assert.Same(lit[first - 1], buttons[first - 1].Sprite);
        Assert.True(game.IsLit(first));
    }

    // ---- colours, numbers, digits ----

    [Theory]
    [InlineData(new[] { 1, 1, 1 }, null)] // one red panel three times: found once, no verdict
    [InlineData(new[] { 1, 3, 7 }, true)]
    [InlineData(new[] { 1, 1, 3, 7 }, true)]
    [InlineData(new[] { 2 }, false)] // a blue panel
    public void The_colour_game_wants_every_panel_of_the_asked_colour_once(int[] taps, bool? clear)
    {
        using var g = BrainFixture.Game();
        g.RunUntilLoaded();
        var game = g.At<IQIroPlayLayer>(BrainFixture.IroStage, 0); // red (1) on panels 1, 3 and 7
        g.ReachAnswer(game);
        // The colours are covered once the answers open, so all nine panels show the same gray
        // sprite until they are tapped.
        Assert.All(Enumerable.Range(1, 9), k => Assert.Same(game._grayPanel, game.PanelSprite(k)));
        g.TapTargets(game, IQIroPlayLayer.Names.Panel, taps);
        Assert.Equal(clear switch { true => nameof(IQClearLayer), false => nameof(IQMissLayer), _ => null }, Verdict(g));
        if (clear is null)
        {
            // Three taps on panel 1 count once, and the panel keeps its colour while the round
            // stays open. That is why the taps 1, 1, 3, 7 still clear.
            Assert.Equal(1, game._answerCount);
            Assert.Same(game._redPanel, game.PanelSprite(1));
            Assert.True(game._isPlaying);
        }
    }

    [Fact]
    public void A_colour_that_no_panel_has_makes_every_tap_a_miss()
    {
        // Unlike a word such as 'red', "5" is a valid number; no panel carries it, so the list of
        // right panels is empty, the answer phase still opens and the first tap misses.
        using var g = Edited(BrainFixture.IroStage, 0, s => s["Answer"] = "5");
        g.RunUntilLoaded();
        var game = g.At<IQIroPlayLayer>(BrainFixture.IroStage, 0);
        g.ReachAnswer(game);
        Assert.Empty(game._correctList);
        g.TapTargets(game, IQIroPlayLayer.Names.Panel, 1);
        Assert.Equal(nameof(IQMissLayer), Verdict(g));
    }

    // Panel -> the text it shows after the tap, and the verdict (7 stands on panel 3; 2 is empty; 11 and 12 hold none).
    [Theory]
    [InlineData(3, "7", true)]
    [InlineData(1, "4", false)]
    [InlineData(2, "0", false)]
    [InlineData(11, "0", false)]
    [InlineData(12, "0", false)]
    public void The_number_game_shows_the_tapped_panels_value_and_clears_on_the_asked_number(int panel, string shown, bool clear)
    {
        using var g = BrainFixture.Game();
        g.RunUntilLoaded();
        var game = g.At<IQSuujiPlayLayer>(BrainFixture.SuujiStage, 0);
        // `_panelTexts` starts at index 0, so panel 3 is at index 2 and the empty panel 2 at index
        // 1.
        Assert.Equal("7", game._panelTexts[2].Content); // visible from the start
        Assert.Equal("", game._panelTexts[1].Content);
        g.ReachAnswer(game);
        // The texts are wiped when the answers open, so the number has to be remembered; a tap
        // then brings back the value of that one panel.
        Assert.All(game._panelTexts, t => Assert.Equal("", t.Content));
        Assert.Equal("7" + IQSuujiPlayLayer.WhereText, game._titleText!.Content);
        g.TapTargets(game, IQSuujiPlayLayer.Names.Panel, panel);
        // Right or wrong, the tapped panel shows its value. An empty panel, blank during the show,
        // now reads "0".
        Assert.Equal(shown, game._panelTexts[panel - 1].Content);
        Assert.Equal(clear ? nameof(IQClearLayer) : nameof(IQMissLayer), Verdict(g));
    }

    [Fact]
    public void The_digits_00123456_typed_0_0_9_show_two_right_digits_and_a_wrong_third_and_miss()
    {
        using var g = BrainFixture.Game();
        g.RunUntilLoaded();
        var game = g.At<IQBangoPlayLayer>(BrainFixture.BangoStage, 0);
        Assert.Equal("", game._questionText!.Content);
        // `_isTimerStop` turning false is taken as the beginning of the show; until then the
        // question text is empty.
        g.Host.RunUntil(() => !game._isTimerStop, 120, "the show");
        Assert.Equal("00123456", game._questionText.Content);
        Assert.True(game._questionBox!.ActiveSelf);
        Assert.False(game._numberBox!.ActiveSelf);
        g.ReachAnswer(game);
        Assert.True(game._numberBox.ActiveSelf && game._answerBox!.ActiveSelf);
        Assert.False(game._questionBox.ActiveSelf || game._timeLineBox!.ActiveSelf);
        g.TapTargets(game, IQBangoPlayLayer.Names.Key, 0, 0);
        Assert.True(game._isPlaying);
        // Each digit is judged as it is typed: 0 and 0 match the start of 00123456, the third
        // place wants 1, and 9 ends the round without the other five digits.
        g.TapTargets(game, IQBangoPlayLayer.Names.Key, 9);
        Assert.Equal(["0", "0", "9"], game._answerTextList.Take(3).Select(t => t.Content));
        Assert.Equal([IQBangoPlayLayer.RightDigit, IQBangoPlayLayer.RightDigit, IQBangoPlayLayer.WrongDigit],
            game._answerTextList.Take(3).Select(t => t.Color));
        Assert.Equal(nameof(IQMissLayer), Verdict(g));
        // The verdict empties the digit texts but leaves their colours, so the third keeps the
        // wrong-digit colour.
        Assert.All(game._answerTextList, t => Assert.Equal("", t.Content));
        Assert.Equal(IQBangoPlayLayer.WrongDigit, game._answerTextList[2].Color);
    }

    // ---- cards ----

    // SectionID -> cards, symbols, group size, taps, verdict (null: none yet).
    [Theory]
    [InlineData(1, new[] { 1, 2, 1, 2 }, "2", new[] { 1, 3, 2, 4 }, true)]
    [InlineData(1, new[] { 1, 2, 1, 2 }, "2", new[] { 1, 2 }, false)]
    [InlineData(1, new[] { 1, 2, 1, 2 }, "2", new[] { 1, 1 }, null)]
    [InlineData(1, new[] { 1, 2, 1, 2 }, "2", new[] { 1, 1, 3, 2, 4 }, true)]
    [InlineData(3, new[] { 1, 1, 2, 2, 2, 1 }, "3", new[] { 1, 2 }, null)]
    [InlineData(3, new[] { 1, 1, 2, 2, 2, 1 }, "3", new[] { 1, 2, 3 }, false)]
    [InlineData(3, new[] { 1, 1, 2, 2, 2, 1 }, "3", new[] { 1, 2, 6, 3, 4, 5 }, true)]
    [InlineData(3, new[] { 1, 2, 1, 2, 3, 3 }, "2", new[] { 1, 3, 2, 4, 5, 6 }, true)]
    public void The_card_game_turns_group_by_group(int sectionId, int[] symbols, string group, int[] taps, bool? clear)
    {
        // The three fields belong together: `SectionID` picks the board of four or six cards, the
        // panels give each card its symbol, and `Answer` is how many equal cards make a group.
        using var g = Edited(BrainFixture.ShinkeiStage, 0, s =>
        {
            s["SectionID"] = sectionId;
            Panels(s, symbols);
            s["Answer"] = group;
        });
        g.RunUntilLoaded();
        var game = g.At<IQShinkeiPlayLayer>(BrainFixture.ShinkeiStage, 0);
        // Each board has its own target names, so the pattern has to match the board that the
        // section id opened; the next check confirms that it does.
        var pattern = symbols.Length == 6 ? IQShinkeiPlayLayer.Names.Card6 : IQShinkeiPlayLayer.Names.Card4;
        Assert.Equal(symbols.Length == 6, game.IsSixCards);
        Assert.Same(game.FaceOf(symbols[0]), game.CardSprite(1)); // face up from the start
        g.ReachAnswer(game);
        // The cards are turned over when the answers open, after being shown face up.
        Assert.All(Enumerable.Range(1, symbols.Length), k => Assert.Same(game._uraPanel, game.CardSprite(k)));
        g.TapTargets(game, pattern, taps);
        // The list holds each turned card once, the wrong one included, and is not emptied after a
        // full group. Taps 1, 1, 3, 2, 4 leave 4 entries, and 1, 2, 3 leave 3.
        Assert.Equal(taps.Distinct().Count(), game._tempList.Count);
        Assert.Same(game.FaceOf(symbols[taps[0] - 1]), game.CardSprite(taps[0]));
        // With symbols 1, 1, 2, 2, 2, 1 and groups of 3, cards 1, 2 and 6 form the first group.
        // Taps 1, 2 are undecided, and card 3, with symbol 2, then misses.
        Assert.Equal(clear switch { true => nameof(IQClearLayer), false => nameof(IQMissLayer), _ => null }, Verdict(g));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_card_board_follows_the_section_id(int sectionId, bool six)
    {
        // Just the id is edited, so the card count comes from the board choice: 2 opens four cards
        // and 3 opens six.
        using var g = Edited(BrainFixture.ShinkeiStage, 0, s => s["SectionID"] = sectionId);
        g.RunUntilLoaded();
        var game = g.At<IQShinkeiPlayLayer>(BrainFixture.ShinkeiStage, 0);
        Assert.Equal(six, game._panel6thBox!.ActiveSelf);
        Assert.Equal(!six, game._panel4thBox!.ActiveSelf);
        Assert.Equal(six ? 6 : 4, game._answerList.Count);
    }

    // ---- the changing picture ----

    [Theory]
    [InlineData(17, true)]
    [InlineData(0, true)] // a field left 0 makes cell 0 right
    [InlineData(5, false)]
    public void Every_answer_field_of_the_changing_picture_counts(int cell, bool clear)
    {
        // `Answer_1` is 17 and the other eight are 0, so cells 17 and 0 are both right, while 5 is
        // in no field and misses.
        using var g = Edited(BrainFixture.AhaStage, 0, s =>
        {
            for (var k = 1; k <= 9; k++)
            {
                s["Answer_" + k] = k == 1 ? 17 : 0;
            }
        });
        g.RunUntilLoaded();
        var game = g.At<IQAhaPlayLayer>(BrainFixture.AhaStage, 0);
        Assert.False(game._numberBox!.ActiveSelf);
        g.ReachAnswer(game);
        Assert.True(game._numberBox.ActiveSelf);
        g.TapTargets(game, IQAhaPlayLayer.Names.Cell, cell);
        Assert.Equal(clear ? nameof(IQClearLayer) : nameof(IQMissLayer), Verdict(g));
        // By the verdict the picture is fully opaque again, compared to three decimals because the
        // fade works in floats.
        Assert.Equal(1f, game._stageImage!.Color.A, 3);
    }

    [Fact]
    public void The_changing_picture_fades_during_the_show_and_its_cells_open_about_3_5_seconds_after_the_start()
    {
        using var g = BrainFixture.Game();
        g.RunUntilLoaded();
        var game = g.At<IQAhaPlayLayer>(BrainFixture.AhaStage, 0);
        // The three waits add up to 2.0, 3.4 and 3.6 seconds: the first falls in the middle of the
        // fade, the other two bracket the opening of the cells.
        g.Host.StepSeconds(2);
        Assert.InRange(game._stageImage!.Color.A, 0.05f, 0.95f); // under way
        Assert.False(game._isPlaying);
        g.Host.StepSeconds(1.4);
        Assert.False(game._isPlaying);
        g.Host.StepSeconds(0.2);
        Assert.True(game._isPlaying);
        Assert.Equal("どこが変わった？" + "\n変わったところをタップ！", game._titleText!.Content);
    }

    // ---- the animals ----

    [Fact]
    public void The_animals_2_0_4_run_the_second_then_the_fourth_and_the_answers_come_a_second_after_the_last_start()
    {
        using var g = Edited(BrainFixture.TooruStage, 0, s => Panels(s, 2, 0, 4));
        g.RunUntilLoaded();
        var game = g.At<IQTooruPlayLayer>(BrainFixture.TooruStage, 0);
        Assert.Equal([2, 4], game._tempList);
        // Animals are numbered from 1, so 2 and 4 stand at indexes 1 and 3.
        var second = game._animalList[1];
        var fourth = game._animalList[3];
        (double At, bool Second, bool Fourth, bool Answers)[] timeline =
        [
            (1.05, false, false, false), (1.15, true, false, false), (2.15, true, false, false), (2.25, true, true, false),
            (3.15, true, true, false), (3.25, true, true, true),
        ];
        var elapsed = 0.0;
        foreach (var (at, two, four, answers) in timeline)
        {
            g.Host.StepSeconds(at - elapsed);
            elapsed = at;
            // An animal counts as running when it is active and has moved left of `RunFrom`; being
            // active alone is not enough. The second starts between 1.05 and 1.15 s, the fourth a
            // second later, and the answers a second after that.
            Assert.True((two, four, answers) == (second.ActiveSelf && second.Transform.AnchoredPosition.X < IQTooruPlayLayer.RunFrom,
                fourth.ActiveSelf && fourth.Transform.AnchoredPosition.X < IQTooruPlayLayer.RunFrom, game._answerBox!.ActiveSelf), $"at {at} s");
            Assert.Equal("3", game.CountSeconds!.Content);
        }
        Assert.True(game._isPlaying);
        // The timer stays stopped even with the answers open, in line with the countdown that read
        // "3" all along.
        Assert.True(game._isTimerStop);
        Assert.Equal(game.currentSectionData!.Question, game._titleText!.Content);
    }

    // ---- the start and the show ----

    public static TheoryData<int, string, int> ShowTaps() => new()
    {
        { BrainFixture.SeikaiStage, IQSeikaiPlayLayer.Names.Choice, 0 },
        { BrainFixture.PanelStage, IQPanelPlayLayer.Names.Panel, 3 },
        { BrainFixture.IroStage, IQIroPlayLayer.Names.Panel, 1 },
        { BrainFixture.SuujiStage, IQSuujiPlayLayer.Names.Panel, 3 },
        { BrainFixture.ShinkeiStage, IQShinkeiPlayLayer.Names.Card4, 1 },
        { BrainFixture.AhaStage, IQAhaPlayLayer.Names.Cell, 32 },
    };

    [Theory]
    [MemberData(nameof(ShowTaps))]
    public void Taps_in_the_start_and_the_show_only_click_and_so_does_the_settings_button(int stage, string pattern, int target)
    {
        using var g = BrainFixture.Game();
        g.RunUntilLoaded();
        var game = g.At<IQPlayLayerBase>(stage, 0, BrainFixture.GameOf(stage));
        var audio = (RecordingAudioBackend)g.Scene.Services.Audio;
        // The waits add up, so the taps fall at 0.05 and at about 0.65 seconds after entering: one
        // very early, one a little later.
        foreach (var wait in new[] { 0.05, 0.6 })
        {
            g.Host.StepSeconds(wait);
            // A moment is passed over when the answers are already open or the target is hidden,
            // since the rule tested here does not apply then.
            if (game._isPlaying || !g.Obj(BrainFixture.Target(game, pattern, target)).ActiveInHierarchy)
            {
                continue;
            }
            var clicks = audio.Events.Count(e => e.Kind == AudioEventKind.Play && e.Clip.Contains("btn_click", StringComparison.Ordinal));
            g.Host.Tap(BrainFixture.Target(game, pattern, target));
            g.Host.Tap(Harness.GamePaths.ScreenPath(game.GameObject.Name, PlayScreenNames.BtnSetting));
            // The target and the settings button each add one click sound, hence + 2. The answer
            // count stays 0 and no dialog opens, so neither tap did more than that.
            Assert.Equal(clicks + 2, audio.Events.Count(e => e.Kind == AudioEventKind.Play && e.Clip.Contains("btn_click", StringComparison.Ordinal)));
            Assert.Equal(0, game._answerCount);
            Assert.Empty(g.Ui.OpenDialogs);
        }
        // The same settings button works once the phase is open: it brings up the dialog and
        // `isPlaying` is false while it shows.
        g.ReachAnswer(game);
        Assert.Equal(PlayRound.Phase.Open, game.GetComponent<PlayRound>()!.State);
        g.Host.Tap(Harness.GamePaths.ScreenPath(game.GameObject.Name, PlayScreenNames.BtnSetting));
        g.ReachDialog(nameof(Game.Kits.Dialogs.ConfigDialog));
        Assert.False(g.Game.isPlaying);
    }
}
