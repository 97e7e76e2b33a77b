using System.Collections.Concurrent;
using Engine.Raylib.Window;

namespace Engine.Raylib.Tests.Drawing;

/// <summary>
/// The one real window of the test run (Raylib allows one per process). Its OpenGL context belongs to the thread
/// that made it, so every use goes through <see cref="On{T}"/>, which runs the work on that thread.
/// </summary>
public sealed class WindowFixture : IDisposable
{
    /// <summary>The window's title, by which tools outside the process find it.</summary>
    public const string Title = "drawing tests";

    private readonly BlockingCollection<Action> _work = new();
    private readonly Thread _thread;
    private RaylibWindow? _window;
    private Exception? _openError;

    public WindowFixture()
    {
        _thread = new Thread(Loop) { IsBackground = true, Name = "raylib window" };
        _thread.Start();
        On(_ => true, requireWindow: false);
    }

    /// <summary>Runs <paramref name="work"/> on the window's thread and returns its result (exceptions come back).</summary>
    public T On<T>(Func<RaylibWindow, T> work) => On(work, requireWindow: true);

    private T On<T>(Func<RaylibWindow, T> work, bool requireWindow)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        _work.Add(() =>
        {
            try
            {
                if (requireWindow && _window is null)
                {
                    throw new InvalidOperationException("The test window could not be opened.", _openError);
                }
                done.SetResult(work(_window!));
            }
            catch (Exception ex)
            {
                done.SetException(ex);
            }
        });
        return done.Task.GetAwaiter().GetResult();
    }

    private void Loop()
    {
        try
        {
            if (DisplayProbe.TryFindDisplay(out _))
            {
                _window = RaylibWindow.Open(new WindowOptions { Title = Title, VSync = false, PauseOnFocusLoss = false }, TestPaths.Fonts);
            }
        }
        catch (Exception ex)
        {
            _openError = ex;
        }
        foreach (var work in _work.GetConsumingEnumerable())
        {
            work();
        }
        _window?.Dispose();
    }

    public void Dispose()
    {
        _work.CompleteAdding();
        _thread.Join(TimeSpan.FromSeconds(30));
    }
}

[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "window";
}
