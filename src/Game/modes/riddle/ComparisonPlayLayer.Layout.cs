using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Riddle;

// The comparison view's pieces on the play screen: the BEFORE picture over the AFTER one, its two touch areas, the
// "btn_before" button in the top strip, the prompt in its frame and the banner across the middle.
public sealed partial class ComparisonPlayLayer
{
    public static class Names
    {
        public const string Effect = "Effect";
        public const string EffectText = "Effect/Text";
        public const string BeforeImage = "BeforeImage";
        public const string TouchBefore = "TouchBefore";
        public const string TouchPlayBefore = "TouchPlayBefore";
        public const string BtnBefore = "btn_before";
        public const string TapTextFlame = "TapText_flame";
        public const string TapText = "TapText";
    }

    private static readonly Color BannerColor = new(0.08f, 0.08f, 0.12f, 0.9f);

    /// <summary>Adds the view to the play screen <paramref name="play"/> (the object of "VovezPlayLayer").</summary>
    public static void Build(GameObject play, Theme theme)
    {
        play.AddComponent<ComparisonPlayLayer>();
        var picture = play.Find(VovezPlayLayer.Names.StageImage)!.Transform;
        // The BEFORE picture lies exactly over the AFTER picture, below the strip, the marks and the intro pieces.
        var before = UiBuild.Panel(Names.BeforeImage, play, picture.SizeDelta, picture.AnchoredPosition, Color.White, raycast: false);
        before.GameObject.SetSiblingIndex(picture.GameObject.SiblingIndex + 1);
        // The touch areas cover the picture: they take the tap that would otherwise be judged.
        var touch = UiBuild.Panel(Names.TouchBefore, play, picture.SizeDelta, picture.AnchoredPosition, Color.Clear);
        touch.GameObject.SetSiblingIndex(before.GameObject.SiblingIndex + 1);
        touch.GameObject.SetActive(false);
        var back = UiBuild.Panel(Names.TouchPlayBefore, play, picture.SizeDelta, picture.AnchoredPosition, Color.Clear);
        back.GameObject.SetSiblingIndex(touch.GameObject.SiblingIndex + 1);
        back.GameObject.SetActive(false);
        var frame = UiBuild.Panel(Names.TapTextFlame, play, new Vector2(600, 90), new Vector2(0, -360), BannerColor, raycast: false);
        frame.GameObject.SetActive(false);
        var prompt = UiBuild.Label(Names.TapText, play, "", 40, new Vector2(580, 80), new Vector2(0, -360), theme.OnAccent);
        prompt.GameObject.SetActive(false);
        UiKit.Button(Names.BtnBefore, play, theme, BeforeText, new Vector2(220, 70), new Vector2(240, 440), theme.Gold, 32);
        var banner = UiBuild.Panel(Names.Effect, play, new Vector2(750, 200), new Vector2(0, 80), BannerColor, raycast: false);
        UiBuild.Label("Text", banner.GameObject, "", 110, new Vector2(700, 180), Vector2.Zero, theme.Gold);
    }
}
