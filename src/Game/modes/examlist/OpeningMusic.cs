using Engine.Media;
using Engine.Platform;

namespace Game.Modes.ExamList;

/// <summary>
/// The exam opening's own music player: one source and its clips, a fade-in at the start and a fade-out as the clip
/// nears its end, stepped once per frame. It plays whatever the sound switch holds (it is not the sound manager's
/// music).
/// </summary>
public sealed class OpeningMusic
{
    /// <summary>The music's state.</summary>
    public enum BGM_STATE
    {
        /// <summary>Nothing started.</summary>
        WAIT = 0,
        FADE_IN = 1,
        NOW_PLAY = 2,

        /// <summary>The clip is near its end.</summary>
        FADE_OUT = 3,

        /// <summary>A stop with fade was asked for.</summary>
        FADE_STOP = 4,
        PAUSE = 5,
        END = 6,
    }

    /// <summary>The source that plays the music; its volume starts at 0.</summary>
    public AudioSource? MainAudioSource { get; }

    /// <summary>The music clips.</summary>
    public IReadOnlyList<AudioClip> Sounds { get; set; } = [];

    /// <summary>Music fade-in length, seconds.</summary>
    public float FadeInTime { get; set; }

    /// <summary>Music fade-out length, seconds.</summary>
    public float FadeOutTime { get; set; }

    /// <summary>The fade clock.</summary>
    public float SoundTime { get; private set; }

    /// <summary>Full volume.</summary>
    public float MaxVol { get; set; } = 1f;

    /// <summary>Index of the clip played.</summary>
    public int SoundNum { get; private set; }

    public BGM_STATE State { get; private set; } = BGM_STATE.WAIT;

    public OpeningMusic(AudioSource? source)
    {
        MainAudioSource = source;
        if (source is not null)
        {
            source.Volume = 0f;
        }
    }

    /// <summary>Length of the clip played (0 without one).</summary>
    public double ClipLength => SoundNum >= 0 && SoundNum < Sounds.Count ? Sounds[SoundNum].Length : 0;

    /// <summary>
    /// Starts clip <paramref name="num"/> (a random one when it is negative or past the list) from its beginning,
    /// at volume 0, fading in. Returns false, changing nothing, when there is no clip or no source.
    /// </summary>
    public bool StartSoundNum(int num, GameRandom random)
    {
        if (Sounds.Count == 0 || MainAudioSource is null)
        {
            return false;
        }
        SoundNum = num < 0 || num >= Sounds.Count ? random.Range(0, Sounds.Count - 1) : num;
        var source = MainAudioSource;
        source.Stop();
        source.Clip = Sounds[SoundNum];
        SoundTime = 0f;
        source.Volume = 0f;
        State = BGM_STATE.FADE_IN;
        source.Play();
        return true;
    }

    /// <summary>One frame of <paramref name="dt"/> seconds: the fade-in ramp, the turn to the fade-out, the fade-out and the end.</summary>
    public void Step(float dt)
    {
        var source = MainAudioSource;
        if (source is null)
        {
            return;
        }
        var length = (float)ClipLength;
        switch (State)
        {
            case BGM_STATE.FADE_IN:
                if (FadeInTime <= 0f)
                {
                    source.Volume = MaxVol;
                    State = BGM_STATE.NOW_PLAY;
                    return;
                }
                SoundTime += dt;
                var end = FadeInTime >= length ? 0.9f * length : FadeInTime;
                if (SoundTime >= end)
                {
                    SoundTime = end;
                    State = BGM_STATE.NOW_PLAY;
                }
                source.Volume = end > 0f ? MaxVol * SoundTime / end : MaxVol;
                break;
            case BGM_STATE.NOW_PLAY:
                // A clip that ended before its remaining time was seen (a fade-out shorter than a frame) fades out too.
                if (length - source.Time <= FadeOutTime || !source.IsPlaying)
                {
                    SoundTime = FadeOutTime;
                    State = BGM_STATE.FADE_OUT;
                }
                break;
            case BGM_STATE.FADE_OUT:
                if (FadeOutTime > 0f)
                {
                    SoundTime = Math.Max(0f, SoundTime - dt);
                    source.Volume = MaxVol * SoundTime / FadeOutTime;
                }
                if (!source.IsPlaying)
                {
                    State = BGM_STATE.END;
                }
                break;
        }
    }
}
