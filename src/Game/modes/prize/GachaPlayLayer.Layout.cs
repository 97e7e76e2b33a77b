using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Prize;

public sealed partial class GachaPlayLayer
{
    public static class Names
    {
        public const string Gacha = "Gacha";
        public const string Body = "Gacha/Body";
        public const string Capsule = "Gacha/Capsule";
        public const string CapsuleTop = "Gacha/Capsule/Top";
        public const string CapsuleUnder = "Gacha/Capsule/Under";
        public const string Front = "Gacha/Front";
        public const string ArmBase = "Gacha/ArmBase";
        public const string LetterGacha = "LetterGacha";
        public const string Touchscreen = "touchscreen";
        public const string BtnBack = "touchscreen/btn_back";
        public const string Prompt = "touchscreen/text";
        public const string Notice = "notice";
        public const string Fade = "fade";
    }

    /// <summary>The scene's pictures of the machines, by rarity where they differ.</summary>
    public sealed record Look(
        Sprite? Machine, Sprite? Front, Sprite? Arm, IReadOnlyList<(Sprite? Top, Sprite? Under)> Capsules, IReadOnlyList<Sprite> Letters);

    /// <summary>
    /// The draw screen: the title, the capsule machine "Gacha" (its body, the capsule inside it, the outlet's front
    /// that hides the waiting capsule, the arm at its right side), the letter machine's picture, the full-screen tap
    /// area with its prompt and back button, the notice shown when there is nothing to draw, and the fade over all.
    /// </summary>
    public static GameObject Build(GameObject layers, Theme theme, Look look)
    {
        var o = UiKit.Screen<GachaPlayLayer>(layers, new Color(0.98f, 0.93f, 0.84f), out var screen);
        UiBuild.Label("title", o, PrizeTexts.DrawTitle, theme.TitleSize, new Vector2(700, 90), new Vector2(0, 480), theme.Ink);

        var gacha = UiBuild.Node(Names.Gacha, o, new Vector2(750, 1334), new Vector2(0, 150));
        Picture("Body", gacha, look.Machine, new Vector2(560, 900), new Vector2(0, -230), new Color(0.86f, 0.3f, 0.3f));
        var capsule = UiBuild.Node("Capsule", gacha, new Vector2(64, 80), new Vector2(CapsuleStart.X, CapsuleStart.Y));
        var first = look.Capsules.Count > 0 ? look.Capsules[0] : (null, null);
        Picture("Top", capsule, first.Top, new Vector2(64, 36), new Vector2(0, TopY), theme.Accent);
        Picture("Under", capsule, first.Under, new Vector2(64, 40), new Vector2(0, UnderY), theme.Plate);
        Picture("Front", gacha, look.Front, new Vector2(200, 120), new Vector2(-120, -610), new Color(0.6f, 0.18f, 0.2f));
        var arm = Picture("ArmBase", gacha, look.Arm, new Vector2(170, 56), new Vector2(ArmAnimation.ArmX, -330), theme.Ink);
        arm.Transform.Pivot = new Vector2(1f, 0.5f);
        arm.GameObject.AddComponent<ArmAnimation>();

        var letter = Picture(Names.LetterGacha, o, look.Letters.Count > 0 ? look.Letters[0] : null, new Vector2(560, 560), new Vector2(0, 60), theme.Plate);
        letter.GameObject.SetActive(false);

        var touch = UiBuild.FullPanel(Names.Touchscreen, o, Color.Clear).GameObject;
        UiBuild.Label("text", touch, PrizeTexts.TapPrompt, theme.BodySize, new Vector2(700, 60), new Vector2(0, 405), theme.Accent);
        UiKit.Button("btn_back", touch, theme, PrizeTexts.Back, new Vector2(200, 90), new Vector2(-240, UiKit.BottomBandY), theme.Muted);
        var notice = UiBuild.Label(Names.Notice, o, PrizeTexts.NoPrizes, theme.BodySize, new Vector2(640, 120), new Vector2(0, 380), theme.Accent);
        notice.GameObject.SetActive(false);

        var fade = UiBuild.FullPanel(Names.Fade, o, Color.White, raycast: false);
        fade.Alpha = 0f;

        screen._fade = fade;
        screen._letterGachaImage = letter;
        screen._letterGachaSprite = [.. look.Letters];
        screen._capsuelImages = [.. look.Capsules.Select(c => new CapsuelImage { Top = c.Top, Under = c.Under })];
        return o;
    }

    // A picture, or a plain plate of its colour where the scene has no picture for it.
    private static Image Picture(string name, GameObject parent, Sprite? sprite, Vector2 size, Vector2 position, Color plain)
    {
        var image = UiBuild.Panel(name, parent, size, position, sprite is null ? plain : Color.White, raycast: false);
        image.Sprite = sprite;
        image.PreserveAspect = sprite is not null;
        return image;
    }
}
