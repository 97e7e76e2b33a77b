using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Media.Movies;

/// <summary>
/// The movie player of a panel: plays a <see cref="MovieClip"/> (loaded from <see cref="Source"/>, a resource path
/// such as "Movie/intro", see <see cref="MovieLoader"/>) on the game's fixed logic steps, exposes its current picture
/// as <see cref="Texture"/> (also written into <see cref="TargetImage"/> when one is set), plays the movie's sound as
/// audio track 0 and fires <see cref="EndReached"/> at the end.
/// <list type="bullet">
/// <item>Enabling the component (or activating its object) plays the movie from its start when
/// <see cref="PlayOnEnable"/> is set (the default); disabling it, deactivating the object or destroying it stops it.</item>
/// <item><see cref="Play"/> loads the movie when needed (<see cref="Prepare"/>), shows its first picture at once and
/// starts the sound; the movie time then advances by 1/60 s in every later logic step while the panel is active,
/// enabled and not paused, so a movie of length L started in step N ends in step N + L x 60 (rounded up).</item>
/// <item>At the end a one-shot movie holds its last picture, stops its sound, stops playing and fires
/// <see cref="EndReached"/> once; a looping movie fires it at every wrap, goes on from its start and restarts its sound.</item>
/// <item>DECIDED: a movie that cannot be loaded (missing, unsafe path, no readable picture) leaves
/// <see cref="IsPrepared"/> false and shows nothing, and <see cref="Play"/> still ends it: <see cref="EndReached"/>
/// fires in the next step, so whoever waits for the end (an intro that holds play input) goes on.</item>
/// </list>
/// Use it from the main thread. A copy made by instantiating starts stopped, with no end listeners.
/// </summary>
public sealed partial class MoviePanel : Component
{
    private const double Epsilon = 1e-9;

    private string? _source;
    private MovieClip? _clip;
    private bool _sourceTried;
    private bool _playing;
    private bool _paused;
    private long _startFrame = -1;
    private long _steps;
    private double _loopOffset;
    private int _frameIndex = -1;
    private Texture2D? _texture;

    /// <summary>
    /// The movie's resource path ("Movie/" + name). Setting another path stops the panel and forgets the loaded
    /// movie; the new one loads at the next <see cref="Prepare"/> or <see cref="Play"/>.
    /// </summary>
    public string? Source
    {
        get => _source;
        set
        {
            if (_source == value)
            {
                return;
            }
            Stop();
            _source = value;
            _clip = null;
            _sourceTried = false;
            ClearPicture();
        }
    }

