using Engine.Capture;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;

namespace Game;

/// <summary>
/// The screenshot of this play, for the result screens that show it (the psychology test's result, the magnifier's
/// answer). <see cref="Take"/> writes the screenshot file at the end of the frame; <see cref="Load"/> gives its
/// picture only when this play's capture was written, so a file left by an earlier play or run never shows as this
/// one's. <see cref="Forget"/> on a play screen's entry drops a capture still on its way.
/// </summary>
public sealed class ResultShot
{
    private int _play;

    /// <summary>True once this play's capture is in the file.</summary>
    public bool Taken { get; private set; }

    public void Take(EngineServices services, Log log)
    {
        Taken = false;
        var play = ++_play;
        ScreenShotFile.Request(services, log, written =>
        {
            if (play == _play)
            {
                Taken = written;
            }
        });
    }

    public void Forget()
    {
        _play++;
        Taken = false;
    }

    /// <summary>This play's capture read back, or null (logged) when there is none or the file is missing or bad.</summary>
    public Sprite? Load(EngineServices services, Log log)
    {
        if (!Taken)
        {
            log.Warning("### no screenshot of this play was written; the result picture stays hidden");
            return null;
        }
        return ScreenShotFile.Load(services.Data, log);
    }
}
