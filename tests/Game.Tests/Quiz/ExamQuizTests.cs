using System.Text.Json.Nodes;
using Engine.Platform.Ads;
using Game.Modes.Quiz;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Quiz;

/// <summary>The four-choice exam quiz: its run over the exam list with the cards of the main list, and where the two lists end.</summary>
public class ExamQuizTests
{
    private const string Play = nameof(FourQuizPlayLayer);
    private static readonly string Scene = global::Game.Scenes.ExamQuizScene.Name;

    private static void Tap(GameHarness g, string screen, string child)
    {
        g.Host.StepSeconds(0.3);
        g.ClosePhoneCovers();
        g.Host.Tap(ScreenPath(screen, child));
    }

    private static void WaitScreen(GameHarness g, string name, List<string> seen)
    {
        g.Host.RunUntil(() =>
        {
            g.ClosePhoneCovers();
            return g.Layers.LayerNanme == name && !g.Switching;
        }, 900, name);
        if (seen.Count == 0 || seen[^1] != name)
        {
            seen.Add(name);
        }
    }

    private static string Card(GameHarness g) => g.TextAt(ScreenPath(nameof(FourQuizResultLayer), FourQuizResultLayer.Names.Number)).Content;

    private static string Selected(GameHarness g) => g.TextAt(ScreenPath(nameof(FourQuizNextLayer), FourQuizNextLayer.SelectedAnswerName)).Content;

    // One question through the explanation to its card and on.
    private static void Through(GameHarness g, int choice, bool right, List<string> seen, string card, string then)
    {
        g.WaitForChoices();
        g.TapChoice(choice);
        if (!right)
        {
            WaitScreen(g, nameof(FourQuizMissLayer), seen);
            Tap(g, nameof(FourQuizMissLayer), "btn_next");
            WaitScreen(g, nameof(FourQuizRetryLayer), seen);
            Tap(g, nameof(FourQuizRetryLayer), "btn_answer");
            Assert.True(g.Scene.Services.Platform.NativeDialogs.Answer(true));
        }
        WaitScreen(g, nameof(FourQuizClearLayer), seen);
        Tap(g, nameof(FourQuizClearLayer), "btn_next");
        WaitScreen(g, nameof(FourQuizNextLayer), seen);
        Assert.Equal(g.Screen<FourQuizPlayLayer>().selectedAnswer, Selected(g));
        Tap(g, nameof(FourQuizNextLayer), "btn_next");
        WaitScreen(g, nameof(FourQuizResultLayer), seen);
        Assert.Equal(card, Card(g));
        Tap(g, nameof(FourQuizResultLayer), "btn_next");
        WaitScreen(g, then, seen);
    }

