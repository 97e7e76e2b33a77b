using Engine.Diagnostics;

namespace Engine.Platform.Sdk;

/// <summary>
/// Stand-in for the social platform's SDK: initialise with a completion callback, then send the app-activation
/// event. Each call is written to the event log (channel "social"); nothing leaves the machine. The completion runs
/// on the thread that steps the scene, at the start of the next step (at once before a scene is attached).
/// Activation before the SDK is initialised is refused and logged, as the SDK refuses it.
/// </summary>
public sealed class SocialSdk
{
    public const string Channel = "social";

    private readonly EventLog _events;
    private readonly MainThreadQueue _mainThread;
    private readonly Log _log;
    private bool _initializing;

    internal SocialSdk(EventLog events, MainThreadQueue mainThread, Log log)
    {
        _events = events;
        _mainThread = mainThread;
        _log = log;
    }

    public bool IsInitialized { get; private set; }

    /// <summary>App-activation events sent.</summary>
    public int ActivationCount { get; private set; }

    /// <summary>
    /// Starts the SDK; <paramref name="onInitComplete"/> runs once it is initialised. A call while it starts or after
    /// it started initialises nothing more; its callback still runs (at the next step).
    /// </summary>
    public void Init(Action? onInitComplete)
    {
        var again = IsInitialized || _initializing;
        _events.Write(Channel, "init", ("again", again));
        if (again)
        {
            _log.Warning("### social stand-in: init called again");
        }
        _initializing = !IsInitialized;
        _mainThread.Post(() =>
        {
            if (!IsInitialized)
            {
                IsInitialized = true;
                _initializing = false;
                _events.Write(Channel, "init_complete");
            }
            onInitComplete?.Invoke();
        });
    }

    /// <summary>Sends the app-activation event; false (nothing sent) before the SDK is initialised.</summary>
    public bool ActivateApp()
    {
        if (!IsInitialized)
        {
            _log.Warning("### social stand-in: app activation before init is refused");
            return false;
        }
        ActivationCount++;
        _events.Write(Channel, "activate_app");
        return true;
    }
}
