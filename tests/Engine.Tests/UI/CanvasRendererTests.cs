/*
 * Checks the draw list that CanvasRenderer.Build makes from a scene: order, tints, clips, corners
 * and texture coordinates, and that a repeated build allocates nothing. Tests place elements with
 * the UiTestKit helpers, build into one reused DrawList and compare the commands, either as short
 * strings from Describe or field by field. Positions are measured from the centre of the parent
 * with y up, while texture coordinates start at the top left. HasCanvas is held against the result
 * of Build, so that the two agree.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using static Engine.Tests.UI.UiTestKit;

namespace Engine.Tests.UI;

public sealed class CanvasRendererTests : IDisposable
{
    private readonly UiTestKit _kit = new();
    /// <summary>
    /// Shared by repeated builds within a test, so commands left over from an earlier build would
    /// show up in the next comparison.
    /// </summary>
    private readonly DrawList _list = new();

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Two decimals hide float noise, and the invariant culture keeps the decimal point whatever
    /// the machine's settings.
    /// </summary>
    private static string F(float v) => MathF.Round(v, 2).ToString(CultureInfo.InvariantCulture);

    private static string F(Vector2 v) => $"({F(v.X)},{F(v.Y)})";

    private static string C(Color c) => $"rgba({F(c.R)},{F(c.G)},{F(c.B)},{F(c.A)})";

    /// <summary>
    /// A quad is described by two opposite corners, bottom left and top right when it is not
    /// rotated. Texture, texture coordinates and effect are left out, so tests about those read the
    /// command itself.
    /// </summary>
    private static string Describe(DrawCommand c) => c.Kind switch
    {
        DrawKind.Quad => $"quad {F(c.C0)}{F(c.C2)} {C(c.Color)}",
        DrawKind.Text => $"text '{c.Text}' {F(c.C0)} {F(c.FontSize)} {C(c.Color)}",
        DrawKind.PushClip => $"clip ({F(c.Clip.X)},{F(c.Clip.Y)},{F(c.Clip.Width)},{F(c.Clip.Height)})",
        _ => "pop",
    };

    /// <summary>
    /// Rebuilds from the kit's scene. Tests that need the raw commands ignore the returned strings
    /// and read _list afterwards.
    /// </summary>
    private string[] Build()
    {
        CanvasRenderer.Build(_kit.Scene, _list);
        return _list.Commands.Select(Describe).ToArray();
    }

    [Fact]
    public void A_small_tree_draws_in_tree_order_with_group_alpha_and_clips()
    {
        var panel = Image("panel", _kit.Canvas, 0, 0, 400, 300, new Color(0, 0, 1)).GameObject;
        // The group's alpha multiplies into the panel's own tint and those below it: the dot gets
        // 0.8 * 0.5 = 0.4.
        panel.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Image("dot", panel, 100, 50, 50, 50, new Color(1, 0, 0, 0.8f));
        // A text command carries the top-left corner of its rectangle: 200 x 40 around (0,-100)
        // gives (-100,-80).
        var label = Element("label", panel, 0, -100, 200, 40).AddComponent<Text>();
        label.Content = "Hi";
        label.FontSize = 20;
        label.Color = Color.Green;
        // A fully clear image adds no quad, and the group with alpha 0 below drops its whole
        // subtree.
        Image("clear", panel, 0, 0, 50, 50, Color.Clear);
        var hidden = Element("hidden", panel, 0, 0, 50, 50);
        hidden.AddComponent<CanvasGroup>().Alpha = 0f;
        Image("underHidden", hidden, 0, 0, 10, 10);
        var viewport = Element("viewport", panel, 0, 100, 200, 50);
        // The mask does not cut the 300 wide item, whose quad keeps its full width; it puts a clip
        // before it and a pop after it.
        viewport.AddComponent<RectMask>();
        Image("item", viewport, 0, 0, 300, 50);
        // A second root canvas is drawn after the first, and the panel's alpha does not reach it.
        var overlay = Canvas.Create("Overlay", _kit.Scene).GameObject;
        Image("top", overlay, 0, 0, 10, 10);
        var world = new GameObject("World", null, _kit.Scene);
        Image("notOnACanvas", world, 0, 0, 10, 10);

        Assert.Equal(
        [
            "quad (-200,-150)(200,150) rgba(0,0,1,0.5)",
            "quad (75,25)(125,75) rgba(1,0,0,0.4)",
            "text 'Hi' (-100,-80) 20 rgba(0,1,0,0.5)",
            "clip (-100,75,200,50)",
            "quad (-150,75)(150,125) rgba(1,1,1,0.5)",
            "pop",
            "quad (-5,-5)(5,5) rgba(1,1,1,1)",
        ], Build());
    }

    [Fact]
    public void Nested_clips_arrive_intersected_and_fully_clipped_subtrees_add_nothing()
    {
        var outer = Element("outer", _kit.Canvas, 0, 0, 200, 200);
        outer.AddComponent<RectMask>();
        // Spans x 0 to 200 and y -50 to 50. Cut by the outer clip, which ends at x 100, it arrives
        // as (0,-50,100,100).
        var inner = Element("inner", outer, 100, 0, 200, 100);
        inner.AddComponent<RectMask>();
        Image("a", inner, 0, 0, 10, 10);
        // Lies at y 475 to 525, above the outer clip, so not even an empty clip and pop pair is
        // written for it.
        var away = Element("away", outer, 0, 500, 50, 50);
        away.AddComponent<RectMask>();
        Image("b", away, 0, 0, 10, 10);
        Image("outside", outer, 0, 300, 50, 50); // entirely outside the outer clip
        Assert.Equal(["clip (-100,-100,200,200)", "clip (0,-50,100,100)", "quad (95,-5)(105,5) rgba(1,1,1,1)", "pop", "pop"], Build());
    }

    [Fact]
    public void Inactive_disabled_and_parked_elements_add_nothing_but_a_disabled_image_keeps_its_children()
    {
        Image("inactive", _kit.Canvas, 0, 0, 10, 10).GameObject.SetActive(false);
        var disabled = Image("disabled", _kit.Canvas, 0, 0, 10, 10);
        // Drops the image's own quad only; the 4 x 4 child is the single command expected.
        disabled.Enabled = false;
        Image("child", disabled.GameObject, 0, 0, 4, 4);
        var dialog = Stretch("dialog", _kit.Canvas);
        // Moves the dialog wholly off the canvas although it is active and enabled.
        dialog.Transform.AnchoredPosition = new Vector2(0, -2000);
        dialog.AddComponent<Image>();
        Assert.Equal(["quad (-2,-2)(2,2) rgba(1,1,1,1)"], Build());
    }

    [Fact]
    public void Rotation_and_scale_reach_the_quad_corners()
    {
        var parent = Element("parent", _kit.Canvas, 10, 20, 100, 100);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var img = Image("img", parent, 0, 0, 100, 50);
        img.Transform.LocalRotationZ = 90f;
        Build();
        var q = Assert.Single(_list.Commands);
        // local bottom-left (-50,-25) turned a quarter counter-clockwise is (25,-50), doubled, then moved
        Assert.Equal("(60,-80)", F(q.C0));
        // The top right (50,25) turns to (-25,50), doubles to (-50,100) and moves by (10,20).
        Assert.Equal("(-40,120)", F(q.C2));
    }

    [Fact]
    public void A_sprite_gives_its_region_as_top_left_based_texture_coordinates()
    {
        var tex = new Texture2D("atlas", 200, 100);
        var img = Image("img", _kit.Canvas, 0, 0, 100, 50);
        img.Sprite = new Sprite(tex, "part", new Rect(0, 0, 100, 50)); // bottom-left quarter, pixels bottom-up
        Build();
        var q = Assert.Single(_list.Commands);
        Assert.Same(tex, q.Texture);
        // The region's top edge at pixel 50 becomes v = 1 - 50/100 = 0.5 and its bottom edge
        // becomes 1, so UvMin belongs to the top-left corner.
        Assert.Equal(new Vector2(0, 0.5f), q.UvMin);
        Assert.Equal(new Vector2(0.5f, 1f), q.UvMax);
        Assert.Equal(new Vector2(0, 1f), q.CornerUv(0)); // bottom-left corner samples the texture's bottom-left
    }

    [Fact]
    public void PreserveAspect_fits_the_sprite_and_SetNativeSize_takes_its_pixels()
    {
        var img = Image("img", _kit.Canvas, 0, 0, 200, 200);
        img.Sprite = new Sprite(new Texture2D("t", 100, 50));
        // The 100 x 50 sprite has to fit into 200 x 200: the width limits it, which leaves 200 x
        // 100 around the centre.
        img.PreserveAspect = true;
        Build();
        Assert.Equal("quad (-100,-50)(100,50) rgba(1,1,1,1)", Describe(_list.Commands[0]));
        img.SetNativeSize();
        Assert.Equal(new Vector2(100, 50), img.Transform.Size);
    }

    [Fact]
    public void The_effect_amount_greys_and_darkens_the_tint()
    {
        var img = Image("img", _kit.Canvas, 0, 0, 10, 10, Color.Red);
        img.SetMaterialFloat(Engine.UI.Image.EffectAmount, 1f);
        Build();
        Assert.Equal("quad (-5,-5)(5,5) rgba(0.18,0.18,0.18,1)", Describe(_list.Commands[0]));
        Assert.Equal(1f, _list.Commands[0].Effect);
        // Going back to 0 must bring back the full red, so the effect may change the command's
        // colour but not the image's.
        img.SetMaterialFloat(Engine.UI.Image.EffectAmount, 0f);
        Build();
        Assert.Equal("quad (-5,-5)(5,5) rgba(1,0,0,1)", Describe(_list.Commands[0]));
    }

    [Fact]
    public void A_raw_image_draws_its_uv_rect_flipped_to_top_left_coordinates()
    {
        var tex = new Texture2D("photo", 8, 8);
        var raw = Element("raw", _kit.Canvas, 0, 0, 20, 20).AddComponent<RawImage>();
        raw.Texture = tex;
        raw.UvRect = new Rect(0.5f, 0f, 0.5f, 0.25f); // the bottom strip of the right half
        Build();
        var q = Assert.Single(_list.Commands);
        Assert.Same(tex, q.Texture);
        // Flipping swaps the edges: the strip's top at 0.25 becomes v = 0.75 and its bottom at 0
        // becomes v = 1.
        Assert.Equal(new Vector2(0.5f, 0.75f), q.UvMin);
        Assert.Equal(new Vector2(1f, 1f), q.UvMax);
    }

    /// <summary>
    /// Makes particles whose place is known beforehand: a burst with no steady rate, speed 0 and a
    /// lifetime far longer than the one step taken. Each stays at the element's centre (100,50) and
    /// draws as a 20 x 20 quad, sized by StartSize and not by the 10 x 10 element. Play comes after
    /// the settings, so the burst uses them.
    /// </summary>
    private Engine.Particles.ParticleSystem Sparks(GameObject parent, int burst)
    {
        var o = Element("sparks", parent, 100, 50, 10, 10);
        var ps = o.AddComponent<Engine.Particles.ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.EmissionRate = 0;
        ps.StartSpeed = 0;
        ps.StartSize = 20;
        ps.StartLifetime = 10;
        ps.StartColor = new Color(1, 0.5f, 0);
        ps.BurstCount = burst;
        ps.Play();
        _kit.Host.Step();
        return ps;
    }

    [Fact]
    public void Live_particles_on_the_canvas_are_drawn_in_tree_order_under_their_groups_alpha()
    {
        var panel = Image("panel", _kit.Canvas, 0, 0, 400, 300, new Color(0, 0, 1)).GameObject;
        panel.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Sparks(panel, 2);
        Image("over", _kit.Canvas, 0, 0, 10, 10, Color.White);

        Assert.Equal(
        [
            "quad (-200,-150)(200,150) rgba(0,0,1,0.5)",
            "quad (90,40)(110,60) rgba(1,0.5,0,0.5)",
            "quad (90,40)(110,60) rgba(1,0.5,0,0.5)",
            "quad (-5,-5)(5,5) rgba(1,1,1,1)",
        ], Build());

        // Takes the particles away together with the panel; the image beside the panel stays.
        panel.GetComponent<CanvasGroup>()!.Alpha = 0f;
        Assert.Equal(["quad (-5,-5)(5,5) rgba(1,1,1,1)"], Build());
    }

    [Fact]
    public void A_warm_frame_allocates_nothing()
    {
        Sparks(_kit.Canvas, 30);
        for (var i = 0; i < 50; i++)
        {
            var row = Image("row" + i, _kit.Canvas, 0, 600 - 25 * i, 700, 20);
            Element("label", row.GameObject, 0, 0, 600, 20).AddComponent<Text>().Content = $"Row <color=#ff0000>{i}</color>";
        }
        var mask = Element("mask", _kit.Canvas, 0, 0, 100, 100);
        mask.AddComponent<RectMask>();
        var fill = Image("fill", mask, 0, 0, 100, 100);
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0.6f;
        // Two builds run unmeasured, so that one-time work such as growing buffers is over before
        // the third is measured.
        CanvasRenderer.Build(_kit.Scene, _list);
        CanvasRenderer.Build(_kit.Scene, _list);
        var before = GC.GetAllocatedBytesForCurrentThread();
        CanvasRenderer.Build(_kit.Scene, _list);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // An empty list would allocate nothing either, so the scene must really have been drawn.
        Assert.True(_list.Count > 100);
    }

    /// <summary>
    /// The names select the set-up in the test below and must match its strings; an unknown name
    /// would give an active root canvas.
    /// </summary>
    public static TheoryData<string, bool> CanvasRoots => new()
    {
        { "no canvas", false },
        { "an active root canvas", true },
        { "an inactive root canvas", false },
        { "a disabled canvas", false },
        { "a canvas under a plain root", false },
    };

    [Theory]
    [MemberData(nameof(CanvasRoots))]
    public void HasCanvas_says_whether_Build_draws_anything(string what, bool draws)
    {
        var scene = new Scene();
        var plain = new GameObject("World", null, scene);
        GameObject? canvas = what switch
        {
            "no canvas" => null,
            "a canvas under a plain root" => new GameObject("Inner", plain),
            _ => Canvas.Create("Canvas", scene).GameObject,
        };
        if (canvas is not null)
        {
            // Canvas.Create brings the component along, while the plain nested object gets its own
            // here.
            var component = canvas.GetComponent<Canvas>() ?? canvas.AddComponent<Canvas>();
            Image("panel", canvas, 0, 0, 100, 100);
            canvas.SetActive(what != "an inactive root canvas");
            component.Enabled = what != "a disabled canvas";
        }

        Assert.Equal(draws, CanvasRenderer.HasCanvas(scene));
        CanvasRenderer.Build(scene, _list);
        // The comparison with 0 binds first, so this reads draws == (_list.Count > 0).
        Assert.True(draws == _list.Count > 0, what);
    }
}
