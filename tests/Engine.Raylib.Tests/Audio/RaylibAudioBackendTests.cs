/*
 * Drives the audio backend with no device, so voice time advances only through Update and every
 * expected position follows from a step count. Run advances in steps of 1/60 second, and Clip
 * writes a silent WAV of the wanted length and loads it. xUnit creates a new instance of the class
 * for each test case, so voices and files do not carry over between tests.
 */
using Engine.Raylib.Audio;

namespace Engine.Raylib.Tests.Audio;

/// <summary>The backend without a sound device (as on a build server): silent, but voices behave as if heard.</summary>
public class RaylibAudioBackendTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly RaylibAudioBackend _audio = new(useDevice: false);

    /// <summary>
    /// The length is part of the file name, so two calls with the same length write the same path.
    /// A null from Load becomes an exception here, which keeps a failed setup apart from a failed
    /// assertion.
    /// </summary>
    private Media.AudioClip Clip(double seconds) =>
        _audio.Load(WavFiles.Write(_dir.File($"clip{seconds}.wav"), seconds)) ?? throw new InvalidOperationException("not loaded");

    private static void Run(RaylibAudioBackend audio, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            audio.Update(1 / 60.0);
        }
    }

    [Fact]
    public void Without_a_device_it_is_silent_and_says_so()
    {
        Assert.False(_audio.IsDeviceReady);
    }

    [Fact]
    public void A_one_shot_ends_after_its_clip_length()
    {
        var clip = Clip(0.5);
        Assert.Equal(0.5, clip.Length, 3);
        var voice = _audio.Play(clip, loop: false, volume: 0.8f);
        // 29 steps are about 0.483 s, just short of the 0.5 s clip; the 30th reaches its end. The
        // count of 0 then shows that the ended voice was dropped, not merely silenced.
        Run(_audio, 29);
        Assert.True(_audio.IsPlaying(voice));
        Run(_audio, 1);
        Assert.False(_audio.IsPlaying(voice));
        Assert.Equal(0, _audio.VoiceCount);
    }

    [Fact]
    public void A_loop_never_ends_and_its_position_wraps()
    {
        var voice = _audio.Play(Clip(0.5), loop: true, volume: 1);
        // 45 steps are 0.75 s, one full pass of the 0.5 s clip plus 0.25 s, hence the expected
        // position.
        Run(_audio, 45);
        Assert.True(_audio.IsPlaying(voice));
        Assert.True(_audio.TryGetPosition(voice, out var position));
        Assert.Equal(0.25, position, 3);
    }

    [Fact]
    public void A_paused_voice_keeps_its_place_and_does_not_end()
    {
        var voice = _audio.Play(Clip(0.5), loop: false, volume: 1);
        Run(_audio, 15);
        _audio.Pause(voice);
        // Two seconds pass while paused, four times the clip's length, yet the position must stay
        // at the 0.25 s reached before. After Resume, 15 more steps play the remaining 0.25 s and
        // end the voice.
        Run(_audio, 120);
        Assert.False(_audio.IsPlaying(voice)); // not audible, but still there to resume
        Assert.True(_audio.IsPaused(voice));
        Assert.True(_audio.TryGetPosition(voice, out var position));
        Assert.Equal(0.25, position, 3);
        _audio.Resume(voice);
        Assert.True(_audio.IsPlaying(voice));
        Run(_audio, 15);
        Assert.False(_audio.IsPlaying(voice));
        Assert.False(_audio.TryGetPosition(voice, out _));
    }

    [Fact]
    public void Voices_are_separate_and_ids_are_not_reused()
    {
        var clip = Clip(1);
        var a = _audio.Play(clip, false, 1);
        var b = _audio.Play(clip, false, 0.5f);
        _audio.Stop(a);
        // Started after the stop so that a recycled id would show: if c received a's id, the old
        // handle would report and control the new voice.
        var c = _audio.Play(clip, false, 1);
        Assert.False(_audio.IsPlaying(a));
        Assert.True(_audio.IsPlaying(b));
        Assert.NotEqual(a, c);
        _audio.SetVolume(b, 0.25f);
        Assert.Equal(0.25f, _audio.Volume(b));
    }

    [Fact]
    public void Calls_on_unknown_or_ended_voices_are_harmless()
    {
        // No voice was started in this test, so 99 belongs to none. The commands must return
        // without throwing and the queries must answer false.
        _audio.Stop(99);
        _audio.Pause(99);
        _audio.Resume(99);
        _audio.SetVolume(99, 1);
        Assert.False(_audio.IsPlaying(99));
        Assert.False(_audio.TryGetPosition(99, out _));
    }

    [Fact]
    public void Missing_and_damaged_files_do_not_load()
    {
        Assert.Null(_audio.Load(_dir.File("nothing.wav")));
        File.WriteAllText(_dir.File("bad.wav"), "this is not sound");
        Assert.Null(_audio.Load(_dir.File("bad.wav")));
    }

    public static TheoryData<string> SoundIds() =>
        ["btn_click", "stage_clear", "stage_failure", "bgk_music", "play_tap", "scene_switch", "cancel", "open_door", "knock_door", "gacha1", "gacha2", "gacha3"];

    [Theory]
    [MemberData(nameof(SoundIds))]
    public void Every_built_in_sound_loads_with_a_real_length(string id)
    {
        var path = Path.Combine(TestPaths.Assets, "sounds", id + ".wav");
        var clip = _audio.Load(path);
        Assert.NotNull(clip);
        Assert.Equal(id, clip.Name);
        // The bounds are inclusive and in seconds: effects may last up to 2, the music up to 10.
        // The lower bound catches a file that loads but holds almost no sound.
        Assert.InRange(clip.Length, 0.03, id == "bgk_music" ? 10 : 2);
        Assert.True(new FileInfo(path).Length < 300_000, $"{id} is {new FileInfo(path).Length} bytes");
    }

    public void Dispose()
    {
        // The backend goes first, before the directory its clips were loaded from.
        _audio.Dispose();
        _dir.Dispose();
    }
}
