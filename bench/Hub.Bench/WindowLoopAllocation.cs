using Engine.Core;
using Engine.Input;
using Engine.Raylib.Window;
using Engine.Rendering;

namespace Hub.Bench;

/// <summary>The bytes one drawn frame of the window's own loop allocates, as the program runs it.</summary>
public static class WindowLoopAllocation
{
    /// <summary>
    /// Runs <paramref name="scene"/> in the window's loop (<see cref="RaylibWindow.Run"/>) with the program's frame
    /// source and its input written into the scene, and returns the mean bytes allocated on this thread per drawn
    /// frame over about <paramref name="frames"/> frames after <paramref name="warmFrames"/> frames of warming up: from
    /// one frame shown to the next, everything the loop does (input, steps, frame source, drawing, showing). The
    /// scene is closed at the end, as the loop closes it. Also how often the glyph atlas was rebuilt and textures were
    /// uploaded meanwhile (new letters or pictures shown: work done once, not by every frame).
    /// </summary>
    public static (double Bytes, int AtlasBuilds, int Uploads) PerFrame(RaylibWindow window, Scene scene, Func<Scene, DrawList> frame, int frames,
        int warmFrames)
    {
        scene.Services.Screen.Resize(window.Screen.Width, window.Screen.Height);
        var state = EventSystem.Get(scene).State;
        var first = window.FramesDrawn + warmFrames;
        long before = 0, after = 0, counted = 0;
        int builds = 0, uploads = 0;
        void Shown(long shown)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            if (shown == first)
            {
                before = bytes;
                builds = window.Renderer.Atlas.BuildCount;
                uploads = window.Renderer.Textures.UploadCount;
            }
            else if (shown > first)
            {
                after = bytes;
                counted = shown - first;
            }
        }
        window.FrameShown += Shown;
        try
        {
            // The window shows about one frame per step; the steps' bound only ends the loop.
            window.Run(scene, frame, raw => raw.CopyTo(state), maxSteps: warmFrames + frames + 1);
        }
        finally
        {
            window.FrameShown -= Shown;
        }
        return (counted == 0 ? double.NaN : (after - before) / (double)counted, window.Renderer.Atlas.BuildCount - builds,
            window.Renderer.Textures.UploadCount - uploads);
    }
}
