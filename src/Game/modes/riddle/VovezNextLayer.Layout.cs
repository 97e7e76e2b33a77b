/*
 * Builds the answer screen's object tree: title, answer panel, expected word, explanation and
 * bottom buttons. Build runs before any section is known, so the title and the word start empty
 * and are filled when the screen is entered.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Modes.Riddle;

public sealed partial class VovezNextLayer
{
    /// <summary>
    /// Create looks up QuestionImage only when _useQuestionIllust is on; if nothing is found, the
    /// field stays null and the blinking is skipped.
    /// </summary>
    public static class Names
    {
        public const string Title = UiKit.Names.Title;
        public const string AnswerImage = UiKit.Names.AnswerImage;
        public const string Answer = UiKit.Names.AnswerText;
        public const string QuestionImage = "questionImage";
        public const string MojiireText = "mojiire_text";
        public const string Explanation = UiKit.Names.Explanation;
        public const string ExplanationText = UiKit.Names.ExplanationText;
        public const string BtnList = "btn_list";
        public const string BtnShare = "btn_share";
        public const string BtnNext = "btn_next";
    }

    /// <summary>
    /// The answer screen: the title, the answer picture (or the expected word of a letter section in its place), the
    /// explanation and the list, share and next buttons.
    /// </summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<VovezNextLayer>(layers, theme.Paper, out _);
        UiBuild.Label(Names.Title, o, "", 48, new Vector2(600, 70), new Vector2(0, 490), theme.Ink);
        UiKit.AnswerPanel(o, theme);
        var word = UiBuild.Label(Names.MojiireText, o, "", 64, new Vector2(650, 160), new Vector2(0, 130), theme.Accent);
        // Hidden at first, because the word replaces the picture only for a letter section; left
        // active, it would share the screen with the picture.
        word.GameObject.SetActive(false);
        UiKit.Explanation(o, theme);
        UiKit.BottomButtons(o, theme,
            new UiKit.RowButton(Names.BtnList, "一覧へ", theme.Muted),
            new UiKit.RowButton(Names.BtnShare, "シェア", theme.Muted),
            new UiKit.RowButton(Names.BtnNext, "次へ", theme.Accent));
        return o;
    }
}
