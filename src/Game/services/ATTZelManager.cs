namespace Game;

/// <summary>The advertising start-up run once the content is there. (Completed with the platform services.)</summary>
public sealed class ATTZelManager : SingletonComponent<ATTZelManager>
{
    public bool Initialized { get; private set; }

    public void DoInitAdvertising()
    {
        Initialized = true;
    }
}
