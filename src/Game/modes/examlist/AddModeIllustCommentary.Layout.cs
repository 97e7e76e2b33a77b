using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.ExamList;

// The picture commentary: "Play" (the band, the section markers, the stage picture, the answer button) and "Next"
// (the answer picture, the commentary and the list, next and share buttons).
public sealed partial class AddModeIllustCommentary
{
    public sealed class Names : PanelNames
    {
        public const string StageImage = "Play/StageImage";
        public const string PlaySetting = "Play/btn_setting";
        public const string PlayQuestion = "Play/btn_question";
        public const string PlayNext = "Play/btn_next";
        public const string AnswerImage = "Next/answerImage";
        public const string AnswerText = "Next/explane/Text";

        private Names()
        {
        }
    }

    /// <summary>Markers the screen holds: one per section of the longest stage of the sample content.</summary>
    public const int Markers = 3;

    private static readonly Color Background = new(0.93f, 0.9f, 0.84f);

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<AddModeIllustCommentary>(layers, Background, out var screen);
        var play = UiBuild.Fill(Names.Play, o);
        UiKit.Button("btn_back", play, theme, "もどる", PlayScreenLayout.BandButtonSize, new Vector2(-240, PlayScreenLayout.BandY), theme.Accent, 34);
        UiKit.Button("btn_question", play, theme, "問題", PlayScreenLayout.BandButtonSize, new Vector2(0, PlayScreenLayout.BandY), theme.Accent, 34);
        UiKit.Button("btn_setting", play, theme, "設定", PlayScreenLayout.BandButtonSize, new Vector2(240, PlayScreenLayout.BandY), theme.Accent, 34);
        BuildMarkers(play, theme, screen, Markers, new Vector2(0, 505));
        var picture = UiBuild.Panel("StageImage", play, new Vector2(690, 820), new Vector2(0, 55), theme.Plate, raycast: false);
        picture.PreserveAspect = true;
        UiKit.Button("btn_next", play, theme, "答えを見る", new Vector2(360, 90), new Vector2(0, -405), theme.Accent);

        var next = UiBuild.Fill(Names.Next, o);
        UiBuild.Label("title", next, "答え", 48, new Vector2(600, 80), new Vector2(0, 495), theme.Ink);
        UiKit.AnswerPanel(next, theme);
        UiKit.Explanation(next, theme);
        BuildAnswerButtons(next, theme);
        return o;
    }
}
