/*
 * Tests how the platform overlay shows native dialogs and the store review sheet above a game
 * screen, and how it keeps taps away from that screen. The constructor lays a large button under
 * the overlay, and its click count tells whether a tap got through. Tests open a dialog or sheet
 * through the services, run a step so that the overlay follows, and then look at active objects,
 * drawn texts and tap results. Buttons are addressed by scene path, so the paths here must match
 * the object names the overlay creates.
 */
using Engine.Core;
using Engine.Platform;
using Engine.Platform.Overlay;
using Engine.Rendering;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.Platform;

public sealed class PlatformOverlayTests : IDisposable
{
    private const string Dialog = "Canvas/PlatformOverlay/NativeDialog/Panel";
    private const string Sheet = "Canvas/PlatformOverlay/ReviewSheet/Panel";

    private readonly UiTestKit _kit = new();
    private readonly List<bool> _answers = new();
    private readonly Button _under;
    private int _underClicks;

    public PlatformOverlayTests()
    {
        // A screen with a big button in the middle, then the overlay above it.
        var screen = UiTestKit.Stretch("Screen", _kit.Canvas);
        UiTestKit.Image("bg", screen, 0, 0, 750, 1334, Color.Gray);
        var button = UiTestKit.Image("button", screen, 0, 0, 600, 600, Color.Red).GameObject;
        _under = button.AddComponent<Button>();
        _under.OnClick.AddListener(() => _underClicks++);
        // The overlay is created after the screen, so it starts as the later sibling on the
        // canvas. The step gives every test a scene that has been updated once with the overlay in
        // place.
        PlatformOverlay.Create(_kit.Canvas);
        _kit.Host.Step();
    }

    public void Dispose() => _kit.Dispose();

    private NativeDialogService Dialogs => _kit.Scene.Services.Platform.NativeDialogs;

    private StoreReviewService Review => _kit.Scene.Services.Platform.StoreReview;

    /// <summary>
    /// Throwing with the path as the message makes a renamed or missing object fail with its name
    /// and not as a null reference.
    /// </summary>
    private GameObject Obj(string path) => _kit.Scene.FindPath(path) ?? throw new InvalidOperationException(path);

    private void ShowDialog(string? close = "Close") =>
        Dialogs.Show("Title here", "The message here", "OK", "Cancel", _answers.Add, close);

