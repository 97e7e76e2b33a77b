/*
 * Runs the movie widget inside a loaded game and checks what a player would notice: the picture
 * shown, the sound, the panel hiding itself and play input returning. Each test builds an inactive
 * panel, closes play input by hand, activates the panel and steps the host clock before asserting.
 * The harness is created and loaded per test and disposed afterwards, so no game state carries
 * over.
 */
using Engine.Media;
using Engine.Media.Movies;
using Engine.UI;
using Game.Tests.Support;

namespace Game.Tests.Widgets;

public sealed class VideoPlayerOnUGUITests : IDisposable
{
    private readonly GameHarness _g = new();

    public VideoPlayerOnUGUITests() => _g.RunUntilLoaded();

    public void Dispose() => _g.Dispose();

    private RecordingAudioBackend Audio => (RecordingAudioBackend)_g.Scene.Services.Audio;

    /// <summary>An intro movie panel over the screens, built inactive as a scene would hold it.</summary>
    private VideoPlayerOnUGUI Panel(string source, bool widgetFirst = false)
    {
        var o = UiBuild.Fill("MoviePanel", _g.Obj("Canvas"));
        // Inactive while components are added, so playback waits until a test activates the panel,
        // by which time Source is set.
        o.SetActive(false);
        o.AddComponent<RawImage>();
        o.AddComponent<AudioSource>();
        // Component order is varied: with widgetFirst the widget is added before the MoviePanel
        // that names its movie, otherwise after it.
        var widget = widgetFirst ? o.AddComponent<VideoPlayerOnUGUI>() : null;
        o.AddComponent<MoviePanel>().Source = source;
        return widget ?? o.AddComponent<VideoPlayerOnUGUI>();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_intro_movie_shows_its_frames_then_hides_itself_and_gives_play_input_back(bool widgetFirst)
    {
        var widget = Panel("Movie/intro", widgetFirst); // 12 pictures at 12 a second
        _g.Game.isPlaying = false;
        widget.GameObject.SetActive(true);
        _g.Host.Step();

        var raw = widget.rawImage!;
        Assert.Same(widget.videoPlayer!.Clip!.Frames[0], raw.Texture);
        Assert.Single(Audio.Voices, v => v.Clip.Name == "knock_door");
        Assert.True(widget.GetComponent<AudioSource>()!.IsPlaying);

        // Half a second at 12 pictures a second is 6 pictures, so index 6 is due; the next half
        // second reaches 12, past the last index, 11.
        _g.Host.StepSeconds(0.5);
        Assert.Same(widget.videoPlayer.Clip!.Frames[6], raw.Texture);
        Assert.False(_g.Game.isPlaying);
        Assert.True(widget.GameObject.ActiveSelf);

        _g.Host.StepSeconds(0.5);
        Assert.False(widget.GameObject.ActiveSelf);
        Assert.True(_g.Game.isPlaying);
        Assert.False(widget.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void Shown_again_it_plays_again_from_the_start()
    {
        var widget = Panel("Movie/intro");
        widget.GameObject.SetActive(true);
        _g.Host.StepSeconds(1.1);
        // Closed again after the first showing, so the final check passes only if the second
        // showing reopens it.
        _g.Game.isPlaying = false;

        widget.GameObject.SetActive(true);
        _g.Host.Step();
        Assert.Equal(0, widget.videoPlayer!.FrameIndex);
        _g.Host.StepSeconds(1);
        Assert.False(widget.GameObject.ActiveSelf);
        Assert.True(_g.Game.isPlaying);
    }

    [Fact]
    public void A_movie_that_is_not_built_in_does_not_keep_play_input_closed()
    {
        var widget = Panel("Movie/no_such_movie");
        _g.Game.isPlaying = false;
        widget.GameObject.SetActive(true);
        _g.Host.Step(2);

        Assert.False(widget.GameObject.ActiveSelf);
        Assert.True(_g.Game.isPlaying);
        Assert.Null(widget.rawImage!.Texture);
    }
}
