/*
 * Builds the play screen, where the player taps the answer in a picture. AddRiddleScreens appends
 * it to the caller's list; the clear and miss screens come from AddRoadScreens. BuildPlay attaches
 * the layer, lays out the picture, top strip, time bar, buttons and covers, and stores some of
 * these objects in the layer's fields. Others, such as the time bar from BuildTimeLine, get no
 * field and can be told apart by name alone. Children added later are drawn over earlier ones, so
 * the order of the calls matters.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Modes.Riddle;

namespace Game.Scenes;

// The hub's play screen and its clear and miss screens.
public static partial class HubScene
{
    public static readonly Color PlayBackground = new(0.16f, 0.17f, 0.22f);

    static partial void AddRiddleScreens(GameObject layers, List<GameObject> screens)
    {
        screens.Add(BuildPlay(layers));
    }

    private static GameObject BuildPlay(GameObject layers)
    {
        var o = UiFactory.Fill("VovezPlayLayer", layers);
        var play = o.AddComponent<VovezPlayLayer>();
        play._fadeTime = 0.3f;
        play._isTitle = true;
        play._useBadge = true;
        UiFactory.FullPanel("bg", o, PlayBackground);

        // The picture fills the screen's width; 750 x 1000 source pixels at scale 1.
        var picture = UiFactory.Panel("StageImage", o, new Vector2(750, 1000), new Vector2(0, 51), Color.White);
        var tap = picture.GameObject.AddComponent<CustomClickEvent>();
        tap.RegisterCallback(CustomClickEvent.CallbackType.PointerDown, () => { }, CustomClickEvent.Animation.None);
        tap.RegisterCallback(CustomClickEvent.CallbackType.PointerUp, () => { }, CustomClickEvent.Animation.None);
        // Of the three callbacks the click alone does something; press and release get empty ones,
        // and Animation.None is passed for all three.
        tap.RegisterCallback(CustomClickEvent.CallbackType.PointerClick, play.OnClickStageImage, CustomClickEvent.Animation.None);
        // A child of the picture, so its position is measured from the picture's centre. Raycast
        // is off so that taps still reach the picture underneath.
        var overlay = UiFactory.Panel("AnswerLayer", picture.GameObject, new Vector2(10, 10), Vector2.Zero, new Color(1f, 0.1f, 0.1f, 0.35f), raycast: false);
        overlay.GameObject.SetActive(false);

        // A dark strip over the picture's top edge keeps the case number, the dots and the count readable; the
        // bottom band of the screen stays free for the banner.
        UiFactory.Panel("TopBar", o, new Vector2(750, 64), new Vector2(0, 520), PlayBackground.WithAlpha(0.8f), raycast: false);
        UiFactory.Label("StageText", o, "CASE 1", 40, new Vector2(240, 60), new Vector2(-250, 520), Color.White, TextAnchor.MiddleLeft);
        var clear = UiFactory.Node("stage_clear", o, new Vector2(200, 60), new Vector2(270, 520));
        UiFactory.Label("clear_text", clear, "0/0", 32, new Vector2(200, 60), Vector2.Zero, Color.White, TextAnchor.MiddleRight);
        // All five dots are created at the same spot, (0, 520), with no spacing set here. Array
        // index 0 holds dot_1, so the index is one less than the number shown.
        var dots = new List<GameObject>();
        for (var i = 0; i < 5; i++)
        {
            var dot = UiFactory.Panel("dot_" + (i + 1), o, new Vector2(56, 56), new Vector2(0, 520), new Color(1, 1, 1, 0.25f), raycast: false);
            UiFactory.Label("Text", dot.GameObject, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 30, new Vector2(56, 56), Vector2.Zero, Color.White);
            dots.Add(dot.GameObject);
        }
        play._progressList = dots.ToArray();
        play._progresOffColor = new Color(1, 1, 1, 0.6f);
        play._progresOnColor = Accent;

        BuildTimeLine(o);

        var buttons = new (string Name, string Caption, float X)[]
        {
            ("btn_back", "もどる", -280), ("btn_hint", "ヒント", -93), ("btn_question", "問題", 93), ("btn_setting", "設定", 280),
        };
        foreach (var (name, caption, x) in buttons)
        {
            UiFactory.Button(name, o, caption, new Vector2(170, 84), new Vector2(x, -522), Accent, Color.White, 34);
        }
        // Must follow the button loop: Find looks up the btn_hint just created, and the ! only
        // silences the compiler's null check. The badge hangs over the button's upper right corner
        // (70 + 22 = 92 against a half width of 85) and lets taps through to it.
        var badge = UiFactory.Panel("badge", o.Find("btn_hint")!, new Vector2(44, 44), new Vector2(70, 34), new Color(0.1f, 0.55f, 0.95f), raycast: false);
        UiFactory.Label("Text", badge.GameObject, "0", 26, new Vector2(44, 44), Vector2.Zero, Color.White);
        play._badge = badge.GameObject;

        var cover = UiFactory.FullPanel("Cover", o, Color.Clear, raycast: false);
        cover.Enabled = false;
        var title = UiFactory.Panel("Title", o, new Vector2(700, 200), new Vector2(0, 120), Ink.WithAlpha(0.9f), raycast: false);
        UiFactory.Label("txt_title", title.GameObject, "", 48, new Vector2(660, 160), Vector2.Zero, Color.White);
        title.GameObject.SetActive(false);

        var mark = UiFactory.Panel("AnswerIcon", o, new Vector2(80, 80), Vector2.Zero, new Color(1f, 0.2f, 0.2f, 0.7f), raycast: false);
        play._answerIcon = mark.GameObject;
        // Transparent but with raycast on, and added after the buttons, so while active it catches
        // touches across the whole screen. It is left active here; _touchBlock gives the layer the
        // object to switch.
        var block = UiFactory.FullPanel("TouchBlock", o, Color.Clear);
        play._touchBlock = block.GameObject;

        // Its presence turns on the first-play tutorial; the panel itself stays hidden.
        var tutorial = UiFactory.Node("TutorialPanel", o, new Vector2(10, 10));
        tutorial.SetActive(false);
        play._tutorialDialog = tutorial;

        play._titleTemplate = BuildTitleCardTemplate(o.Scene);
        return o;
    }

    /// <summary>
    /// Stacks three bars in one: red is the Fill image itself, and yellow and green are full-size
    /// children over it, so green covers both while it is shown. The slider is given Fill alone,
    /// and the two children follow its size because they stretch with it.
    /// </summary>
    private static void BuildTimeLine(GameObject screen)
    {
        var box = UiFactory.Node("TimeLineBox", screen, new Vector2(750, 40), new Vector2(0, -464));
        var sliderObj = UiFactory.Node("TimeSlider", box, new Vector2(600, 22), new Vector2(-60, 0));
        var back = sliderObj.AddComponent<Image>();
        back.Color = new Color(1, 1, 1, 0.15f);
        back.RaycastTarget = false;
        var area = UiFactory.Fill("Fill Area", sliderObj);
        var fill = UiFactory.Fill("Fill", area);
        var red = fill.AddComponent<Image>();
        red.Color = new Color(0.9f, 0.2f, 0.2f);
        red.RaycastTarget = false;
        UiFactory.FullPanel("Yellow", fill, new Color(0.95f, 0.8f, 0.2f), raycast: false);
        UiFactory.FullPanel("Green", fill, new Color(0.3f, 0.8f, 0.4f), raycast: false);
        var slider = sliderObj.AddComponent<Slider>();
        slider.FillRect = fill.Transform;
        UiFactory.Label("Count", box, "", 32, new Vector2(120, 40), new Vector2(320, 0), Color.White);
    }

    /// <summary>
    /// Built as a template through the scene, outside the screen's own tree; stretching makes a
    /// copy fill the parent it gets. The background image keeps its default raycast setting, unlike
    /// the time bar's images, so the card can be tapped anywhere.
    /// </summary>
    private static GameObject BuildTitleCardTemplate(Scene scene)
    {
        var card = GameObject.CreateTemplate("TitleCard", scene);
        card.Transform.Stretch();
        var bg = card.AddComponent<Image>();
        bg.Color = Ink.WithAlpha(0.92f);
        var layer = card.AddComponent<VovezPlayTitleLayer>();
        layer.stageText = "CASE ";
        layer._autoCloseTime = 2.5f;
        UiFactory.Label("StageText", card, "", 80, new Vector2(700, 120), new Vector2(0, 80), Accent);
        UiFactory.Label("Text", card, "", 52, new Vector2(700, 100), new Vector2(0, -40), Color.White);
        UiFactory.Label("tap", card, "タップしてはじめる", 30, new Vector2(700, 60), new Vector2(0, -200), new Color(1, 1, 1, 0.7f));
        return card;
    }
}
