using Engine.Core;
using Engine.Platform;

namespace Game.Services;

/// <summary>
/// The two come-back notifications: scheduled each time the app goes to the background (72 hours and 168 hours
/// later, with the settings record's texts), all cancelled when it returns. A plain component of the scene.
/// </summary>
public sealed class LocalPushManager : Component
{
    public const string Title = "Come Back!!";

    /// <summary>Delay of the first notification (72 hours; its text is the one named 48H).</summary>
    public const int DELAY_TIME3 = 259200;

    /// <summary>Delay of the second notification (168 hours).</summary>
    public const int DELAY_TIME7 = 604800;

    private LocalNotificationService Notifications => Scene.Services.Platform.Notifications;

    protected override void Awake() => Notifications.Initialize();

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            Notifications.CancelAll();
            return;
        }
        // Without the settings record (logged by its loader) there is no text to send.
        if (Settings.Editor(Scene) is not { } settings)
        {
            return;
        }
        Notifications.Schedule(Title, settings.PUSH_TEXT_48H ?? "", DELAY_TIME3);
        Notifications.Schedule(Title, settings.PUSH_TEXT_168H ?? "", DELAY_TIME7);
    }
}
