using Engine.Core;
using Engine.Platform.Ads;

namespace Game.Ads;

/// <summary>The ADG bottom rectangle: the bottom plugin, centred at the bottom edge (scale 1.0 on tablets).</summary>
public sealed class AdgRectangleManager(Scene scene, AdvertisingManager owner) : AdgRectangleAdapter(scene, owner, ReceiverNameOf)
{
    /// <summary>The receiver name of the bottom plugin's reports.</summary>
    public const string ReceiverNameOf = "AdgRectangleManager";

    public void SetupADG() => Configure(1.0f, AdgVertical.Bottom);

    /// <summary>Shows the bottom plugin's view; <paramref name="type"/> is logged and does not move it.</summary>
    public void ShowADGRectangle(int type)
    {
        Scene.Log.Info("### ADG rectangle type " + type);
        Show();
    }
}
