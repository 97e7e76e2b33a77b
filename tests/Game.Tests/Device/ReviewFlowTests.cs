/*
 * Checks the store review that ModelManager.ShowDeviceReview starts: a request for review info,
 * the launch of the sheet in a later step, and the end of the routine one step after the sheet is
 * left. The tests follow it through the counters, sheet and answers of the StoreReview service and
 * through IsReviewRunning, stepping the host between stages because each stage needs a step to be
 * noticed.
 */
using Engine.Diagnostics;

namespace Game.Tests.Device;

public class ReviewFlowTests
{
    /// <summary>
    /// Leaving through the close button is also recorded as an answer, with 0 stars.
    /// </summary>
    [Theory]
    [InlineData("star_1", 1)]
    [InlineData("star_4", 4)]
    [InlineData("star_5", 5)]
    [InlineData("btn_close", 0)]
    public void The_review_requests_its_info_then_shows_the_sheet_until_the_player_leaves_it(string button, int stars)
    {
        using var g = new DeviceView();
        var review = g.Platform.StoreReview;

        g.Model.ShowDeviceReview();
        Assert.Equal(1, review.RequestCount);
        Assert.Equal(0, review.LaunchCount); // the first step is still on its way

        g.Host.Step(); // the review info arrives and the flow is launched with it
        Assert.Equal(1, review.LaunchCount);
        Assert.True(review.IsSheetOpen);
        Assert.Equal(1, review.Sheet!.Info.Number);
        Assert.True(g.Game.Obj(DeviceView.Sheet).ActiveInHierarchy);
        Assert.True(g.Model.IsReviewRunning);

        g.Host.Tap(DeviceView.Sheet + "/plate/" + button);
        Assert.False(review.IsSheetOpen);
        Assert.False(g.Game.Obj(DeviceView.Sheet).ActiveSelf);
        Assert.Equal([stars], review.Answers.Select(a => a.Stars));

        g.Host.Step(); // the flow's end reaches the routine, which ends without looking at it
        Assert.False(g.Model.IsReviewRunning);
        // The counts are compared again after the end, so a finished review that started another
        // round would fail.
        Assert.Equal((1, 1), (review.RequestCount, review.LaunchCount));
    }

    [Fact]
    public void A_failing_request_ends_the_review_silently_and_is_not_retried()
    {
        using var g = new DeviceView();
        var review = g.Platform.StoreReview;
        review.RequestError = "no store account";

        g.Model.ShowDeviceReview();
        // Three seconds instead of one step give a delayed retry time to show in the counts below.
        g.Host.StepSeconds(3);

        Assert.False(g.Model.IsReviewRunning);
        Assert.Equal((1, 0), (review.RequestCount, review.LaunchCount));
        Assert.False(review.IsSheetOpen);
        Assert.False(g.Platform.NativeDialogs.IsOpen);
        Assert.False(g.Game.Obj(DeviceView.Sheet).ActiveSelf);
        Assert.False(g.Game.Obj(DeviceView.Dialog).ActiveSelf);
        Assert.DoesNotContain(g.Scene.Log.Entries, e => e.Level == LogLevel.Error);

        // A later prompt asks the store again, and succeeds once the store answers.
        review.RequestError = null;
        g.Model.ShowDeviceReview();
        g.Host.Step();
        // The counters add up over both prompts: two requests, of which only the second led to a
        // launch.
        Assert.Equal((2, 1), (review.RequestCount, review.LaunchCount));
        Assert.True(review.IsSheetOpen);
    }

    /// <summary>
    /// A rating of 6 is refused: Rate returns false, the sheet stays open and no answer is
    /// recorded. The valid 3 is then the only entry.
    /// </summary>
    [Fact]
    public void The_sheet_answered_through_the_service_ends_the_review()
    {
        using var g = new DeviceView();
        var review = g.Platform.StoreReview;
        g.Model.ShowDeviceReview();
        g.Host.Step();

        Assert.False(review.Rate(6));
        Assert.True(review.IsSheetOpen);
        Assert.True(review.Rate(3));
        g.Host.Step();

        Assert.False(g.Model.IsReviewRunning);
        Assert.False(g.Game.Obj(DeviceView.Sheet).ActiveSelf);
        Assert.Equal([3], review.Answers.Select(a => a.Stars));
    }

    /// <summary>
    /// The second prompt comes while the request is pending and the third while the sheet is open.
    /// Both are dropped, not queued, so the counts stay at one.
    /// </summary>
    [Fact]
    public void A_prompt_while_one_is_running_does_not_stack_a_second_sheet()
    {
        using var g = new DeviceView();
        var review = g.Platform.StoreReview;

        g.Model.ShowDeviceReview();
        g.Model.ShowDeviceReview();
        g.Host.Step();
        g.Model.ShowDeviceReview();
        g.Host.Step(3);

        Assert.Equal((1, 1), (review.RequestCount, review.LaunchCount));
        g.Host.Tap(DeviceView.Sheet + "/plate/btn_close");
        Assert.False(review.IsSheetOpen);
    }
}
