/*
 * Checks four small scene components: stage-dependent add-on parts, the tap-through tutorial, the
 * camera fitter and the platform picture swap. The add-on test needs the full BaseScreens game
 * because the parts are updated by entering a play screen; the others build a bare object on a
 * HeadlessHost. The fitter and the swap do their work in the first host step, so their fields are
 * filled in before it. Tutorial progress and the fitted camera size are read from static members,
 * not from the component.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Game.Framework;
using Game.Kits.Ui;

namespace Game.Tests.Widgets;

public sealed class SceneWidgetTests
{
    /// <summary>
    /// With _stageid 2, appear shows the part at stages 2 and 3, and the opposite setting shows it
    /// at 0 and 1. One part goes through all four entries, so it must also switch over between
    /// stages 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { false, false, true, true })]
    [InlineData(false, new[] { true, true, false, false })]
    public void An_add_on_part_is_shown_from_its_stage_on_or_only_before_it(bool appear, bool[] shownAtStage)
    {
        using var s = new BaseScreens();
        var part = UiBuild.Label("new_badge", s.Play.GameObject, "NEW", 32, new System.Numerics.Vector2(120, 50),
            new System.Numerics.Vector2(250, 560), Theme.Standard.Accent).GameObject.AddComponent<AddParts>();
        part._stageid = 2;
        part._appear = appear;
        s.Play._addParts = [part];

        for (var stage = 0; stage < shownAtStage.Length; stage++)
        {
            s.Enter(nameof(PlayProbeLayer), stage, 0);
            Assert.Equal(shownAtStage[stage], part.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void Tapping_through_three_pictures_marks_the_tutorial_played_and_hides_the_sequence()
    {
        using var host = new HeadlessHost();
        var pictures = Enumerable.Range(0, 3).Select(i => new Sprite(Texture2D.Solid("p" + i, 2, 2, 0, 0, 0), "p" + i)).ToArray();
        var o = new GameObject("tutorial", null, host.Scene);
        var changer = o.AddComponent<TapSpriteChanger>();
        changer._target = o.AddComponent<Image>();
        changer._target.Sprite = pictures[0];
        changer._sprites = pictures;

        // The first picture is already showing, so the first tap goes to index 1.
        changer.OnClickEvent();
        Assert.Same(pictures[1], changer._target.Sprite);
        changer.OnClickEvent();
        Assert.Same(pictures[2], changer._target.Sprite);
        Assert.False(GameManager.IsTutorialPlayed());

        // With no fourth picture, this tap ends the sequence: it sets the played mark, hides the
        // object and leaves the last picture in place.
        changer.OnClickEvent();
        Assert.Equal(3, changer._tapcount);
        Assert.True(GameManager.IsTutorialPlayed());
        Assert.False(o.ActiveSelf);
        Assert.Same(pictures[2], changer._target.Sprite);
    }

    /// <summary>
    /// A narrower screen gets sceneSize x (640 / 1136) / (width / height), which keeps the design's
    /// width in view. For 1080 x 2340 that is 5 x 0.5634 / 0.4615 = 6.1033.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 5f, 6.1033f)]  // narrower than 640 x 1136
    [InlineData(506, 900, 5f, 5.0103f)]    // the desktop window, a little narrower
    [InlineData(640, 1136, 5f, 5f)]        // exactly the design screen: the scene value stays
    [InlineData(1200, 1600, 7.5f, 7.5f)]   // wider: the scene value stays
    public void The_camera_fitter_widens_the_view_of_screens_narrower_than_the_design(int width, int height, float sceneSize, float fitted)
    {
        using var host = new HeadlessHost();
        host.Scene.Services.Screen.Resize(width, height);
        var o = new GameObject("Main Camera", null, host.Scene);
        var camera = o.AddComponent<Camera2D>();
        camera.OrthographicSize = sceneSize;
        o.AddComponent<FixAspectFor2DCamera>();
        // Adding the component changes nothing yet: the static values still hold their defaults of
        // 5 and 0 until the step.
        Assert.Equal((5f, 0f), (FixAspectFor2DCamera.getCameraorthographicSizeHeight(), FixAspectFor2DCamera.getCameraorthographicSizeWidth()));

        host.Step();

        Assert.Equal(fitted, camera.OrthographicSize, 3);
        Assert.Equal(fitted, FixAspectFor2DCamera.camera_orthographic_size, 3);
        // The half width follows from the half height and the aspect: 7.5 x 1200 / 1600 = 5.625.
        Assert.Equal(fitted * width / height, FixAspectFor2DCamera.camera_orthographic_size_width, 3);
        Assert.True(host.Scene.Log.Contains("### camera_orthographic_size..."));

        using var other = new HeadlessHost(); // another game run starts from the defaults
        Assert.Equal((5f, 0f), (FixAspectFor2DCamera.camera_orthographic_size, FixAspectFor2DCamera.camera_orthographic_size_width));
    }

    [Fact]
    public void Every_block_shows_its_Android_picture_once_started()
    {
        using var host = new HeadlessHost();
        var ios = new Sprite(Texture2D.Solid("ios", 2, 2, 0, 0, 0), "ios");
        var android = new Sprite(Texture2D.Solid("android", 2, 2, 0, 0, 0), "android");
        var o = new GameObject("store_buttons", null, host.Scene);
        var a = new GameObject("a", o).AddComponent<Image>();
        var b = new GameObject("b", o).AddComponent<Image>();
        // Block b starts with a picture because it has no Android one; the test can then see that
        // its picture is kept, not cleared.
        b.Sprite = ios;
        var swap = o.AddComponent<ChangeImageAccordingOS>();
        swap._blocks =
        [
            new ChangeImageAccordingOS.Block { _image = a, _sprite_iOS = ios, _sprite_Android = android },
            new ChangeImageAccordingOS.Block { _image = b, _sprite_iOS = ios, _sprite_Android = null },
        ];
        Assert.Null(a.Sprite);

        host.Step();

        Assert.Same(android, a.Sprite);
        Assert.Same(ios, b.Sprite);
        // The log counts blocks from 0, so block 1 is b.
        Assert.True(host.Scene.Log.Contains("block 1 has no picture or no Android version"));
    }
}
