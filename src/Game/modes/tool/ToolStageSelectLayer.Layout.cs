/*
 * Builds the stage list's object tree through the shared standard layout and names its children,
 * two of which Create uses to bind the settings and back buttons.
 */
using Engine.Core;
using Game.Kits.Screens;
using Game.Kits.Ui;

namespace Game.Modes.Tool;

// The tool stage list: the key lists' standard layout.
public sealed partial class ToolStageSelectLayer
{
    /// <summary>
    /// Every entry aliases a ListNames constant, so a name changed there carries over to the
    /// bindings in Create.
    /// </summary>
    public static class Names
    {
        public const string Title = ListNames.Title;
        public const string ClearLabel = ListNames.ClearLabel;
        public const string StageText = ListNames.StageText;
        public const string ClearText = ListNames.ClearText;
        public const string AllText = ListNames.AllText;
        public const string ScrollView = ListNames.ScrollView;
        public const string SelectImage = ListNames.SelectImage;
        public const string BtnBack = ListNames.BtnBack;
        public const string BtnSetting = ListNames.BtnSetting;
    }

    /// <summary>
    /// The type argument selects this class as the screen; the arrangement itself comes from
    /// BuildStandard.
    /// </summary>
    public static GameObject Build(GameObject layers, Theme theme) => BuildStandard<ToolStageSelectLayer>(layers, theme);
}
