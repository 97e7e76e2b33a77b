using Engine.Core;
using Engine.Platform.Ads;

namespace Game.Ads;

/// <summary>The ADG trap rectangle: a second, independent plugin, in the middle of the screen (scale 1.5 on tablets).</summary>
public sealed class AdgTrapRectangleManager(Scene scene, AdvertisingManager owner) : AdgRectangleAdapter(scene, owner, ReceiverNameOf)
{
    /// <summary>The receiver name of the trap plugin's reports.</summary>
    public const string ReceiverNameOf = "AdgTrapRectangleManager";

    public void SetupADG() => Configure(1.5f, AdgVertical.Center);

    /// <summary>Shows the trap plugin's view: centred for a type other than 0, at the bottom centre for 0.</summary>
    public void ShowADGRectangle(int type)
    {
        Scene.Log.Info("### ADG trap rectangle type " + type);
        Plugin.ChangeLocation(AdgHorizontal.Center, type != 0 ? AdgVertical.Center : AdgVertical.Bottom);
        Show();
    }
}
