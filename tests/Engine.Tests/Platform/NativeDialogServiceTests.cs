/*
 * Exercises the queue of native dialogs on a headless host. Show appends a dialog, Answer closes
 * the one at the front at once, and the callback with the result runs only in the next Step, on
 * the thread that steps. The Show helper collects every answer with its dialog title and thread id
 * in one list, so tests can check order, count and thread together.
 */
using Engine.Hosting;
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class NativeDialogServiceTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<(string Dialog, bool Result, int Thread)> _answers = new();

    private NativeDialogService Dialogs => _host.Scene.Services.Platform.NativeDialogs;

    public void Dispose()
    {
        // The path is read before the host is disposed and the folder removed after it.
        // Directory.Delete throws for a missing folder, hence the check, and needs the recursive
        // flag for one that is not empty.
        var root = _host.Scene.Services.Data.Root;
        _host.Dispose();
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// The title doubles as the key of the recorded answer, and the message is derived from it, so
    /// a test can tell dialogs apart by one word.
    /// </summary>
    private NativeDialog Show(string title) =>
        Dialogs.Show(title, "message of " + title, "OK", "Cancel",
            ok => _answers.Add((title, ok, Environment.CurrentManagedThreadId)));

    [Fact]
    public void Dialogs_show_one_at_a_time_in_the_order_they_were_opened()
    {
        Assert.False(Dialogs.IsOpen);
        Assert.Null(Dialogs.Current);

        var first = Show("retry");
        Show("quit");

        Assert.True(Dialogs.IsOpen);
        Assert.Same(first, Dialogs.Current);
        Assert.Equal(("retry", "message of retry", "OK", "Cancel"), (first.Title, first.Message, first.DecideLabel, first.CancelLabel));
        Assert.Null(first.CloseLabel);
        Assert.Equal(["retry", "quit"], Dialogs.Open.Select(d => d.Title));
    }

    [Fact]
    public void An_answer_closes_the_dialog_and_its_callback_runs_at_the_next_step()
    {
        Show("retry");
        Show("quit");

        Assert.True(Dialogs.Answer(true));

        // The next dialog has already moved to the front although no callback has run yet: closing
        // is immediate, only the notification is deferred.
        Assert.Equal("quit", Dialogs.Current!.Title);
        Assert.Empty(_answers);
        _host.Step();
        Assert.Equal([("retry", true)], _answers.Select(a => (a.Dialog, a.Result)));

        Assert.True(Dialogs.Answer(false));
        _host.Step();
        Assert.Equal([("retry", true), ("quit", false)], _answers.Select(a => (a.Dialog, a.Result)));
        Assert.False(Dialogs.IsOpen);
        // Extra steps show that a delivered answer is taken off the queue and not called back
        // again.
        _host.Step(3);
        Assert.Equal(2, _answers.Count);
    }

    [Fact]
    public void Answering_with_nothing_open_does_nothing()
    {
        Assert.False(Dialogs.Answer(true));
        _host.Step();
        Assert.Empty(_answers);
    }

    [Fact]
    public void An_answer_from_another_thread_calls_back_on_the_stepping_thread()
    {
        Show("network");
        var answering = 0;
        // A dedicated thread gives an id different from the test's own. Join makes sure the answer
        // was given before the list is checked, so an empty list means the callback is waiting for
        // Step.
        var other = new Thread(() =>
        {
            answering = Environment.CurrentManagedThreadId;
            Dialogs.Answer(true);
        });
        other.Start();
        other.Join();
        Assert.Empty(_answers);

        _host.Step();

        var answer = Assert.Single(_answers);
        Assert.True(answer.Result);
        Assert.Equal(Environment.CurrentManagedThreadId, answer.Thread);
        Assert.NotEqual(answering, answer.Thread);
    }

    [Fact]
    public void The_close_label_is_kept_for_the_window()
    {
        // The callback is null here, so the answer and the step below must also work with nobody
        // to notify.
        var dialog = Dialogs.Show("update", "A new version is out", "Update", "Later", null, closeLabel: "Close");

        Assert.Equal("Close", dialog.CloseLabel);
        Assert.True(Dialogs.Answer(false));
        _host.Step();
    }

    [Fact]
    public void A_failing_callback_is_logged_and_later_answers_still_arrive()
    {
        // This test needs a host of its own, since the shared one keeps the default for
        // rethrowExceptions. With false, the exception from the callback ends in the log and Step
        // returns normally.
        var host = new HeadlessHost(rethrowExceptions: false);
        var dialogs = host.Scene.Services.Platform.NativeDialogs;
        var results = new List<bool>();
        dialogs.Show("a", "", "OK", "Cancel", _ => throw new InvalidOperationException("callback broke"));
        dialogs.Show("b", "", "OK", "Cancel", results.Add);
        try
        {
            dialogs.Answer(true);
            dialogs.Answer(false);
            host.Step();

            // Both answers were queued before the single step, so the result of "b" arrives in the
            // same step in which the callback of "a" threw.
            Assert.Equal([false], results);
            Assert.True(host.Scene.Log.Contains("callback broke", Engine.Diagnostics.LogLevel.Error));
        }
        finally
        {
            host.Dispose();
            if (Directory.Exists(host.Scene.Services.Data.Root))
            {
                Directory.Delete(host.Scene.Services.Data.Root, recursive: true);
            }
        }
    }
}
