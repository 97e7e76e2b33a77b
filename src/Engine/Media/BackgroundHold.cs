namespace Engine.Media;

/// <summary>
/// The voices a backend holds while the app is in the background: those audible when it went there are paused,
/// and only those play on when it comes back (a voice the game had paused itself stays paused).
/// </summary>
public sealed class BackgroundHold
{
    private readonly List<int> _held = new();

    /// <summary>True while the app is in the background.</summary>
    public bool Active { get; private set; }

    /// <summary>Goes to the background (true) or comes back (false); a repeat of the same state does nothing.</summary>
    public void Apply(IAudioBackend backend, bool suspended, IEnumerable<int> voices)
    {
        if (suspended == Active)
        {
            return;
        }
        Active = suspended;
        if (suspended)
        {
            foreach (var voice in voices.ToArray())
            {
                if (backend.IsPlaying(voice))
                {
                    backend.Pause(voice);
                    _held.Add(voice);
                }
            }
            return;
        }
        foreach (var voice in _held)
        {
            backend.Resume(voice);
        }
        _held.Clear();
    }
}
