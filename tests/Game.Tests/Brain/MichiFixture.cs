using System.Numerics;
using Engine.World;
using Game.Modes.Brain;
using Game.Tests.Support;

namespace Game.Tests.Brain;

/// <summary>The route game reached and drawn as a player draws: press, drag through world points, release.</summary>
public static class MichiFixture
{
    /// <summary>The route game at the stage and section, stepped until its drawing phase.</summary>
    public static IQMichiPlayLayer Drawing(this GameHarness g, int stage = BrainFixture.MichiStage, int section = 0)
    {
        g.RunUntilLoaded();
        var game = g.At<IQMichiPlayLayer>(stage, section);
        g.ReachAnswer(game, 900);
        return game;
    }

    /// <summary>The markers of the route loaded now, in world units.</summary>
    public static Vector2[] Markers(IQMichiPlayLayer game)
    {
        var play = game._playCode!;
        return Enumerable.Range(0, play.marker_count).Select(i => new Vector2(play.vec3_pos_array[i].X, play.vec3_pos_array[i].Y)).ToArray();
    }

    /// <summary>The screen pixel of a world point through "Michi Camera".</summary>
    public static Vector2 Screen(GameHarness g, Vector2 world) => WorldCamera.Find(g.Scene)!.WorldToScreen(new Vector3(world, 0f));

    /// <summary>Presses at the first point, drags through the others and releases, stepping as a player's mouse does.</summary>
    public static void Trace(this GameHarness g, IReadOnlyList<Vector2> world, int stepsPerSegment = 6, bool release = true)
    {
        g.Host.Press(Screen(g, world[0]));
        for (var i = 1; i < world.Count; i++)
        {
            for (var k = 1; k <= stepsPerSegment; k++)
            {
                g.Host.MovePointer(Screen(g, Vector2.Lerp(world[i - 1], world[i], k / (float)stepsPerSegment)));
            }
        }
        if (release)
        {
            g.Host.Release();
        }
    }
}
