using Engine.Core;
using Engine.Platform.Overlay;

namespace Game.Scenes;

public static partial class HubScene
{
    /// <summary>
    /// The phone's own windows drawn in the game window, above every screen, dialog and fade: "PlatformOverlay"
    /// with the native two-button dialog ("NativeDialog") and the store review sheet ("ReviewSheet").
    /// </summary>
    static partial void AddOverlays(GameObject canvas) => PlatformOverlay.Create(canvas);
}
