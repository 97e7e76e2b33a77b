using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Ads;
using Game.Kits.Ui;

namespace Game.Kits.Ads;

// The trap overlay's template: a dimmed blocker over the whole canvas that takes every tap, a small "AD" caption
// above the middle where the networks draw the rectangle, and the close button above it.
public sealed partial class TrapLayer
{
    public static class Names
    {
        public const string Blocker = "bg";
        public const string Caption = "caption";
        public const string BtnClose = "btn_close";
    }

    /// <summary>
    /// The close button's centre: above the largest centred rectangle (a tablet's, fitted to the canvas width) and
    /// below the header, where no dialog has a button. The dialogs keep their close buttons low on their plates, so
    /// the second tap of a double tap on this one lands on a plate or a picture and closes nothing else.
    /// </summary>
    public static readonly Vector2 ClosePosition = new(0, 520);

    /// <summary>The template registered as "ADParts/Trap"; its copy is "Trap(Clone)".</summary>
    public static GameObject BuildTemplate(Scene scene, Theme theme)
    {
        var o = GameObject.CreateTemplate(TemplateName, scene);
        o.Transform.Stretch();
        UiBuild.FullPanel(Names.Blocker, o, theme.Ink.WithAlpha(0.75f));
        UiBuild.Label(Names.Caption, o, "広告", theme.CaptionSize, new Vector2(300, 50), new Vector2(0, 300), theme.OnAccent);
        UiKit.Button(Names.BtnClose, o, theme, "閉じる", new Vector2(300, 90), ClosePosition, theme.Muted);
        o.AddComponent<TrapLayer>();
        return o;
    }

    /// <summary>The template's name: the last part of the advertising manager's template path.</summary>
    public static string TemplateName => AdvertisingManager.TrapTemplatePath[(AdvertisingManager.TrapTemplatePath.LastIndexOf('/') + 1)..];
}
