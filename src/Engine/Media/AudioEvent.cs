namespace Engine.Media;

/// <summary>What a recorded audio call was.</summary>
public enum AudioEventKind
{
    /// <summary>A clip was loaded from a file.</summary>
    Load,

    /// <summary>A load was asked for a file that is missing or not readable; no clip was made.</summary>
    LoadFailed,

    Play,
    Stop,
    Pause,
    Resume,
    SetVolume,

    /// <summary>A one-shot voice reached the end of its clip during an update.</summary>
    Ended,
}

/// <summary>
/// One call seen by <see cref="RecordingAudioBackend"/>, in call order. <see cref="Clip"/> is the clip's name, or
/// the path asked for on <see cref="AudioEventKind.Load"/> and <see cref="AudioEventKind.LoadFailed"/>.
/// <see cref="Voice"/> is 0 for loads; <see cref="Loop"/> is meaningful for plays and <see cref="Volume"/> for plays
/// and volume changes.
/// </summary>
public readonly record struct AudioEvent(AudioEventKind Kind, string Clip, int Voice = 0, bool Loop = false, float Volume = 1f);

/// <summary>A voice as the recording backend holds it (a snapshot).</summary>
public readonly record struct RecordedVoice(int Id, AudioClip Clip, bool Loop, float Volume, double Position, bool IsPaused);
