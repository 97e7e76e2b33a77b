/*
 * Tests the two-phase store review flow: a request yields a ticket in the next step, and launching
 * with that ticket opens a sheet. The launch stays pending until the player rates or closes, and
 * completes in the step after that. Tickets work once, and only one sheet can be open at a time.
 * The last test runs both phases from a routine, to check that the returned operations can be
 * yielded and resume it in the right frame.
 */
using System.Collections;
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class StoreReviewServiceTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    private StoreReviewService Review => _host.Scene.Services.Platform.StoreReview;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_request_completes_at_the_next_step_with_a_fresh_ticket()
    {
        var first = Review.RequestReviewFlow();
        Assert.False(first.IsDone);
        Assert.Null(first.Result);

        _host.Step();

        Assert.True(first.IsSuccessful);
        Assert.Equal(1, first.Result!.Number);
        var second = Review.RequestReviewFlow();
        _host.Step();
        // Ticket numbers count up with each request, so two tickets can be told apart.
        Assert.Equal(2, second.Result!.Number);
        Assert.Equal(2, Review.RequestCount);
    }

    [Fact]
    public void A_failing_store_ends_the_request_with_its_error_and_no_ticket()
    {
        Review.RequestError = "no account";
        var request = Review.RequestReviewFlow();
        Review.RequestError = null; // the outcome was fixed when asked

        _host.Step();

        Assert.True(request.IsDone);
        Assert.False(request.IsSuccessful);
        Assert.Equal("no account", request.Error);
        Assert.Null(request.Result);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(0)] // closed without a rating
    public void A_launched_flow_shows_the_sheet_and_completes_the_step_after_it_is_left(int stars)
    {
        var request = Review.RequestReviewFlow();
        _host.Step();

        var launch = Review.LaunchReviewFlow(request.Result);
        Assert.True(Review.IsSheetOpen);
        Assert.Same(request.Result, Review.Sheet!.Info);
        // Several steps pass without an answer to show that time alone does not complete the
        // launch.
        _host.Step(3);
        Assert.False(launch.IsDone); // waits for the player as long as it takes

        // Zero stands for leaving without a rating, so that case goes through Close and the others
        // through Rate. Both return true when there was a sheet to answer.
        Assert.True(stars > 0 ? Review.Rate(stars) : Review.Close());
        Assert.False(Review.IsSheetOpen);
        // The sheet closes at once, but the operation completes only in the next step, so whoever
        // waits on it goes on during a step and not inside Rate or Close.
        Assert.False(launch.IsDone);
        _host.Step();

        Assert.True(launch.IsSuccessful);
        Assert.Equal(new ReviewSheetAnswer(stars), launch.Result);
        Assert.Equal([new ReviewSheetAnswer(stars)], Review.Answers);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    public void Stars_out_of_range_are_no_answer(int stars)
    {
        var request = Review.RequestReviewFlow();
        _host.Step();
        Review.LaunchReviewFlow(request.Result);

        // The rejected values sit just outside the accepted ones on the upper side, 5 against 6,
        // and below zero on the lower. A refusal leaves the sheet open, so the player can still
        // answer.
        Assert.False(Review.Rate(stars));
        Assert.True(Review.IsSheetOpen);
        Assert.Empty(Review.Answers);
    }

    [Fact]
    public void Without_a_sheet_there_is_nothing_to_answer()
    {
        Assert.False(Review.Rate(3));
        Assert.False(Review.Close());
        Assert.Empty(Review.Answers);
    }

    [Fact]
    public void A_missing_or_spent_ticket_fails_and_shows_nothing()
    {
        // A launch without a ticket still returns an operation, and the error is read from it
        // after a step; the caller gets no exception.
        var none = Review.LaunchReviewFlow(null);
        var request = Review.RequestReviewFlow();
        _host.Step();
        Assert.True(none.IsDone);
        Assert.NotNull(none.Error);

        Review.LaunchReviewFlow(request.Result);
        Review.Close();
        // The ticket was used up by the first launch, even though that one ended without a rating.
        var again = Review.LaunchReviewFlow(request.Result);
        Assert.False(Review.IsSheetOpen);
        _host.Step();

        Assert.NotNull(again.Error);
        // Failed launches count too: one with null, one valid and one with the spent ticket make
        // three. Only the valid one opened a sheet, so there is a single answer.
        Assert.Equal(3, Review.LaunchCount);
        Assert.Single(Review.Answers);
    }

    [Fact]
    public void A_second_flow_while_the_sheet_is_open_is_not_stacked()
    {
        var a = Review.RequestReviewFlow();
        var b = Review.RequestReviewFlow();
        _host.Step();
        var first = Review.LaunchReviewFlow(a.Result);
        var second = Review.LaunchReviewFlow(b.Result);
        _host.Step();

        // The second launch ends successfully but with a null result, so a caller must not take
        // success to mean that the player answered. The open sheet still belongs to the first
        // ticket, and the first launch keeps waiting.
        Assert.True(second.IsSuccessful);
        Assert.Null(second.Result);
        Assert.Same(a.Result, Review.Sheet!.Info);
        Assert.False(first.IsDone);
    }

    /// <summary>Yields each step of the review and notes the frame in which it went on.</summary>
    private sealed class Waiter : Component
    {
        public List<(string What, long Frame)> Seen { get; } = new();

        public IEnumerator Run(StoreReviewService review)
        {
            // Each yield suspends the routine until the operation is done, so request.Result is
            // filled in by the time it is passed to the launch.
            var request = review.RequestReviewFlow();
            yield return request;
            Seen.Add(("info", Scene.Clock.Frame));
            var launch = review.LaunchReviewFlow(request.Result);
            yield return launch;
            Seen.Add(("done", Scene.Clock.Frame));
        }
    }

    [Fact]
    public void A_routine_waits_on_each_step_and_goes_on_in_the_step_it_completes()
    {
        var waiter = new GameObject("waiter", null, _host.Scene).AddComponent<Waiter>();
        _host.Step();
        waiter.StartRoutine(waiter.Run(Review));
        var asked = _host.Frame;

        // One step is enough for the ticket; the other three leave the routine waiting on the open
        // sheet.
        _host.Step(4);
        Review.Rate(2);
        var answered = _host.Frame;
        _host.Step(2);

        // Each operation resumes the routine in the very step that completes it. If asked is frame
        // 1, "info" is noted in frame 2; four steps lead to frame 5, where the rating is given,
        // and "done" follows in frame 6.
        Assert.Equal([("info", asked + 1), ("done", answered + 1)], waiter.Seen);
    }
}
