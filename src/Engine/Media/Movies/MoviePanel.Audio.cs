namespace Engine.Media.Movies;

// The audio track: the movie's sound, played through an audio source or straight on the scene's audio backend.
public sealed partial class MoviePanel
{
    private bool _audioTrackEnabled = true;
    private AudioSource? _targetSource;
    private AudioClip? _audioClip;
    private string? _audioClipPath;
    private bool _voiceOnSource;
    private bool _hasVoice;
    private int _voice;

    /// <summary>Audio tracks of the loaded movie: 1 when it names a sound, else 0.</summary>
    public int AudioTrackCount => _clip?.SoundPath is null ? 0 : 1;

    /// <summary>Whether track <paramref name="track"/> plays (only track 0 exists; it is enabled by default).</summary>
    public bool IsAudioTrackEnabled(int track) => track == 0 && _audioTrackEnabled;

    /// <summary>
    /// Turns track 0 on or off; read when the sound starts (at <see cref="Play"/> and at each loop). Other tracks do
    /// not exist and are ignored with a warning.
    /// </summary>
    public void EnableAudioTrack(int track, bool enabled)
    {
        if (track != 0)
        {
            Scene.Log.Warning($"MoviePanel on {GameObject.Path}: audio track {track} does not exist (movies have one)");
            return;
        }
        _audioTrackEnabled = enabled;
    }

    /// <summary>
    /// Routes track 0 to an audio source (its clip, loop flag and voice are then the panel's while the movie
    /// plays); null plays it straight on the scene's audio backend at full volume. Read when the sound starts.
    /// </summary>
    public void SetTargetAudioSource(int track, AudioSource? source)
    {
        if (track != 0)
        {
            Scene.Log.Warning($"MoviePanel on {GameObject.Path}: audio track {track} does not exist (movies have one)");
            return;
        }
        _targetSource = source;
    }

    /// <summary>The audio source of track 0, or null when it plays straight on the backend.</summary>
    public AudioSource? GetTargetAudioSource(int track) => track == 0 ? _targetSource : null;

    private void StartAudio()
    {
        if (!_audioTrackEnabled || _clip?.SoundPath is not { } path)
        {
            return;
        }
        if (_audioClipPath != path)
        {
            _audioClipPath = path;
            _audioClip = Scene.Services.Audio.Load(path);
            if (_audioClip is null)
            {
                Scene.Log.Warning($"MoviePanel on {GameObject.Path}: the sound {path} could not be loaded; the movie is silent");
            }
        }
        if (_audioClip is null)
        {
            return;
        }
        if (_targetSource is { IsDestroyed: false } source)
        {
            source.Clip = _audioClip;
            source.Loop = false;
            source.Play();
            _voiceOnSource = true;
            return;
        }
        _voice = Scene.Services.Audio.Play(_audioClip, false, 1f);
        _hasVoice = true;
    }

    private void PauseAudio()
    {
        if (_voiceOnSource && _targetSource is { IsDestroyed: false } source)
        {
            source.Pause();
        }
        else if (_hasVoice)
        {
            Scene.Services.Audio.Pause(_voice);
        }
    }

    private void ResumeAudio()
    {
        if (_voiceOnSource && _targetSource is { IsDestroyed: false } source)
        {
            source.UnPause();
        }
        else if (_hasVoice)
        {
            Scene.Services.Audio.Resume(_voice);
        }
    }

    private void StopAudio()
    {
        if (GameObjectOrNull is null)
        {
            return;
        }
        if (_voiceOnSource && _targetSource is { IsDestroyed: false } source && ReferenceEquals(source.Clip, _audioClip))
        {
            source.Stop();
        }
        if (_hasVoice)
        {
            Scene.Services.Audio.Stop(_voice);
        }
        _voiceOnSource = false;
        _hasVoice = false;
    }

    private void ResetAudioState()
    {
        _voiceOnSource = false;
        _hasVoice = false;
        _voice = 0;
    }
}
