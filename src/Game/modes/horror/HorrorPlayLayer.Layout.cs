using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Horror;

// The horror play screen: the counter above, the picture (and the second picture on the same frame) in the middle
// with the guide marker on it, the band below; the look-in's fade and peek marker, the panels, the answer button and
// the intro's pieces over it all.
public sealed partial class HorrorPlayLayer
{
    /// <summary>The standard play-screen children with this screen's own.</summary>
    public sealed class Names : PlayScreenNames
    {
        public const string StageSubImage = "StageSubImage";
        public const string Guide = "StageImage/LookInGuide";
        public const string LookInFade = "LookInFade";
        public const string LookInIcon = "LookInIcon";

        private Names()
        {
        }
    }

    /// <summary>Where both pictures lie: one frame, so the tap conversion holds for either.</summary>
    public static readonly (Vector2 Size, Vector2 Position) PictureRect = (new Vector2(700, 700), new Vector2(0, 60));

    public static GameObject Build(GameObject layers, Theme theme, GameObject? titleTemplate, GameObject? neighborTemplate)
    {
        var o = UiKit.Screen<HorrorPlayLayer>(layers, new Color(0.06f, 0.05f, 0.08f), out var play);
        var (size, position) = PictureRect;
        var picture = PlayScreenLayout.Picture(o, size, position, Color.White, play.OnClickStageImage);
        var sub = UiBuild.Panel(Names.StageSubImage, o, size, position, Color.White);
        sub.GameObject.AddComponent<CustomClickEvent>()
            .RegisterCallback(CustomClickEvent.CallbackType.PointerClick, play.OnClickStageImage, CustomClickEvent.Animation.None);
        sub.GameObject.SetActive(false);
        var guide = UiBuild.Panel("LookInGuide", picture.GameObject, new Vector2(90, 90), Vector2.Zero, new Color(1f, 0.9f, 0.3f, 0.55f), raycast: false);
        guide.Transform.AnchorMin = Vector2.Zero;
        guide.Transform.AnchorMax = Vector2.Zero;
        guide.GameObject.SetActive(false);
        play._LookInGuideIcon = guide.GameObject;

        PlayScreenLayout.ClearCount(o, theme, 530, "クリア", 160, -270);
        PlayScreenLayout.Band(o, theme);
        play._badge = PlayScreenLayout.Badge(o, theme, new Vector2(72, 34), theme.Gold);
        UiKit.Button(Names.AnswerButton, o, theme, "これだ！", new Vector2(320, 96), new Vector2(0, -380), theme.Accent, 40).SetActive(false);

        var fade = UiBuild.FullPanel(Names.LookInFade, o, new Color(0, 0, 0, 0), raycast: false);
        fade.GameObject.SetActive(false);
        play._fadeImage = fade;
        var peek = UiBuild.Panel(Names.LookInIcon, o, new Vector2(220, 220), Vector2.Zero, new Color(0.9f, 0.9f, 1f, 0.6f), raycast: false);
        peek.GameObject.SetActive(false);
        play._lookInIcon = peek.GameObject;

        (play._tutorialDialog, play._confirmDialog) = PlayPanels.Build(o, theme, "絵をよく見て、\n答えの場所をタップしよう。");
        PlayScreenLayout.IntroPieces(o, theme, PlayScreenLayout.CasePlate(o.Scene), caseNumber: true);
        play._titleTemplate = titleTemplate;
        play._neighborTemplate = neighborTemplate;
        return o;
    }
}
