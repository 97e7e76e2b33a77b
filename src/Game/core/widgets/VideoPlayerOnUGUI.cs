using Engine.Core;
using Engine.Media;
using Engine.Media.Movies;
using Engine.UI;

namespace Game;

/// <summary>
/// A movie panel of the game (an intro movie, a chat screen's movie popup): a raw picture showing the frames of the
/// engine's <see cref="MoviePanel"/> on the same object, whose sound plays through the object's audio source.
/// <list type="bullet">
/// <item>At creation: audio track 0 is enabled and routed to the audio source on the object (straight to the audio
/// backend when there is none) and the end of the movie is listened to.</item>
/// <item>When enabled: the movie plays (from its start; the panel stops it whenever the object is deactivated). The
/// widget takes over starting the panel, whose own play-on-enable it turns off, whatever the order of the two
/// components on the object.</item>
/// <item>Each frame, once the movie is prepared, the raw picture shows the current frame (in the late frame hook, so
/// it shows the frame of this step).</item>
/// <item>At the end of the movie: the object deactivates itself and <see cref="GameManager.isPlaying"/> is set, so
/// play input resumes after an intro movie. A movie that cannot be loaded ends at once (see <see cref="MoviePanel"/>).</item>
/// </list>
/// </summary>
public sealed class VideoPlayerOnUGUI : Component
{
    /// <summary>The panel's raw picture (the one on this object unless set).</summary>
    public RawImage? rawImage;

    /// <summary>The panel's movie player (the one on this object unless set).</summary>
    public MoviePanel? videoPlayer;

    protected override void Awake()
    {
        rawImage ??= GetComponent<RawImage>();
        videoPlayer ??= GetComponent<MoviePanel>();
        if (videoPlayer is null)
        {
            Scene.Log.Error($"### VideoPlayerOnUGUI on {GameObject.Path}: no movie player; nothing will play");
            return;
        }
        if (rawImage is null)
        {
            Scene.Log.Warning($"### VideoPlayerOnUGUI on {GameObject.Path}: no raw picture; the movie plays unseen");
        }
        // This widget starts the movie itself, after the routing below: a panel that woke first and began on its
        // own is stopped (in the same step, so nothing was heard) and starts again from this widget's enable hook.
        videoPlayer.PlayOnEnable = false;
        if (videoPlayer.IsPlaying)
        {
            videoPlayer.Stop();
        }
        videoPlayer.EnableAudioTrack(0, true);
        videoPlayer.SetTargetAudioSource(0, GetComponent<AudioSource>());
        videoPlayer.EndReached += EndReached;
    }

    protected override void OnEnable() => videoPlayer?.Play();

    protected override void LateUpdate()
    {
        if (videoPlayer is { IsPrepared: true } player && rawImage is not null)
        {
            rawImage.Texture = player.Texture;
        }
    }

    protected override void OnDestroy()
    {
        if (videoPlayer is not null)
        {
            videoPlayer.EndReached -= EndReached;
        }
    }

    private void EndReached(MoviePanel source)
    {
        GameObject.SetActive(false);
        GameManager.Instance.isPlaying = true;
    }
}
