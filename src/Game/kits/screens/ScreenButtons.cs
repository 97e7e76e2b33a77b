using Kuv.LayerUtility;

namespace Game.Kits.Screens;

/// <summary>Buttons of the screens that answer with the click sound before they act.</summary>
public static class ScreenButtons
{
    /// <summary>The sound every such button plays first.</summary>
    public const string ClickSound = "btn_click";

    /// <summary>Binds a click on the child at <paramref name="name"/>: the click sound, then <paramref name="action"/>.</summary>
    public static void BindButton(this LayerBase screen, string name, Action action) =>
        screen.SetPointerClick(name, () =>
        {
            SoundManager.Instance.Play(ClickSound);
            action();
        });

    /// <summary>
    /// The same, for a button that waits while <paramref name="waits"/> is true: a tap then plays nothing and does
    /// nothing (one road at a time: a rewarded video asked for from the screen is not over yet).
    /// </summary>
    public static void BindButton(this LayerBase screen, string name, Action action, Func<bool> waits) =>
        screen.SetPointerClick(name, () =>
        {
            if (waits())
            {
                return;
            }
            SoundManager.Instance.Play(ClickSound);
            action();
        });
}
