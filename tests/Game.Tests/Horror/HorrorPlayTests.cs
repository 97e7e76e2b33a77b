using System.Numerics;
using System.Text.Json.Nodes;
using Game.Harness;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Modes.Horror;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Horror;

/// <summary>The horror play screen: its judge, the look-in, its entries, back at every moment, the debug marks and the question.</summary>
public class HorrorPlayTests
{
    private static string Exam(Action<JsonObject> edit) => SampleContent.Of(HorrorScene.Name, edit);

    private static JsonObject ExamSection(JsonObject doc, int stage, int section) => doc["Data_Exam"]![stage]!["Section"]![section]!.AsObject();

    // The rectangle test: X 100, W 5 gives the half size 2, both edges inclusive, x tested with a float tap.
    [Theory]
    [InlineData(98f, true)]
    [InlineData(102f, true)]
    [InlineData(100f, true)]
    [InlineData(97.9f, false)]
    [InlineData(102.1f, false)]
    [InlineData(float.NaN, false)]
    public void The_judge_takes_integer_half_sizes_and_inclusive_edges(float x, bool inside) =>
        Assert.Equal(inside, StagePicture.IsInside(100, 300, 5, 10, new Vector2(x, 300)));

    // The same rule through the screen: a tap converted from the canvas lands on the source pixel it was aimed at.
    [Theory]
    [InlineData(0, 98f, true)]
    [InlineData(2, 97.9f, false)]
    public void A_tap_is_converted_to_source_pixels_and_judged(int offset, float x, bool clear)
    {
        using var g = HorrorPlay.Game(Exam(doc =>
        {
            var s = ExamSection(doc, 0, 3);
            s["AnswerX"] = 100;
            s["AnswerY"] = 300;
            s["AnswerW"] = 5;
            s["AnswerH"] = 10;
        }));
        g.Mode.EnterTop();
        g.EnterAt(nameof(HorrorMissLayer), 0, 3);
        g.Game.IsRetry = true;
        g.Layers.SetLayer(HorrorPlay.Play);
        g.Mode.AnswerQuestion();
        g.Mode.TapSource(x, 300 + offset);
        Assert.Equal(x, g.Screen().TouchPosition.X, 0.05f);
        g.Host.StepSeconds(1.3);
        Assert.Equal(clear ? nameof(HorrorClearLayer) : nameof(HorrorMissLayer), g.CurrentScreen);
    }

    // A look-in section: outside the keyhole first is a miss; inside runs the look-in and the next tap is judged
    // against the second rectangle only.
    [Theory]
    [InlineData("outside first", false, null, nameof(HorrorMissLayer))]
    [InlineData("inside, then the second", true, "second", nameof(HorrorClearLayer))]
    [InlineData("inside, then the first again", true, "first", nameof(HorrorMissLayer))]
    public void A_look_in_section_takes_two_taps(string what, bool intoKeyhole, string? then, string outcome)
    {
        _ = what;
        using var g = HorrorPlay.Game();
        g.Mode.EnterTop();
        g.EnterAt(nameof(HorrorMissLayer), 0, 1);
        g.Game.IsRetry = true;
        g.Layers.SetLayer(HorrorPlay.Play);
        g.Mode.AnswerQuestion();
        if (!intoKeyhole)
        {
            g.Mode.TapWrong();
            Assert.False(g.Screen().LookInRunning);
        }
        else
        {
            g.LookIn();
            Assert.False(g.Screen().Round.IsJudged);
            if (then == "second")
            {
                g.TapSecondAnswer();
            }
            else
            {
                var s = g.Screen().CurrentSectionData!;
                g.Mode.TapSource(s.AnswerX, s.AnswerY);
            }
        }
        g.Host.StepSeconds(1.3);
        Assert.Equal(outcome, g.CurrentScreen);
    }

    [Fact]
    public void A_retry_after_a_look_in_starts_again_from_the_first_picture_and_rectangle()
    {
        using var g = HorrorPlay.Game();
        g.Mode.EnterTop();
        g.EnterAt(nameof(HorrorMissLayer), 0, 1);
        g.Game.IsRetry = true;
        g.Layers.SetLayer(HorrorPlay.Play);
        g.Mode.AnswerQuestion();
        g.LookIn();
        g.Mode.TapWrong();
        g.WaitScreen(nameof(HorrorMissLayer));
        g.TapOn(nameof(HorrorMissLayer), "btn_next");
        g.WaitScreen(nameof(HorrorRetryLayer));
        g.TapOn(nameof(HorrorRetryLayer), "btn_retry");
        g.WaitScreen(HorrorPlay.Play);
        g.Mode.AnswerQuestion();
        Assert.True(g.Screen().IsLookIn);
        Assert.False(g.Screen().StateLookIn);
        Assert.True(g.Obj(g.Mode.PlayChild(HorrorPlayLayer.Names.StageImage)).ActiveSelf);
        Assert.False(g.Obj(g.Mode.PlayChild(HorrorPlayLayer.Names.StageSubImage)).ActiveSelf);
        // After the miss the guide marker shows over the keyhole.
        Assert.True(g.Obj(g.Mode.PlayChild(HorrorPlayLayer.Names.Guide)).ActiveSelf);
        g.LookIn();
        g.TapSecondAnswer();
        g.Host.StepSeconds(1.3);
        Assert.Equal(nameof(HorrorClearLayer), g.CurrentScreen);
    }

