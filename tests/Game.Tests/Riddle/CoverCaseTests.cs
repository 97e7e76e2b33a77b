using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Modes.Riddle;
using Game.Tests.Support;

namespace Game.Tests.Riddle;

public class CoverCaseTests
{
    private const double Step = 1.0 / 60;

    private static GameObject CoverTemplate(Scene scene)
    {
        var template = GameObject.CreateTemplate("CoverCase", scene);
        template.Transform.Stretch();
        var cover = UiBuild.Panel("cover", template, new Vector2(600, 800), Vector2.Zero, Color.White, raycast: false);
        template.AddComponent<VovezCoverCase>()._titleImage = cover;
        return template;
    }

    [Fact]
    public void The_cover_fades_in_shakes_fades_out_and_play_input_opens_at_three_point_three_seconds()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        var play = g.Play();
        play._usePlayAndReplayCase = true;
        play._coverPlayTemplate = CoverTemplate(g.Scene);
        g.Mode.EnterPlay();
        g.Host.RunUntil(() => g.Scene.Find("CoverCase(Clone)") is not null, 120, "cover");
        var cover = g.Scene.Find("CoverCase(Clone)")!;
        var image = cover.Find("cover")!.GetComponent<Image>()!;
        var start = g.Host.Time;

        var samples = new List<(double T, float Alpha, float X, bool Shown, bool Playing)>();
        while (g.Host.Time - start < 4)
        {
            g.Host.Step();
            samples.Add((g.Host.Time - start, image.Alpha, image.Transform.LocalPosition.X, cover.ActiveSelf, g.Game.isPlaying));
        }
        float AlphaAt(double t) => samples.First(s => s.T >= t - 1e-9).Alpha;

        // Fade in from 0.25 s over 1 s, fully shown until the fade out starts at 1.735 s, gone 1 s later.
        Assert.Equal(0f, AlphaAt(0.2), 2);
        Assert.InRange(AlphaAt(0.75), 0.1f, 0.9f); // under way (the default ease is not linear)
        Assert.Equal(1f, AlphaAt(1.3), 2);
        Assert.Equal(1f, AlphaAt(1.7), 2);
        Assert.InRange(AlphaAt(2.235), 0.1f, 0.9f);
        Assert.Equal(0f, AlphaAt(2.76), 2);

        // Seven shakes between 1.35 s and 1.735 s, out to 2 and -2, back at 0.
        var moving = samples.Where(s => s.X != 0f).ToList();
        Assert.InRange(moving.Min(s => s.T), 1.35, 1.35 + 2 * Step);
        Assert.InRange(moving.Max(s => s.T), 1.68, 1.735 + Step);
        Assert.Equal(2f, moving.Max(s => s.X), 2);
        Assert.Equal(-2f, moving.Min(s => s.X), 2);

        // The cover ends at 2.835 s; input opens half a second later, with no question asked.
        var hidden = samples.First(s => !s.Shown).T;
        Assert.InRange(hidden, 2.835 - Step, 2.835 + 2 * Step);
        var playing = samples.First(s => s.Playing).T;
        Assert.InRange(playing, 3.335 - Step, 3.335 + 2 * Step);
        Assert.Empty(g.Ui.OpenDialogs);
    }
}
