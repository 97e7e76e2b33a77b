using Engine.Media;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>
/// Sound through the machine's audio device. It opens the device when made; when no device is ready (none exists,
/// as on a build server) or <c>useDevice</c> is false, it stays silent without error and behaves like the recording
/// backend: voices are kept, a one-shot ends once <see cref="Update"/> has advanced it past its clip's length,
/// loops never end, paused voices do not advance.
/// <para>With a device, a one-shot plays an alias of the clip's loaded sound (so one clip can overlap itself) and
/// ends when the device has played it out; a looping voice streams the file as music with seamless looping.
/// A paused voice is not playing but keeps its place until resumed; ids start at 1 and are never reused.</para>
/// <para>Clips load from WAV (any format Raylib reads with a device). A clip's length comes from its WAV header, or
/// from the decoded sound for other formats; without a device a non-WAV clip is taken to be 1 s long.</para>
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    private readonly BackgroundHold _background = new();
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<ClipData> _clips = new();
    private int _nextVoice;  // the first voice is 1
    private bool _disposed;

    public RaylibAudioBackend(bool useDevice = true)
    {
        if (useDevice && MayHaveDevice())
        {
            Rl.InitAudioDevice();
            IsDeviceReady = Rl.IsAudioDeviceReady();
            if (!IsDeviceReady)
            {
                Rl.CloseAudioDevice();
            }
        }
    }

    /// <summary>
    /// False when the machine surely has no sound output (Linux without /dev/snd and without a sound server socket),
    /// so opening the device is not even tried (it would only print driver errors); true elsewhere.
    /// </summary>
    public static bool MayHaveDevice()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd").Any())
        {
            return true;
        }
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
        {
            return true;
        }
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }

    /// <summary>True when sound really plays; false in silent mode.</summary>
    public bool IsDeviceReady { get; }

    /// <summary>Voices that have not ended or been stopped (paused ones included).</summary>
    public int VoiceCount => _voices.Count;

    public AudioClip? Load(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }
        var isWav = WavHeader.TryReadLength(path, out var wavLength);
        var data = new ClipData(path);
        double length;
        if (IsDeviceReady)
        {
            data.Sound = Rl.LoadSound(path);
            if (!Rl.IsSoundValid(data.Sound))
            {
                return null;
            }
            data.HasSound = true;
            _clips.Add(data);
            var rate = data.Sound.Stream.SampleRate;
            length = isWav ? wavLength : rate == 0 ? 0 : data.Sound.FrameCount / (double)rate;
        }
        else
        {
            if (Path.GetExtension(path).Equals(".wav", StringComparison.OrdinalIgnoreCase) && !isWav)
            {
                return null;
            }
            length = isWav ? wavLength : 1.0;
        }
        return new AudioClip(Path.GetFileNameWithoutExtension(path), length, data);
    }

    public int Play(AudioClip clip, bool loop, float volume)
    {
        var id = ++_nextVoice;
        var voice = new Voice(clip, loop, volume);
        if (IsDeviceReady && clip.Handle is ClipData { HasSound: true } data)
        {
            if (loop)
            {
                voice.Music = Rl.LoadMusicStream(data.Path);
                voice.Music.Looping = true;
                voice.HasMusic = Rl.IsMusicValid(voice.Music);
                if (voice.HasMusic)
                {
                    Rl.SetMusicVolume(voice.Music, volume);
                    Rl.PlayMusicStream(voice.Music);
                }
            }
            else
            {
                voice.Sound = Rl.LoadSoundAlias(data.Sound);
                voice.HasSound = true;
                Rl.SetSoundVolume(voice.Sound, volume);
                Rl.PlaySound(voice.Sound);
            }
        }
        _voices[id] = voice;
        return id;
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var v))
        {
            Release(v);
        }
    }

    public void Pause(int voice)
    {
        if (_voices.TryGetValue(voice, out var v) && !v.Paused)
        {
            v.Paused = true;
            if (v.HasMusic)
            {
                Rl.PauseMusicStream(v.Music);
            }
            else if (v.HasSound)
            {
                Rl.PauseSound(v.Sound);
            }
        }
    }

    public void Resume(int voice)
    {
        if (_voices.TryGetValue(voice, out var v) && v.Paused)
        {
            v.Paused = false;
            if (v.HasMusic)
            {
                Rl.ResumeMusicStream(v.Music);
            }
            else if (v.HasSound)
            {
                Rl.ResumeSound(v.Sound);
            }
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v))
        {
            return;
        }
        v.Volume = volume;
        if (v.HasMusic)
        {
            Rl.SetMusicVolume(v.Music, volume);
        }
        else if (v.HasSound)
        {
            Rl.SetSoundVolume(v.Sound, volume);
        }
    }

    /// <summary>True while the voice is audible: started, not paused, not stopped, and (a one-shot) not at its end.</summary>
    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && !v.Paused;

    /// <summary>Seconds the voice has played, wrapping for loops (counted from the steps' time, not read from the device).</summary>
    public bool TryGetPosition(int voice, out double seconds)
    {
        if (!_voices.TryGetValue(voice, out var v))
        {
            seconds = 0;
            return false;
        }
        seconds = v.Loop && v.Clip.Length > 0 ? v.Elapsed % v.Clip.Length : Math.Min(v.Elapsed, v.Clip.Length);
        return true;
    }

    public float Volume(int voice) => _voices.TryGetValue(voice, out var v) ? v.Volume : 0f;

    public bool IsPaused(int voice) => _voices.TryGetValue(voice, out var v) && v.Paused;

    public void Suspend(bool suspended) => _background.Apply(this, suspended, _voices.Keys);

    public void Update(double deltaTime)
    {
        List<int>? ended = null;
        foreach (var (id, v) in _voices)
        {
            if (v.Paused)
            {
                continue;
            }
            v.Elapsed += deltaTime;
            if (v.HasMusic)
            {
                Rl.UpdateMusicStream(v.Music);
            }
            else if (!v.Loop)
            {
                // Summed steps fall a hair short of whole lengths (30 x 1/60 < 0.5), hence the tolerance.
                var done = v.HasSound ? !Rl.IsSoundPlaying(v.Sound) : v.Elapsed >= v.Clip.Length - 1e-9;
                if (done)
                {
                    (ended ??= new()).Add(id);
                }
            }
        }
        if (ended is null)
        {
            return;
        }
        foreach (var id in ended)
        {
            Stop(id);
        }
    }

    private static void Release(Voice v)
    {
        if (v.HasMusic)
        {
            Rl.StopMusicStream(v.Music);
            Rl.UnloadMusicStream(v.Music);
            v.HasMusic = false;
        }
        if (v.HasSound)
        {
            Rl.StopSound(v.Sound);
            Rl.UnloadSoundAlias(v.Sound);
            v.HasSound = false;
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        foreach (var v in _voices.Values)
        {
            Release(v);
        }
        _voices.Clear();
        foreach (var c in _clips)
        {
            Rl.UnloadSound(c.Sound);
        }
        _clips.Clear();
        if (IsDeviceReady)
        {
            Rl.CloseAudioDevice();
        }
    }

    private sealed class ClipData(string path)
    {
        public string Path { get; } = path;
        public Raylib_cs.Sound Sound;
        public bool HasSound;
    }

    private sealed class Voice(AudioClip clip, bool loop, float volume)
    {
        public AudioClip Clip { get; } = clip;
        public bool Loop { get; } = loop;
        public float Volume = volume;
        public double Elapsed;
        public bool Paused;
        public Raylib_cs.Sound Sound;
        public bool HasSound;
        public Raylib_cs.Music Music;
        public bool HasMusic;
    }
}
