using System.Numerics;
using Game.Framework;

namespace Game.Ads;

/// <summary>
/// The house advertisement's entry point, on the scene object "KuvADCodeManager": it holds the registration ids of
/// <see cref="AdvertisementData"/> and loads, shows or closes the house-ad view "AdManager".
/// </summary>
public sealed class KuvADCodeManager : SingletonComponent<KuvADCodeManager>
{
    public const string ObjectName = "KuvADCodeManager";

    /// <summary>The registration id for the other store's build (held, not used).</summary>
    public string iOS_KuvAD_ID { get; private set; } = "";

    /// <summary>The registration id sent with the request.</summary>
    public string Android_KuvAD_ID { get; private set; } = "";

    /// <summary>The house-ad view (scene setting); found by its object name when not set.</summary>
    public AdManager? mAdManager;

    protected override void OnRegistered()
    {
        var data = AdvertisementData.Load(Scene);
        iOS_KuvAD_ID = data.IOS.HOUSE;
        Android_KuvAD_ID = data.ANDROID.HOUSE;
    }

    private AdManager? View => mAdManager is { IsDestroyed: false } ? mAdManager : mAdManager = Scene.Find(AdManager.ObjectName)?.GetComponent<AdManager>();

    /// <summary>Requests the house advertisement with this platform's registration id.</summary>
    public void LoadKuvAD()
    {
        if (View is not { } view)
        {
            Scene.Log.Warning($"### no {AdManager.ObjectName} in this scene; no house advertisement");
            return;
        }
        view.regId = Android_KuvAD_ID;
        view.SendAdRequest();
    }

    /// <summary>Brings the house-ad view from where it waits over the screen: it is drawn over the game and takes the taps.</summary>
    public void ShowKuvAD()
    {
        if (Scene.Find(AdManager.ObjectName) is { } o)
        {
            o.Transform.Position = Vector3.Zero;
            o.SetAsLastSibling();
        }
    }

    /// <summary>Removes the house-ad view, with its request queue's stepping.</summary>
    public void CloseKuvAD()
    {
        if (Scene.Find(AdManager.ObjectName) is { } o)
        {
            Scene.Destroy(o);
        }
    }
}
