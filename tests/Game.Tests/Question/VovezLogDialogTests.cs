/*
 * Exercises the riddle log dialog from opening to closing: the timed reveal of one row per
 * section, the play button that follows it, the rebuild for another stage, and both ways out. Each
 * test builds content with Doc or QuestionContent, selects a stage and section on a QuestionView,
 * and only then opens the dialog, because the rows are built for the selection in force at that
 * moment. Simulated time moves only when a test steps the host, so the timing checks are exact to
 * about a frame; Reveal records them.
 */
using Engine.Core;
using Engine.Platform;
using Engine.UI;
using Game.Framework;
using Game.Modes.Riddle;
using Game.Services;
using Game.Tests.Support;

namespace Game.Tests.Question;

public partial class VovezLogDialogTests
{
    private const string Dialog = VovezLogDialog.DialogName;

    /// <summary>
    /// Builds one chat stage for each count. Titles count from 1 but line prefixes from 0: Doc(1.5,
    /// 3, 6) gives "Stage 1" with 3 lines under "s0 line " and "Stage 2" with 6 under "s1 line ".
    /// The secondary view time is fixed at 0.5 s, so a test in another language can tell which of
    /// the two was used.
    /// </summary>
    private static string Doc(double chatViewTime, params int[] sectionCounts) => QuestionContent.Url(
        sectionCounts.Select((n, i) => QuestionContent.ChatStage(i + 1, "Stage " + (i + 1), n, "s" + i + " line ")).ToArray(),
        chatViewTime: chatViewTime, chatViewTime2nd: 0.5);

    /// <summary>
    /// A missing object counts as hidden. The object's own flag is read, not the state of its
    /// parents.
    /// </summary>
    private static bool Shown(GameObject? o) => o is not null && o.ActiveSelf;

    /// <summary>Steps until <paramref name="limit"/> seconds after the start and records when each row and the button first showed.</summary>
    private static (double?[] Rows, double? Next) Reveal(QuestionView q, int rows, double limit)
    {
        // Times count from this call, so it must come directly after Open for them to match the
        // dialog's own steps.
        var start = q.G.Host.Time;
        var times = new double?[rows];
        double? next = null;
        while (q.G.Host.Time - start < limit)
        {
            q.G.Host.Step();
            var t = q.G.Host.Time - start;
            for (var i = 0; i < rows; i++)
            {
                // Only the first sighting is stored. It is read after a step, so it can be up to
                // one frame later than the due time; a row that never shows keeps null.
                if (times[i] is null && Shown(q.Log.Row(i)))
                {
                    times[i] = t;
                }
            }
            if (next is null && Shown(q.Log.NextButton))
            {
                next = t;
            }
        }
        return (times, next);
    }

