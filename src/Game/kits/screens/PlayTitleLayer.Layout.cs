using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Kits.Screens;

// The case title card's template, copied over the screens by a play screen's stage intro.
public partial class PlayTitleLayer
{
    public static class Names
    {
        public const string StageText = "StageText";
        public const string Text = "Text";
        public const string Tap = "tap";
        public const string Card = "card";
    }

    /// <summary>
    /// The template "TitleCard" with the card component <typeparamref name="T"/>: a dark veil over the whole canvas
    /// (with <paramref name="card"/> as the card's picture in its middle), the case number, the stage name and a hint
    /// to tap; <paramref name="stageText"/> goes before the number and the card closes itself after
    /// <paramref name="autoCloseTime"/> seconds.
    /// </summary>
    public static GameObject BuildTemplate<T>(Scene scene, Theme theme, string stageText, float autoCloseTime, Sprite? card = null)
        where T : PlayTitleLayer, new()
    {
        var o = GameObject.CreateTemplate("TitleCard", scene);
        o.Transform.Stretch();
        UiBuild.AddImage(o, theme.Ink.WithAlpha(0.92f));
        var layer = o.AddComponent<T>();
        layer.stageText = stageText;
        layer._autoCloseTime = autoCloseTime;
        if (card is not null)
        {
            // The name is written on the card's paper, inside its frame.
            var picture = UiBuild.Panel(Names.Card, o, new Vector2(650, 420), new Vector2(0, 20), Color.White, raycast: false);
            picture.Sprite = card;
        }
        UiBuild.Label(Names.StageText, o, "", 80, new Vector2(700, 120), new Vector2(0, 80), theme.Accent);
        UiBuild.Label(Names.Text, o, "", 52, new Vector2(card is null ? 700 : 560, 100), new Vector2(0, -40), card is null ? theme.OnAccent : theme.Ink);
        UiBuild.Label(Names.Tap, o, "タップしてはじめる", 30, new Vector2(700, 60), new Vector2(0, card is null ? -200 : -260), new Color(1, 1, 1, 0.7f));
        return o;
    }
}
