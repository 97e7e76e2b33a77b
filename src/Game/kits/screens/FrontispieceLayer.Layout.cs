using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Kits.Screens;

// The frontispiece's template, copied over the screens by a play screen's stage intro.
public sealed partial class FrontispieceLayer
{
    public static class Names
    {
        public const string Tap = "tap";
    }

    /// <summary>
    /// The template "Frontispiece": the picture over the whole canvas (picture k of <paramref name="pictures"/> for
    /// the k-th listed stage) with a hint to tap; a tap closes it (<see cref="Close"/>), which leads to the question.
    /// </summary>
    public static GameObject BuildTemplate(Scene scene, Theme theme, IReadOnlyList<Sprite> pictures)
    {
        var o = GameObject.CreateTemplate("Frontispiece", scene);
        o.Transform.Stretch();
        var image = UiBuild.AddImage(o, Color.White);
        image.PreserveAspect = true;
        var layer = o.AddComponent<FrontispieceLayer>();
        layer.frontispieceSprite = [.. pictures];
        layer._closeOnTap = true;
        UiBuild.Label(Names.Tap, o, "タップしてつづける", 30, new Vector2(700, 60), new Vector2(0, -600), theme.OnAccent);
        return o;
    }
}
