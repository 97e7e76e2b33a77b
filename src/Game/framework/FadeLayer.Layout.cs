using Engine.Core;
using Engine.UI;

namespace Game.Framework;

// The cross-fade panel as the scene holds it: over the screens, the header and the dialogs.
public sealed partial class FadeLayer
{
    public static class Names
    {
        public const string Background = "bg";
    }

    /// <summary>"FadeLayer", filling the canvas, with its transparent black picture "bg".</summary>
    public static FadeLayer Build(GameObject canvas)
    {
        var o = UiBuild.Fill(nameof(FadeLayer), canvas);
        var fade = o.AddComponent<FadeLayer>();
        UiBuild.FullPanel(Names.Background, o, Color.Black.WithAlpha(0f));
        return fade;
    }
}
