using System.Numerics;
using Engine.Core;
using Game.Framework;
using Game.Kits.Ui;

namespace Game.Kits.Dialogs;

// The header band across the top of the canvas, parked at its hidden place until a cross-fade shows it.
public sealed partial class Header
{
    public static class Names
    {
        public const string BtnBack = BackButtonName;
        public const string BtnList = "btn_list";
        public const string BtnSpecial = "btn_special";
        public const string BtnConfig = "btn_config";
    }

    /// <summary>The band "Header" with its back and settings buttons (the list and special buttons are left out).</summary>
    public static GameObject Build(GameObject canvas, Theme theme)
    {
        var o = Engine.UI.UiBuild.Panel(nameof(Header), canvas, new Vector2(750, 116), new Vector2(0, UIManager.HeaderHiddenY), theme.Ink).GameObject;
        o.AddComponent<Header>();
        UiKit.Button(Names.BtnBack, o, theme, "＜", new Vector2(100, 90), new Vector2(-310, 0), theme.Accent, 44);
        UiKit.Button(Names.BtnConfig, o, theme, "設定", new Vector2(120, 90), new Vector2(300, 0), theme.Accent, 32);
        return o;
    }

    /// <inheritdoc/>
    public override IReadOnlyCollection<string> OptionalChildren { get; } = [Names.BtnList, Names.BtnSpecial];
}
