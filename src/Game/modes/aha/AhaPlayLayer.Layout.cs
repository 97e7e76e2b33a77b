using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Aha;

// The change-spotting play screen: the time bar above, the before picture with the after picture on the same frame
// (the answer objects on it), the dots and the answer button below, the back button in the band, and the intro's
// cover, marker and blocker over all.
public sealed partial class AhaPlayLayer
{
    /// <summary>The standard play-screen children with this screen's own.</summary>
    public sealed class Names : PlayScreenNames
    {
        public const string TimeSlider = FrameCountdown.Names.TimeSlider;
        public const string GreenBar = FrameCountdown.Names.GreenBar;
        public const string YellowBar = FrameCountdown.Names.YellowBar;
        public const string RedBar = FrameCountdown.Names.RedBar;
        public const string Count = FrameCountdown.Names.Count;
        public const string Dots = "ProgressDots";
        public const string Answer1 = "StageImage/Answer1";
        public const string Answer2_1 = "StageImage/Answer2_1";
        public const string Answer2_2 = "StageImage/Answer2_2";

        private Names()
        {
        }
    }

    /// <summary>Where both pictures lie: one frame, shown at one canvas unit per source pixel of the sample's pictures.</summary>
    public static readonly (Vector2 Size, Vector2 Position) PictureRect = (new Vector2(720, 720), new Vector2(0, 70));

    /// <summary>The answer objects' size on the picture.</summary>
    public static readonly Vector2 AnswerSize = new(130, 130);

    /// <summary>
    /// Where the answer objects lie, as centres in the pictures' source pixels (origin top left): the single one of
    /// stage 1, and the pair of every other stage. The sample's pictures change at these spots (tools/make_aha.py).
    /// </summary>
    public static readonly (int X, int Y) SingleSpot = (540, 230);

    public static readonly (int X, int Y)[] PairSpots = [(190, 520), (530, 560)];

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<AhaPlayLayer>(layers, theme.Paper, out var play);
        FrameCountdown.Build(o, theme, new Vector2(0, 490), 600f);
        var (size, position) = PictureRect;
        UiBuild.Panel(PlayScreenNames.BeforeStageImage, o, size, position, Color.White, raycast: false);
        var after = PlayScreenLayout.Picture(o, size, position, Color.White.WithAlpha(0f), play.OnClickStageImage);
        play.Answer1 = AnswerObject(after.GameObject, "Answer1", SingleSpot, play);
        play.Answer2_1 = AnswerObject(after.GameObject, "Answer2_1", PairSpots[0], play);
        play.Answer2_2 = AnswerObject(after.GameObject, "Answer2_2", PairSpots[1], play);

        play._progressList = PlayPanels.BuildDots(o, theme, Names.Dots, -340, 44, 24);
        var resources = o.Scene.Services.Resources;
        play._progresOffImage = resources.LoadSprite(PlayScreenLayout.DotOffPicture);
        play._progresOnImage = resources.LoadSprite(PlayScreenLayout.DotOnPicture);
        play._progresOffColor = theme.Ink;
        play._progresOnColor = theme.OnAccent;

        UiKit.Button(Names.AnswerButton, o, theme, "ここだ！", new Vector2(320, 90), new Vector2(0, -420), theme.Accent, 40).SetActive(false);
        PlayScreenLayout.Band(o, theme);
        o.Find(Names.BtnHint)!.SetActive(false);
        o.Find(Names.BtnQuestion)!.SetActive(false);
        o.Find(Names.BtnSetting)!.SetActive(false);
        PlayScreenLayout.IntroPieces(o, theme, PlayScreenLayout.CasePlate(o.Scene), caseNumber: false);
        return o;
    }

    // A clear tap area over a spot of the picture, its tap the answer handler; hidden until an entry shows it.
    private static GameObject AnswerObject(GameObject picture, string name, (int X, int Y) spot, AhaPlayLayer play)
    {
        var (size, _) = PictureRect;
        var local = new Vector2(spot.X - size.X / 2, size.Y / 2 - spot.Y);
        var area = UiBuild.Panel(name, picture, AnswerSize, local, Color.Clear);
        area.GameObject.AddComponent<CustomClickEvent>()
            .RegisterCallback(CustomClickEvent.CallbackType.PointerClick, play.OnClickAnswer, CustomClickEvent.Animation.None);
        area.GameObject.SetActive(false);
        return area.GameObject;
    }
}
