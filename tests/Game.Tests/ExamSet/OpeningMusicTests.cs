/*
 * Drives an OpeningMusic on an audio source inside a loaded game harness and checks its state and
 * volume after a given running time. Player builds and starts the music, Run steps the host and
 * the music frame by frame, and the theory compares the outcome with one row of Cases. A separate
 * test starts a player that was given no sounds.
 */
using Engine.Core;
using Engine.Media;
using Game.Modes.ExamList;
using Game.Tests.Support;
using static Game.Modes.ExamList.OpeningMusic;

namespace Game.Tests.ExamSet;

/// <summary>The exam opening's music player: the fade-in ramp, the turn to the fade-out, the fade-out and the end.</summary>
public class OpeningMusicTests
{
    private const double Frame = 1.0 / 60;

    /// <summary>
    /// The caller owns the returned harness and has to dispose it after the last look at the music.
    /// </summary>
    private static (GameHarness G, OpeningMusic Music) Player(double clip, float fadeIn, float fadeOut)
    {
        var g = new GameHarness();
        g.RunUntilLoaded();
        var o = new GameObject("music", null, g.Scene);
        var music = new OpeningMusic(o.AddComponent<AudioSource>())
        {
            Sounds = [new AudioClip("tune", clip)], FadeInTime = fadeIn, FadeOutTime = fadeOut,
        };
        Assert.True(music.StartSoundNum(0, g.Scene.Services.Platform.Random));
        return (g, music);
    }

    // Steps the host and the player together for about that many seconds.
    private static void Run(GameHarness g, OpeningMusic music, double seconds)
    {
        // The small margin absorbs rounding in the summed frame times, which could otherwise add a
        // frame: 0.5 s gives 30 steps, and one Frame gives exactly one.
        for (var t = 0.0; t < seconds - 1e-9; t += Frame)
        {
            g.Host.Step();
            music.Step((float)Frame);
        }
    }

    /// <summary>
    /// Volumes follow from the times. A fade-in is capped at 90 % of the clip, so on a 10 s clip it
    /// ends at 9 s, and 8.5 s gives 8.5 / 9. A 2 s fade-out starts at 8 s, so at 8.1 s the volume
    /// is 1.9 / 2 = 0.95.
    /// </summary>
    public static TheoryData<string, double, float, float, double, BGM_STATE, float> Cases => new()
    {
        // case, clip length, fade-in, fade-out, seconds run → state, volume
        { "no fade-in: full volume in the first frame", 10, 0, 2, Frame, BGM_STATE.NOW_PLAY, 1f },
        { "half way up the ramp", 10, 1, 2, 0.5, BGM_STATE.FADE_IN, 0.5f },
        { "the ramp's end", 10, 1, 2, 1.05, BGM_STATE.NOW_PLAY, 1f },
        { "a fade-in as long as the clip ends at 90 % of it", 10, 10, 0.5f, 8.5, BGM_STATE.FADE_IN, 8.5f / 9 },
        { "... at full volume", 10, 12, 0.5f, 9.05, BGM_STATE.NOW_PLAY, 1f },
        { "the fade-out begins at the remaining time", 10, 0, 2, 8.1, BGM_STATE.FADE_OUT, 0.95f },
        { "half way down", 10, 0, 2, 9.0, BGM_STATE.FADE_OUT, 0.5f },
        { "the clip's end", 10, 0, 2, 10.1, BGM_STATE.END, 0f },
        { "no fade-out: the clip's end is seen all the same", 10, 0, 0, 10.1, BGM_STATE.END, 1f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_music_fades_in_plays_fades_out_and_ends(string name, double clip, float fadeIn, float fadeOut, double seconds,
        BGM_STATE state, float volume)
    {
        var (g, music) = Player(clip, fadeIn, fadeOut);
        using (g)
        {
            Run(g, music, seconds);
            Assert.True(state == music.State, $"{name}: {music.State}");
            // One frame moves a 1 s ramp by about 0.017, so the margin of 0.03 forgives being a
            // single frame early or late.
            Assert.InRange(music.MainAudioSource!.Volume, volume - 0.03f, volume + 0.03f);
        }
    }

    [Fact]
    public void Without_a_clip_nothing_starts()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        var music = new OpeningMusic(new GameObject("music", null, g.Scene).AddComponent<AudioSource>());
        Assert.False(music.StartSoundNum(0, g.Scene.Services.Platform.Random));
        Assert.Equal(BGM_STATE.WAIT, music.State);
    }
}