    [Theory]
    [InlineData(1.5, 5, DeviceLanguage.Japanese)]
    [InlineData(1.5, 3, DeviceLanguage.Japanese)]
    [InlineData(1.5, 7, DeviceLanguage.Japanese)]
    [InlineData(1.5, 5, DeviceLanguage.ChineseTraditional)] // the secondary record's 0.5 s
    public void Rows_appear_one_per_chat_view_time_and_the_play_button_with_the_fifth_or_last_step(double chatViewTime, int sections, DeviceLanguage language)
    {
        using var q = new QuestionView(Doc(chatViewTime, sections), language);
        var step = language == DeviceLanguage.Japanese ? chatViewTime : 0.5;
        q.Select(0, 0);
        q.Open(Dialog, 0);

        Assert.Equal(sections, q.Log.Rows.Count);
        Assert.All(q.Log.Rows, r => Assert.False(r.ActiveSelf));
        Assert.False(Shown(q.Log.NextButton));
        // The button needs at least five steps: at 1.5 s, 3 sections fill 4.5 s but the button
        // still waits until 7.5 s, while 7 sections push it to 10.5 s.
        var steps = Math.Max(5, sections);
        var (rows, next) = Reveal(q, sections, (steps + 1) * step + 1);

        for (var i = 0; i < sections; i++)
        {
            Assert.NotNull(rows[i]); // every section's row, the sixth and later too
            // Row i is due at (i + 1) steps, so row 0 comes after one full step and not on
            // opening. The upper bound allows one frame of 1/60 s, and 0.001 covers rounding.
            Assert.InRange(rows[i]!.Value, (i + 1) * step - 0.001, (i + 1) * step + 1.0 / 60 + 0.001);
        }
        Assert.NotNull(next);
        Assert.InRange(next!.Value, steps * step - 0.001, steps * step + 1.0 / 60 + 0.001);
        Assert.Equal("Stage 1", q.Log.Title!.Content);
        Assert.True(q.Scene.Log.Contains("### Chat View Time = " + step.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.True(q.Scene.Log.Contains("### Haptic Time = 0.2"));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void After_a_retry_or_the_question_button_every_row_shows_at_once_without_a_reveal(bool retry, bool questionButton)
    {
        using var q = new QuestionView(Doc(1.5, 6));
        q.Select(0, 0);
        q.Game.IsRetry = retry;
        q.Game.onClickQuestionBtn = questionButton;
        q.Open(Dialog, 0);

        for (var i = 0; i < 6; i++)
        {
            Assert.True(q.Log.Rows[i].ActiveSelf, "row " + i);
        }
        Assert.True(Shown(q.Log.NextButton));
        // A timed reveal of six rows at 1.5 s would end at 9 s, so ten seconds leave room for any
        // chain to start and write its log line.
        q.G.Host.StepSeconds(10);
        Assert.False(q.Scene.Log.Contains("### Chat View Time"));
    }

    /// <summary>
    /// Only 1 and 2 have a bubble of their own; any other number, zero and negatives included,
    /// falls back to "white".
    /// </summary>
    [Theory]
    [InlineData(1, "tantei")]
    [InlineData(2, "zyosyu")]
    [InlineData(0, "white")]
    [InlineData(3, "white")]
    [InlineData(-4, "white")]
    public void Each_row_shows_only_its_speakers_bubble_with_the_sections_line(int chara, string bubble)
    {
        var url = QuestionContent.Url([QuestionContent.Stage(1, "S", new Line("q", Talk: "こんにちは", Chara: chara))]);
        using var q = new QuestionView(url);
        q.Select(0, 0);
        // The retry flag shows the row at once, so its bubble can be read without waiting for a
        // step.
        q.Game.IsRetry = true;
        q.Open(Dialog, 0);

        var row = q.G.Obj("Canvas/Dialogs/VovezLogDialog/" + VovezLogDialog.CANVAS_SCROLLVIEW_PATH + "0");
        foreach (var name in new[] { "tantei", "zyosyu", "white" })
        {
            Assert.Equal(name == bubble, row.Find("Button/" + name)!.ActiveSelf);
        }
        Assert.Equal("こんにちは", row.Find("Button/" + bubble + "/text")!.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void Rows_are_rebuilt_for_the_stage_shown_so_a_longer_stage_gets_every_row_and_a_shorter_one_no_stale_rows()
    {
        using var q = new QuestionView(Doc(1.5, 3, 6));
        q.Game.IsRetry = true;
        q.Select(0, 0);
        q.Open(Dialog, 0);
        Assert.Equal(3, q.Log.Rows.Count);

        q.Log.OnPointerBtnPlay();
        q.G.Host.Step();
        q.Select(1, 0);
        q.Open(Dialog, 0);
        var content = q.G.Obj("Canvas/Dialogs/VovezLogDialog/ScrollView/Viewport/Content");
        Assert.Equal(6, q.Log.Rows.Count);
        for (var i = 0; i < 6; i++)
        {
            Assert.Equal(i.ToString(System.Globalization.CultureInfo.InvariantCulture), q.Log.Rows[i].Name);
            Assert.Same(q.Log.Rows[i], content.Children[i]);
            // A row holds several bubbles, so the text is chosen by its parent bubble being the
            // active one.
            var text = q.Log.Rows[i].GetComponentsInChildren<Text>().First(t => t.GameObject.Name == "text" && t.GameObject.Parent!.ActiveSelf);
            Assert.Equal("s1 line " + i, text.Content);
        }
        Assert.Equal("Stage 2", q.Log.Title!.Content);

        q.Log.OnPointerBtnPlay();
        q.G.Host.Step();
        q.Select(0, 0);
        q.Open(Dialog, 0);
        q.G.Host.Step();
        Assert.Equal(3, q.Log.Rows.Count);
        // The content had six rows before. Counting its children, and not just the Rows list,
        // proves that the old objects left the hierarchy too.
        Assert.Equal(3, content.Children.Count);
    }

    [Fact]
    public void Closing_cancels_the_pending_reveal_so_a_new_showing_runs_a_single_chain()
    {
        using var q = new QuestionView(Doc(1.5, 5));
        q.Select(0, 0);
        q.Open(Dialog, 0);
        q.G.Host.StepSeconds(2.0); // row 0 out, row 1 due at 3.0
        Assert.True(q.Log.Rows[0].ActiveSelf);

        q.Tap(Dialog, "btn_back");
        Assert.Equal(0, q.Log.LineCount);
        q.G.Host.StepSeconds(0.3);
        Assert.False(q.Log.IsInvoking(nameof(VovezLogDialog.ShowLINE)));

        q.Open(Dialog, 0); // shown again before the old chain's next step would have come
        // The old chain's next step was due at most 0.7 s after this opening. Had it survived, a
        // row would show before 1.5 s and fall outside its range. The limit of 8.5 s runs one
        // second past the button's 7.5 s.
        var (rows, next) = Reveal(q, 5, 8.5);
        for (var i = 0; i < 5; i++)
        {
            Assert.InRange(rows[i]!.Value, (i + 1) * 1.5 - 0.001, (i + 1) * 1.5 + 1.0 / 60 + 0.001);
        }
        Assert.InRange(next!.Value, 7.5 - 0.001, 7.5 + 1.0 / 60 + 0.001);
    }

    [Fact]
    public void The_play_button_gives_input_back_later_ignores_a_second_tap_and_returns_the_header_back_action()
    {
        using var q = new QuestionView(Doc(0.5, 5), withPlayLayer: true);
        q.G.Layers.SetLayer("VovezPlayLayer");
        // While the log is open the header's back button runs the log's own action; this one must
        // be in place again once the log has closed.
        q.Ui.CallbackBtnBack = q.PlayLayer!.Back;
        q.Select(0, 0);
        q.Open(Dialog, 0);
        Assert.Equal((Action)q.Log.OnPointerBtnBack, q.Ui.HeaderComponent!.BackCallback);
        q.G.Host.StepSeconds(3);

        q.Tap(Dialog, "btn_next");
        // The play button has already claimed the closing, so this call must neither leave the
        // play screen nor stop input from coming back.
        q.Log.OnPointerBtnBack(); // a second closing tap while the dialog slides out
        q.G.Host.StepSeconds(0.4);
        // Input is still closed 0.4 s after the tap and open by 0.6 s, which brackets the moment
        // it returns.
        Assert.False(q.Game.isPlaying);
        q.G.Host.StepSeconds(0.2);
        Assert.True(q.Game.isPlaying);
        q.G.Host.StepSeconds(1);

        Assert.Equal("VovezPlayLayer", q.G.Layers.LayerNanme);
        Assert.Equal(-2000f, q.G.Obj(DialogsPath + nameof(VovezLogDialog)).Transform.LocalPosition.Y, 1);
        Assert.Equal((Action)q.PlayLayer.Back, q.Ui.HeaderComponent.BackCallback);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Back_during_the_reveal_cross_fades_to_the_top_screen_with_the_header_hidden(bool throughHeader)
    {
        using var q = new QuestionView(Doc(1.5, 5), withPlayLayer: true);
        q.G.Layers.SetLayer("VovezPlayLayer");
        q.Ui.IsHeader = true;
        q.Select(0, 0);
        q.Open(Dialog, 0);
        // At 2 s row 0 is out and row 1 is due at 3.0 s, so the way back is taken in the middle of
        // the chain.
        q.G.Host.StepSeconds(2);

        if (throughHeader)
        {
            q.Ui.HeaderComponent!.OnPointerClickBtnBack();
        }
        else
        {
            q.Tap(Dialog, "btn_back");
        }
        q.Log.OnPointerBtnPlay(); // ignored: a closing button was used
        q.G.Host.StepSeconds(2);

        Assert.Equal("VovezTopLayer", q.G.Layers.LayerNanme);
        Assert.Equal(UIManager.HeaderHiddenY, q.G.Obj("Canvas/Header").Transform.LocalPosition.Y, 1);
        Assert.False(q.Game.isPlaying);
        Assert.False(q.Log.Rows[2].ActiveSelf);
        var audio = (Engine.Media.RecordingAudioBackend)q.Scene.Services.Audio;
        Assert.Contains(audio.Events, e => e.Kind == Engine.Media.AudioEventKind.Play && e.Clip.Contains("btn_click", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 0)]
    public void Each_revealed_row_gives_a_soft_haptic_tap_while_vibration_is_on(bool vibration, int taps)
    {
        using var q = new QuestionView(Doc(0.5, 3));
        // The setting lives on a shared instance, so each case sets it explicitly, whatever value
        // an earlier test left.
        ModelManager.Instance.IsVivration = vibration;
        var haptics = q.Scene.Services.Platform.Haptics;
        var before = haptics.Impacts.Count;
        q.Select(0, 0);
        q.Open(Dialog, 0);
        q.G.Host.StepSeconds(4);
        q.Log.Haptic();
        q.Log.Haptic();

        // Only impacts after the dialog was set up count: the earlier total is subtracted here and
        // skipped below.
        Assert.Equal(taps, haptics.Impacts.Count - before);
        Assert.All(haptics.Impacts.Skip(before), s => Assert.Equal(HapticStrength.Soft, s));
    }

    [Fact]
    public void A_selection_outside_the_list_shows_an_empty_log_whose_play_button_still_comes()
    {
        using var q = new QuestionView(Doc(0.5, 3));
        q.Select(9, 0);
        q.Open(Dialog, 0);
        // Five steps of 0.5 s end at 2.5 s. The five-step minimum holds with no rows at all, so
        // the player can still leave the log.
        q.G.Host.StepSeconds(2.6);

        Assert.Empty(q.Log.Rows);
        Assert.Equal("", q.Log.Title!.Content);
        Assert.True(Shown(q.Log.NextButton));
        Assert.Contains(q.Scene.Log.Messages(Engine.Diagnostics.LogLevel.Error), m => m.Contains("VovezLogDialog: stage 9"));
    }

    [Fact]
    public void The_log_fits_the_portrait_canvas_and_its_buttons_take_taps()
    {
        using var q = new QuestionView(Doc(0.5, 5));
        q.Select(0, 0);
        q.Open(Dialog, 0);
        q.G.Host.StepSeconds(3);

        var view = q.G.Obj("Canvas/Dialogs/VovezLogDialog/ScrollView/Viewport").Transform;
        // The canvas is centred on the origin: x runs from -375 to 375 and y from -667 to 667.
        var canvas = new Rect(-375, -667, 750, 1334);
        foreach (var row in q.Log.Rows)
        {
            var bubble = row.Transform.Rect;
            Assert.True(bubble.Height >= 120, row.Name + " height " + bubble.Height);
        }
        Assert.True(view.Size.X > 600 && view.Size.Y > 700);
        foreach (var path in new[] { "btn_back", "btn_next", "stage_header", "ScrollView" })
        {
            var corners = q.G.Obj("Canvas/Dialogs/VovezLogDialog/" + path).Transform.WorldCorners();
            Assert.All(corners, c => Assert.True(canvas.Contains(c), path + " leaves the canvas at " + c));
        }
        q.Tap(Dialog, "btn_next");
        // The flag proves that the tap reached the log's own handler and was not caught by
        // something lying over the button.
        Assert.True(q.Log.IsClicked);
    }
}
