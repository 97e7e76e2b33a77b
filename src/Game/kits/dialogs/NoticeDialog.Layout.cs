using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Ui;

namespace Game.Kits.Dialogs;

// The two network notices share one look: a plate, the comment and one button.
public abstract partial class NoticeDialog
{
    public static class Names
    {
        public const string Comment = "comment";
        public const string BtnClose = UIManager.CloseButtonName;
    }

    /// <summary>A notice dialog of type <typeparamref name="T"/> with its comment and button caption.</summary>
    public static GameObject Build<T>(GameObject dialogs, Theme theme, string text, string button) where T : NoticeDialog, new()
    {
        var o = UiKit.Dialog<T>(dialogs, out _);
        UiKit.Plate(o, theme, new Vector2(640, 420));
        UiBuild.Label(Names.Comment, o, text, 32, new Vector2(580, 220), new Vector2(0, 50), theme.Ink);
        UiKit.Button(Names.BtnClose, o, theme, button, new Vector2(300, 90), new Vector2(0, -130), theme.Accent);
        return o;
    }
}
