using System.Numerics;
using Engine.Core;
using Engine.Trails;
using Engine.UI;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Draw;

// The drawing screen: the question above, the stage's picture with the drawing area over it, the answer button
// and the band of back, how-to, delete and settings below.
public sealed partial class DrawPlayLayer
{
    /// <summary>The standard play-screen children this screen has, with its own.</summary>
    public sealed class Names : PlayScreenNames
    {
        public const string QuestionText = "questionText";
        public const string DrawArea = "DrawArea";
        public const string BtnTutorial = "btn_tutorial";
        public const string BtnDelete = "btn_delete";
        public const string BtnAnswer = "btn_answer";

        private Names()
        {
        }
    }

    public const string AnswerOnPicture = "pictures/draw_answer_on";
    public const string AnswerOffPicture = "pictures/draw_answer_off";

    /// <summary>A line's width in canvas units, and its colour.</summary>
    public const float LineWidth = 12f;

    public static readonly Color LineColor = new(0.15f, 0.2f, 0.55f);

    /// <summary>Where the picture and the drawing area lie.</summary>
    public static readonly (Vector2 Size, Vector2 Position) PictureRect = (new Vector2(700, 700), new Vector2(0, 40));

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<DrawPlayLayer>(layers, theme.Paper, out var play);
        UiBuild.Label(Names.QuestionText, o, "", 36, new Vector2(690, 140), new Vector2(0, 460), theme.Ink);
        var (size, position) = PictureRect;
        UiBuild.Panel(Names.StageImage, o, size, position, theme.Plate, raycast: false);
        var area = UiBuild.Panel(Names.DrawArea, o, size, position, Color.Clear);
        area.GameObject.AddComponent<DrawArea>();
        var resources = o.Scene.Services.Resources;
        play._answerOn = resources.LoadSprite(AnswerOnPicture);
        play._answerOff = resources.LoadSprite(AnswerOffPicture);
        var answer = UiKit.Button(Names.BtnAnswer, o, theme, "こたえ", new Vector2(360, 110), new Vector2(0, -380), Color.White, 44);
        answer.GetComponent<Image>()!.Sprite = play._answerOff;
        UiKit.ButtonRow(o, theme, PlayScreenLayout.BandY, PlayScreenLayout.BandButtonSize, 186, 30,
            new UiKit.RowButton(Names.BtnBack, "もどる", theme.Accent),
            new UiKit.RowButton(Names.BtnTutorial, "あそびかた", theme.Accent),
            new UiKit.RowButton(Names.BtnDelete, "けす", theme.Accent),
            new UiKit.RowButton(Names.BtnSetting, "設定", theme.Accent));
        play._pencilObject = PencilTemplate(o.Scene);
        return o;
    }

    /// <summary>The pencil: an object with a trail of the screen's line width and colour, kept until cleared.</summary>
    public static GameObject PencilTemplate(Scene scene)
    {
        var pencil = GameObject.CreateTemplate("Pencil", scene);
        var trail = pencil.AddComponent<TrailRenderer>();
        trail.Width = LineWidth;
        trail.Color = LineColor;
        trail.MinVertexDistance = 2f;
        return pencil;
    }
}
