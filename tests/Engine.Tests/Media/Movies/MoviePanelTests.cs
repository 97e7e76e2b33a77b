/*
 * Drives a MoviePanel step by step on a headless host and checks which picture shows, when
 * EndReached fires and what the sound does. The constructor writes a one-second movie, Panel
 * builds an inactive object around it, and a test activates that object to start playback. Time
 * moves only through Host.Step or RunUntil at 60 steps a second, so ends can be compared as exact
 * frame numbers. Those frames collect in _ends, while the recording audio backend supplies the
 * Play events and live voices.
 */
using Engine.Core;
using Engine.Media;
using Engine.Media.Movies;
using Engine.UI;

namespace Engine.Tests.Media.Movies;

public sealed class MoviePanelTests : IDisposable
{
    private readonly MovieAssets _assets = new();
    /// <summary>
    /// Host frames at which EndReached fired, so a test can check both the moment and the number of
    /// ends.
    /// </summary>
    private readonly List<long> _ends = new();

    public MoviePanelTests()
    {
        // 12 pictures at 12 a second: one second, 60 logic steps; picture n is shown from step 5n.
        _assets.Sound("sounds/tick.wav", 3.0);
        _assets.Folder("clock", 12, """{"fps": 12, "sound": "tick"}""");
    }

    /// <summary>
    /// The cast throws unless the fixture's scene runs on the recording backend.
    /// </summary>
    private RecordingAudioBackend Audio => (RecordingAudioBackend)_assets.Scene.Services.Audio;

    public void Dispose() => _assets.Dispose();

    /// <summary>An inactive panel object with a raw picture, the panel and (optionally) an audio source.</summary>
    private MoviePanel Panel(string source = "Movie/clock", bool withSource = false, bool loop = false)
    {
        var o = new GameObject("Movie", null, _assets.Scene);
        // Activation starts playback, so the object stays inactive until source, looping, target
        // and audio routing are set.
        o.SetActive(false);
        var image = o.AddComponent<RawImage>();
        if (withSource)
        {
            o.AddComponent<AudioSource>();
        }
        var panel = o.AddComponent<MoviePanel>();
        panel.Source = source;
        panel.IsLooping = loop;
        panel.TargetImage = image;
        if (withSource)
        {
            panel.SetTargetAudioSource(0, o.GetComponent<AudioSource>());
        }
        // Subscribed on this panel only; the test about copies depends on that.
        panel.EndReached += _ => _ends.Add(_assets.Host.Frame);
        return panel;
    }

    [Fact]
    public void Enabling_plays_from_the_first_picture_and_ends_once_after_its_length()
    {
        var panel = Panel();
        // Moves the host off its first frame, so the expected end is measured from activation and
        // not from zero.
        _assets.Host.Step(3);
        var startedAt = _assets.Host.Frame;
        panel.GameObject.SetActive(true);

        // No step has run since activation: preparing the movie and showing picture 0 happen
        // within SetActive itself.
        Assert.True(panel.IsPrepared);
        Assert.True(panel.IsPlaying);
        Assert.Equal(0, panel.FrameIndex);
        var image = panel.GetComponent<RawImage>()!;
        Assert.Same(panel.Texture, image.Texture);

        var seen = new List<int>();
        _assets.Host.RunUntil(() =>
        {
            // Samples cover steps 0 to 60, 61 in all: the predicate is also asked before the first
            // step, which gives picture 0 its five, and picture 11 holds steps 55 to 60.
            seen.Add(panel.FrameIndex);
            return _ends.Count > 0;
        }, 120);

        Assert.Equal([startedAt + 60], _ends);
        Assert.Equal(Enumerable.Range(0, 12), seen.Distinct());
        // Five steps per picture; the last picture is also what the ending step shows.
        Assert.All(Enumerable.Range(0, 12), n => Assert.Equal(n == 11 ? 6 : 5, seen.Count(f => f == n)));
        Assert.False(panel.IsPlaying);
        Assert.Equal(11, panel.FrameIndex);
        Assert.Equal(MovieAssets.Level(11), image.Texture!.Pixels![0]);

        // Half a second more must neither fire the end again nor change the last picture.
        _assets.Host.Step(30);
        Assert.Single(_ends);
        Assert.Equal(11, panel.FrameIndex);
    }

    [Fact]
    public void A_looping_movie_fires_at_every_wrap_and_goes_on_from_its_start()
    {
        var panel = Panel(loop: true);
        panel.GameObject.SetActive(true);
        var startedAt = _assets.Host.Frame;
        // 150 steps are two and a half passes: wraps at 60 and 120, then 30 steps, which is 0.5 s
        // and picture 0.5 * 12 = 6.
        _assets.Host.Step(150);

        Assert.Equal([startedAt + 60, startedAt + 120], _ends);
        Assert.True(panel.IsPlaying);
        Assert.Equal(0.5, panel.Time, 6);
        Assert.Equal(6, panel.FrameIndex);
        Assert.Equal(3, Audio.EventsOf(AudioEventKind.Play).Count()); // the sound restarts with each pass
    }

