using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Ui;

namespace Game.Kits.Dialogs;

public sealed partial class QandADialog
{
    public static class Names
    {
        public const string Background = "bg";
        public const string Title = "title";
        public const string CountBackground = "count_bg";
        public const string CountText = "count_bg/Text";
        public const string Question = "question";
        public const string Option = "option";
        public const string BtnYes = "btn_yes";
        public const string BtnNo = "btn_no";
        public const string BtnNext = "btn_next";
        public const string BtnClose = UIManager.CloseButtonName;

        /// <summary>The caption of each answer button (under its button).</summary>
        public const string Caption = "text";
    }

    // The plate stays above the bottom rectangle that each question shows (600 x 500 canvas units at the bottom).
    private const float PlateY = 190f;
    private static readonly Color Blocker = new(0f, 0f, 0f, 0.7f);

    /// <summary>
    /// "QandADialog": a blocker over everything under it, a plate with the title, the counter, the question (or the
    /// chosen answer), the second line, the two answer buttons and the next and close buttons.
    /// </summary>
    public static GameObject Build(GameObject dialogs, Theme theme)
    {
        var o = UiKit.Dialog<QandADialog>(dialogs, out var dialog);
        // Taps meant for the dialog under the questionnaire (the hint dialog) stop here.
        dialog._bg = UiBuild.FullPanel(Names.Background, o, Blocker).GameObject;
        UiKit.Plate(o, theme, new Vector2(680, 680), new Vector2(0, PlateY));
        dialog._titleLabel = UiBuild.Label(Names.Title, o, "アンケート", 44, new Vector2(420, 70), new Vector2(0, PlateY + 280), theme.Accent);
        var count = UiBuild.Panel(Names.CountBackground, o, new Vector2(130, 56), new Vector2(245, PlateY + 280), theme.Ink, raycast: false);
        dialog._countBg = count.GameObject;
        dialog._QandACountLabel = UiBuild.Label("Text", count.GameObject, "", 30, new Vector2(130, 56), Vector2.Zero, theme.OnAccent);
        dialog._questionLabel = UiBuild.Label(Names.Question, o, "", theme.BodySize, new Vector2(600, 200), new Vector2(0, PlateY + 140), theme.Ink);
        dialog._optionLabel = UiBuild.Label(Names.Option, o, "", 30, new Vector2(600, 100), new Vector2(0, PlateY), theme.Muted);
        dialog._yesBtn = UiKit.Button(Names.BtnYes, o, theme, "", new Vector2(560, 90), new Vector2(0, PlateY - 80), theme.Accent, 32);
        dialog._noBtn = UiKit.Button(Names.BtnNo, o, theme, "", new Vector2(560, 90), new Vector2(0, PlateY - 190), theme.Muted, 32);
        dialog._yesLabel = dialog._yesBtn.Find(Names.Caption)?.GetComponent<Text>();
        dialog._noLabel = dialog._noBtn.Find(Names.Caption)?.GetComponent<Text>();
        dialog._nextBtn = UiKit.Button(Names.BtnNext, o, theme, "次へ", new Vector2(300, 90), new Vector2(0, PlateY - 260), theme.Accent);
        dialog._closeBtn = UiKit.Button(Names.BtnClose, o, theme, "閉じる", new Vector2(300, 90), new Vector2(0, PlateY - 260), theme.Muted);
        dialog._nextBtn.SetActive(false);
        dialog._closeBtn.SetActive(false);
        return o;
    }
}
