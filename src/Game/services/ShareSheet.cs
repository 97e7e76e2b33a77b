using Engine.Core;
using Engine.Diagnostics;

namespace Game.Services;

/// <summary>
/// The system share sheet as the desktop and the tests have it: each share is written to the engine's event log on
/// the channel "share" as an event "share" with the parameters "text", "link" and "image" (empty when not passed),
/// in that order. A share fails (false) when the picture it names does not exist or the event cannot be written;
/// each failure leaves a warning line.
/// </summary>
public class ShareSheet
{
    public const string Channel = "share";
    public const string EventName = "share";

    /// <summary>Opens the sheet with the text, the link (null = none) and the picture file (null = none); true when it opened.</summary>
    public virtual bool Open(Scene scene, string text, string? link, string? imagePath)
    {
        if (imagePath is not null && !File.Exists(imagePath))
        {
            scene.Log.Warning("### share: the picture " + LogText.Escape(imagePath) + " does not exist");
            return false;
        }
        return scene.Services.Platform.Events.Write(Channel, EventName, ("text", text), ("link", link), ("image", imagePath));
    }
}
