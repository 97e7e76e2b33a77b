/*
 * Checks the native-style dialogs from the request on ModelManager to the callback. A request is
 * shown by the device overlay, a button tap or NativeDialogs.Answer closes it, and the chosen
 * callback runs in the following step. Tests therefore step once after asking, before they read
 * labels or tap, and once more after answering, before they look at the calls. Label reads a text
 * on the dialog's plate, and DrawnTexts shows what is drawn above what.
 */
using Engine.Rendering;
using Engine.UI;
using Game.Services;

namespace Game.Tests.Device;

public class NativeDialogTests
{
    private const string Question = "リワード動画を見て次のステージを開放しますか？";

    /// <summary>
    /// The path is relative to the dialog's plate. An object without a Text component makes this
    /// throw, so a wrong path cannot pass as an empty label.
    /// </summary>
    private static string Label(DeviceView g, string path) => g.Game.Obj(DeviceView.Dialog + "/plate/" + path).GetComponent<Text>()!.Content;

    /// <summary>Every text drawn this frame, in draw order.</summary>
    private static List<string> DrawnTexts(DeviceView g)
    {
        // The list is built straight from the scene, so its order is the drawing order that the
        // caller relies on.
        var list = new DrawList();
        CanvasRenderer.Build(g.Scene, list);
        return list.Commands.Where(c => c.Kind == DrawKind.Text && c.Text is not null).Select(c => c.Text!).ToList();
    }

    [Fact]
    public void The_select_dialog_shows_the_given_message_with_its_three_labels_above_everything()
    {
        using var g = new DeviceView();
        g.Model.ShowNativeSelectDialog(Question, null, null);
        g.Host.Step();

        // The request held by the service and the labels on screen are checked separately, so a
        // mistake in either the model or the overlay shows.
        var shown = g.Platform.NativeDialogs.Current!;
        Assert.Equal((ModelManager.SelectDialogTitle, Question, "はい", "いいえ", "閉じる"),
            (shown.Title, shown.Message, shown.DecideLabel, shown.CancelLabel, shown.CloseLabel));
        Assert.True(g.Game.Obj(DeviceView.Dialog).ActiveInHierarchy);
        Assert.Equal(Question, Label(g, "message"));
        Assert.Equal(["確認", "はい", "いいえ", "閉じる"],
            new[] { "title", "btn_decide/text", "btn_cancel/text", "btn_close/text" }.Select(p => Label(g, p)));

        // Drawn last: the dialog's texts come after everything the screens draw.
        var texts = DrawnTexts(g);
        // Joining the last eight texts lets a label be found anywhere in the tail, even when a
        // text is drawn in several pieces.
        var tail = string.Concat(texts.TakeLast(8));
        Assert.Contains("確認", tail);
        Assert.Contains("閉じる", tail);
        // These characters are part of Question, so this places the message after the title in
        // drawing order. If the title is not drawn as one text, SkipWhile leaves nothing and the
        // check fails.
        Assert.Contains("開放", string.Concat(texts.SkipWhile(t => t != "確認")));

        // It covers the whole canvas: a press anywhere lands on the dialog.
        foreach (var (x, y) in new[] { (-370f, 660f), (0f, 0f), (370f, -660f) })
        {
            // Canvas points have their origin in the centre. With half sizes of 375 and 667,
            // (-370, 660) is 5 units from the left edge and 7 from the top, so two opposite
            // corners and the middle are probed.
            var hit = g.Host.HitTest(g.Scene.Services.Screen.CanvasToScreen(new(x, y)));
            Assert.NotNull(hit);
            Assert.True(hit!.IsDescendantOf(g.Game.Obj(DeviceView.Dialog)), hit.Path);
        }
    }

    /// <summary>
    /// Null and an empty string are treated alike: both fall back to the default text.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void Without_a_message_the_select_dialog_asks_its_default_question(string? message)
    {
        using var g = new DeviceView();
        g.Model.ShowNativeSelectDialog(message, null, null);
        g.Host.Step();
        Assert.Equal(ModelManager.DefaultSelectMessage, Label(g, "message"));
    }

