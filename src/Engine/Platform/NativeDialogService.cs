namespace Engine.Platform;

/// <summary>
/// Open native dialogs, first come first shown: <see cref="Current"/> is the oldest unanswered one, and the next
/// shows once it is answered. The window draws <see cref="Current"/> and calls <see cref="Answer"/> from its
/// buttons; tests call it directly. Data only: nothing here draws.
/// <para>The result callback runs on the thread that steps the scene, at the start of the next step after the
/// answer (as a reply from the phone's native side arrives); before a scene is attached it runs at once.</para>
/// </summary>
public sealed class NativeDialogService
{
    private readonly MainThreadQueue _mainThread;
    private readonly List<NativeDialog> _open = new();
    private readonly object _gate = new();

    internal NativeDialogService(MainThreadQueue mainThread)
    {
        _mainThread = mainThread;
    }

    public bool IsOpen
    {
        get
        {
            lock (_gate)
            {
                return _open.Count > 0;
            }
        }
    }

    /// <summary>The dialog to show now, or null.</summary>
    public NativeDialog? Current
    {
        get
        {
            lock (_gate)
            {
                return _open.Count > 0 ? _open[0] : null;
            }
        }
    }

    /// <summary>Every unanswered dialog, the shown one first.</summary>
    public IReadOnlyList<NativeDialog> Open
    {
        get
        {
            lock (_gate)
            {
                return _open.ToList();
            }
        }
    }

    /// <summary>Queues a dialog; it shows at once when none is open. <paramref name="onResult"/> gets true for decide, false for cancel or close.</summary>
    public NativeDialog Show(string title, string message, string decideLabel, string cancelLabel, Action<bool>? onResult, string? closeLabel = null)
    {
        var dialog = new NativeDialog(title, message, decideLabel, cancelLabel, closeLabel, onResult);
        lock (_gate)
        {
            _open.Add(dialog);
        }
        return dialog;
    }

    /// <summary>
    /// Answers the shown dialog (true: decide; false: cancel or close): it leaves the queue at once and its callback
    /// runs at the next step. False when no dialog is open.
    /// </summary>
    public bool Answer(bool decided)
    {
        NativeDialog dialog;
        lock (_gate)
        {
            if (_open.Count == 0)
            {
                return false;
            }
            dialog = _open[0];
            _open.RemoveAt(0);
        }
        if (dialog.OnResult is { } callback)
        {
            _mainThread.Post(() => callback(decided));
        }
        return true;
    }
}
