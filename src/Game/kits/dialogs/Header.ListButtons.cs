using System.Numerics;
using Engine.Core;
using Game.Kits.Ui;

namespace Game.Kits.Dialogs;

// The header of the scenes that carry the list screen: its list button and the special button beside it.
public sealed partial class Header
{
    /// <summary>Adds the list button ("一覧", to "ListLayer") and the special button to a header made by <see cref="Build"/>.</summary>
    public static void AddListButtons(GameObject header, Theme theme)
    {
        UiKit.Button(Names.BtnList, header, theme, "一覧", new Vector2(120, 90), new Vector2(160, 0), theme.Accent, 32);
        UiKit.Button(Names.BtnSpecial, header, theme, "★", new Vector2(90, 90), new Vector2(40, 0), theme.Muted, 36);
    }
}
