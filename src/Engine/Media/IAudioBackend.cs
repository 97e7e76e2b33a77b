namespace Engine.Media;

/// <summary>A loaded sound: an opaque handle of the backend plus its length.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, double length, object? handle = null)
    {
        Name = name;
        Length = length;
        Handle = handle;
    }

    public string Name { get; }

    /// <summary>Length in seconds.</summary>
    public double Length { get; }

    /// <summary>The backend's own data for the clip (null on the recording backend).</summary>
    public object? Handle { get; }
}

/// <summary>
/// Where sound goes. Voices are started, paused, resumed and stopped by id; the engine asks each step whether a
/// voice is still playing. The window plays through its audio device; headless, a recording backend keeps a list.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>Loads a clip from a file; null (and no exception) when it cannot be read.</summary>
    AudioClip? Load(string path);

    /// <summary>Starts a voice; returns its id.</summary>
    int Play(AudioClip clip, bool loop, float volume);

    void Stop(int voice);

    void Pause(int voice);

    void Resume(int voice);

    void SetVolume(int voice, float volume);

    /// <summary>
    /// True while the voice is audible: started, not paused, not stopped and (for a one-shot) not yet at its end.
    /// A paused voice answers false but can still be resumed.
    /// </summary>
    bool IsPlaying(int voice);

    /// <summary>
    /// The voice's position in seconds from the start of its clip (a looping voice wraps), when the backend can tell;
    /// false for an unknown or finished voice and on backends that do not track positions (the default).
    /// </summary>
    bool TryGetPosition(int voice, out double seconds)
    {
        seconds = 0;
        return false;
    }

    /// <summary>Called once per step so the backend can advance streams and notice finished voices.</summary>
    void Update(double deltaTime);

    /// <summary>
    /// The app goes to the background (true) or comes back (false), when no steps run: the voices audible now fall
    /// silent where they are and play on when it comes back (see <see cref="BackgroundHold"/>). Backends that keep
    /// no voices do nothing.
    /// </summary>
    void Suspend(bool suspended)
    {
    }
}
