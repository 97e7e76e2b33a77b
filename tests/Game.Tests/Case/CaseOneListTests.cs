using System.Text.Json.Nodes;
using Engine.Platform;
using Engine.UI;
using Game.Framework;
using Game.Kits.Dialogs;
using Game.Modes.Case;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Tests.Support.ModeScreens;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Case;

/// <summary>
/// The case mode plays the content's main list whatever the device language: in a language of the second lists,
/// whose first stage is another one (the sample's third), the picture, the judge, the question and the hint all
/// come from the main list's first stage; and the play screen closes any dialog still up when its outcome comes.
/// </summary>
public class CaseOneListTests
{
    // The sample with second lists: the second stage list starts with the main list's third stage.
    private static GameHarness SecondListGame()
    {
        var content = CaseFixture.Content(doc =>
        {
            var data = doc["Data"]!.AsArray();
            doc["Data_2nd"] = new JsonArray(data[2]!.DeepClone(), data[0]!.DeepClone(), data[1]!.DeepClone(), data[3]!.DeepClone());
        });
        return new GameHarness(ContentFixtures.ToFileUrl(content), scene: CaseScene.Name, language: DeviceLanguage.Other);
    }

    private static Section Second(int stage, int section) => RemoteDataManager.Instance.GetData2nd()![stage].Section![section];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_picture_the_question_and_the_judge_read_the_main_list_in_any_language(bool tapMainAnswer)
    {
        using var g = SecondListGame();
        g.Mode.EnterPlayAt(0, 0);
        var play = g.CasePlayScreen();
        g.Host.RunUntil(() => g.Up(QuestionDialog.DialogName), 900, "question dialog");
        var main = RemoteDataManager.Instance.GetData()![0].Section![0];
        var other = Second(0, 0);
        Assert.NotEqual(main.Question, other.Question);

        Assert.Equal("case_1_1", play.StageImage!.Sprite?.Name);
        Assert.Equal(main.Question, g.TextAt(DialogPath(QuestionDialog.DialogName, QuestionDialog.Names.QuestionText)).Content);
        Assert.Same(main, play.CurrentSectionData);
        g.Mode.AnswerQuestion();

        // The second list's answer lies elsewhere: only the main list's is right.
        var (x, y) = tapMainAnswer ? (main.AnswerX, main.AnswerY) : (other.AnswerX, other.AnswerY);
        g.Mode.TapSource(x, y);
        var outcome = tapMainAnswer ? nameof(ClearLayer) : nameof(MissLayer);
        g.Host.RunUntil(() => g.Layers.LayerNanme == outcome, 120, outcome);
    }

    [Fact]
    public void The_hint_dialog_reads_the_list_the_play_screen_plays_and_marks_its_section()
    {
        using var g = SecondListGame();
        g.Mode.StartPlayAt(0, 1);
        GameManager.SetBadgeCount(2);
        Assert.NotEqual(RemoteDataManager.Instance.GetData()![0].Section![1].Hint, Second(0, 1).Hint);

        g.Host.Tap(g.Mode.PlayChild(PlayLayer.Names.BtnHint));
        g.ReachDialog(HintDialog.DialogName);
        g.Host.Tap(DialogPath(HintDialog.DialogName, HintDialog.Names.CoverHint));

        Assert.Equal("case_1_2_1", g.Obj(DialogPath(HintDialog.DialogName, HintDialog.Names.HintImage)).GetComponent<Image>()!.Sprite?.Name);
        Assert.Equal("0,1,0,0,0,0,0,0,0,0", g.Game.GetLevelSaveData(0).hints);
    }

    [Theory]
    [InlineData("right")]
    [InlineData("wrong")]
    [InlineData("time-out")]
    public void A_dialog_opened_from_the_header_during_the_play_closes_when_the_outcome_comes(string end)
    {
        using var g = CaseFixture.Game();
        g.Mode.StartPlayAt(0, 0);
        var play = g.CasePlayScreen();
        if (end == "time-out")
        {
            play.GameTimer!._gameTime = play.GameTimer._time + 1f;
        }
        else if (end == "right")
        {
            g.Mode.TapAnswer();
        }
        else
        {
            g.Mode.TapWrong();
        }

        // The header's settings button is open at any time: the dialog comes up over the play (or its judge wait).
        g.Host.Tap("Canvas/" + nameof(Header) + "/" + Header.Names.BtnConfig);
        g.ReachDialog(nameof(ConfigDialog));
        var outcome = end == "right" ? nameof(ClearLayer) : nameof(MissLayer);
        g.Host.RunUntil(() => g.Layers.LayerNanme == outcome, 300, outcome);
        g.Host.StepSeconds(0.6);

        Assert.False(g.Up(nameof(ConfigDialog)));
        Assert.Empty(g.Ui.OpenDialogs);
        Assert.True(g.Scene.Log.Contains("### PlayLayer: the play is over; ConfigDialog closes"));
    }
}
