using Engine.Core;
using Engine.Hosting;

namespace Engine.Capture;

/// <summary>
/// Screen captures on request. <see cref="RequestCapture"/> queues a callback; the requests are resolved once per
/// frame at the end of the frame (<see cref="Scene.EndOfFrame"/>, after routines waiting for the end of the frame
/// ran, so a routine may yield <see cref="Timing.WaitForEndOfFrame"/> and then ask). The backend's
/// <see cref="Source"/> is read once for all requests of that frame; without a source (headless) the capture is an
/// opaque black image of the window size in <see cref="EngineServices.Screen"/>. The first callback gets the image
/// itself, later ones a copy each. A request made inside a callback waits for the next frame.
/// </summary>
public sealed class ScreenCapture
{
    private readonly List<Action<ImageData>> _pending = new();

    /// <summary>Where frames come from; set by the window backend, null headless.</summary>
    public ICaptureSource? Source { get; set; }

    public int PendingCount => _pending.Count;

    /// <summary>Asks for the current frame; <paramref name="onCaptured"/> runs on the main thread at the end of this frame.</summary>
    public void RequestCapture(Action<ImageData> onCaptured)
    {
        ArgumentNullException.ThrowIfNull(onCaptured);
        _pending.Add(onCaptured);
    }

    /// <summary>
    /// Resolves the requests queued so far. An exception from a callback is logged as an error and the other
    /// callbacks still run (with <see cref="Scene.RethrowExceptions"/> it is thrown after they ran).
    /// </summary>
    internal void ResolvePending(Scene scene)
    {
        if (_pending.Count == 0)
        {
            return;
        }
        var batch = _pending.ToArray();
        _pending.Clear();
        ImageData image;
        try
        {
            image = Source?.Capture() ?? ImageData.Blank(scene.Services.Screen.Width, scene.Services.Screen.Height);
        }
        catch (Exception ex) when (!scene.RethrowExceptions)
        {
            scene.Log.Error($"### screen capture failed: {ex.Message}");
            image = ImageData.Blank(scene.Services.Screen.Width, scene.Services.Screen.Height);
        }
        Exception? first = null;
        for (var i = 0; i < batch.Length; i++)
        {
            try
            {
                batch[i](i == 0 ? image : image.Clone());
            }
            catch (Exception ex)
            {
                scene.Log.Error($"### screen capture callback failed: {ex}");
                first ??= ex;
            }
        }
        if (first is not null && scene.RethrowExceptions)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(first).Throw();
        }
    }
}
