using Game.Framework;

namespace Game.Services;

/// <summary>The advertising start-up run once the content is there. (Completed with the platform services.)</summary>
public sealed class ATTZelManager : SingletonComponent<ATTZelManager>, IAdvertisingStartup
{
    protected override void OnRegistered() => ServiceRegistry.Register<IAdvertisingStartup>(this);

    public bool Initialized { get; private set; }

    public void DoInitAdvertising()
    {
        Initialized = true;
    }
}
