using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Ui;

namespace Game.Kits.Dialogs;

public sealed partial class TutorialDialog
{
    public static class Names
    {
        public const string Title = "title";
        public const string Comment = "comment";
        public const string BtnClose = UIManager.CloseButtonName;
    }

    /// <summary>How to play a riddle answered by a tap on its picture.</summary>
    public const string TapHowTo = "1. 問題文をよく読もう。\n\n2. 答えだと思う場所を、写真の中からタップしよう。\n\n3. わからない時はヒントを見てみよう。";

    /// <summary>"TutorialDialog": how to play, in three steps (<paramref name="howTo"/>; a tap riddle's by default), and the button that starts.</summary>
    public static GameObject Build(GameObject dialogs, Theme theme, string howTo = TapHowTo)
    {
        var o = UiKit.Dialog<TutorialDialog>(dialogs, out _);
        UiKit.Plate(o, theme, new Vector2(640, 900));
        UiBuild.Label(Names.Title, o, "遊び方", 56, new Vector2(560, 90), new Vector2(0, 370), theme.Ink);
        UiBuild.Label(Names.Comment, o, howTo, 34, new Vector2(540, 520), new Vector2(0, 40), theme.Ink, TextAnchor.MiddleLeft);
        UiKit.Button(Names.BtnClose, o, theme, "はじめる", new Vector2(300, 90), new Vector2(0, -360), theme.Accent);
        return o;
    }
}
