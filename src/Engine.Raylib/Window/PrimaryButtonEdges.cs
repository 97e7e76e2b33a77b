namespace Engine.Raylib.Window;

/// <summary>
/// The primary button between logic steps. Drawn frames poll the window; steps take what happened since the last
/// step. A press and its release that both fall between two steps (a quick tap during a long frame) would leave the
/// button up in both steps, and the tap would be lost: instead the step that takes them sees the button held, and
/// the next step sees it released.
/// </summary>
internal sealed class PrimaryButtonEdges
{
    private bool _down;
    private bool _pressed;
    private bool _released;
    private bool _releaseOwed;

    /// <summary>What the window says after a drawn frame: held now, pressed or released since its last frame.</summary>
    public void Poll(bool down, bool pressed, bool released)
    {
        _down = down;
        _pressed |= pressed;
        _released |= released;
    }

    /// <summary>The button as one step sees it; clears the edges taken.</summary>
    public (bool Down, bool Pressed, bool Released) Take()
    {
        if (_releaseOwed)
        {
            // The release of the tap the previous step saw as held; a press since then waits for the next step.
            _releaseOwed = false;
            return (false, false, true);
        }
        if (_pressed && !_down)
        {
            // Pressed and let go between two steps: held now, let go in the next step.
            _pressed = false;
            _released = false;
            _releaseOwed = true;
            return (true, true, false);
        }
        var taken = (_down, _pressed, _released);
        _pressed = false;
        _released = false;
        return taken;
    }
}
