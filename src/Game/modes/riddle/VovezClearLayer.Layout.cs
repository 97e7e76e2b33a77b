/*
 * Builds the clear screen by passing its headline, comment and colours to the shared verdict
 * layout, which places the parts.
 */
using Engine.Core;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Riddle;

public sealed partial class VovezClearLayer
{
    public static class Names
    {
        /// <summary>
        /// These names alias the shared layout's constants, so lookups follow any renaming there.
        /// </summary>
        public const string Title = VerdictScreenLayout.Names.Title;
        public const string Comment = VerdictScreenLayout.Names.Comment;
        public const string BtnNext = VerdictScreenLayout.Names.BtnNext;
    }

    /// <summary>The clear screen: the headline, a comment and the button on to the answer.</summary>
    public static GameObject Build(GameObject layers, Theme theme)
    {
        var o = UiKit.Screen<VovezClearLayer>(layers, theme.ClearBackground, out _);
        VerdictScreenLayout.Build(o, theme, "正解！", 120, theme.Accent, "お見事！答えを確認しよう。", theme.Accent);
        return o;
    }
}
