/*
 * Tests the diagnosis that asks and confirms on one screen, in a scene that opens on it and whose
 * stages have lost their opening riddle. An answer tap brings up a confirmation panel after a
 * delay; no closes it, another answer replaces the choice, and yes hands the choice to the game
 * state and switches to the confirm screen. The flow tests follow that path and its locks through
 * Start, Answer and Mark. The label tests set the selection or the content by hand and enter the
 * screen again, to check its texts, an empty stage and the how-to.
 */
using System.Text.Json.Nodes;
using Engine.UI;
using Game.Framework;
using Game.Modes.Case;
using Game.Modes.Diagnosis;
using Game.Tests.Support;
using static Game.Tests.Support.ChoiceFlow;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.DiagnosisCase;

/// <summary>The single-screen diagnosis played by taps as its scene's first screen: the question, answers changed until yes, the confirmation on the same screen, then the confirm screen.</summary>
public class ShindanLayerFlowTests
{
    private const string Screen = nameof(ShindanLayer);

    private static string Child(string child) => ScreenPath(Screen, child);

    /// <summary>
    /// Gives the sprite name of the chosen answer's mark, such as "choice_B" for the second answer,
    /// or null when the image has no sprite.
    /// </summary>
    private static string? Mark(GameHarness g) => g.Obj(Child(ShindanLayer.Names.SelectedImage)).GetComponent<Image>()!.Sprite?.Name;

    /// <summary>
    /// The screen object is fetched only after the scene has loaded and the screen has settled. It
    /// stays the same across later entries, so a test can keep using it.
    /// </summary>
    private static ShindanLayer Start(GameHarness g, List<string> seen)
    {
        g.RunUntilLoaded();
        WaitScreen(g, Screen, seen);
        return g.Screen<ShindanLayer>();
    }

    /// <summary>
    /// Answers are numbered from 1 here, so 2 is B. With waitForPanel false the caller goes on
    /// without waiting for the panel, which lets a second answer come in before it shows.
    /// </summary>
    private static void Answer(GameHarness g, int n, bool waitForPanel = true)
    {
        Tap(g, Screen, ShindanLayer.Names.Answer(n));
        if (waitForPanel)
        {
            // The extra 0.05 seconds take the clock just past the delay, so the panel is up when
            // the caller checks it.
            g.Host.StepSeconds(ShindanLayer.PanelDelay + 0.05);
        }
    }

