using Engine.Core;

namespace Game.Framework;

/// <summary>
/// A scene's table keyed by screen name, such as its ad settings, kept beside the screens' manager: the scene check
/// looks for the screen of each row among the registered screens, so a misspelt row is a fault rather than a
/// setting that silently reaches no screen. A row names the screen itself: the settings are applied by the screen's
/// own name, so a name the scene's <see cref="NameMap"/> sends to a screen is no row.
/// </summary>
public sealed class ScreenTable : Component
{
    /// <summary>What the fault calls the table.</summary>
    public string TableName = "";

    /// <summary>The screen each row names, in the table's order.</summary>
    public string[] Rows = [];
}
