namespace Engine.Raylib.Window;

/// <summary>Thrown instead of opening a window when no display exists (see <see cref="DisplayProbe"/>).</summary>
public sealed class DisplayUnavailableException(string message) : Exception(message);
