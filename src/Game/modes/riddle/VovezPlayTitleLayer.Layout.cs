using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Riddle;

// The case title card's template, copied over the screens by the play screen's stage intro.
public partial class VovezPlayTitleLayer
{
    public static class Names
    {
        public const string StageText = "StageText";
        public const string Text = "Text";
        public const string Tap = "tap";
    }

    /// <summary>
    /// The template "TitleCard": a dark card over the whole canvas with the case number, the stage name and a hint
    /// to tap; <paramref name="stageText"/> goes before the number and the card closes itself after
    /// <paramref name="autoCloseTime"/> seconds.
    /// </summary>
    public static GameObject BuildTemplate(Scene scene, Theme theme, string stageText, float autoCloseTime)
    {
        var card = GameObject.CreateTemplate("TitleCard", scene);
        card.Transform.Stretch();
        UiBuild.AddImage(card, theme.Ink.WithAlpha(0.92f));
        var layer = card.AddComponent<VovezPlayTitleLayer>();
        layer.stageText = stageText;
        layer._autoCloseTime = autoCloseTime;
        UiBuild.Label(Names.StageText, card, "", 80, new Vector2(700, 120), new Vector2(0, 80), theme.Accent);
        UiBuild.Label(Names.Text, card, "", 52, new Vector2(700, 100), new Vector2(0, -40), theme.OnAccent);
        UiBuild.Label(Names.Tap, card, "タップしてはじめる", 30, new Vector2(700, 60), new Vector2(0, -200), new Color(1, 1, 1, 0.7f));
        return card;
    }
}
