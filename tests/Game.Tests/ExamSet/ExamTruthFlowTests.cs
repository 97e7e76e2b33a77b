using Engine.UI;
using Game.Modes.ExamList;
using Game.Modes.Riddle;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Harness.GamePaths;
using static Game.Tests.ExamSet.AddOnPlay;
using State = Game.Modes.ExamList.AddModeUnravelTruth.State;

namespace Game.Tests.ExamSet;

/// <summary>
/// The exam scene's truth stories played by taps from the hub's start: a story told row by row, a wrong choice, the
/// retry and the right one, the truth, the next section and back to the hub; nothing saved across a restart.
/// </summary>
public class ExamTruthFlowTests
{
    private const string Screen = nameof(AddModeUnravelTruth);
    private static readonly string Scene = HubVariant.ExamTruth.Name;

    private static string Path(string child) => ScreenPath(Screen, child);

    private static string TextOf(GameHarness g, string child) => g.TextAt(Path(child)).Content;

    private static string?[] RowTexts(AddModeUnravelTruth screen) =>
        screen.Rows.Select(r => r.Find(AddModeUnravelTruth.Names.RowText)?.GetComponent<Text>()?.Content).ToArray();

    // Taps on "btn_play" until every row shows.
    private static void RevealAll(GameHarness g, AddModeUnravelTruth screen)
    {
        while (screen.WordCount < screen.Rows.Count)
        {
            g.Host.Tap(Path(AddModeUnravelTruth.Names.PlayButton));
            g.Host.Step();
        }
    }

    [Fact]
    public void A_story_told_row_by_row_a_wrong_choice_the_retry_the_right_one_the_truth_next_and_back_to_the_hub()
    {
        var dir = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "riddle-exam-truth-flow-" + Guid.NewGuid().ToString("N"));
        var seen = new List<string>();
        StageStatus[] before;
        using (var g = AddOnPlay.Scene(Scene, dataDir: dir))
        {
            ReachTop(g);
            before = Records(g);
            seen.Add(g.CurrentScreen!);
            g.TapAndWait(ScreenPath(Top, VovezTopLayer.Names.BtnStart), Screen);
            seen.Add(g.CurrentScreen!);
            var screen = g.Screen<AddModeUnravelTruth>();
            void Panel(State state) => Assert.Equal(state, screen.Layer);
            void On(string button, State next)
            {
                g.Host.Tap(Path(button));
                Panel(next);
            }

            // The first story's first section: seven lines (one empty), its question and the closing row, all hidden.
            Panel(State.Play);
            Assert.Equal("消えたケーキ", TextOf(g, AddModeUnravelTruth.Names.Title));
            Assert.Equal(9, screen.Rows.Count);
            Assert.All(screen.Rows, r => Assert.False(r.ActiveSelf));
            Assert.Equal("", RowTexts(screen)[4]);
            Assert.Equal("ケーキを食べたのはだれ？", RowTexts(screen)[7]);
            var truthButton = g.Obj(Path(AddModeUnravelTruth.Names.TruthButton)).GetComponent<Image>()!;
            Assert.Equal(screen._truthButtonSprite[0], truthButton.Sprite);

            // One row per tap; the last turns the truth button and hides the play button.
            g.Host.Tap(Path(AddModeUnravelTruth.Names.PlayButton));
            Assert.Equal(1, screen.WordCount);
            Assert.True(screen.Rows[0].ActiveSelf);
            Assert.False(screen.Rows[1].ActiveSelf);
            g.Host.Step();
            RevealAll(g, screen);
            Assert.Equal(screen._truthButtonSprite[1], truthButton.Sprite);
            Assert.False(g.Obj(Path(AddModeUnravelTruth.Names.PlayButton)).ActiveSelf);

            On(AddModeUnravelTruth.Names.TruthButton, State.Choice);
            Assert.Equal(["兄", "妹", "ポチ"], Enumerable.Range(1, 3).Select(n => TextOf(g, AddModeUnravelTruth.Names.ChoiceText(n))));
            // Back to the story keeps the rows revealed.
            On(AddModeUnravelTruth.Names.ChoiceBack, State.Play);
            Assert.Equal(9, screen.WordCount);
            On(AddModeUnravelTruth.Names.TruthButton, State.Choice);

            // Wrong, the miss and the retry panels, the retry; then right: the clear panel and the truth.
            On(AddModeUnravelTruth.Names.ChoiceButton(1), State.Miss);
            On(AddModeUnravelTruth.Names.MissNext, State.Retry);
            On(AddModeUnravelTruth.Names.RetryRetry, State.Choice);
            On(AddModeUnravelTruth.Names.ChoiceButton(2), State.Clear);
            On(AddModeUnravelTruth.Names.ClearNext, State.Next);
            Assert.Equal("妹", TextOf(g, AddModeUnravelTruth.Names.Correct));
            Assert.StartsWith("日曜の朝、", TextOf(g, AddModeUnravelTruth.Names.StageText), StringComparison.Ordinal);
            Assert.StartsWith("口のクリームと乾いた花。", TextOf(g, AddModeUnravelTruth.Names.AnswerText), StringComparison.Ordinal);

            // Next: the second section, its rows built anew; the choices open before any row is revealed.
            On(AddModeUnravelTruth.Names.NextNext, State.Play);
            Assert.Equal((0, 1), screen.Place);
            Assert.Equal(0, screen.WordCount);
            Assert.Equal(7, screen.Rows.Count);
            Assert.Equal([false, true], screen._progressList.Select(m => m.GetComponent<Image>()!.Sprite == screen._progresOnImage));
            g.Host.Step();
            On(AddModeUnravelTruth.Names.TruthButton, State.Choice);
            On(AddModeUnravelTruth.Names.ChoiceButton(3), State.Miss);
            On(AddModeUnravelTruth.Names.MissNext, State.Retry);
            // The answer without a video.
            On(AddModeUnravelTruth.Names.RetryAnswer, State.Clear);
            On(AddModeUnravelTruth.Names.ClearNext, State.Next);
            Assert.Equal("兄", TextOf(g, AddModeUnravelTruth.Names.Correct));

            // The list button: the hub's top, the position on at the second story, nothing judged or counted.
            g.TapAndWait(Path(AddModeUnravelTruth.Names.NextList), Top);
            seen.Add(g.CurrentScreen!);
            Assert.Equal((1, 0), screen.Place);
            Assert.Equal(0, g.Game.StageClearCount);

            // The screen keeps its position for the run: the next start tells the second story.
            g.TapAndWait(ScreenPath(Top, VovezTopLayer.Names.BtnStart), Screen);
            seen.Add(g.CurrentScreen!);
            Assert.Equal("雨の日の傘", TextOf(g, AddModeUnravelTruth.Names.Title));
            g.TapAndWait(Path(AddModeUnravelTruth.Names.PlayBack), Top);
            seen.Add(g.CurrentScreen!);

            Assert.Equal(before, Records(g));
            AssertSaved(g, before);
        }
        Assert.Equal([Top, Screen, Top, Screen, Top], seen);
        AssertAfterRestart(Scene, dir, before);
        Directory.Delete(dir, true);
    }
}
