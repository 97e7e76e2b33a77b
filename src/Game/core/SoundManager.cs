/*
 * Starts, tracks and stops the game's sounds. Play finds a table entry, checks the switch of its
 * type, then creates an audio object and records it in one of two lists, for one-shots or for
 * loops. Update clears finished one-shots, while loops stay until a Stop call removes them. The
 * switches are read from the save during Awake, and a change made through SetSoundTypeOnOff takes
 * effect on running sounds at once and asks SaveManager for a write.
 */
using Engine.Core;
using Engine.Media;
using Game.Framework;

namespace Game;

/// <summary>
/// Plays sounds by fixed id from the scene's sound table: one audio object "sound_" + id per started sound, music
/// and effects under two switches kept in the save file.
/// </summary>
public sealed class SoundManager : SingletonComponent<SoundManager>, ISaveable
{
    public enum SoundType
    {
        SoundEffect = 0,
        Music = 1,
    }

    /// <summary>One entry of the sound table.</summary>
    public sealed class SoundInfo
    {
        public string id = "";
        public AudioClip? audioClip;
        public SoundType type;
        /// <summary>
        /// Sets the source looping, limits the entry to one running copy, and lets PlayAtStart pick
        /// it up.
        /// </summary>
        public bool playAndLoopOnStart;
        public float clipVolume = 1f;
    }

    /// <summary>A started sound.</summary>
    public sealed record PlayingSound(SoundInfo soundInfo, AudioSource audioSource);

    public const string NoSoundInfoLog = "[SoundManager] There is no Sound Info with the given id: ";

    public List<SoundInfo> soundInfos = new();

    /// <summary>
    /// Each started sound sits in just one of these two lists, chosen by playAndLoopOnStart and not
    /// by its type, so a looping effect belongs to the second.
    /// </summary>
    private List<PlayingSound> playingAudioSources = new();
    private List<PlayingSound> loopingAudioSources = new();

    public bool IsMusicOn { get; private set; } = true;

    public bool IsSoundEffectsOn { get; private set; } = true;

    public string SaveId => "sound_manager";

    /// <summary>
    /// This is the live list, not a copy: it changes as sounds start, end or are stopped, so don't
    /// call Stop while looping over it.
    /// </summary>
    public IReadOnlyList<PlayingSound> PlayingOneShots => playingAudioSources;

    public IReadOnlyList<PlayingSound> Looping => loopingAudioSources;

    protected override void Awake()
    {
        base.Awake();
        SaveManager.Instance.Register(this);
        playingAudioSources = new List<PlayingSound>();
        loopingAudioSources = new List<PlayingSound>();
        if (!LoadSave())
        {
            IsMusicOn = true;
            IsSoundEffectsOn = true;
        }
    }

    /// <summary>
    /// Returns false when the save has no member for this object, and Awake then turns both
    /// switches on. A missing or non-boolean key counts as on: a member holding only is_music_on =
    /// false gives music off and effects on.
    /// </summary>
    public bool LoadSave()
    {
        var member = SaveManager.Instance.LoadSave(this);
        if (member is null)
        {
            return false;
        }
        IsMusicOn = SaveManager.ReadBool(member, "is_music_on", true);
        IsSoundEffectsOn = SaveManager.ReadBool(member, "is_sound_effects_on", true);
        return true;
    }

    /// <summary>
    /// The keys must stay the same as those LoadSave reads, or a saved choice silently falls back
    /// to on.
    /// </summary>
    public OrderedDictionary<string, object?> Save() => new()
    {
        ["is_music_on"] = IsMusicOn,
        ["is_sound_effects_on"] = IsSoundEffectsOn,
    };

    public void Play(string id) => Play(id, 0f);

