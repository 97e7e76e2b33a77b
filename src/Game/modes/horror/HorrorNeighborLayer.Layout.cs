using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Horror;

// The neighbour card's template, copied under "OverUI" by the play screen.
public sealed partial class HorrorNeighborLayer
{
    public static class Names
    {
        public const string Neighbor = "neighbor";
        public const string Text = "Text";
        public const string Fade = FadeName;
    }

    /// <summary>The template "HorrorNeighborCard": a dark veil, the neighbour at the door, a line, and the fade picture over all.</summary>
    public static GameObject BuildTemplate(Scene scene, Theme theme, Sprite? neighbor)
    {
        var o = GameObject.CreateTemplate("HorrorNeighborCard", scene);
        o.Transform.Stretch();
        UiBuild.AddImage(o, new Color(0.04f, 0.03f, 0.05f, 0.96f));
        var card = o.AddComponent<HorrorNeighborLayer>();
        card.neighborImage = UiBuild.Panel(Names.Neighbor, o, new Vector2(460, 760), new Vector2(0, 40), Color.White, raycast: false);
        card.neighborImage.Sprite = neighbor;
        UiBuild.Label(Names.Text, o, "コン、コン…　誰かが扉をたたいている", 34, new Vector2(700, 90), new Vector2(0, -420), Color.White);
        UiBuild.Label("tap", o, "タップして扉を開ける", 30, new Vector2(700, 60), new Vector2(0, -500), new Color(1, 1, 1, 0.7f));
        card.fadeImage = UiBuild.FullPanel(Names.Fade, o, card.fadeImageColor, raycast: false);
        return o;
    }
}
