/*
 * Builds the start banner from a plate and two labels; it needs no button because Initialize
 * schedules the banner's own hiding 1.5 s after each showing.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Kits.Ui;

namespace Game.Kits.Dialogs;

public sealed partial class StartDialog
{
    public static class Names
    {
        public const string Title = "title";
        public const string Comment = "comment";
    }

    /// <summary>"StartDialog": a start banner without buttons.</summary>
    public static GameObject Build(GameObject dialogs, Theme theme)
    {
        var o = UiKit.Dialog<StartDialog>(dialogs, out _);
        UiKit.Plate(o, theme, new Vector2(640, 280));
        UiBuild.Label(Names.Title, o, "スタート！", 80, new Vector2(600, 120), new Vector2(0, 40), theme.Accent);
        // Centred at -70 and 60 high, it tops out at -40, 20 units under the title's lower edge
        // (40 - 60 = -20).
        UiBuild.Label(Names.Comment, o, "写真の中から答えを探そう", 34, new Vector2(600, 60), new Vector2(0, -70), theme.Ink);
        return o;
    }
}