    // The entry: from the title the door; with the next-step flag (as the answer screen leaves it) the door at section
    // 0, the neighbour at section 4 and the question elsewhere; with the retry flag always the question at once.
    [Theory]
    [InlineData(nameof(HorrorTopLayer), false, false, 0, "door")]
    [InlineData(nameof(HorrorTopLayer), false, false, 2, "door")]
    [InlineData(nameof(HorrorClearLayer), false, true, 0, "door")]
    [InlineData(nameof(HorrorClearLayer), false, true, 4, "neighbour")]
    [InlineData(nameof(HorrorClearLayer), false, true, 2, "question")]
    [InlineData(nameof(HorrorRetryLayer), true, false, 0, "question")]
    [InlineData(nameof(HorrorRetryLayer), true, false, 4, "question")]
    [InlineData(nameof(HorrorTopLayer), false, true, 0, "door")] // one door card per entry, never two
    [InlineData(nameof(HorrorMissLayer), false, false, 1, "question")] // no flag, not from the title: the question
    public void The_entry_opens_the_door_the_neighbour_or_the_question(string previous, bool retry, bool next, int section, string expected)
    {
        using var g = HorrorPlay.Game();
        g.Mode.EnterTop();
        g.EnterAt(previous, 0, section);
        g.Game.IsRetry = retry;
        g.Game.IsNext = next;
        g.Layers.SetLayer(HorrorPlay.Play);
        g.Host.Step();
        var cards = g.Cards();
        switch (expected)
        {
            case "door":
                Assert.IsType<HorrorTitleLayer>(Assert.Single(cards));
                Assert.DoesNotContain(QuestionDialog.DialogName, g.Ui.OpenDialogs);
                break;
            case "neighbour":
                Assert.IsType<HorrorNeighborLayer>(Assert.Single(cards));
                break;
            default:
                Assert.Empty(cards);
                Assert.Contains(QuestionDialog.DialogName, g.Ui.OpenDialogs);
                break;
        }
        Assert.False(g.Game.IsRetry || g.Game.IsNext);
    }

    // Back at each moment: during the judge wait it takes no tap and the outcome follows; during the look-in and with
    // a card open it leaves for the title, and nothing gives input back or asks a question there afterwards.
    [Theory]
    [InlineData("judge wait")]
    [InlineData("look-in")]
    [InlineData("door card")]
    [InlineData("door card opening")]
    public void Back_takes_no_tap_in_the_judge_wait_and_calls_everything_off_otherwise(string moment)
    {
        using var g = HorrorPlay.Game();
        g.Mode.EnterTop();
        var section = moment == "look-in" ? 1 : 0;
        g.EnterAt(moment.StartsWith("door", StringComparison.Ordinal) ? nameof(HorrorTopLayer) : nameof(HorrorClearLayer), 0, section);
        g.Game.IsRetry = !moment.StartsWith("door", StringComparison.Ordinal);
        g.Layers.SetLayer(HorrorPlay.Play);
        g.Host.Step();
        switch (moment)
        {
            case "judge wait":
                g.Mode.AnswerQuestion();
                g.Mode.TapAnswer();
                break;
            case "look-in":
                g.Mode.AnswerQuestion();
                g.Mode.TapAnswer();
                Assert.True(g.Screen().LookInRunning);
                g.Host.StepSeconds(1);
                break;
            case "door card opening":
                g.Host.Tap(g.Cards()[0].GameObject.Path);
                g.Host.StepSeconds(0.6);
                break;
        }
        if (moment.StartsWith("door", StringComparison.Ordinal))
        {
            // This scene's card lies over the band and the header, so no tap reaches back while it is up; the back
            // action itself (a scene whose card leaves the band free) still removes it.
            g.Screen().Round.Back();
        }
        else
        {
            g.Host.Tap(g.Mode.PlayChild(HorrorPlayLayer.Names.BtnBack));
        }
        if (moment == "judge wait")
        {
            Assert.Equal(HorrorPlay.Play, g.CurrentScreen);
            g.WaitScreen(nameof(HorrorClearLayer));
            return;
        }
        g.WaitScreen(nameof(HorrorTopLayer));
        g.Host.StepSeconds(4);
        Assert.Equal(nameof(HorrorTopLayer), g.CurrentScreen);
        Assert.Empty(g.Cards());
        Assert.False(g.Game.isPlaying);
        Assert.Empty(g.Ui.OpenDialogs);
        Assert.False(g.Obj(g.Mode.PlayChild(HorrorPlayLayer.Names.LookInFade)).ActiveSelf);
    }

