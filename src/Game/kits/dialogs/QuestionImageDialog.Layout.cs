/*
 * Builds the picture dialog's plate, picture panel and close button under the names Create looks
 * up; Initialize then sets the panel's sprite at each opening, or switches its image off when
 * there is none.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Ui;

namespace Game.Kits.Dialogs;

public sealed partial class QuestionImageDialog
{
    public static class Names
    {
        public const string Summary = "summary";
        public const string BtnClose = UIManager.CloseButtonName;
    }

    /// <summary>"QuestionImageDialog": the question's picture alone on a plate, and the close button.</summary>
    public static GameObject Build(GameObject dialogs, Theme theme)
    {
        var o = UiKit.Dialog<QuestionImageDialog>(dialogs, out _);
        UiKit.Plate(o, theme, new Vector2(700, 900), new Vector2(0, -20));
        var summary = UiBuild.Panel(Names.Summary, o, new Vector2(640, 640), new Vector2(0, 70), theme.Plate, raycast: false);
        // Fits a picture of other proportions inside the square without stretching it: one twice
        // as wide as high is drawn 640 x 320.
        summary.PreserveAspect = true;
        UiKit.Button(Names.BtnClose, o, theme, "閉じる", new Vector2(320, 96), new Vector2(0, -380), theme.Accent);
        return o;
    }
}