    /// <summary>
    /// The first entry with the id is used if several share it. A sound whose type is switched off
    /// is dropped, not held back for later. A delay of zero or less starts it at once.
    /// </summary>
    public void Play(string id, float playDelay)
    {
        var info = soundInfos.FirstOrDefault(s => s.id == id);
        if (info is null)
        {
            Scene.Log.Error(NoSoundInfoLog + id);
            return;
        }
        if ((info.type == SoundType.SoundEffect && !IsSoundEffectsOn) || (info.type == SoundType.Music && !IsMusicOn))
        {
            return;
        }
        // A loop runs once at most, and a paused one still counts because it stays in its list.
        // One-shots have no such limit, so the same effect can overlap itself.
        if (info.playAndLoopOnStart && loopingAudioSources.Any(p => p.soundInfo.id == id))
        {
            return;
        }
        var obj = new GameObject("sound_" + id, GameObject);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = info.audioClip;
        source.Loop = info.playAndLoopOnStart;
        source.Volume = info.clipVolume;
        if (playDelay > 0)
        {
            source.PlayDelayed(playDelay);
        }
        else
        {
            source.Play();
        }
        var record = new PlayingSound(info, source);
        (info.playAndLoopOnStart ? loopingAudioSources : playingAudioSources).Add(record);
    }

    public void Stop(string id) => StopWhere(p => p.soundInfo.id == id);

    public void Stop(SoundType type) => StopWhere(p => p.soundInfo.type == type);

    private void StopWhere(Func<PlayingSound, bool> match)
    {
        foreach (var list in new[] { playingAudioSources, loopingAudioSources })
        {
            // ToList takes a copy of the matches first, since removing from the list while
            // enumerating it would throw.
            foreach (var p in list.Where(match).ToList())
            {
                p.audioSource.Stop();
                Scene.Destroy(p.audioSource.GameObject);
                list.Remove(p);
            }
        }
    }

    public void Pause(string id)
    {
        foreach (var p in playingAudioSources.Concat(loopingAudioSources).Where(p => p.soundInfo.id == id))
        {
            p.audioSource.Pause();
        }
    }

    public void UnPause(string id)
    {
        foreach (var p in playingAudioSources.Concat(loopingAudioSources).Where(p => p.soundInfo.id == id))
        {
            p.audioSource.UnPause();
        }
    }

    /// <summary>Switches one type; a switch to its current value does nothing.</summary>
    public void SetSoundTypeOnOff(SoundType type, bool isOn)
    {
        // The switch must change before PlayAtStart runs, because Play checks it and would
        // otherwise drop every sound. Switching off stops one-shots and loops of the type alike.
        if (type == SoundType.Music)
        {
            if (IsMusicOn == isOn)
            {
                return;
            }
            IsMusicOn = isOn;
        }
        else
        {
            if (IsSoundEffectsOn == isOn)
            {
                return;
            }
            IsSoundEffectsOn = isOn;
        }
        if (isOn)
        {
            PlayAtStart(type);
        }
        else
        {
            Stop(type);
        }
        SaveManager.Instance.RequestWrite(); // the switches live in the save file only
    }

    /// <summary>
    /// The one sound switch of the top screens and the settings dialog: music and effects follow it together, and
    /// "bgk_music" starts or stops.
    /// </summary>
    public void SwitchAll(bool isOn)
    {
        SetSoundTypeOnOff(SoundType.Music, isOn);
        SetSoundTypeOnOff(SoundType.SoundEffect, isOn);
        if (isOn)
        {
            // Runs even when both switches already had this value, so it can start music that was
            // not running. If PlayAtStart has just started it as a loop, Play finds it in the list
            // and does nothing.
            Play("bgk_music");
        }
        else
        {
            Stop("bgk_music");
        }
    }

    /// <summary>Starts every looping entry of the type, in table order.</summary>
    public void PlayAtStart(SoundType type)
    {
        foreach (var info in soundInfos.Where(s => s.type == type && s.playAndLoopOnStart).ToList())
        {
            Play(info.id, 0f);
        }
    }

    protected override void Update()
    {
        // Goes backwards so that RemoveAt skips nothing: with three entries, removing index 1
        // moves the last one down to 1, but that one has already been checked.
        for (var i = playingAudioSources.Count - 1; i >= 0; i--)
        {
            var p = playingAudioSources[i];
            if (!p.audioSource.IsPlaying)
            {
                Scene.Destroy(p.audioSource.GameObject);
                playingAudioSources.RemoveAt(i);
            }
        }
    }
}