    /// <summary>The movie to play, set directly or loaded from <see cref="Source"/>. Setting it stops the panel.</summary>
    public MovieClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
            {
                return;
            }
            Stop();
            _clip = value;
            _sourceTried = true;
            ClearPicture();
        }
    }

    /// <summary>Play from the start whenever the panel becomes active and enabled (default true).</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Start again at the end instead of stopping; read at each end.</summary>
    public bool IsLooping { get; set; }

    /// <summary>A raw picture that gets <see cref="Texture"/> whenever the shown picture changes (null: none).</summary>
    public RawImage? TargetImage { get; set; }

    /// <summary>True once a movie is loaded and its first picture can be shown.</summary>
    public bool IsPrepared => _clip is not null;

    /// <summary>True from <see cref="Play"/> until the end of a one-shot movie or <see cref="Stop"/>; also while paused.</summary>
    public bool IsPlaying => _playing && !_paused;

    /// <summary>True between <see cref="Pause"/> and the next <see cref="Play"/> or <see cref="Stop"/>.</summary>
    public bool IsPaused => _playing && _paused;

    /// <summary>Seconds into the movie (into the current pass of a looping one); 0 when stopped.</summary>
    public double Time => _clip is null ? 0 : Math.Min(_steps * Timing.Clock.FixedStep - _loopOffset, _clip.Length);

    /// <summary>Length of the loaded movie in seconds; 0 before it is prepared.</summary>
    public double Length => _clip?.Length ?? 0;

    /// <summary>Index of the picture shown, or -1 when none is.</summary>
    public int FrameIndex => _frameIndex;

    /// <summary>The picture shown now, or null before the movie is prepared.</summary>
    public Texture2D? Texture => _texture;

    /// <summary>Fired at the end of the movie (see the class summary), with this panel.</summary>
    public event Action<MoviePanel>? EndReached;

    /// <summary>Loads the movie from <see cref="Source"/> when none is loaded yet (one attempt per path); true when prepared.</summary>
    public bool Prepare()
    {
        if (_clip is null && !_sourceTried && _source is not null)
        {
            _sourceTried = true;
            _clip = MovieLoader.Load(Scene.Services.Resources, Scene.Log, _source);
        }
        if (_clip is not null && _frameIndex < 0)
        {
            ShowFrame(0);
        }
        return _clip is not null;
    }

    /// <summary>
    /// Starts the movie from its start, or goes on after <see cref="Pause"/>; does nothing while it plays. Logs a
    /// warning and does nothing when the panel is not active and enabled.
    /// </summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            Scene.Log.Warning($"MoviePanel.Play on {GameObject.Path}: the panel is not active");
            return;
        }
        if (_playing)
        {
            if (_paused)
            {
                _paused = false;
                ResumeAudio();
            }
            return;
        }
        Prepare();
        _playing = true;
        _paused = false;
        _steps = 0;
        _loopOffset = 0;
        _startFrame = Scene.Clock.Frame;
        if (_clip is not null)
        {
            ShowFrame(0);
        }
        StartAudio();
    }

    /// <summary>Holds the movie and its sound where they are; nothing happens when it is not playing.</summary>
    public void Pause()
    {
        if (!_playing || _paused)
        {
            return;
        }
        _paused = true;
        PauseAudio();
    }

    /// <summary>Stops the movie and its sound; the time goes back to 0 and the first picture is shown again when prepared.</summary>
    public void Stop()
    {
        var wasPlaying = _playing;
        _playing = false;
        _paused = false;
        _steps = 0;
        _loopOffset = 0;
        if (wasPlaying)
        {
            StopAudio();
        }
        if (_clip is not null && _frameIndex > 0)
        {
            ShowFrame(0);
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    protected internal override void Update()
    {
        if (!_playing || _paused || Scene.Clock.Frame == _startFrame)
        {
            return; // the step in which play began shows the first picture
        }
        var clip = _clip;
        if (clip is null)
        {
            _playing = false;
            EndReached?.Invoke(this);
            return;
        }
        _steps++;
        var time = _steps * Timing.Clock.FixedStep - _loopOffset;
        if (time + Epsilon < clip.Length)
        {
            ShowFrame(clip.FrameIndexAt(time));
            return;
        }
        if (IsLooping)
        {
            _loopOffset += clip.Length;
            ShowFrame(clip.FrameIndexAt(time - clip.Length));
            StopAudio();
            StartAudio();
            EndReached?.Invoke(this);
            return;
        }
        ShowFrame(clip.FrameCount - 1);
        _playing = false;
        StopAudio();
        EndReached?.Invoke(this);
    }

    protected internal override void OnCloned(Component source)
    {
        EndReached = null;
        _playing = false;
        _paused = false;
        _startFrame = -1;
        _steps = 0;
        _loopOffset = 0;
        ResetAudioState();
    }

    private void ShowFrame(int index)
    {
        if (_clip is null)
        {
            return;
        }
        index = Math.Clamp(index, 0, _clip.FrameCount - 1);
        if (index == _frameIndex && _texture is not null)
        {
            return;
        }
        _frameIndex = index;
        _texture = _clip.Frames[index];
        if (TargetImage is { IsDestroyed: false } image)
        {
            image.Texture = _texture;
        }
    }

    private void ClearPicture()
    {
        _frameIndex = -1;
        _texture = null;
    }
}
