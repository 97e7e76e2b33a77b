/*
 * Builds the question dialog's object tree and names the children that Create looks up. Build
 * leaves the question text empty, and Initialize fills it at each opening. The picture and text
 * sizes set here also serve as data: Create measures them to work out where the text goes when no
 * picture is shown.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Ui;

namespace Game.Kits.Dialogs;

public sealed partial class QuestionDialog
{
    public static class Names
    {
        public const string Title = "title";
        public const string Image = "Image";
        public const string Explanation = "explane";
        public const string QuestionText = "explane/Text";
        public const string BtnClose = UIManager.CloseButtonName;
    }

    /// <summary>"QuestionDialog": a tall plate with the title, the question picture, the scrolling question text and the close button.</summary>
    public static GameObject Build(GameObject dialogs, Theme theme)
    {
        var o = UiKit.Dialog<QuestionDialog>(dialogs, out _);
        UiKit.Plate(o, theme, new Vector2(680, 960), new Vector2(0, -20));
        UiBuild.Label(Names.Title, o, "問題", 44, new Vector2(600, 70), new Vector2(0, 400), theme.Accent);
        var image = UiBuild.Panel(Names.Image, o, new Vector2(600, 340), new Vector2(0, 170), theme.Plate, raycast: false);
        image.PreserveAspect = true;
        // The picture spans y 0 to 340 and this view -320 to -20, so without a picture the text
        // gets their union: 660 high, centred at y 10.
        var explane = UiBuild.Node(Names.Explanation, o, new Vector2(600, 300), new Vector2(0, -170));
        var scroll = explane.AddComponent<ScrollRect>();
        var text = UiBuild.Label("Text", explane, "", 34, new Vector2(0, 300), Vector2.Zero, theme.Ink, TextAnchor.UpperCenter);
        UiBuild.TopStretch(text.Transform, 300);
        text.RaycastTarget = true; // a drag on the text scrolls it
        // FitTextToContent returns early unless the content is this very transform, which would
        // leave a long question's text at its built height.
        scroll.Content = text.Transform;
        UiKit.Button(Names.BtnClose, o, theme, "閉じる", new Vector2(320, 96), new Vector2(0, -410), theme.Accent);
        return o;
    }
}
