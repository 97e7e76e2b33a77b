using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Diagnosis;

// The single-screen diagnosis: the question screens' box and answers under a header with the stage number, the
// confirmation panel over the answers (the chosen answer's mark, the result picture, no and yes) and the how-to.
public sealed partial class ShindanLayer
{
    /// <summary>The children this screen adds to the question screens'.</summary>
    public static new class Names
    {
        public const string Select = ShindanQuestionBase.Names.Select;
        public const string QuestionText = ShindanQuestionBase.Names.QuestionText;
        public const string Title = PlayScreenNames.Title;
        public const string TitleText = PlayScreenNames.TitleText;
        public const string StageText = PlayScreenNames.StageText;
        public const string StageImage = PlayScreenNames.StageImage;
        public const string BtnBack = PlayScreenNames.BtnBack;
        public const string Header = "play_header";
        public const string HeaderStageText = Header + "/stageText";
        public const string Confirm = "ShindanConfirm";
        public const string SelectedImage = Confirm + "/ImageBg/SelectedImage";
        public const string ResultImage = Confirm + "/ImageBg/resultImage";
        public const string BtnYes = Confirm + "/btn_yes";
        public const string BtnNo = Confirm + "/btn_no";
        public const string Tutorial = "Scroll View";
        public const string TutorialClose = PlayPanels.TutorialClose;

        /// <summary>Answer button <paramref name="n"/> (1 to 4: A to D).</summary>
        public static string Answer(int n) => ShindanQuestionBase.Names.Answer(n - 1);
    }

    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = BuildScreen<ShindanLayer>(layers, theme, counter: false, share: false, caseNumber: true);
        var header = UiBuild.Node(Names.Header, o, new Vector2(300, 50), new Vector2(0, 480));
        UiBuild.Label("stageText", header, "001", 36, new Vector2(300, 50), Vector2.Zero, theme.OnAccent);
        // Over the answers (which it keeps from taps), below the question, in the plate's colour.
        var confirm = UiBuild.Panel(Names.Confirm, o, new Vector2(680, 490), new Vector2(0, -150), theme.Plate);
        UiBuild.Label("Text", confirm.GameObject, "この答えでいいですか？", 40, new Vector2(640, 70), new Vector2(0, 190), theme.Ink);
        var images = UiBuild.Panel("ImageBg", confirm.GameObject, new Vector2(250, 250), new Vector2(0, 30), theme.Paper, raycast: false).GameObject;
        UiBuild.Panel("resultImage", images, new Vector2(240, 240), Vector2.Zero, Color.White, raycast: false).Enabled = false;
        UiBuild.Panel("SelectedImage", images, new Vector2(200, 200), Vector2.Zero, Color.White, raycast: false);
        UiKit.ButtonRow(confirm.GameObject, theme, -165, new Vector2(260, 100), 300, 38,
            new UiKit.RowButton("btn_no", "いいえ", theme.Muted),
            new UiKit.RowButton("btn_yes", "はい", theme.Accent));
        confirm.GameObject.SetActive(false);
        PlayPanels.BuildTutorial(o, theme, "しつもんに答えて、A〜Dから選んでね。\n選んだ答えは「はい」を押すまで変えられます。");
        return o;
    }
}
