namespace Engine.Media;

/// <summary>
/// Silent audio for headless runs and machines without a sound device. Every call is kept in <see cref="Events"/>;
/// voices carry a play position that <see cref="Update"/> advances, so a one-shot ends once its clip's length has
/// played, a looping voice wraps and never ends, and a paused voice stands still.
/// <para>Clips: a ".wav" file gets the length its header gives; any other existing file is taken as 1 s long;
/// a missing file, or a ".wav" whose header cannot be read, gives null.</para>
/// <para>Voice ids start at 1 and are never reused. Calls on unknown or finished voices are recorded and otherwise
/// ignored. A one-shot whose clip has no length ends at the next update.</para>
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    /// <summary>Length given to clips whose file is not a .wav.</summary>
    public const double DefaultClipLength = 1.0;

    private const double Epsilon = 1e-9;

    private readonly List<AudioEvent> _events = new();
    private readonly BackgroundHold _background = new();
    private readonly Dictionary<int, Voice> _voices = new();
    private int _nextVoice = 1;

    private sealed class Voice
    {
        public required AudioClip Clip;
        public required bool Loop;
        public required float Volume;
        public double Position;
        public bool Paused;
    }

    /// <summary>Every call so far, oldest first.</summary>
    public IReadOnlyList<AudioEvent> Events => _events;

    /// <summary>Voices that are playing or paused, by id order.</summary>
    public IReadOnlyList<RecordedVoice> Voices =>
        _voices.OrderBy(p => p.Key)
            .Select(p => new RecordedVoice(p.Key, p.Value.Clip, p.Value.Loop, p.Value.Volume, p.Value.Position, p.Value.Paused))
            .ToList();

    /// <summary>Total seconds passed to <see cref="Update"/>.</summary>
    public double ElapsedTime { get; private set; }

    public bool IsDisposed { get; private set; }

    public void ClearEvents() => _events.Clear();

    /// <summary>The recorded events of one kind.</summary>
    public IEnumerable<AudioEvent> EventsOf(AudioEventKind kind) => _events.Where(e => e.Kind == kind);

    public AudioClip? Load(string path)
    {
        double length;
        if (!File.Exists(path))
        {
            length = -1;
        }
        else if (string.Equals(Path.GetExtension(path), ".wav", StringComparison.OrdinalIgnoreCase))
        {
            length = WavHeader.TryReadLength(path, out var seconds) ? seconds : -1;
        }
        else
        {
            length = DefaultClipLength;
        }
        if (length < 0)
        {
            _events.Add(new AudioEvent(AudioEventKind.LoadFailed, path));
            return null;
        }
        _events.Add(new AudioEvent(AudioEventKind.Load, path));
        return new AudioClip(Path.GetFileNameWithoutExtension(path), length);
    }

    /// <summary>Starts a voice at position 0, even after <see cref="Dispose"/> (it is recorded like any other).</summary>
    public int Play(AudioClip clip, bool loop, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var id = _nextVoice++;
        _voices[id] = new Voice { Clip = clip, Loop = loop, Volume = volume };
        _events.Add(new AudioEvent(AudioEventKind.Play, clip.Name, id, loop, volume));
        return id;
    }

    public void Stop(int voice)
    {
        _events.Add(new AudioEvent(AudioEventKind.Stop, NameOf(voice), voice));
        _voices.Remove(voice);
    }

    /// <summary>Holds the voice at its position; <see cref="IsPlaying"/> answers false until it is resumed.</summary>
    public void Pause(int voice)
    {
        _events.Add(new AudioEvent(AudioEventKind.Pause, NameOf(voice), voice));
        if (_voices.TryGetValue(voice, out var v))
        {
            v.Paused = true;
        }
    }

    public void Resume(int voice)
    {
        _events.Add(new AudioEvent(AudioEventKind.Resume, NameOf(voice), voice));
        if (_voices.TryGetValue(voice, out var v))
        {
            v.Paused = false;
        }
    }

    public void SetVolume(int voice, float volume)
    {
        _events.Add(new AudioEvent(AudioEventKind.SetVolume, NameOf(voice), voice, Volume: volume));
        if (_voices.TryGetValue(voice, out var v))
        {
            v.Volume = volume;
        }
    }

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && !v.Paused;

    /// <summary>Whether the voice is held by <see cref="Pause"/>.</summary>
    public bool IsPaused(int voice) => _voices.TryGetValue(voice, out var v) && v.Paused;

    public bool TryGetPosition(int voice, out double seconds)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            seconds = v.Position;
            return true;
        }
        seconds = 0;
        return false;
    }

    /// <summary>The voices audible now are paused (recorded as pauses) until the app comes back.</summary>
    public void Suspend(bool suspended) => _background.Apply(this, suspended, _voices.Keys);

    /// <summary>
    /// Advances every unpaused voice by <paramref name="deltaTime"/>: a looping voice wraps around its clip's
    /// length; a one-shot that reaches its length is dropped and an <see cref="AudioEventKind.Ended"/> event recorded.
    /// </summary>
    public void Update(double deltaTime)
    {
        ElapsedTime += deltaTime;
        List<int>? ended = null;
        foreach (var (id, v) in _voices)
        {
            if (v.Paused)
            {
                continue;
            }
            v.Position += deltaTime;
            var length = v.Clip.Length;
            if (v.Position + Epsilon < length)
            {
                continue;
            }
            if (v.Loop && length > 0)
            {
                v.Position %= length;
                if (length - v.Position < Epsilon)
                {
                    v.Position = 0;
                }
            }
            else if (!v.Loop)
            {
                (ended ??= new List<int>()).Add(id);
            }
        }
        if (ended is null)
        {
            return;
        }
        foreach (var id in ended)
        {
            _events.Add(new AudioEvent(AudioEventKind.Ended, _voices[id].Clip.Name, id));
            _voices.Remove(id);
        }
    }

    /// <summary>Drops every voice; the recorded events stay readable.</summary>
    public void Dispose()
    {
        _voices.Clear();
        IsDisposed = true;
    }

    private string NameOf(int voice) => _voices.TryGetValue(voice, out var v) ? v.Clip.Name : "";
}
