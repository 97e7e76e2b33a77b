using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Media;

namespace Engine.Tests.Media;

public sealed class AudioSourceTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly AudioSource _source;
    private readonly GameObject _object;

    public AudioSourceTests()
    {
        _object = new GameObject("Speaker", scene: _host.Scene);
        _source = _object.AddComponent<AudioSource>();
        _source.Clip = new AudioClip("chime", 1.0);
    }

    private RecordingAudioBackend Audio => (RecordingAudioBackend)_host.Scene.Services.Audio;

    private IEnumerable<AudioEvent> Plays => Audio.EventsOf(AudioEventKind.Play);

    public void Dispose()
    {
        var root = _host.Scene.Services.Data.Root;
        _host.Dispose();
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void A_one_shot_plays_for_its_clip_length_then_stops_playing()
    {
        _source.Volume = 0.6f;
        _source.Play();

        Assert.True(_source.IsPlaying);
        Assert.Equal(new AudioEvent(AudioEventKind.Play, "chime", Plays.Single().Voice, false, 0.6f), Plays.Single());

        _host.Step(30);
        Assert.True(_source.IsPlaying);
        Assert.Equal(0.5, _source.Time, 6);

        _host.Step(29);
        Assert.True(_source.IsPlaying);
        _host.Step(1);
        Assert.False(_source.IsPlaying);
        Assert.Equal(0, _source.Time);
    }

    [Fact]
    public void A_looping_source_keeps_playing()
    {
        _source.Loop = true;
        _source.Play();

        _host.Step(60 * 5 + 12);

        Assert.True(_source.IsPlaying);
        Assert.Equal(0.2, _source.Time, 6);
        Assert.True(Plays.Single().Loop);
    }

    [Fact]
    public void Playing_again_restarts_the_clip_on_a_new_voice()
    {
        _source.Play();
        _host.Step(30);
        var first = Plays.Single().Voice;

        _source.Play();

        Assert.Contains(new AudioEvent(AudioEventKind.Stop, "chime", first), Audio.Events);
        Assert.Equal(2, Plays.Count());
        Assert.Equal(0, _source.Time);
        Assert.Single(Audio.Voices);
    }

    [Fact]
    public void A_delayed_start_waits_in_scaled_time_and_counts_as_playing_meanwhile()
    {
        _source.PlayDelayed(0.5);

        Assert.True(_source.IsPlaying);
        _host.Step(29);
        Assert.Empty(Plays);
        Assert.True(_source.IsPlaying);
        Assert.Equal(0, _source.Time);

        _host.Step(1);
        Assert.Single(Plays);
        Assert.True(_source.IsPlaying);
        Assert.Equal(1 / 60.0, _source.Time, 6);

        _host.Step(58);
        Assert.True(_source.IsPlaying);
        _host.Step(1);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void Stop_drops_a_pending_delayed_start()
    {
        _source.PlayDelayed(0.25);
        _host.Step(5);

        _source.Stop();
        _host.Step(60);

        Assert.False(_source.IsPlaying);
        Assert.Empty(Plays);
    }

    [Fact]
    public void Pause_holds_the_position_and_UnPause_goes_on_from_it()
    {
        _source.Play();
        _host.Step(15);

        _source.Pause();
        _host.Step(90);

        Assert.False(_source.IsPlaying);
        Assert.True(_source.IsPaused);
        Assert.Equal(0.25, _source.Time, 6);

        _source.UnPause();
        Assert.True(_source.IsPlaying);
        _host.Step(30);
        Assert.Equal(0.75, _source.Time, 6);
        _host.Step(15);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void Pausing_a_delayed_start_keeps_the_remaining_wait()
    {
        _source.PlayDelayed(1.0);
        _host.Step(30);

        _source.Pause();
        _host.Step(120);
        Assert.Empty(Plays);
        Assert.False(_source.IsPlaying);

        _source.UnPause();
        _host.Step(29);
        Assert.Empty(Plays);
        _host.Step(1);
        Assert.Single(Plays);
    }

    [Fact]
    public void Volume_changes_reach_the_playing_voice_and_are_clamped()
    {
        _source.Play();

        _source.Volume = 1.7f;

        Assert.Equal(1f, _source.Volume);
        Assert.Equal(1f, Audio.Voices.Single().Volume);
    }

    [Fact]
    public void Destroying_the_source_stops_its_voice()
    {
        _source.Loop = true;
        _source.Play();
        _host.Step(10);
        var voice = Plays.Single().Voice;

        _host.Scene.Destroy(_object);
        _host.Step();

        Assert.Contains(new AudioEvent(AudioEventKind.Stop, "chime", voice), Audio.Events);
        Assert.Empty(Audio.Voices);
    }

    [Fact]
    public void Removing_only_the_component_stops_its_voice_too()
    {
        _source.PlayDelayed(0.1);
        _host.Scene.Destroy(_source);
        _host.Step(30);

        Assert.Empty(Plays);
    }

    [Fact]
    public void Deactivating_the_object_stops_the_voice()
    {
        _source.Loop = true;
        _source.Play();

        _object.SetActive(false);

        Assert.False(_source.IsPlaying);
        Assert.Empty(Audio.Voices);
        _object.SetActive(true);
        _host.Step(5);
        Assert.Single(Plays);
    }

    [Fact]
    public void Changing_the_clip_stops_the_old_one()
    {
        _source.Play();

        _source.Clip = new AudioClip("other", 2.0);

        Assert.False(_source.IsPlaying);
        Assert.Empty(Audio.Voices);
    }

    [Fact]
    public void Playing_without_a_clip_warns_and_plays_nothing()
    {
        _source.Clip = null;

        _source.Play();

        Assert.False(_source.IsPlaying);
        Assert.Empty(Plays);
        Assert.True(_host.Scene.Log.Contains("no clip", LogLevel.Warning));
    }

    [Fact]
    public void A_copy_of_a_playing_source_does_not_own_the_original_voice()
    {
        _source.Loop = true;
        _source.Play();
        var copy = _host.Scene.Instantiate(_object, null).GetComponent<AudioSource>()!;

        Assert.False(copy.IsPlaying);
        copy.Stop();
        Assert.True(_source.IsPlaying);
    }
}
