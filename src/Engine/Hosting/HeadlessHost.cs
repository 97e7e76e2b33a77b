using System.Text;
using Engine.Core;

namespace Engine.Hosting;

/// <summary>
/// Runs a scene without a window on a manual clock: each <see cref="Step"/> is one 1/60 s logic step followed by
/// the end of the frame. Tests make a fresh host each, over a fresh scene or over one built elsewhere (the program's
/// runner builds the window tests' scene). When a condition is not reached, the exception message carries
/// <see cref="Dump"/>: the scene tree, the pending calls, routines and tweens, and the last log lines.
/// </summary>
public sealed partial class HeadlessHost : IDisposable
{
    private readonly string? _ownDataDirectory;

    /// <summary>
    /// Makes a fresh scene. Without <paramref name="services"/> it gets headless services with a new temporary data
    /// directory, which <see cref="Dispose"/> removes; a directory that came with given services is never removed.
    /// </summary>
    public HeadlessHost(EngineServices? services = null, bool rethrowExceptions = true)
    {
        Scene = new Scene(services);
        Scene.RethrowExceptions = rethrowExceptions;
        _ownDataDirectory = services is null ? Scene.Services.Data.Root : null;
    }

    /// <summary>
    /// Steps, waits and taps on a scene made elsewhere; <see cref="Dispose"/> closes it and removes no directory. The
    /// scene's own exception setting stays.
    /// </summary>
    public HeadlessHost(Scene scene)
    {
        Scene = scene;
        _ownDataDirectory = null;
    }

    public Scene Scene { get; }

    public long Frame => Scene.Clock.Frame;

    public double Time => Scene.Clock.Time;

    /// <summary>Focus as the window would have it (see <see cref="SetFocus"/>).</summary>
    public FocusPause Focus { get; } = new();

    /// <summary>
    /// Gives the host's imagined window focus or takes it away, with the window's rule (<see cref="FocusPause"/>):
    /// a loss after having had focus runs the pause hooks, and from then on <see cref="Step"/> runs nothing until
    /// focus returns.
    /// </summary>
    public void SetFocus(bool focused) => Focus.Apply(Scene, focused);

    /// <summary>
    /// When set, every step first waits (at most this long) until the transfers to files and loopback addresses have
    /// their results (<see cref="Net.HttpService.WaitForLocalTransfers"/>), so the step delivers them: a test's local
    /// server or file answers at once in game time. Transfers to other hosts, and so their time-outs, keep real
    /// time. Off (null) by default.
    /// </summary>
    public TimeSpan? LocalTransferWait { get; set; }

    /// <summary>Real time the steps spent waiting for local transfers so far (see <see cref="LocalTransferWait"/>).</summary>
    public TimeSpan LocalTransferWaitTime { get; private set; }

    /// <summary>
    /// Runs <paramref name="frames"/> logic steps, each a <see cref="Scene.Tick"/> then a <see cref="Scene.EndOfFrame"/>;
    /// none while the host is paused by a focus loss (<see cref="SetFocus"/>), as the window runs none.
    /// </summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames && !Focus.Paused; i++)
        {
            if (LocalTransferWait is { } bound && Scene.Services.Http.PendingLocalTransfers > 0)
            {
                var started = System.Diagnostics.Stopwatch.GetTimestamp();
                Scene.Services.Http.WaitForLocalTransfers(bound);
                LocalTransferWaitTime += System.Diagnostics.Stopwatch.GetElapsedTime(started);
            }
            Scene.Tick();
            Scene.EndOfFrame();
        }
    }

    /// <summary>Runs as many steps as fit in <paramref name="seconds"/> of game time (rounded to the nearest step; none for zero or less).</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Round(seconds * Engine.Timing.Clock.StepsPerSecond));

    /// <summary>
    /// Steps until the condition holds (checked before each step and after the last) and returns the steps taken;
    /// throws a <see cref="TimeoutException"/> carrying <see cref="Dump"/> after <paramref name="maxFrames"/> steps.
    /// </summary>
    public int RunUntil(Func<bool> condition, int maxFrames = 600, string? what = null)
    {
        for (var i = 0; i <= maxFrames; i++)
        {
            if (condition())
            {
                return i;
            }
            if (i < maxFrames)
            {
                Step();
            }
        }
        throw new TimeoutException($"Condition {what ?? ""} not reached within {maxFrames} frames.\n{Dump()}");
    }

    /// <summary>The scene tree (active flags, positions, components), pending calls, routines, tweens and recent log lines.</summary>
    public string Dump()
    {
        var sb = new StringBuilder();
        sb.AppendLine($"--- frame {Frame}, time {Time:0.000}s ---");
        foreach (var root in Scene.Roots)
        {
            DumpObject(sb, root, 0);
        }
        sb.AppendLine("--- pending calls ---");
        foreach (var p in Scene.Scheduler.Pending)
        {
            sb.AppendLine($"{p.Owner}.{p.Method} at {p.Due:0.000}");
        }
        sb.AppendLine("--- routines ---");
        foreach (var r in Scene.Routines.Running)
        {
            sb.AppendLine(r.ToString());
        }
        sb.AppendLine($"--- tweens: {Scene.Tweens.ActiveCount} active ---");
        sb.AppendLine("--- last log lines ---");
        foreach (var e in Scene.Log.Entries.TakeLast(40))
        {
            sb.AppendLine($"[{e.Frame}] {e.Level}: {e.Message}");
        }
        return sb.ToString();
    }

    private static void DumpObject(StringBuilder sb, GameObject o, int depth)
    {
        var t = o.Transform;
        var comps = string.Join(",", o.Components.Select(c => c.GetType().Name));
        sb.Append(' ', depth * 2)
            .Append(o.ActiveSelf ? "+ " : "- ")
            .Append(o.Name)
            .Append($" @({t.AnchoredPosition.X:0.#},{t.AnchoredPosition.Y:0.#}) size({t.Size.X:0.#},{t.Size.Y:0.#})")
            .Append(comps.Length > 0 ? " [" + comps + "]" : "")
            .AppendLine();
        foreach (var c in o.Children)
        {
            DumpObject(sb, c, depth + 1);
        }
    }

    /// <summary>Closes the scene (<see cref="Scene.Close"/>), then removes the temporary data directory the host made.</summary>
    public void Dispose()
    {
        Scene.Close();
        if (_ownDataDirectory is null)
        {
            return;
        }
        try
        {
            Directory.Delete(_ownDataDirectory, recursive: true);
        }
        catch (IOException ex)
        {
            Scene.Log.Warning($"Could not remove the temporary data directory {_ownDataDirectory}: {ex.Message}");
        }
        catch (UnauthorizedAccessException ex)
        {
            Scene.Log.Warning($"Could not remove the temporary data directory {_ownDataDirectory}: {ex.Message}");
        }
    }
}
