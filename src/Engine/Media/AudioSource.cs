using Engine.Core;

namespace Engine.Media;

/// <summary>
/// Plays a clip on the scene's audio backend (<c>Scene.Services.Audio</c>); one voice at a time.
/// <list type="bullet">
/// <item><see cref="Play"/> starts the clip from its beginning, stopping a voice already playing and dropping a
/// pending delayed start; <see cref="Loop"/> and <see cref="Volume"/> are read when the voice starts (a later
/// <see cref="Volume"/> change also reaches the playing voice; a later <see cref="Loop"/> change waits for the next start).</item>
/// <item><see cref="PlayDelayed"/> starts it after that many seconds of scaled time (0 or less: at once).</item>
/// <item><see cref="Pause"/> holds the voice, or the remaining wait of a delayed start; <see cref="UnPause"/> goes on
/// from there.</item>
/// <item>Deactivating the object, disabling the component or destroying it stops the voice and drops a pending start.</item>
/// </list>
/// Playing without a clip, or from a component that is not active and enabled, logs a warning and does nothing.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private float _volume = 1f;
    private bool _hasVoice;
    private int _voice;
    private bool _paused;
    private bool _delayPending;
    private double _delayDue;
    private double _delayLeftWhilePaused;

    // Position estimate for backends that cannot report one.
    private double _startedAt;
    private double _pausedAt;
    private double _pausedTotal;

    /// <summary>The clip to play. Changing it to another clip stops what is playing.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
            {
                return;
            }
            if (_hasVoice || _delayPending)
            {
                Stop();
            }
            _clip = value;
        }
    }

    /// <summary>Whether the next voice loops; read when a voice starts.</summary>
    public bool Loop { get; set; }

    /// <summary>0 to 1 (values outside are clamped); applied to the playing voice at once.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_hasVoice && GameObjectOrNull is not null)
            {
                Backend.SetVolume(_voice, _volume);
            }
        }
    }

    /// <summary>
    /// True while the voice plays or a delayed start is pending; false while paused, after <see cref="Stop"/> and
    /// once a one-shot has reached its end.
    /// </summary>
    public bool IsPlaying
    {
        get
        {
            if (_paused)
            {
                return false;
            }
            return _delayPending || (_hasVoice && GameObjectOrNull is not null && Backend.IsPlaying(_voice));
        }
    }

    /// <summary>True between <see cref="Pause"/> and <see cref="UnPause"/> (or a stop).</summary>
    public bool IsPaused => _paused;

    /// <summary>
    /// Seconds into the clip of the current voice (a looping voice wraps); 0 before it starts, after a stop and
    /// once a one-shot has ended.
    /// </summary>
    public double Time
    {
        get
        {
            if (!_hasVoice || GameObjectOrNull is null)
            {
                return 0;
            }
            var backend = Backend;
            if (backend.TryGetPosition(_voice, out var seconds))
            {
                return seconds;
            }
            if (!_paused && !backend.IsPlaying(_voice))
            {
                return 0;
            }
            var now = _paused ? _pausedAt : Scene.Clock.Time;
            var played = now - _startedAt - _pausedTotal;
            var length = _clip?.Length ?? 0;
            if (length <= 0)
            {
                return 0;
            }
            return Loop ? played % length : Math.Min(played, length);
        }
    }

    private IAudioBackend Backend => Scene.Services.Audio;

    /// <summary>Starts the clip now from its beginning (see the class summary).</summary>
    public void Play()
    {
        CancelDelay();
        StopVoice();
        _paused = false;
        if (!CanPlay(nameof(Play)))
        {
            return;
        }
        StartVoice();
    }

    /// <summary>Starts the clip after <paramref name="seconds"/> of scaled time; <see cref="IsPlaying"/> is true while it waits.</summary>
    public void PlayDelayed(double seconds)
    {
        if (seconds <= 0)
        {
            Play();
            return;
        }
        CancelDelay();
        StopVoice();
        _paused = false;
        if (!CanPlay(nameof(PlayDelayed)))
        {
            return;
        }
        ScheduleDelay(seconds);
    }

    /// <summary>Stops the voice and drops a pending delayed start; <see cref="Time"/> goes back to 0.</summary>
    public void Stop()
    {
        CancelDelay();
        StopVoice();
        _paused = false;
    }

    /// <summary>Holds the voice (or the wait of a delayed start) where it is; nothing happens when nothing plays.</summary>
    public void Pause()
    {
        if (_paused)
        {
            return;
        }
        if (_delayPending)
        {
            _delayLeftWhilePaused = Math.Max(0, _delayDue - Scene.Clock.Time);
            CancelDelay();
            _paused = true;
            return;
        }
        if (_hasVoice && Backend.IsPlaying(_voice))
        {
            Backend.Pause(_voice);
            _pausedAt = Scene.Clock.Time;
            _paused = true;
        }
    }

    /// <summary>Goes on after <see cref="Pause"/>; nothing happens when not paused.</summary>
    public void UnPause()
    {
        if (!_paused)
        {
            return;
        }
        _paused = false;
        if (_hasVoice)
        {
            _pausedTotal += Scene.Clock.Time - _pausedAt;
            Backend.Resume(_voice);
        }
        else
        {
            ScheduleDelay(_delayLeftWhilePaused);
        }
    }

    protected internal override void Awake() => AudioSystem.Get(Scene);

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    protected internal override void OnCloned(Component source)
    {
        _hasVoice = false;
        _voice = 0;
        _paused = false;
        _delayPending = false;
    }

    private bool CanPlay(string what)
    {
        if (_clip is null)
        {
            Scene.Log.Warning($"AudioSource.{what} on {GameObject.Path}: no clip");
            return false;
        }
        if (!IsActiveAndEnabled)
        {
            Scene.Log.Warning($"AudioSource.{what} on {GameObject.Path}: the source is not active");
            return false;
        }
        return true;
    }

    private void StartVoice()
    {
        _voice = Backend.Play(_clip!, Loop, _volume);
        _hasVoice = true;
        _startedAt = Scene.Clock.Time;
        _pausedTotal = 0;
    }

    private void StopVoice()
    {
        if (!_hasVoice)
        {
            return;
        }
        _hasVoice = false;
        if (GameObjectOrNull is not null)
        {
            Backend.Stop(_voice);
        }
    }

    private void ScheduleDelay(double seconds)
    {
        _delayPending = true;
        _delayDue = Scene.Clock.Time + seconds;
        Invoke(nameof(StartDelayed), seconds);
    }

    private void CancelDelay()
    {
        if (!_delayPending)
        {
            return;
        }
        _delayPending = false;
        CancelInvoke(nameof(StartDelayed));
    }

    private void StartDelayed()
    {
        _delayPending = false;
        if (_clip is not null && IsActiveAndEnabled)
        {
            StartVoice();
        }
    }
}
