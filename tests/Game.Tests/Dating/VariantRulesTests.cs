/*
 * Pins the variant's scoring and display rules by setting up a state and reading what the screens
 * make of it. The result cases skip the questions: they put a sum into the manager and open the
 * result layer directly. The feedback and interim cases play real questions over edited content
 * instead. Progress is written through DateOriginalManager's static setters before the screen that
 * shows it is opened or refreshed, because the tests read what was drawn at that moment.
 */
using System.Text.Json.Nodes;
using Engine.UI;
using Game.Modes.Dating;
using Game.Tests.Road;
using Game.Tests.Support;
using static Game.Harness.GamePaths;

namespace Game.Tests.Dating;

/// <summary>The dating variant's rules as case tables: the result, the feedback hearts, the interim count, the list's texts.</summary>
public class VariantRulesTests
{
    private const string List = VariantPlay.List;
    /// <summary>
    /// Being a constant, it can also stand in the "is ... or ..." pattern further down.
    /// </summary>
    private const string Result = nameof(DateOResultLayer);

    /// <summary>
    /// Returns with the list on screen and no character tapped yet; the caller disposes the game.
    /// </summary>
    private static GameHarness AtList(Action<JsonObject>? edit = null)
    {
        var g = VariantPlay.NewVariant(edit);
        g.EnterVariantList();
        return g;
    }

