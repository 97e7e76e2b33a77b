using Engine.Core;

namespace Engine.Hosting;

/// <summary>
/// How window focus pauses a game, the way a phone app is paused while it is in the background: losing focus after
/// having had it runs the scene's pause hooks (<see cref="Scene.Pause"/> with true), silences its sound, and no logic
/// step runs until focus comes back, which runs them with false and lets the sound play on. A window that has never
/// had focus (opened behind another one) is not paused, and with <see cref="Enabled"/> off focus changes nothing at
/// all, so windows that share one display (the drawing tests) never stop each other.
/// </summary>
public sealed class FocusPause(bool enabled = true)
{
    /// <summary>Whether focus losses pause at all.</summary>
    public bool Enabled { get; } = enabled;

    /// <summary>True from a focus loss until focus returns: the host runs no logic steps meanwhile.</summary>
    public bool Paused { get; private set; }

    /// <summary>The window has been focused at least once.</summary>
    public bool HadFocus { get; private set; }

    /// <summary>
    /// Takes the window's focus as it is now and returns the change it makes: true when the game pauses now, false
    /// when it resumes now, null when nothing changes.
    /// </summary>
    public bool? Update(bool focused)
    {
        if (focused)
        {
            HadFocus = true;
            if (Paused)
            {
                Paused = false;
                return false;
            }
            return null;
        }
        if (Enabled && HadFocus && !Paused)
        {
            Paused = true;
            return true;
        }
        return null;
    }

    /// <summary>
    /// <see cref="Update"/>, then for a change the scene's pause hooks and its sound (silent in the background,
    /// playing on when back, <see cref="Media.IAudioBackend.Suspend"/>); returns whether logic steps may run now.
    /// </summary>
    public bool Apply(Scene scene, bool focused)
    {
        if (Update(focused) is { } paused)
        {
            scene.Pause(paused);
            scene.Services.Audio.Suspend(paused);
        }
        return !Paused;
    }
}
