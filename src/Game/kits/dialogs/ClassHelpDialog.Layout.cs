/*
 * Builds the class-help dialog's plate, texts and three buttons under the dialogs object. The
 * buttons get no handlers here: ClassHelpDialog.Create finds them by the Names constants, so a
 * name must match on both sides.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Ui;

namespace Game.Kits.Dialogs;

public sealed partial class ClassHelpDialog
{
    /// <summary>
    /// The last sentence promises what btn_reset does through ResetProgress, so the two must change
    /// together.
    /// </summary>
    public const string HelpText =
        "まだ正解していない問題に正解すると\nクラスポイントが1上がり、\n間違えると1下がります。\n" +
        "ポイントに応じてクラスが決まります。\n\n動画を見ると、クリアした\nステージをはじめから\n遊び直せるようにリセットできます。";

    public static class Names
    {
        public const string Title = "title";
        public const string BtnBatu = "btn_batu";
        public const string Comment = "comment";
        public const string BtnReset = "btn_reset";
        public const string BtnClose = UIManager.CloseButtonName;
    }

    /// <summary>"ClassHelpDialog": the rank's explanation with "btn_batu", "btn_reset" and "btn_close".</summary>
    public static GameObject Build(GameObject dialogs, Theme theme)
    {
        var o = UiKit.Dialog<ClassHelpDialog>(dialogs, out _);
        UiKit.Plate(o, theme, new Vector2(660, 900));
        UiBuild.Label(Names.Title, o, "クラスについて", 52, new Vector2(480, 90), new Vector2(0, 370), theme.Ink);
        UiKit.Button(Names.BtnBatu, o, theme, "×", new Vector2(90, 90), new Vector2(270, 385), theme.Ink, 48);
        // At 480 high around y 60, the text spans 300 down to -180 and ends 22 above the reset
        // button's top edge at -202.
        UiBuild.Label(Names.Comment, o, HelpText, 32, new Vector2(600, 480), new Vector2(0, 60), theme.Ink);
        UiKit.Button(Names.BtnReset, o, theme, "動画を見てリセット", new Vector2(440, 96), new Vector2(0, -250), theme.Accent);
        UiKit.Button(Names.BtnClose, o, theme, "閉じる", new Vector2(300, 90), new Vector2(0, -370), theme.Ink);
        return o;
    }
}
