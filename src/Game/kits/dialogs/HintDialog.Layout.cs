using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Framework;
using Game.Kits.Ui;

namespace Game.Kits.Dialogs;

public sealed partial class HintDialog
{
    public static class Names
    {
        public const string Title = "title";
        public const string HintText = "hint_text";
        public const string BtnClose = UIManager.CloseButtonName;
    }

    /// <summary>"HintDialog": a plate with the title, the hint text and the close button.</summary>
    public static GameObject Build(GameObject dialogs, Theme theme)
    {
        var o = UiKit.Dialog<HintDialog>(dialogs, out _);
        UiKit.Plate(o, theme, new Vector2(660, 520));
        UiBuild.Label(Names.Title, o, "ヒント", 44, new Vector2(600, 70), new Vector2(0, 190), theme.Accent);
        UiBuild.Label(Names.HintText, o, "", 34, new Vector2(580, 260), new Vector2(0, 20), theme.Ink);
        UiKit.Button(Names.BtnClose, o, theme, "とじる", new Vector2(280, 90), new Vector2(0, -180), theme.Accent);
        return o;
    }
}