    [Fact]
    public void Pause_holds_the_picture_and_the_sound_and_Play_goes_on()
    {
        var panel = Panel();
        panel.GameObject.SetActive(true);
        // 20 steps are a third of a second, exactly where picture 4 begins (20 / 5), and leave 40
        // steps to play after the pause.
        _assets.Host.Step(20);
        panel.Pause();
        _assets.Host.Step(100);

        Assert.True(panel.IsPaused);
        Assert.Equal(4, panel.FrameIndex);
        Assert.Empty(_ends);
        // A paused voice stays in Voices; a stopped one leaves the list.
        Assert.True(Audio.Voices.Single().IsPaused);

        panel.Play();
        _assets.Host.Step(40);
        Assert.Single(_ends);
        Assert.Empty(Audio.Voices); // stopped at the end of the movie, although the sound is 3 s long
    }

    [Fact]
    public void Deactivating_stops_and_activating_again_starts_over()
    {
        var panel = Panel();
        panel.GameObject.SetActive(true);
        _assets.Host.Step(40);
        panel.GameObject.SetActive(false);

        // Unlike Pause, deactivating rewinds to the start and drops the voice.
        Assert.False(panel.IsPlaying);
        Assert.Equal(0, panel.Time);
        Assert.Equal(0, panel.FrameIndex);
        Assert.Empty(Audio.Voices);

        panel.GameObject.SetActive(true);
        var restartedAt = _assets.Host.Frame;
        // A full second has to pass again. Had the 40 steps played earlier been kept, the end
        // would come after 20.
        _assets.Host.Step(59);
        Assert.Empty(_ends);
        _assets.Host.Step(1);
        Assert.Equal([restartedAt + 60], _ends);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_sound_plays_on_the_routed_audio_source_or_straight_on_the_backend(bool withSource)
    {
        var panel = Panel(withSource: withSource);
        panel.GameObject.SetActive(true);

        // Both routes end at the same backend, so one Play event is expected whether or not there
        // is an AudioSource.
        var play = Assert.Single(Audio.EventsOf(AudioEventKind.Play));
        Assert.Equal("tick", play.Clip);
        Assert.False(play.Loop);
        var source = panel.GetComponent<AudioSource>();
        // Without a source GetComponent gives null, which the fallback turns into false, so one
        // assertion serves both cases.
        Assert.Equal(withSource, source?.IsPlaying ?? false);

        // With track 0 off, playing again starts no sound, so the Play count stays at the one from
        // activation.
        panel.EnableAudioTrack(0, false);
        panel.Stop();
        panel.Play();
        Assert.Single(Audio.EventsOf(AudioEventKind.Play));
    }

    [Fact]
    public void A_single_picture_movie_shows_its_picture_for_its_duration()
    {
        _assets.Still("card", """{"duration": 0.5}""");
        var panel = Panel("Movie/card");
        panel.GameObject.SetActive(true);
        var startedAt = _assets.Host.Frame;
        // The picture lasts 0.5 * 60 = 30 steps; the ten extra steps would show a second end.
        _assets.Host.Step(40);

        Assert.Equal([startedAt + 30], _ends);
        Assert.Equal(0, panel.FrameIndex);
        Assert.Empty(Audio.EventsOf(AudioEventKind.Play));
    }

    [Fact]
    public void A_movie_that_cannot_be_loaded_shows_nothing_and_ends_in_the_next_step()
    {
        var panel = Panel("Movie/nowhere");
        panel.GameObject.SetActive(true);
        var startedAt = _assets.Host.Frame;

        Assert.False(panel.IsPrepared);
        Assert.Null(panel.Texture);
        _assets.Host.Step(3);

        // A failed load still raises EndReached, so code waiting for the end can go on. It comes
        // with the next step, not inside SetActive.
        Assert.Equal([startedAt + 1], _ends);
        Assert.True(_assets.Scene.Log.Contains("movie not found: Movie/nowhere"));
    }

    [Fact]
    public void Changing_the_source_stops_the_movie_and_plays_the_new_one_next_time()
    {
        _assets.Folder("short", 3, """{"fps": 6}""");
        var panel = Panel();
        panel.GameObject.SetActive(true);
        _assets.Host.Step(10);

        // Assigning Source ends playback and discards the prepared movie but does not start the
        // new one; that takes a call to Play.
        panel.Source = "Movie/short";
        Assert.False(panel.IsPlaying);
        Assert.False(panel.IsPrepared);
        Assert.Empty(Audio.Voices);

        panel.Play();
        // Three pictures at 6 a second last 0.5 s, hence the 30 steps below.
        Assert.Equal(0.5, panel.Length, 9);
        _assets.Host.Step(30);
        Assert.Single(_ends);
    }

    [Fact]
    public void A_copy_starts_without_the_end_listeners_of_its_original()
    {
        var panel = Panel();
        var copy = _assets.Scene.Instantiate(panel.GameObject, null);
        var copied = copy.GetComponent<MoviePanel>()!;
        // The reference to the picture must point into the copy; otherwise the copy would draw on
        // the original's image.
        Assert.Same(copy.GetComponent<RawImage>(), copied.TargetImage);

        copy.SetActive(true);
        // 70 steps run past the 60 of the movie, so the copy has ended and an inherited listener
        // would have added to _ends.
        _assets.Host.Step(70);

        Assert.True(copied.FrameIndex == 11 && !copied.IsPlaying);
        Assert.Empty(_ends);
    }

    [Fact]
    public void Playing_an_inactive_panel_logs_and_does_nothing()
    {
        var panel = Panel();
        panel.Play();
        Assert.False(panel.IsPlaying);
        Assert.True(_assets.Scene.Log.Contains("the panel is not active"));
    }
}