    /// <summary>
    /// Builds the same kind of draw list the canvas renderer fills and keeps only the text
    /// commands, in drawing order. Later entries lie above earlier ones, and texts of inactive
    /// objects do not appear, so one list proves visibility and stacking.
    /// </summary>
    private List<string> DrawnTexts()
    {
        var list = new DrawList();
        CanvasRenderer.Build(_kit.Scene, list);
        return list.Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!).ToList();
    }

    [Fact]
    public void Nothing_is_drawn_or_blocked_while_no_dialog_is_open()
    {
        Assert.False(Obj(Dialog).ActiveSelf);
        Assert.False(Obj(Sheet).ActiveSelf);
        Assert.Empty(DrawnTexts());

        _kit.Host.Tap("Canvas/Screen/button");
        Assert.Equal(1, _underClicks);
    }

    [Fact]
    public void The_shown_dialog_is_drawn_last_with_its_texts_and_takes_every_tap()
    {
        ShowDialog();
        _kit.Host.Step();

        Assert.Equal(["Title here", "The message here", "Cancel", "OK", "Close"], DrawnTexts());

        _kit.Host.TapScreen(_kit.Screen(0, 0)); // over the screen's button, under the plate
        _kit.Host.TapScreen(_kit.Screen(-360, 640)); // on the dimmer only
        // The button spans 300 units each way from the centre, so the first tap would hit it if
        // the dialog let it through. The second, at (-360, 640), lies outside the button but
        // inside the 750 by 1334 canvas and checks that tapping the dimmer does not dismiss the
        // dialog.
        Assert.Equal(0, _underClicks);
        Assert.True(Dialogs.IsOpen);
        // Tap by path throws when the target cannot be reached, here because the dialog covers the
        // button.
        Assert.Throws<InvalidOperationException>(() => _kit.Host.Tap("Canvas/Screen/button"));
    }

    [Fact]
    public void A_dialog_without_a_close_label_shows_no_close_button()
    {
        ShowDialog(close: null);
        _kit.Host.Step();

        Assert.False(Obj(Dialog + "/plate/btn_close").ActiveSelf);
        Assert.DoesNotContain("Close", DrawnTexts());
    }

    [Theory]
    [InlineData("btn_decide", true)]
    [InlineData("btn_cancel", false)]
    [InlineData("btn_close", false)]
    public void Each_button_answers_the_dialog(string button, bool expected)
    {
        ShowDialog();
        _kit.Host.Step();

        _kit.Host.Tap(Dialog + "/plate/" + button);
        // The step does two things: it delivers the queued answer to the callback and lets the
        // overlay hide the panel.
        _kit.Host.Step();

        Assert.Equal([expected], _answers);
        Assert.False(Obj(Dialog).ActiveSelf);
        _kit.Host.Tap("Canvas/Screen/button"); // the screen takes taps again
        Assert.Equal(1, _underClicks);
    }

    [Fact]
    public void A_dialog_answered_from_code_leaves_the_screen_in_the_same_step()
    {
        ShowDialog();
        _kit.Host.Step();
        Dialogs.Answer(true);
        _kit.Host.Step();

        // One step after the answer is enough for the panel to go, so a dialog closed by code does
        // not linger for a frame.
        Assert.False(Obj(Dialog).ActiveSelf);
        Assert.Empty(DrawnTexts());
    }

    [Fact]
    public void The_overlay_stays_above_what_is_added_to_the_canvas_later()
    {
        // This image fills the whole canvas and is added after the overlay, so it would cover the
        // dialog if the overlay did not return to the last place among the canvas children.
        var late = UiTestKit.Image("late", _kit.Canvas, 0, 0, 750, 1334, Color.Black);
        AddLabel(late.GameObject, "late text");
        ShowDialog();
        _kit.Host.Step();

        Assert.Equal("PlatformOverlay", _kit.Canvas.Children[^1].Name);
        var texts = DrawnTexts();
        Assert.Equal("late text", texts[0]);
        Assert.Equal("Title here", texts[1]);
        _kit.Host.Tap(Dialog + "/plate/btn_decide");
        _kit.Host.Step();
        Assert.Equal([true], _answers);
    }

    private static void AddLabel(GameObject parent, string text)
    {
        var label = UiTestKit.Element("label", parent, 0, 0, 700, 60).AddComponent<Text>();
        label.Content = text;
    }

    /// <summary>
    /// Opening the sheet takes two phases. The request has a result only after the first step, and
    /// that result is the ticket for the launch; the second step lets the overlay show the sheet.
    /// Without the first step the launch would receive null and fail.
    /// </summary>
    private void OpenSheet()
    {
        var request = Review.RequestReviewFlow();
        _kit.Host.Step();
        Review.LaunchReviewFlow(request.Result);
        _kit.Host.Step();
    }

    [Fact]
    public void The_review_sheet_shows_five_stars_and_a_close_button_and_blocks_the_screen()
    {
        OpenSheet();

        Assert.True(Obj(Sheet).ActiveInHierarchy);
        var texts = DrawnTexts();
        Assert.Equal(5, texts.Count(t => t == StoreReviewSheetView.StarText));
        Assert.Contains(StoreReviewSheetView.CloseText, texts);
        Assert.Contains(StoreReviewSheetView.TitleText, texts);
        _kit.Host.TapScreen(_kit.Screen(-360, -640));
        Assert.Equal(0, _underClicks);
    }

    [Theory]
    [InlineData("star_1", 1)]
    [InlineData("star_3", 3)]
    [InlineData("star_5", 5)]
    [InlineData("btn_close", 0)]
    public void Tapping_a_star_rates_and_close_closes(string button, int stars)
    {
        OpenSheet();

        _kit.Host.Tap(Sheet + "/plate/" + button);

        // There is no step between the tap and these checks: the answer is recorded and the panel
        // hidden within the tap itself. The close button counts as an answer with 0 stars.
        Assert.Equal([new ReviewSheetAnswer(stars)], Review.Answers);
        Assert.False(Review.IsSheetOpen);
        Assert.False(Obj(Sheet).ActiveSelf);
    }

    [Fact]
    public void The_sheet_shows_above_an_open_dialog()
    {
        ShowDialog();
        OpenSheet();

        // Both panels cover the centre, so the object hit there shows which one is on top. Its
        // path serves as the failure message.
        var hit = _kit.Host.HitTest(_kit.Screen(0, 0));
        Assert.True(hit!.IsDescendantOf(Obj(Sheet)), hit.Path);
        _kit.Host.Tap(Sheet + "/plate/btn_close");
        // The dialog can be tapped only after the sheet above it has gone, so the order of these
        // two taps matters.
        _kit.Host.Tap(Dialog + "/plate/btn_cancel");
        _kit.Host.Step();
        Assert.Equal([false], _answers);
    }

    [Fact]
    public void The_dialog_plate_and_buttons_fit_the_reference_canvas()
    {
        ShowDialog();
        OpenSheet();
        foreach (var path in new[] { Dialog + "/plate", Dialog + "/plate/btn_close", Dialog + "/plate/title", Sheet + "/plate", Sheet + "/plate/star_1", Sheet + "/plate/star_5", Sheet + "/plate/btn_close" })
        {
            // Only the bottom-left and top-right corners are needed: if both lie inside the
            // reference rectangle, so does the whole upright rectangle between them.
            var (bl, _, tr, _) = UiUtility.CanvasCorners(Obj(path).Transform);
            Assert.True(Canvas.ReferenceRect.Contains(bl) && Canvas.ReferenceRect.Contains(tr), path);
        }
        var plate = UiUtility.CanvasCorners(Obj(Dialog + "/plate").Transform);
        var close = UiUtility.CanvasCorners(Obj(Dialog + "/plate/btn_close").Transform);
        Assert.True(close.BottomLeft.Y >= plate.BottomLeft.Y && close.TopRight.Y <= plate.TopRight.Y, "the close button sits on the plate");
    }
}
