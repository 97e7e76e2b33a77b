using Engine.Core;
using Engine.Raylib.Capture;
using Engine.Raylib.Fonts;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Engine.UI;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Window;

/// <summary>
/// The desktop window: a resizable portrait window that runs a scene in fixed 1/60 s logic steps and draws the
/// frame's <see cref="DrawList"/> letterboxed into it (see <see cref="Run"/>). Raylib allows one window per
/// process: open one, use it, dispose it. Escape does not close it (it is the back key); closing the window does.
/// </summary>
public sealed partial class RaylibWindow : IDisposable
{
    private readonly List<Action<CapturedFrame>> _captures = new();
    private readonly InputCollector _input;
    private readonly GlfwButtonHook? _buttons;
    private bool _disposed;

    private RaylibWindow(WindowOptions options, FontChain fonts, ScreenInfo screen)
    {
        Options = options;
        Screen = screen;
        PauseOnFocusLoss = options.PauseOnFocusLoss;
        var flags = Raylib_cs.ConfigFlags.AlwaysRunWindow;
        if (options.Resizable)
        {
            flags |= Raylib_cs.ConfigFlags.ResizableWindow;
        }
        if (options.VSync)
        {
            flags |= Raylib_cs.ConfigFlags.VSyncHint;
        }
        if (options.Hidden)
        {
            flags |= Raylib_cs.ConfigFlags.HiddenWindow;
        }
        Rl.SetConfigFlags(flags);
        Rl.InitWindow(options.Width, options.Height, options.Title);
        if (!Rl.IsWindowReady())
        {
            throw new DisplayUnavailableException("The window could not be opened (no usable OpenGL context).");
        }
        Rl.SetExitKey(Raylib_cs.KeyboardKey.Null);
        Rl.SetWindowMinSize(120, 200);
        var rate = Rl.GetMonitorRefreshRate(Rl.GetCurrentMonitor());
        Rl.SetTargetFPS(rate > 0 ? rate : 60);
        Screen.Resize(Rl.GetScreenWidth(), Rl.GetScreenHeight());
        _buttons = GlfwButtonHook.TryInstall(out var reason);
        ClicksSeenBetweenFrames = _buttons is null ? reason : null;
        _input = new InputCollector(_buttons);
        Renderer = new RaylibRenderer(fonts);
    }

    /// <summary>
    /// Opens the window once a connection to the display could be opened (a few tries, see
    /// <see cref="DisplayProbe.Hold"/>); that connection stays open until the window has its own, so the display
    /// cannot reset in between. Throws <see cref="DisplayUnavailableException"/> (and opens nothing) when there is
    /// no display. <paramref name="screen"/> is kept in step with the window's size (pass the scene's
    /// <c>Services.Screen</c>).
    /// </summary>
    public static RaylibWindow Open(WindowOptions options, FontChain fonts, ScreenInfo? screen = null)
    {
        using var display = DisplayProbe.Hold(Environment.GetEnvironmentVariable, out var reason)
            ?? throw new DisplayUnavailableException(reason);
        return new RaylibWindow(options, fonts, screen ?? new ScreenInfo());
    }

    public WindowOptions Options { get; }

    /// <summary>The window size and canvas letterboxing, updated when the window is resized.</summary>
    public ScreenInfo Screen { get; }

    public RaylibRenderer Renderer { get; }

    /// <summary>
    /// Null when every press and release of the left button reaches the game, also a click whose press and release
    /// both arrive between two frames; otherwise why the button is read from Raylib's per-frame state only, where
    /// such a click is lost.
    /// </summary>
    public string? ClicksSeenBetweenFrames { get; }

    /// <summary>
    /// Whether the window has the input focus now, asked once per drawn frame by <see cref="Run"/> (Raylib's answer
    /// by default; tests put their own).
    /// </summary>
    public Func<bool> FocusProbe { get; set; } = () => Rl.IsWindowFocused();

    /// <summary>Whether <see cref="Run"/> pauses on a focus loss; starts as <see cref="WindowOptions.PauseOnFocusLoss"/>.</summary>
    public bool PauseOnFocusLoss { get; set; }

    /// <summary>Frames drawn so far.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>Runs after each frame is shown, with the number of frames drawn so far (1 for the first).</summary>
    public event Action<long>? FrameShown;

    /// <summary>Asks for a picture of the next drawn frame, taken after drawing and before it is shown.</summary>
    public void RequestCapture(Action<CapturedFrame> callback) => _captures.Add(callback);

    /// <summary>Draws one frame from a draw list (no logic step) and returns a picture of it.</summary>
    public CapturedFrame DrawAndCapture(DrawList list)
    {
        CapturedFrame? frame = null;
        RequestCapture(f => frame = f);
        DrawFrame(list);
        return frame!;
    }

    /// <summary>
    /// Draws one frame: black background and bars, the list on top, pending captures, then
    /// <paramref name="beforePresent"/> (while the drawn frame can still be read back), then shows it.
    /// </summary>
    public void DrawFrame(DrawList list, Action? beforePresent = null)
    {
        SyncSize();
        Rl.BeginDrawing();
        Rl.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        Renderer.Draw(list, Screen);
        if (_captures.Count > 0)
        {
            var frame = CapturedFrame.FromScreen();
            var callbacks = _captures.ToArray();
            _captures.Clear();
            foreach (var callback in callbacks)
            {
                callback(frame);
            }
        }
        beforePresent?.Invoke();
        Rl.EndDrawing();
        FramesDrawn++;
        FrameShown?.Invoke(FramesDrawn);
    }

    private void SyncSize()
    {
        int w = Rl.GetScreenWidth(), h = Rl.GetScreenHeight();
        if (w != Screen.Width || h != Screen.Height)
        {
            Screen.Resize(w, h);
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        _buttons?.Dispose();
        Renderer.Dispose();
        Rl.CloseWindow();
    }
}
