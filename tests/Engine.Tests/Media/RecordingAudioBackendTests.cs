/*
 * Tests RecordingAudioBackend, the audio backend the other media tests rely on: it simulates
 * voices by counting time and writes its calls to Events. Voices advance only when Update is
 * called, which Steps does at the fixed logic step, so ends and positions can be predicted to the
 * step. The loading tests write files into a temporary folder and check the clip's name and
 * length, or a null clip with a LoadFailed event. Each test case has its own backend and folder,
 * both cleaned up in Dispose.
 */
using Engine.Media;
using Engine.Timing;

namespace Engine.Tests.Media;

public sealed class RecordingAudioBackendTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("riddle-audio-").FullName;
    private readonly RecordingAudioBackend _audio = new();

    public void Dispose()
    {
        _audio.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// Advances the voices by n logic steps of 1/60 s.
    /// </summary>
    private void Steps(int n)
    {
        for (var i = 0; i < n; i++)
        {
            _audio.Update(Clock.FixedStep);
        }
    }

    [Theory]
    [InlineData(1.0, 60)]
    [InlineData(0.5, 30)]
    [InlineData(2.0, 120)]
    [InlineData(0.01, 1)]
    public void A_one_shot_ends_exactly_when_its_clip_length_has_played(double length, int steps)
    {
        var voice = _audio.Play(new AudioClip("se", length), loop: false, volume: 1f);

        // One step short of the length the voice must still play, and the next step must end it,
        // without rounding in the summed steps shifting the end. A clip of 0.01 s is shorter than
        // a step, so no step runs here and the first one ends it.
        Steps(steps - 1);
        Assert.True(_audio.IsPlaying(voice));
        Steps(1);

        Assert.False(_audio.IsPlaying(voice));
        // An ended voice is forgotten: it has no position and is gone from Voices, with the Ended
        // event as its last trace.
        Assert.False(_audio.TryGetPosition(voice, out _));
        Assert.Equal(new AudioEvent(AudioEventKind.Ended, "se", voice), _audio.Events[^1]);
        Assert.Empty(_audio.Voices);
    }

    [Fact]
    public void A_one_shot_without_length_ends_at_the_next_update()
    {
        var voice = _audio.Play(new AudioClip("empty", 0), loop: false, volume: 1f);
        // Even a clip of length 0 counts as playing until an update has run; Play itself never
        // ends a voice.
        Assert.True(_audio.IsPlaying(voice));

        Steps(1);

        Assert.False(_audio.IsPlaying(voice));
    }

    [Fact]
    public void A_looping_voice_never_ends_and_its_position_wraps()
    {
        var voice = _audio.Play(new AudioClip("bgm", 0.75), loop: true, volume: 0.5f);

        // 615 steps are 10.25 s. Thirteen passes of 0.75 s take 9.75 s, which leaves a position of
        // 0.5 s.
        Steps(60 * 10 + 15);

        Assert.True(_audio.IsPlaying(voice));
        Assert.True(_audio.TryGetPosition(voice, out var position));
        Assert.Equal((10.25 % 0.75), position, 6);
        Assert.DoesNotContain(_audio.Events, e => e.Kind == AudioEventKind.Ended);
    }

    [Fact]
    public void A_paused_voice_holds_its_position_and_goes_on_from_it_after_resuming()
    {
        var voice = _audio.Play(new AudioClip("se", 1.0), loop: false, volume: 1f);
        Steps(15);

        _audio.Pause(voice);
        Steps(120);

        // IsPlaying is false for paused and ended voices alike; IsPaused and a position that can
        // still be read tell them apart.
        Assert.False(_audio.IsPlaying(voice));
        Assert.True(_audio.IsPaused(voice));
        Assert.True(_audio.TryGetPosition(voice, out var held));
        Assert.Equal(0.25, held, 6);

        _audio.Resume(voice);
        // 0.25 s held plus 30 steps gives 0.75 s, and the 15 steps after that reach the full
        // second.
        Steps(30);
        Assert.True(_audio.TryGetPosition(voice, out var after));
        Assert.Equal(0.75, after, 6);

        Steps(15);
        Assert.False(_audio.IsPlaying(voice));
    }

    [Fact]
    public void Every_call_is_recorded_in_order_with_its_arguments()
    {
        var path = Path.Combine(_dir, "jump.ogg");
        // Three arbitrary bytes are enough, as the content of an .ogg file is not checked. The
        // clip takes its name, "jump", from the file name.
        File.WriteAllBytes(path, [1, 2, 3]);

        var clip = _audio.Load(path)!;
        var a = _audio.Play(clip, loop: true, volume: 0.3f);
        _audio.Pause(a);
        _audio.Resume(a);
        _audio.SetVolume(a, 0.8f);
        _audio.Stop(a);
        // The second Stop finds no voice. It is still recorded, but with an empty clip name.
        _audio.Stop(a);

        Assert.Equal(
            [
                new AudioEvent(AudioEventKind.Load, path),
                new AudioEvent(AudioEventKind.Play, "jump", a, true, 0.3f),
                new AudioEvent(AudioEventKind.Pause, "jump", a),
                new AudioEvent(AudioEventKind.Resume, "jump", a),
                new AudioEvent(AudioEventKind.SetVolume, "jump", a, Volume: 0.8f),
                new AudioEvent(AudioEventKind.Stop, "jump", a),
                new AudioEvent(AudioEventKind.Stop, "", a),
            ],
            _audio.Events);
        Assert.False(_audio.IsPlaying(a));
    }

    [Fact]
    public void Voices_are_independent_and_ids_are_not_reused()
    {
        var clip = new AudioClip("se", 1.0);
        var a = _audio.Play(clip, false, 1f);
        var b = _audio.Play(clip, false, 1f);
        // Stopped before c starts, so a backend that hands freed ids out again would fail the
        // distinct check.
        _audio.Stop(a);
        var c = _audio.Play(clip, false, 1f);

        Assert.Equal(3, new[] { a, b, c }.Distinct().Count());
        // 0 must never be a voice id.
        Assert.DoesNotContain(0, new[] { a, b, c });
        Assert.False(_audio.IsPlaying(a));
        Assert.True(_audio.IsPlaying(b));
        Assert.Equal([b, c], _audio.Voices.Select(v => v.Id));
    }

    [Theory]
    [InlineData(8000, 1, 16, 12000, false, 1.5)]
    [InlineData(44100, 2, 16, 44100 * 3, false, 3.0)]
    [InlineData(22050, 1, 8, 11025, true, 0.5)]
    [InlineData(48000, 2, 24, 12000, true, 0.25)]
    public void A_wav_clip_gets_the_length_its_header_gives(int rate, int channels, int bits, int frames, bool extraChunk, double seconds)
    {
        var path = Path.Combine(_dir, "tone.wav");
        // The length is frames / rate, such as 12000 / 8000 = 1.5 s. Channels and bits vary the
        // bytes per frame, which the loader has to divide out, and the extra chunk shifts where
        // the data begins.
        File.WriteAllBytes(path, WavFile.Build(rate, channels, bits, frames, extraChunk));

        var clip = _audio.Load(path);

        Assert.NotNull(clip);
        Assert.Equal("tone", clip.Name);
        Assert.Equal(seconds, clip.Length, 9);
    }

    [Fact]
    public void A_streamed_wav_with_an_unknown_data_size_is_measured_by_the_bytes_present()
    {
        // The upper-case extension has to be recognised as a wav as well.
        var path = Path.Combine(_dir, "stream.WAV");
        // The size field claims far more than the file holds. The 4000 frames of 2 bytes present
        // are 8000 bytes, at 16000 bytes a second 0.5 s.
        File.WriteAllBytes(path, WavFile.Build(8000, 1, 16, 4000, dataSizeField: 0xFFFFFFFF));

        Assert.Equal(0.5, _audio.Load(path)!.Length, 9);
    }

    [Fact]
    public void A_file_that_is_not_a_wav_is_one_second_long()
    {
        var path = Path.Combine(_dir, "voice.mp3");
        File.WriteAllBytes(path, new byte[100]);

        Assert.Equal(RecordingAudioBackend.DefaultClipLength, _audio.Load(path)!.Length);
    }

    /// <summary>
    /// An empty array means that no file is written. The cut at 20 bytes ends right after the "fmt
    /// " chunk's header (12 + 8), and the cut at 36 right after its 16 bytes of content, before any
    /// data chunk.
    /// </summary>
    public static TheoryData<string, byte[]> Unreadable => new()
    {
        { "missing.wav", [] },
        { "text.wav", "hello, this is not audio"u8.ToArray() },
        { "truncated.wav", WavFile.Build(8000, 1, 16, 100)[..20] },
        { "nodata.wav", WavFile.Build(8000, 1, 16, 100)[..36] },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void Missing_or_broken_wav_files_give_no_clip(string name, byte[] bytes)
    {
        var path = Path.Combine(_dir, name);
        if (bytes.Length > 0)
        {
            File.WriteAllBytes(path, bytes);
        }

        // Failure is reported by null and an event carrying the path, not by an exception.
        Assert.Null(_audio.Load(path));
        Assert.Equal(new AudioEvent(AudioEventKind.LoadFailed, path), _audio.Events[^1]);
    }
}