    // The debug overlay and the guide marker stand on the rectangle by the picture's own height (here 750, not 800).
    [Fact]
    public void The_debug_overlay_and_the_guide_marker_use_the_pictures_real_height()
    {
        using var g = HorrorPlay.Game();
        g.Mode.EnterTop();
        g.EnterAt(nameof(HorrorClearLayer), 0, 1);
        g.Game.IsRetry = true;
        g.Layers.SetLayer(HorrorPlay.Play);
        g.Host.Step();
        var picture = g.Screen().Picture;
        var s = g.Screen().CurrentSectionData!;
        Assert.Equal(750f, picture.OriginalTextureSize.Y);
        var m = picture.Magnification;
        var overlay = g.Obj(g.Mode.PlayChild(PlayScreenNames.AnswerLayer)).Transform;
        Assert.Equal(new Vector2((int)(m * s.AnswerX), (int)(m * (750 - s.AnswerY))), overlay.AnchoredPosition);
        var guide = g.Obj(g.Mode.PlayChild(HorrorPlayLayer.Names.Guide));
        Assert.True(guide.ActiveSelf);
        Assert.Equal(new Vector2(m * s.AnswerX, m * (750 - s.AnswerY)), guide.Transform.AnchoredPosition);
        // The marker is where a tap on the keyhole lands.
        var keyhole = picture.CanvasPointOf(new Vector2(s.AnswerX, s.AnswerY));
        Assert.Equal(keyhole, StagePicture.CanvasLocal(g.Screen(), g.Scene.Services.Screen.CanvasToScreen(keyhole)), new Vec2Tolerance(0.5f));
    }

    // The question comes from the exam list the screen plays, also when the main list says something else there.
    [Fact]
    public void The_question_dialog_asks_the_exam_lists_question()
    {
        using var g = HorrorPlay.Game(Exam(doc => doc["Data"]![0]!["Section"]![2]!["Question"] = "本の一覧の問題"));
        g.Mode.EnterTop();
        g.EnterAt(nameof(HorrorClearLayer), 0, 2);
        g.Game.IsRetry = true;
        g.Layers.SetLayer(HorrorPlay.Play);
        g.ReachDialog(QuestionDialog.DialogName);
        Assert.Contains("雨の日", g.TextAt(DialogPath(QuestionDialog.DialogName, QuestionDialog.Names.QuestionText)).Content);
    }

    // Bad content: a missing picture is logged and the play goes on; a section past the stage or an empty stage is
    // logged, nothing is judged, and back leads out.
    [Theory]
    [InlineData("missing picture")]
    [InlineData("index past the stage")]
    [InlineData("empty stage")]
    public void Bad_content_is_logged_and_back_still_leads_out(string fault)
    {
        using var g = HorrorPlay.Game(Exam(doc =>
        {
            if (fault == "missing picture")
            {
                ExamSection(doc, 0, 3)["Illust"] = "no_such_picture.png";
            }
            if (fault == "empty stage")
            {
                doc["Data_Exam"]![1]!["Section"] = new JsonArray();
            }
        }));
        g.Mode.EnterTop();
        var (stage, section) = fault switch { "index past the stage" => (0, 9), "empty stage" => (1, 0), _ => (0, 3) };
        g.EnterAt(nameof(HorrorClearLayer), stage, section);
        g.Game.IsRetry = true;
        g.Layers.SetLayer(HorrorPlay.Play);
        g.Host.Step();
        if (fault == "missing picture")
        {
            Assert.Contains(g.Scene.Log.Entries, e => e.Message.Contains("no_such_picture", StringComparison.Ordinal));
            g.Mode.AnswerQuestion();
            g.Mode.TapAnswer();
            g.Host.StepSeconds(1.3);
            Assert.Equal(nameof(HorrorClearLayer), g.CurrentScreen);
            return;
        }
        Assert.Equal(PlayRound.Phase.NothingToPlay, g.Screen().Round.State);
        Assert.Contains(g.Scene.Log.Entries, e => e.Message.Contains("nothing to play", StringComparison.Ordinal) || e.Message.Contains("is not in stage", StringComparison.Ordinal));
        g.Host.StepSeconds(1);
        g.Host.Tap(g.Mode.PlayChild(HorrorPlayLayer.Names.BtnBack));
        g.WaitScreen(nameof(HorrorTopLayer));
    }
}

/// <summary>Two points equal within a tolerance.</summary>
public sealed class Vec2Tolerance(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Math.Abs(a.X - b.X) <= tolerance && Math.Abs(a.Y - b.Y) <= tolerance;

    public int GetHashCode(Vector2 v) => 0;
}