    [Fact]
    public void The_first_screen_asks_its_question_takes_a_no_a_changed_answer_and_one_yes_into_the_confirm_screen()
    {
        var dir = Path.Combine(Path.GetTempPath(), "riddle-shindan-single-" + Guid.NewGuid().ToString("N"));
        var seen = new List<string>();
        // Built by the same method the harness uses when it is given no content, so the expected
        // texts match what is on screen.
        var doc = JsonNode.Parse(ShindanLayerScene.Content())!;
        var question = doc["Data"]![0]!["Section"]![0]!;
        using (var g = ShindanLayerScene.Game(dataDir: dir))
        {
            var screen = Start(g, seen);
            Assert.Equal((0, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            Assert.Equal(question["Question"]!.GetValue<string>(), g.TextAt(Child(ShindanLayer.Names.QuestionText)).Content);
            // Index 1 is the second answer in the data and in AnswerText, but
            // ShindanLayer.Names.Answer calls it 2.
            Assert.Equal(question["ShindanChoiceAnswer"]![1]!["Answer"]!.GetValue<string>(),
                g.TextAt(Child(ShindanQuestionBase.Names.AnswerText(1))).Content);
            Assert.Equal("001", g.TextAt(Child(ShindanLayer.Names.HeaderStageText)).Content);
            Assert.Equal("CASE 1", g.TextAt(Child(ShindanLayer.Names.StageText)).Content);
            // The case label gets its text although it is hidden, so the text check above says
            // nothing about what the player sees.
            Assert.False(g.Obj(Child(ShindanLayer.Names.StageText)).ActiveSelf);
            Assert.False(screen.ConfirmShown);

            // B, then no: the panel goes and nothing is kept.
            Answer(g, 2);
            Assert.True(screen.ConfirmShown);
            Assert.Equal("choice_B", Mark(g));
            Tap(g, Screen, ShindanLayer.Names.BtnNo);
            g.Host.StepSeconds(ShindanLayer.NoDelay + 0.05);
            Assert.False(screen.ConfirmShown);
            // -1 means no answer, both in the choice pending on the screen and in the one kept by
            // the game.
            Assert.Equal((-1, -1), (screen.SelectedItemNum, g.Game.SelectedShindanNum));

            // A, changed to C before the panel shows: the panel shows C, and yes keeps C.
            Answer(g, 1, waitForPanel: false);
            Answer(g, 3);
            Assert.Equal(("choice_C", 3), (Mark(g), screen.SelectedItemNum));
            Tap(g, Screen, ShindanLayer.Names.BtnYes);
            // Yes moves the number from the screen to the game state at once, before the switch:
            // the pending choice is back to -1 and the game holds 3.
            Assert.Equal((-1, 3), (screen.SelectedItemNum, g.Game.SelectedShindanNum));
            WaitScreen(g, nameof(ConfirmLayer), seen);
            Assert.False(screen.ConfirmShown);
            // Checked again after the switch, because the number must outlast the closing of the
            // panel and the entry of the next screen.
            Assert.Equal(3, g.Game.SelectedShindanNum);
            // Nothing is scored or completed: the stage stays open, as the save file after a pause says.
            Assert.Equal(StageStatus.Open, g.Game.GetLevelSaveData(0).Status);
            g.Scene.Pause(true);
            var save = JsonNode.Parse(File.ReadAllText(Path.Combine(dir, "save.json")))!["game_manager"]!;
            Assert.Equal((int)StageStatus.Open, save["level_save_data"]![0]!["status"]!.GetValue<int>());
        }
        // One yes ends the questioning here, although the stage has further sections.
        Assert.Equal([Screen, nameof(ConfirmLayer)], seen);

        // After a host restart the scene opens on the question again, its answer not chosen.
        using (var again = ShindanLayerScene.Game(dataDir: dir))
        {
            // The route of this run is not compared, so an empty list is passed and dropped.
            var screen = Start(again, []);
            Assert.Equal(-1, screen.SelectedItemNum);
            Assert.False(screen.ConfirmShown);
        }
        Directory.Delete(dir, true);
    }

    [Fact]
    public void From_yes_to_the_switch_back_no_and_a_second_yes_take_no_tap()
    {
        using var g = ShindanLayerScene.Game();
        var seen = new List<string>();
        var screen = Start(g, seen);
        Answer(g, 4);
        Assert.Equal("choice_D", Mark(g));
        Tap(g, Screen, ShindanLayer.Names.BtnYes);
        // These three taps come after the yes that counted and must do nothing. A second yes would
        // find the pending choice at -1, and back would lead to the stage list instead of the
        // confirm screen.
        Tap(g, Screen, ShindanLayer.Names.BtnYes);
        Tap(g, Screen, ShindanLayer.Names.BtnNo);
        Tap(g, Screen, ShindanLayer.Names.BtnBack);
        Assert.Equal(4, g.Game.SelectedShindanNum);
        Assert.Equal(-1, screen.SelectedItemNum);
        WaitScreen(g, nameof(ConfirmLayer), seen);
        Assert.Equal([Screen, nameof(ConfirmLayer)], seen);
        // The list of screens alone would not reveal a second entry of the same screen, as repeats
        // in a row may be merged, so the entries are counted too.
        Assert.Equal(1, g.Entries(nameof(ConfirmLayer)));
        Assert.Equal(4, g.Game.SelectedShindanNum);
    }

    [Fact]
    public void Back_before_yes_leads_to_the_stage_list_and_a_new_entry_asks_the_section_at_the_selection_with_no_answer()
    {
        using var g = ShindanLayerScene.Game();
        var seen = new List<string>();
        var screen = Start(g, seen);
        Answer(g, 2);
        // Back still works while the confirmation panel is open, and the pending B is not handed
        // to the game.
        Tap(g, Screen, ShindanLayer.Names.BtnBack);
        WaitScreen(g, nameof(StageSelectLayer), seen);
        Assert.Equal(-1, g.Game.SelectedShindanNum);
        g.EnterAt(Screen, 1, 1);
        g.WaitForScreen(Screen);
        var section = JsonNode.Parse(ShindanLayerScene.Content())!["Data"]![1]!["Section"]![1]!;
        Assert.Equal(section["Question"]!.GetValue<string>(), g.TextAt(Child(ShindanLayer.Names.QuestionText)).Content);
        // The screen object is the one that held B before back, so this shows that a new entry
        // clears it.
        Assert.Equal(-1, screen.SelectedItemNum);
        Assert.False(screen.ConfirmShown);
    }
}

/// <summary>The single-screen diagnosis' labels and its entry with nothing to play.</summary>
public class ShindanLayerLabelTests
{
    // Seven stages (copies of the sample's), the stage name as the selection left it.
    [Theory]
    [InlineData(0, "0", "CASE 1", "001")]
    [InlineData(6, "6", "CASE 7", "007")]
    [InlineData(2, "x", "CASE 3", "003")]
    public void The_case_number_comes_from_the_stage_name_and_the_header_shows_the_stage_in_three_digits(int stage, string name, string caseText, string header)
    {
        var content = ShindanLayerScene.Content(doc =>
        {
            var stages = doc["Data"]!.AsArray();
            // With three stages present, the fourth copies stage 0 and gets StageId 4; the seventh
            // copies stage 0 again and gets StageId 7.
            while (stages.Count < 7)
            {
                // A JSON node can have only one parent, so the stage is cloned before it is added
                // to the array again.
                var copy = stages[stages.Count % 3]!.DeepClone();
                copy["StageId"] = stages.Count + 1;
                stages.Add(copy);
            }
        });
        using var g = ShindanLayerScene.Game(content);
        g.RunUntilLoaded();
        g.Host.Step();
        g.Game.SelectStageNumber = stage;
        // The name is set apart from the number to tell their uses apart. The case label adds one
        // to the number in the name, "6" giving CASE 7; "x" is not a number, so the stage index 2
        // gives CASE 3. The header uses the stage index in every case.
        g.Game.SelectStageName = name;
        g.Game.CurrentSection = 0;
        // Messages from loading are skipped by this count, so only the entry made below is judged.
        var logged = g.Scene.Log.Entries.Count;
        g.Layers.SetLayer(nameof(ShindanLayer));
        g.Host.Step();
        Assert.Equal(caseText, g.TextAt(ScreenPath(nameof(ShindanLayer), ShindanLayer.Names.StageText)).Content);
        Assert.Equal(header, g.TextAt(ScreenPath(nameof(ShindanLayer), ShindanLayer.Names.HeaderStageText)).Content);
        // The message must appear for "x" and must be absent for the names that are numbers.
        Assert.Equal(name == "x", g.Scene.Log.Entries.Skip(logged).Any(e => e.Message.Contains("is not a number", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_stage_without_sections_is_logged_its_answers_take_nothing_and_back_leads_out()
    {
        // The stage stays in the list with an empty Section array, so the scene's first screen
        // opens with no question to ask.
        var content = ShindanLayerScene.Content(doc => doc["Data"]![0]!["Section"] = new JsonArray());
        using var g = ShindanLayerScene.Game(content);
        g.RunUntilLoaded();
        g.WaitForScreen(nameof(ShindanLayer));
        Assert.Contains(g.Scene.Log.Entries, e => e.Message.Contains("nothing to play", StringComparison.Ordinal));
        g.Host.Tap(ScreenPath(nameof(ShindanLayer), ShindanLayer.Names.Answer(1)));
        g.Host.StepSeconds(0.5);
        Assert.False(g.Screen<ShindanLayer>().ConfirmShown);
        g.TapAndWait(ScreenPath(nameof(ShindanLayer), ShindanLayer.Names.BtnBack), nameof(StageSelectLayer));
    }

    [Fact]
    public void The_how_to_shows_on_a_first_play_when_the_scene_uses_it_and_its_close_records_it()
    {
        using var g = ShindanLayerScene.Game();
        g.RunUntilLoaded();
        g.Host.Step();
        // The screen has already been entered without the how-to, so the flag is set first and the
        // screen is entered again to read it.
        g.Game.useTutorial = true;
        g.Layers.SetLayer(nameof(ShindanLayer));
        g.Host.Step();
        Assert.True(g.Obj(ScreenPath(nameof(ShindanLayer), ShindanLayer.Names.Tutorial)).ActiveSelf);
        g.Host.Tap(ScreenPath(nameof(ShindanLayer), ShindanLayer.Names.TutorialClose));
        Assert.False(g.Obj(ScreenPath(nameof(ShindanLayer), ShindanLayer.Names.Tutorial)).ActiveSelf);
        Assert.True(GameManager.IsTutorialPlayed());
        // The flag is still true, so it is the recorded close that keeps the how-to hidden on this
        // entry.
        g.Layers.SetLayer(nameof(ShindanLayer));
        g.Host.Step();
        Assert.False(g.Obj(ScreenPath(nameof(ShindanLayer), ShindanLayer.Names.Tutorial)).ActiveSelf);
    }
}