    [Fact]
    public void The_run_goes_from_the_title_through_the_first_exam_stage_into_the_second_with_a_card_after_each_answer()
    {
        var dir = Path.Combine(Path.GetTempPath(), "riddle-exam-flow-" + Guid.NewGuid().ToString("N"));
        var seen = new List<string>();
        using (var g = ModeScreens.Scene(Scene, dataDir: dir).Seen())
        {
            g.Scene.Services.Platform.Ads.Settings.Autoplay = AdAutoplay.WatchToEnd;
            g.RunUntilLoaded();
            WaitScreen(g, nameof(FourQuizTopLayer), seen);
            g.Host.RunUntil(() => g.Scene.FindPath("Canvas/Layers/Loading/Image") is null, 300, "the loading cover gone");
            g.Host.Tap(ScreenPath(nameof(FourQuizTopLayer), FourQuizTopLayer.TitleNames.BtnStart));
            WaitScreen(g, Play, seen);
            g.WaitForChoices();
            Assert.Equal("かさは何色？", g.TextAt(g.Mode.PlayChild(QuizPlayBase.Names.QuestionText)).Content);

            Through(g, 2, right: true, seen, "事件ファイル1", Play);
            Assert.Equal("緑", g.Screen<FourQuizPlayLayer>().selectedAnswer);
            // A wrong answer, then the video: the explanation shows the wrong choice tapped as the chosen answer.
            Through(g, 4, right: false, seen, "事件ファイル2", Play);
            Assert.Equal("4冊", g.Screen<FourQuizPlayLayer>().selectedAnswer);
            Through(g, 1, right: true, seen, "事件ファイル3", Play);
            // The second exam stage's first question shows the first card again.
            Assert.Equal((1, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            g.WaitForChoices();
            Assert.Equal("車は何色？", g.TextAt(g.Mode.PlayChild(QuizPlayBase.Names.QuestionText)).Content);
            Through(g, 3, right: true, seen, "事件ファイル1", Play);
            Assert.Equal((1, 1), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            Assert.Equal(StageStatus.Open, g.Game.GetLevelSaveData(0).Status);
            // The run keeps no progress: no play or cleared key, the resume keys and the records as a first launch left them.
            Assert.DoesNotContain(g.Scene.Services.Preferences.Keys, k => k.StartsWith("play_", StringComparison.Ordinal) || k.StartsWith("cleared_stage", StringComparison.Ordinal));
            Assert.Equal((0, 0), (g.Pref("LAST_PLAYED_STAGE"), g.Pref("LAST_PLAYED_SECTION")));
            g.Scene.Pause(true);
            var save = JsonNode.Parse(File.ReadAllText(Path.Combine(dir, "save.json")))!["game_manager"]!["level_save_data"]!.AsArray();
            Assert.Equal([(int)StageStatus.Open, (int)StageStatus.Lock], save.Take(2).Select(r => r!["status"]!.GetValue<int>()));
            Assert.All(save, r => Assert.Equal(0, r!["clearLevel"]!.GetValue<int>()));
        }
        Assert.Equal(
        [
            nameof(FourQuizTopLayer), Play, nameof(FourQuizClearLayer), nameof(FourQuizNextLayer), nameof(FourQuizResultLayer), Play,
            nameof(FourQuizMissLayer), nameof(FourQuizRetryLayer), nameof(FourQuizClearLayer), nameof(FourQuizNextLayer), nameof(FourQuizResultLayer), Play,
            nameof(FourQuizClearLayer), nameof(FourQuizNextLayer), nameof(FourQuizResultLayer), Play,
            nameof(FourQuizClearLayer), nameof(FourQuizNextLayer), nameof(FourQuizResultLayer), Play,
        ], seen);

        // After a restart a start begins again at the first question: the mode keeps no progress of its own.
        using var again = ModeScreens.Scene(Scene, dataDir: dir).Seen();
        again.RunUntilLoaded();
        again.WaitForScreen(nameof(FourQuizTopLayer));
        again.Host.RunUntil(() => again.Scene.FindPath("Canvas/Layers/Loading/Image") is null, 300, "the loading cover gone");
        again.Host.Tap(ScreenPath(nameof(FourQuizTopLayer), FourQuizTopLayer.TitleNames.BtnStart));
        again.WaitForScreen(Play);
        Assert.Equal((0, 0), (again.Game.SelectStageNumber, again.Game.CurrentSection));
        Directory.Delete(dir, true);
    }

    /// <summary>The card and the advance at (stage, section) of the exam list, with the content edited.</summary>
    private static GameHarness AtCard(int stage, int section, Action<JsonObject>? edit = null)
    {
        var g = QuizPlay.Game(edit, scene: Scene);
        g.EnterAt(nameof(FourQuizResultLayer), stage, section, (stage, section));
        g.WaitForScreen(nameof(FourQuizResultLayer));
        return g;
    }

    // The card of the main list at the question's position; the advance to the next question or the next stage.
    [Theory]
    [InlineData(0, 0, "事件ファイル1", "「消えた鍵の事件」", 0, 1)]
    [InlineData(0, 1, "事件ファイル2", "「庭の足あと事件」", 0, 2)]
    [InlineData(0, 2, "事件ファイル3", "「真夜中の灯り事件」", 1, 0)]
    [InlineData(1, 1, "事件ファイル2", "「庭の足あと事件」", 2, 0)]
    [InlineData(3, 1, "事件ファイル2", "「庭の足あと事件」", 4, 0)]
    public void The_card_follows_the_question_and_the_advance_moves_on(int stage, int section, string number, string title, int nextStage, int nextSection)
    {
        using var g = AtCard(stage, section);
        var screen = g.Screen<FourQuizResultLayer>();
        Assert.Equal((number, title), screen.Card);
        Assert.Equal((nextStage, nextSection), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        Assert.Equal((stage, section + 1), (g.Game.LastCompletedStage, g.Game.LastCompletedSection));
        Assert.NotNull(g.Obj(ScreenPath(nameof(FourQuizResultLayer), FourQuizResultLayer.Names.Picture)).GetComponent<Engine.UI.Image>()!.Sprite);
    }

    [Theory]
    [InlineData("exam_card_1.png", "exam_card_1")]
    [InlineData("exam_card_2.jpg", "exam_card_2")]
    [InlineData("exam_card_2", "exam_card_2")]
    public void A_card_picture_name_loses_its_png_or_else_its_jpg(string name, string loaded) =>
        Assert.Equal(loaded, FourQuizResultLayer.CardPictureName(name));

    // After the last exam stage the run ends: the title, the selection and resume position back at the start.
    [Fact]
    public void After_the_last_stage_the_run_returns_to_the_title_and_starts_again_at_the_first_question()
    {
        using var g = AtCard(3, 1);
        g.Host.StepSeconds(0.3);
        g.ClosePhoneCovers();
        g.TapAndWait(ScreenPath(nameof(FourQuizResultLayer), "btn_next"), nameof(FourQuizTopLayer), 600);
        Assert.Equal((0, 0, 0, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection, g.Game.LastCompletedStage, g.Game.LastCompletedSection));
    }

    // Content outside the limits: an exam list shorter than the main list ends the run when it ends (the question
    // screen never reads past it); a question whose position has no card shows an empty card; both logged.
    [Fact]
    public void An_exam_list_shorter_than_the_card_list_ends_the_run_when_it_ends()
    {
        using var g = AtCard(2, 2, doc => doc["Data_Exam"]!.AsArray().RemoveAt(3));
        Assert.Equal((3, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        g.Host.StepSeconds(0.3);
        g.ClosePhoneCovers();
        g.TapAndWait(ScreenPath(nameof(FourQuizResultLayer), "btn_next"), nameof(FourQuizTopLayer), 600);
        Assert.Contains(g.Scene.Log.Entries, e => e.Message.Contains("the exam list ends before the main list", StringComparison.Ordinal));
        Assert.Equal(0, g.Entries(Play));
    }

    [Fact]
    public void A_question_past_the_card_list_shows_an_empty_card()
    {
        using var g = AtCard(0, 2, doc =>
        {
            var cards = doc["Data"]!.AsArray();
            cards.RemoveAt(3);
            cards.RemoveAt(2);
        });
        Assert.Equal(("", ""), g.Screen<FourQuizResultLayer>().Card);
        Assert.Contains(g.Scene.Log.Entries, e => e.Message.Contains("no card stage 2", StringComparison.Ordinal));
        Assert.Equal((1, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
    }

    // The question and hint buttons read the exam list at the selection.
    [Fact]
    public void The_question_dialog_shows_the_exam_lists_question()
    {
        using var g = QuizPlay.Game(scene: Scene);
        g.Mode.EnterPlayAt(1, 1);
        g.WaitForChoices();
        g.Host.Tap(g.Mode.PlayChild(QuizPlayBase.Names.BtnQuestion));
        g.ReachDialog(Kits.Dialogs.QuestionDialog.DialogName);
        Assert.Equal("花はいくつ咲いている？", g.TextAt(DialogPath(Kits.Dialogs.QuestionDialog.DialogName, Kits.Dialogs.QuestionDialog.Names.QuestionText)).Content);
    }
}