    /// <summary>
    /// Characters 2, 4 and 5 are the locked ones of character 1's gender. With 2 already opened the
    /// reward moves on to 4, and with all three open it opens nobody, though the heart is still
    /// given.
    /// </summary>
    public static TheoryData<string, int, bool, int[], int?> Results() => new()
    {
        // case, score sum, completed before, characters opened before (StageIds), character opened now
        { "first completion at 60", 6, false, [], 2 },
        { "first completion at 60 with the first locked opened already", 6, false, [2], 4 },
        { "first completion at 60 with the whole gender open", 6, false, [2, 4, 5], null },
        { "first completion at 50", 5, false, [], null },
        { "a replay at 80", 8, true, [], null },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void The_result_scales_by_10_and_a_first_good_completion_adds_a_heart_and_opens_the_next_locked_of_the_gender(
        string @case, int sum, bool before, int[] opened, int? opens)
    {
        using var g = AtList();
        foreach (var id in opened)
        {
            DateOriginalManager.SetOpenedStage(id);
        }
        if (before)
        {
            // A replay is simulated by the completion flag together with an earlier best of 50.
            DateOriginalManager.SetClearedData(1, 1);
            DateOriginalManager.SetHighScore(1, 1, 50);
        }
        g.TapCharacter(1);
        var manager = g.Variant();
        manager.CurrentPlayMode = DateOriginalManager.DateType.Chat;
        // The sum is set after the tap on the character and just before the result opens, which
        // reads it and then sets it back to 0.
        manager.StageScore = sum;
        g.Layers.SetLayer(Result);
        g.Host.Step();

        Assert.Equal((sum * 10).ToString(), g.TextAt(ScreenPath(Result, DateOResultLayer.Names.Point)).Content);
        // The stored best never drops: the replay at 80 replaces 50, and a first completion keeps
        // its own points.
        Assert.Equal(Math.Max(sum * 10, before ? 50 : 0), DateOriginalManager.GetHighScore(1, 1));
        Assert.True(DateOriginalManager.GetClearedData(1, 1), @case);
        // A sum of 6 is 60 points, the lowest good result; 5 stays at 50 and earns nothing, and a
        // replay earns nothing however high it is.
        var rewarded = sum >= 6 && !before;
        Assert.Equal(rewarded ? 1 : 0, DateOriginalManager.GetHeart());
        Assert.Equal(0, DateOriginalManager.GetKey());
        Assert.False(g.Obj(ScreenPath(Result, DateOResultLayer.Names.KeyImage)).ActiveSelf);
        // Scanning all 12 ids, not just the expected one, also catches a character opened by
        // mistake.
        var nowOpen = Enumerable.Range(1, 12).Where(id => DateOriginalManager.GetOpenedStage(id)).Except(opened).ToArray();
        Assert.Equal(opens is { } id2 ? new[] { id2 } : [], nowOpen);
        if (opens is { } o)
        {
            Assert.True(g.Scene.Log.Contains("### Result Set Opened Stage = " + o));
        }
        // Showing the result clears the running sum, so the next part starts from 0.
        Assert.Equal(0, manager.StageScore);
    }

    /// <summary>
    /// Heart 0 is chat's good heart, 1 is date's and 2 the bad one. Only a score of exactly 1
    /// counts as good, so a 2 shows the bad heart while still adding 2 to the sum.
    /// </summary>
    [Theory]
    [InlineData(1, DateOriginalManager.DateType.Chat, 0, true)]
    [InlineData(1, DateOriginalManager.DateType.Date, 1, true)]
    [InlineData(0, DateOriginalManager.DateType.Chat, 2, false)]
    [InlineData(2, DateOriginalManager.DateType.Chat, 2, false)]
    public void Only_a_score_of_1_shows_the_good_heart_of_its_part_and_a_2_still_counts_2(int score, DateOriginalManager.DateType part, int heart, bool good)
    {
        using var g = AtList(doc =>
        {
            // The first answer of the first character's first question scores as the case says, in both parts.
            foreach (var p in doc["Data"]![0]!["Type"]!.AsArray())
            {
                p!["Section"]![0]!["Score1st"] = score;
            }
        });
        // The chat part is marked completed so that the date case can start its part.
        DateOriginalManager.SetClearedData(1, 1);
        g.TapCharacter(1);
        g.StartVariantPart(part);
        g.AnswerVariant(1);
        g.Reach(nameof(DateOCushionLayer));

        var cushion = g.Screen<DateOCushionLayer>();
        // Comparing all three hearts shows that the expected one is lit and the other two are off.
        Assert.Equal(Enumerable.Range(0, 3).Select(h => h == heart), cushion._hearts.Select(h => h!.ActiveSelf));
        Assert.Same(cushion._bgSprites[good ? 0 : 1], cushion._bgImage!.Sprite);
        Assert.Equal(score, g.Variant().StageScore);
        Assert.True(g.IsPlaying(good ? "stage_clear" : "stage_failure"));
    }

    [Fact]
    public void The_interim_screen_counts_the_questions_left_and_the_last_feedback_leads_to_the_result()
    {
        using var g = AtList(doc =>
        {
            var sections = doc["Data"]![0]!["Type"]![0]!["Section"]!.AsArray();
            while (sections.Count < 10)
            {
                // A JSON node can have only one parent, so the first question has to be cloned
                // before it can be added again.
                var copy = sections[0]!.DeepClone();
                // Ids follow position and start at 1, so the new entry gets the current count plus
                // 1.
                copy["SectionID"] = sections.Count + 1;
                sections.Add(copy);
            }
        });
        g.TapCharacter(1);
        g.StartVariantPart(DateOriginalManager.DateType.Chat);
        string? Remaining() => g.TextAt(ScreenPath(nameof(DateOClearLayer), DateOClearLayer.Names.Remaining)).Content;
        var seen = new List<string?>();
        for (var q = 0; q < 10; q++)
        {
            g.AnswerVariant(1);
            g.Reach(nameof(DateOCushionLayer));
            g.TapOn(nameof(DateOCushionLayer), DateOCushionLayer.Names.BtnNext);
            // The "or" belongs to the pattern, so the wait for the switch to finish applies to
            // both screens.
            g.Host.RunUntil(() => g.CurrentScreen is nameof(DateOClearLayer) or Result && !g.Switching, 600, "next");
            if (g.CurrentScreen == Result)
            {
                break;
            }
            seen.Add(Remaining());
            g.Reach(nameof(DateOClearLayer));
            g.TapOn(nameof(DateOClearLayer), DateOClearLayer.Names.BtnNext);
            g.Reach(VariantPlay.Play);
            g.Host.StepSeconds(0.3);
        }
        // After question 1 of 10 there are 9 left and after question 9 there is 1; question 10
        // skips the interim screen, so no "0" is ever seen.
        Assert.Equal(["9", "8", "7", "6", "5", "4", "3", "2", "1"], seen);
        Assert.Equal(Result, g.CurrentScreen);
    }

    /// <summary>
    /// Zero and negative bests are both treated as no score yet.
    /// </summary>
    [Theory]
    [InlineData(0, "-点")]
    [InlineData(-5, "-点")]
    [InlineData(70, "70点")]
    public void The_profile_shows_a_best_as_points_or_a_dash(int best, string text)
    {
        using var g = AtList();
        // The best is stored with the list already open, which works because the profile's texts
        // are filled when the character is tapped.
        DateOriginalManager.SetHighScore(3, 2, best);
        g.TapCharacter(3);
        Assert.Equal(text, g.TextAt(ScreenPath(List, DateOStageSelectLayer.Names.ScoreDate)).Content);
        // Only part 2 was given a best, so the chat text must stay a dash.
        Assert.Equal("-点", g.TextAt(ScreenPath(List, DateOStageSelectLayer.Names.ScoreChat)).Content);
        // The slot named 3 is entry 2.
        Assert.Equal((3, 2), (g.Variant().CurrentStageNumber, g.Game.SelectStageNumber));
        Assert.Equal(3, g.Variant().SelectedStageData!.StageId);
    }

    [Fact]
    public void List_and_button_hearts_show_a_good_completion_only()
    {
        using var g = VariantPlay.NewVariant();
        g.RunUntilLoaded();
        // Characters 1 and 3 are both completed but fall on either side of the 60-point limit,
        // with 55 and 60, so completion alone cannot explain the different hearts.
        DateOriginalManager.SetClearedData(1, 1);
        DateOriginalManager.SetHighScore(1, 1, 55);
        DateOriginalManager.SetClearedData(3, 1);
        DateOriginalManager.SetHighScore(3, 1, 60);
        g.EnterVariantList();
        var list = g.Screen<DateOStageSelectLayer>();
        Engine.Rendering.Sprite? Heart(string path) => g.Obj(ScreenPath(List, path)).GetComponent<Image>()!.Sprite;

        // Slots and profile buttons use different sprites for the same state: 3 and 4 on the
        // slots, 0 and 1 on the buttons, the higher of each pair meaning a good result.
        Assert.Same(list._heartSprites[3], Heart(DateOStageSelectLayer.Names.Slot(1) + "/" + DateOStageSelectLayer.Names.HeartChat));
        Assert.Same(list._heartSprites[4], Heart(DateOStageSelectLayer.Names.Slot(3) + "/" + DateOStageSelectLayer.Names.HeartChat));
        // A locked character's hearts show too.
        Assert.True(g.Obj(ScreenPath(List, DateOStageSelectLayer.Names.Slot(2) + "/" + DateOStageSelectLayer.Names.Hearts)).ActiveSelf);
        g.TapCharacter(1);
        Assert.Same(list._heartSprites[0], Heart("ProfileBox/ButtonBox/" + DateOStageSelectLayer.Names.ButtonHeartChat));
        g.TapCharacter(3);
        Assert.Same(list._heartSprites[1], Heart("ProfileBox/ButtonBox/" + DateOStageSelectLayer.Names.ButtonHeartChat));
    }
}