    /// <summary>
    /// Closing counts as declining, so btn_close runs the same callback as btn_cancel.
    /// </summary>
    [Theory]
    [InlineData("btn_decide", "yes")]
    [InlineData("btn_cancel", "no")]
    [InlineData("btn_close", "no")]
    public void Tapping_a_button_answers_and_runs_one_callback_at_the_next_step(string button, string expected)
    {
        using var g = new DeviceView();
        var calls = new List<string>();
        g.Model.ShowNativeSelectDialog(Question, () => calls.Add("yes"), () => calls.Add("no"));
        g.Host.Step();

        g.Host.Tap(DeviceView.Dialog + "/plate/" + button);
        Assert.False(g.Platform.NativeDialogs.IsOpen);
        Assert.False(g.Game.Obj(DeviceView.Dialog).ActiveSelf);
        // The dialog is already hidden at this point, but its callback waits for the next step.
        Assert.Empty(calls);

        g.Host.Step();
        Assert.Equal([expected], calls);
        // Further steps would reveal a callback that stays queued and runs again.
        g.Host.Step(5);
        Assert.Equal([expected], calls);
    }

    /// <summary>
    /// Answering by code ends like a tap. Answer returns true here, with a dialog open to receive
    /// it.
    /// </summary>
    [Theory]
    [InlineData(true, "yes")]
    [InlineData(false, "no")]
    public void An_answer_through_the_service_runs_the_callback_and_hides_the_dialog(bool decided, string expected)
    {
        using var g = new DeviceView();
        var calls = new List<string>();
        g.Model.ShowNativeSelectDialog(Question, () => calls.Add("yes"), () => calls.Add("no"));
        g.Host.Step();

        Assert.True(g.Platform.NativeDialogs.Answer(decided));
        g.Host.Step();

        Assert.Equal([expected], calls);
        Assert.False(g.Game.Obj(DeviceView.Dialog).ActiveSelf);
    }

    /// <summary>
    /// Each round answers the side whose callback is null while the other side would record a call,
    /// so running the wrong side shows up. The log check covers an error that is logged instead of
    /// thrown.
    /// </summary>
    [Fact]
    public void Null_callbacks_are_skipped()
    {
        using var g = new DeviceView();
        var calls = new List<string>();
        g.Model.ShowNativeSelectDialog(Question, null, () => calls.Add("no"));
        g.Host.Step();
        g.Host.Tap(DeviceView.Dialog + "/plate/btn_decide");
        g.Host.Step();

        g.Model.ShowNativeSelectDialog(Question, () => calls.Add("yes"), null);
        g.Host.Step();
        g.Host.Tap(DeviceView.Dialog + "/plate/btn_cancel");
        g.Host.Step();

        Assert.Empty(calls);
        Assert.DoesNotContain(g.Scene.Log.Entries, e => e.Level == Engine.Diagnostics.LogLevel.Error);
    }

    [Fact]
    public void The_submit_dialog_shows_its_message_with_english_labels_and_no_title()
    {
        using var g = new DeviceView();
        g.Model.ShowNativeSubmitDialog("Saved.");
        g.Host.Step();

        Assert.Equal(["Saved.", "Yes", "No", "Close"],
            new[] { "message", "btn_decide/text", "btn_cancel/text", "btn_close/text" }.Select(p => Label(g, p)));
        // Without a title the title object is switched off, not just left with an empty text.
        Assert.False(g.Game.Obj(DeviceView.Dialog + "/plate/title").ActiveSelf);

        g.Host.Tap(DeviceView.Dialog + "/plate/btn_decide");
        g.Host.Step();
        Assert.False(g.Platform.NativeDialogs.IsOpen);
    }

    /// <summary>
    /// Both requests are made before any step, so the second has to wait until the first is
    /// answered.
    /// </summary>
    [Fact]
    public void Two_dialogs_show_one_after_the_other()
    {
        using var g = new DeviceView();
        var calls = new List<string>();
        g.Model.ShowNativeSelectDialog("first?", () => calls.Add("first yes"), () => calls.Add("first no"));
        g.Model.ShowNativeSelectDialog("second?", () => calls.Add("second yes"), () => calls.Add("second no"));
        g.Host.Step();
        Assert.Equal("first?", Label(g, "message"));

        g.Host.Tap(DeviceView.Dialog + "/plate/btn_cancel");
        // No step lies in between: the tap that answers the first dialog also brings up the
        // second.
        Assert.Equal("second?", Label(g, "message"));
        g.Host.Tap(DeviceView.Dialog + "/plate/btn_decide");
        g.Host.Step();

        // Both answers came before this one step, which runs the two callbacks in the order of the
        // answers.
        Assert.Equal(["first no", "second yes"], calls);
        Assert.False(g.Game.Obj(DeviceView.Dialog).ActiveSelf);
    }
}
