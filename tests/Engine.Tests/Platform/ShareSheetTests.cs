/*
 * Tests the share sheet service together with the overlay view that draws it. Open either records
 * a share and makes it the current sheet, or returns false with a reason in LastError and a
 * share_failed entry. After a step the view shows the text and, where present, the link and the
 * picture, and blocks the screen below until its close button is tapped. The rig supplies the
 * scene, the overlay and a counter of taps that reached the screen.
 */
using Engine.Capture;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Platform.Overlay;
using Engine.Tests.Platform.Ads;

namespace Engine.Tests.Platform;

public sealed class ShareSheetTests : IDisposable
{
    private const string Panel = "Canvas/PlatformOverlay/ShareSheet/Panel";

    private readonly NetworkAdsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private ShareSheetService Share => _rig.Platform.Share;

    private string DataFile(string name) => _rig.Kit.Scene.Services.Data.PathOf(name);

    private string Picture()
    {
        var path = DataFile("image.png");
        // Four by two pixels at four bytes each make 32 bytes. The sides differ so that swapped
        // width and height would be noticed.
        File.WriteAllBytes(path, ImageCodec.EncodePng(4, 2, new byte[4 * 2 * 4]));
        return path;
    }

    /// <summary>
    /// Turns each channel entry into one comparable line. The image path is cut to its file name
    /// because the data folder depends on the host, and the error part is added only when the entry
    /// has one.
    /// </summary>
    private List<string> Shares() => _rig.Platform.Events.ReadChannel(ShareSheetService.Channel)
        .Select(e => $"{e.Name} text={e["text"]} link={e["link"]} image={(e["image"]!.Length > 0 ? Path.GetFileName(e["image"]) : "")}"
            + (e["error"] is { } error ? " error=" + error : ""))
        .ToList();

    [Fact]
    public void An_opened_sheet_is_recorded_drawn_with_its_text_link_and_picture_takes_every_tap_and_closes_from_its_button()
    {
        Assert.True(Share.Open("CASE 3 を解いた", "https://example.com/app", Picture()));
        _rig.Step();

        Assert.Equal(["share text=CASE 3 を解いた link=https://example.com/app image=image.png"], Shares());
        Assert.True(_rig.Kit.Scene.FindPath(Panel)!.ActiveSelf);
        var texts = _rig.DrawnTexts();
        Assert.Equal([ShareSheetView.TitleText, "CASE 3 を解いた", "https://example.com/app", ShareSheetView.CloseText], texts);
        var picture = _rig.Overlay.ShareSheet.Picture;
        // The size proves that the PNG was really decoded and not just that some picture object
        // exists.
        Assert.Equal((4, 2), (picture!.Texture.Width, picture.Texture.Height));
        Assert.True(_rig.Kit.Scene.FindPath(Panel + "/plate/picture")!.ActiveSelf);

        _rig.Kit.Host.TapCanvas(new System.Numerics.Vector2(0, 500)); // on the dimmer
        Assert.Equal(0, _rig.UnderClicks);
        _rig.Kit.Host.Tap(Panel + "/plate/btn_close");
        _rig.Step();
        Assert.False(Share.IsOpen);
        Assert.False(_rig.Kit.Scene.FindPath(Panel)!.ActiveSelf);
        // The view drops its picture when the sheet closes, so the next sheet cannot show the old
        // one.
        Assert.Null(_rig.Overlay.ShareSheet.Picture);
        _rig.Kit.Host.Tap("Canvas/Screen/button");
        Assert.Equal(1, _rig.UnderClicks);
    }

    [Fact]
    public void A_sheet_without_a_picture_or_link_leaves_them_out()
    {
        Assert.True(Share.Open("only text", null, null));
        _rig.Step();

        // A null link and a null image are still written as fields, with nothing after the equals
        // sign.
        Assert.Equal(["share text=only text link= image="], Shares());
        Assert.Equal([ShareSheetView.TitleText, "only text", ShareSheetView.CloseText], _rig.DrawnTexts());
        Assert.False(_rig.Kit.Scene.FindPath(Panel + "/plate/picture")!.ActiveSelf);
        var opened = Assert.Single(Share.Opened);
        Assert.Equal(("only text", null, null), (opened.Text, opened.Link, opened.ImagePath));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Told_to_fail_n_times_it_fails_that_often_then_opens(int failures)
    {
        Share.FailNextOpens = failures;
        var results = new List<bool>();
        // Four tries are enough for the largest case, three failures and then a success. The loop
        // stops as soon as the sheet is open, because another Open would fail for a different
        // reason and spoil the counts.
        for (var i = 0; i < 4 && !Share.IsOpen; i++)
        {
            results.Add(Share.Open("t", "https://l", null));
        }

        Assert.Equal(Enumerable.Repeat(false, failures).Append(true), results);
        Assert.Equal(failures, Share.FailureCount);
        // A successful Open clears the reason left by the failures before it, while FailureCount
        // keeps its total.
        Assert.Null(Share.LastError);
        var lines = Shares();
        Assert.Equal(failures, lines.Count(l => l.StartsWith("share_failed", StringComparison.Ordinal)));
        Assert.EndsWith("error=the share sheet could not be opened", lines[0], StringComparison.Ordinal);
        Assert.Equal("share text=t link=https://l image=", lines[^1]);
    }

    [Fact]
    public void A_missing_picture_or_a_sheet_already_open_fails_with_its_reason()
    {
        Assert.False(Share.Open("t", null, DataFile("nothing.png")));
        Assert.StartsWith("the picture ", Share.LastError, StringComparison.Ordinal);
        // The missing picture left no sheet open, so this call succeeds; the next one fails only
        // because this sheet is still showing.
        Assert.True(Share.Open("first", null, null));
        Assert.False(Share.Open("second", null, null));
        Assert.Equal("a share sheet is already open", Share.LastError);
        // The refused call does not replace the content of the open sheet.
        Assert.Equal("first", Share.Current!.Text);
        Assert.Equal(2, Share.FailureCount);
        Assert.True(_rig.Kit.Scene.Log.Contains("### share sheet failed: a share sheet is already open", LogLevel.Warning));
    }

    [Fact]
    public void A_picture_file_that_cannot_be_decoded_leaves_the_picture_out_and_the_sheet_open()
    {
        var path = DataFile("image.png");
        File.WriteAllText(path, "not a picture");
        // Open succeeds because the file exists; its content is not decoded at this point. The
        // failure shows once the view tries to load the picture, and then costs only the picture
        // and a warning, not the sheet.
        Assert.True(Share.Open("t", null, path));
        _rig.Step();

        Assert.True(_rig.Overlay.ShareSheet.IsShowing);
        Assert.Null(_rig.Overlay.ShareSheet.Picture);
        Assert.True(_rig.Kit.Scene.Log.Contains("cannot be shown", LogLevel.Warning));
    }
}
