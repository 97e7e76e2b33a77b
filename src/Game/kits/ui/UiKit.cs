using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Kuv.LayerUtility;

namespace Game.Kits.Ui;

/// <summary>
/// The recurring pieces of the screens and dialogs, built over the engine's interface builders (<see cref="UiBuild"/>)
/// in a <see cref="Theme"/>: a screen, a parked dialog with its plate, captioned buttons, a row of buttons in the
/// bottom band above the banner, and the answer panel with its explanation scroll.
/// </summary>
public static class UiKit
{
    /// <summary>Child names the pieces make.</summary>
    public static class Names
    {
        public const string Background = "bg";
        public const string Plate = "plate";
        public const string Caption = "text";
        public const string Title = "title";
        public const string AnswerImage = "answerImage";
        public const string AnswerText = "answer";
        public const string Explanation = "explane";
        public const string ExplanationText = "explane/Text";
    }

    /// <summary>The y of the bottom band's buttons, above the banner.</summary>
    public const float BottomBandY = -500f;

    /// <summary>
    /// A screen: an object named after <typeparamref name="T"/> that fills the screens' parent, carries the screen
    /// component and a full background picture "bg" of <paramref name="background"/>.
    /// </summary>
    public static GameObject Screen<T>(GameObject layers, Color background, out T screen) where T : LayerBase, new()
    {
        var o = UiBuild.Fill(typeof(T).Name, layers);
        screen = o.AddComponent<T>();
        UiBuild.FullPanel(Names.Background, o, background);
        return o;
    }

    /// <summary>An object named <paramref name="name"/> that fills the dialogs' parent, parked below the screen until shown.</summary>
    public static GameObject Parked(string name, GameObject dialogs)
    {
        var o = UiBuild.Fill(name, dialogs);
        o.Transform.AnchoredPosition = new Vector2(0, DialogBase.ParkedY);
        return o;
    }

    /// <summary>A dialog: a parked object named after <typeparamref name="T"/> carrying the dialog component.</summary>
    public static GameObject Dialog<T>(GameObject dialogs, out T dialog) where T : DialogBase, new()
    {
        var o = Parked(typeof(T).Name, dialogs);
        dialog = o.AddComponent<T>();
        return o;
    }

    /// <summary>The dialog's paper plate "plate".</summary>
    public static Image Plate(GameObject dialog, Theme theme, Vector2 size, Vector2 position = default) =>
        UiBuild.Panel(Names.Plate, dialog, size, position, theme.Paper);

    /// <summary>A captioned button on a plate of <paramref name="plate"/>; the caption in the theme's colour on plates.</summary>
    public static GameObject Button(string name, GameObject parent, Theme theme, string caption, Vector2 size, Vector2 position, Color plate,
        float? fontSize = null) =>
        UiBuild.Button(name, parent, caption, size, position, plate, theme.OnAccent, fontSize ?? theme.ButtonSize);

    /// <summary>One button of a row: its child name, caption and plate colour.</summary>
    public readonly record struct RowButton(string Name, string Caption, Color Plate);

    /// <summary>
    /// A row of equal buttons centred at <paramref name="y"/>, <paramref name="step"/> apart from centre to centre, in
    /// the given order from left to right.
    /// </summary>
    public static void ButtonRow(GameObject parent, Theme theme, float y, Vector2 size, float step, float fontSize, params RowButton[] buttons)
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            var x = (i - (buttons.Length - 1) / 2f) * step;
            Button(buttons[i].Name, parent, theme, buttons[i].Caption, size, new Vector2(x, y), buttons[i].Plate, fontSize);
        }
    }

    /// <summary>The after-screens' row in the bottom band, above the banner: buttons of 220 x 100, 240 apart.</summary>
    public static void BottomButtons(GameObject screen, Theme theme, params RowButton[] buttons) =>
        ButtonRow(screen, theme, BottomBandY, new Vector2(220, 100), 240, 38, buttons);

    /// <summary>
    /// The answer panel of the answer screens: the picture "answerImage" (465 x 620, keeping the pictures' 3:4 shape,
    /// below the header band) and the explanation "explane", a scroll view whose content is its text "Text", anchored
    /// at the top and as tall as its lines.
    /// </summary>
    public static Image AnswerPanel(GameObject screen, Theme theme)
    {
        var answer = UiBuild.Panel(Names.AnswerImage, screen, new Vector2(465, 620), new Vector2(0, 130), theme.Plate, raycast: false);
        answer.PreserveAspect = true;
        return answer;
    }

    /// <summary>The explanation scroll "explane" with its text "Text" (see <see cref="AnswerPanel"/>).</summary>
    public static ScrollRect Explanation(GameObject screen, Theme theme) =>
        TextScroll(Names.Explanation, screen, theme, new Vector2(670, 210), new Vector2(0, -330));

    /// <summary>
    /// A plate named <paramref name="name"/> that scrolls its text "Text" (32 points, from the top left), anchored at
    /// the plate's top and as tall as its lines: the explanation's scroll at any size and place.
    /// </summary>
    public static ScrollRect TextScroll(string name, GameObject parent, Theme theme, Vector2 size, Vector2 position)
    {
        var plate = UiBuild.Panel(name, parent, size, position, theme.Plate);
        var scroll = plate.GameObject.AddComponent<ScrollRect>();
        var text = UiBuild.Label("Text", plate.GameObject, "", 32, new Vector2(0, size.Y), Vector2.Zero, theme.Ink, TextAnchor.UpperLeft);
        var t = text.Transform;
        t.AnchorMin = new Vector2(0, 1);
        t.AnchorMax = new Vector2(1, 1);
        t.Pivot = new Vector2(0.5f, 1);
        t.SizeDelta = new Vector2(-40, size.Y);
        t.AnchoredPosition = new Vector2(0, -12);
        scroll.Content = t;
        return scroll;
    }
}
