using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Magnify;

// The magnifier play screen: the question's number and text above, the picture with its four answer areas (two
// rows of two, numbered clockwise from the top left), and under it the lens and the yes button; the cover over all.
public sealed partial class MagnifyPlayLayer
{
    /// <summary>The standard play-screen children and the magnifier's own.</summary>
    public sealed class Names : PlayScreenNames
    {
        public const string NumberText = "number_text";
        public const string QuestionText = "question_text";
        public const string FrameAnswer = "frame_answer";
        public const string BtnYes = "btn_yes";
        public const string Lens = "Lens";
        public const string LensGlass = "Lens/Glass";
        public const string LensView = "Lens/Glass/View";

        /// <summary>Answer area k (1 to 4), a child of the picture.</summary>
        public static string Area(int k) => StageImage + "/" + MagnifyTool.AreaName(k);

        private Names()
        {
        }
    }

    /// <summary>The lens's picture (a ring with its handle), made by the scene's picture script.</summary>
    public const string LensPicture = "pictures/magnify_lens";

    public static readonly Vector2 PictureSize = new(600, 600);
    public static readonly Vector2 PictureCentre = new(0, 80);
    public static readonly Vector2 AreaSize = new(280, 280);
    public static readonly Vector2 LensSize = new(220, 220);
    public static readonly Vector2 LensHome = new(-170, -370);

    /// <summary>The glass: the square inside the ring that shows the picture enlarged, and the lens's collider.</summary>
    public static readonly Vector2 GlassSize = new(120, 120);
    public static readonly Vector2 GlassCentre = new(-12, 12);

    /// <summary>How much the glass enlarges.</summary>
    public const float Zoom = 2f;

    /// <summary>The centre of answer area k (1 to 4) on the picture: two rows of two, clockwise from the top left.</summary>
    public static Vector2 AreaCentre(int k)
    {
        var d = PictureSize / 4f;
        return k switch
        {
            1 => new Vector2(-d.X, d.Y),
            2 => new Vector2(d.X, d.Y),
            3 => new Vector2(d.X, -d.Y),
            _ => new Vector2(-d.X, -d.Y),
        };
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<MagnifyPlayLayer>(layers, theme.PlayBackground, out _);
        UiBuild.Label(Names.NumberText, o, "", 40, new Vector2(700, 60), new Vector2(0, 505), theme.OnAccent);
        UiBuild.Label(Names.QuestionText, o, "", 30, new Vector2(700, 90), new Vector2(0, 435), theme.OnAccent);
        var picture = UiBuild.Panel(Names.StageImage, o, PictureSize, PictureCentre, Color.White, raycast: false);
        for (var k = 1; k <= MagnifyTool.AreaCount; k++)
        {
            var area = UiBuild.Node(MagnifyTool.AreaName(k), picture.GameObject, AreaSize, AreaCentre(k));
            area.AddComponent<BoxCollider2D>().MatchRect();
        }
        UiBuild.Node(Names.FrameAnswer, o, PictureSize, PictureCentre).SetActive(false);
        UiKit.Button(Names.BtnYes, o, theme, "これだ！", new Vector2(280, 110), new Vector2(170, -370), theme.Accent, 44);
        BuildLens(o, o.Scene.Services.Resources.LoadSprite(LensPicture));
        var cover = UiBuild.FullPanel(Names.Cover, o, new Color(0, 0, 0, 0), raycast: false);
        cover.Enabled = false;
        return o;
    }

    // The lens: a see-through plate that takes the press, the glass (clipped, its collider the lens's) showing the
    // picture enlarged, and the ring over it.
    private static void BuildLens(GameObject o, Sprite? ring)
    {
        var lens = UiBuild.Panel(Names.Lens, o, LensSize, LensHome, new Color(1, 1, 1, 0));
        var collider = lens.GameObject.AddComponent<BoxCollider2D>();
        collider.Size = GlassSize;
        collider.Offset = GlassCentre;
        lens.GameObject.AddComponent<MagnifyTool>();
        var glass = UiBuild.Node("Glass", lens.GameObject, GlassSize, GlassCentre);
        glass.AddComponent<RectMask>();
        UiBuild.Panel("View", glass, PictureSize * Zoom, Vector2.Zero, Color.White, raycast: false);
        var look = UiBuild.Panel("Ring", lens.GameObject, LensSize, Vector2.Zero, ring is null ? new Color(1, 1, 1, 0.4f) : Color.White, raycast: false);
        look.Sprite = ring;
    }
}
