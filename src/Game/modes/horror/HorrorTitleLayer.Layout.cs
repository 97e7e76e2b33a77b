using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Horror;

// The door card's template, copied under "OverUI" by the play screen.
public sealed partial class HorrorTitleLayer
{
    public static class Names
    {
        public const string Door = "door";
        public const string StageText = "StageText";
        public const string Text = "Text";
        public const string Fade = FadeName;
    }

    /// <summary>The template "HorrorTitleCard": a dark veil over the canvas, the door, the number and name over it, and the fade picture over all.</summary>
    public static GameObject BuildTemplate(Scene scene, Theme theme, string stageText, Sprite? closed, Sprite? open)
    {
        var o = GameObject.CreateTemplate("HorrorTitleCard", scene);
        o.Transform.Stretch();
        UiBuild.AddImage(o, new Color(0.04f, 0.03f, 0.05f, 0.96f));
        var card = o.AddComponent<HorrorTitleLayer>();
        card.stageText = stageText;
        card.close_door = closed;
        card.open_door = open;
        card.doorImage = UiBuild.Panel(Names.Door, o, new Vector2(460, 760), new Vector2(0, 40), Color.White, raycast: false);
        card.doorImage.Sprite = closed;
        UiBuild.Label(Names.StageText, o, "", 72, new Vector2(700, 110), new Vector2(0, 520), theme.Accent);
        UiBuild.Label(Names.Text, o, "", 46, new Vector2(700, 90), new Vector2(0, -420), Color.White);
        UiBuild.Label("tap", o, "扉をタップ", 30, new Vector2(700, 60), new Vector2(0, -500), new Color(1, 1, 1, 0.7f));
        card.fadeImage = UiBuild.FullPanel(Names.Fade, o, card.fadeImageColor, raycast: false);
        return o;
    }
}
