/*
 * Builds the object tree shared by the typed-script dialogs, with the dialog type and the title
 * supplied by the caller. BuildDialog sets the script label on the dialog directly, while Create
 * finds the question text, its scroll and the close button through the paths in Names. Renaming a
 * node here therefore means changing its path there too.
 */
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Ui;

namespace Game.Modes.Novel;

// A typed-script dialog: its title, the script's plate, the section's question below and the close button.
public abstract partial class NovelScriptDialog
{
    /// <summary>The children both dialogs have.</summary>
    public static class Names
    {
        public const string Title = "title";
        public const string Script = "novel/Text";
        public const string Explanation = "explane";
        public const string QuestionText = "explane/Text";
        public const string BtnClose = UIManager.CloseButtonName;
    }

    /// <summary>A typed-script dialog: its title, the script's plate, the section's question below and the close button.</summary>
    protected static GameObject BuildDialog<T>(GameObject dialogs, Theme theme, string title) where T : NovelScriptDialog, new()
    {
        var o = UiKit.Dialog<T>(dialogs, out var dialog);
        UiKit.Plate(o, theme, new System.Numerics.Vector2(680, 900), new System.Numerics.Vector2(0, -20));
        UiBuild.Label(Names.Title, o, title, 40, new System.Numerics.Vector2(600, 64), new System.Numerics.Vector2(0, 370), theme.Accent);
        var novel = UiBuild.Panel("novel", o, new System.Numerics.Vector2(620, 420), new System.Numerics.Vector2(0, 110), theme.Paper, raycast: false);
        // Set here, the label is kept by Create, whose lookup of Names.Script runs only while text
        // is null. It starts empty because StartNovel types into it later.
        dialog.text = UiBuild.Label("Text", novel.GameObject, "", 34, new System.Numerics.Vector2(580, 390), System.Numerics.Vector2.Zero, theme.Ink, TextAnchor.UpperLeft);
        var explane = UiBuild.Node(Names.Explanation, o, new System.Numerics.Vector2(600, 170), new System.Numerics.Vector2(0, -210));
        var scroll = explane.AddComponent<ScrollRect>();
        // The width of 0 is only a start value, as the label is then stretched across the top of
        // its parent. It becomes the scroll's content, which Initialize returns to the top at each
        // show.
        var question = UiBuild.Label("Text", explane, "", 28, new System.Numerics.Vector2(0, 170), System.Numerics.Vector2.Zero, theme.Muted, TextAnchor.UpperCenter);
        UiBuild.TopStretch(question.Transform, 170);
        scroll.Content = question.Transform;
        UiKit.Button(Names.BtnClose, o, theme, "閉じる", new System.Numerics.Vector2(320, 96), new System.Numerics.Vector2(0, -380), theme.Accent);
        return o;
    }
}
