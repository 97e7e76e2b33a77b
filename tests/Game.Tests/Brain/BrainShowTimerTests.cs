/*
 * Steps the IQIroPlayLayer game through its show phase and checks what the screen displays against
 * the countdown. AtTheShow brings a fresh game to the first frame on which the timer runs, with
 * 180 still on the countdown; each test then steps on from there. One test samples chosen
 * countdown values, the other counts the frames until the answer phase opens.
 */
using Game.Modes.Brain;
using Game.Tests.Support;

namespace Game.Tests.Brain;

/// <summary>The show timer, frame by frame at the fixed step: its seconds text, its bars and its 181 frames.</summary>
public class BrainShowTimerTests
{
    // Frames left -> the seconds text and whether the green and yellow bars are shown.
    public static TheoryData<int, string, bool, bool> Frames() => new()
    {
        { 179, "2", true, true },
        { 120, "2", true, true },
        { 119, "1", true, true },
        { 90, "1", true, true },
        { 89, "1", false, true },
        { 60, "1", false, true },
        { 59, "0", false, true },
        { 54, "0", false, true },
        { 53, "0", false, false },
        { 0, "0", false, false },
    };

    /// <summary>
    /// The harness is returned undisposed, so each caller must take it into a using of its own.
    /// </summary>
    private static (IQIroPlayLayer Game, GameHarness G) AtTheShow()
    {
        var g = BrainFixture.Game();
        var game = g.At<IQIroPlayLayer>(BrainFixture.IroStage, 0);
        g.Host.RunUntil(() => !game._isTimerStop, 120, "the show timer");
        return (game, g);
    }

    /// <summary>
    /// The text is the whole seconds left: 120 / 60 gives 2, 119 / 60 gives 1. Green is still shown
    /// at 90 and gone at 89, yellow shown at 54 and gone at 53.
    /// </summary>
    [Theory]
    [MemberData(nameof(Frames))]
    public void The_seconds_text_and_the_bars_follow_the_frames_left(int left, string text, bool green, bool yellow)
    {
        var (game, g) = AtTheShow();
        using var _ = g;
        Assert.Equal("3", game.CountSeconds!.Content);
        Assert.Equal(180f, game._countDown);
        g.Host.RunUntil(() => game._countDown <= left, 400, $"{left} frames left");
        Assert.Equal(left, (int)game._countDown);
        Assert.Equal(text, game.CountSeconds.Content);
        Assert.Equal((green, yellow, true), game.Bars);
        Assert.Equal(left, game.TimeSlider!.Value);
        Assert.False(game._isPlaying);
    }

    [Fact]
    public void The_show_lasts_181_frames_then_the_answer_phase_opens_with_the_bar_as_it_was()
    {
        var (game, g) = AtTheShow();
        using var _ = g;
        var frames = 0;
        // The limit inside the loop ends the test if the answer phase never opens.
        while (!game._isPlaying)
        {
            g.Host.Step();
            frames++;
            Assert.True(frames <= 181, "the show runs past 181 frames");
        }
        Assert.Equal(181, frames);
        Assert.True(game._isTimerStop);
        Assert.Equal("0", game.CountSeconds!.Content);
        Assert.Equal(0f, game.TimeSlider!.Value);
        Assert.False(game._fillBackground!.ActiveSelf);
        Assert.Equal(game.currentSectionData!.Question, game._titleText!.Content);
    }
}
