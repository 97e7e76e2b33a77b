/*
 * Builds the review request's object tree and holds the object names that Create looks up to bind
 * the text and buttons, so names and tree must change together.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Ui;

namespace Game.Kits.Dialogs;

public sealed partial class ReviewDialog
{
    public static class Names
    {
        public const string Background = "bg";
        public const string Text = "bg/Text";
        public const string BtnReview = "btn_review";
        public const string BtnClose = UIManager.CloseButtonName;
    }

    /// <summary>"ReviewDialog": a plate with the request text "bg/Text" and the review and close buttons side by side.</summary>
    public static GameObject Build(GameObject dialogs, Theme theme)
    {
        var o = UiKit.Dialog<ReviewDialog>(dialogs, out _);
        var bg = UiKit.Plate(o, theme, new Vector2(660, 520));
        // The rename makes the path "bg/Text" resolve; without it Create finds no label and
        // SetRequestText skips the request text without an error.
        bg.GameObject.Name = Names.Background;
        // Starts empty, since SetDefaultEvent or SetHintEvent fills it before showing.
        UiBuild.Label("Text", bg.GameObject, "", theme.BodySize, new Vector2(580, 320), new Vector2(0, 60), theme.Ink);
        UiKit.ButtonRow(o, theme, -170, new Vector2(270, 96), 300, theme.ButtonSize,
            new UiKit.RowButton(Names.BtnReview, "レビューする", theme.Accent),
            new UiKit.RowButton(Names.BtnClose, "閉じる", theme.Muted));
        return o;
    }
}
