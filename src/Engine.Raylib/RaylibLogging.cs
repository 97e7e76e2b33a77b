using Engine.Diagnostics;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>How much Raylib itself prints to the console.</summary>
public static class RaylibLogging
{
    /// <summary>Raylib prints warnings and errors only; at <see cref="LogLevel.Error"/> only errors. Takes effect at once.</summary>
    public static void Configure(LogLevel level) =>
        Rl.SetTraceLogLevel(level == LogLevel.Error ? Raylib_cs.TraceLogLevel.Error : Raylib_cs.TraceLogLevel.Warning);
}
