using Game.Tests.Support;

namespace Game.Tests.Flow;

/// <summary>What the phone itself lays over the game (the review sheet, a full-screen ad), closed as a player closes it.</summary>
internal static class PhoneCovers
{
    private const string Overlay = "Canvas/PlatformOverlay";

    /// <summary>Taps the close button of the review sheet and of a full-screen ad, topmost first, when they are on screen.</summary>
    public static void Close(TestGame g)
    {
        if (g.Obj(Overlay + "/ReviewSheet/Panel").ActiveSelf)
        {
            g.Host.Tap(Overlay + "/ReviewSheet/Panel/plate/btn_close");
        }
        if (g.Obj(Overlay + "/Ads/FullScreen").ActiveSelf)
        {
            g.Host.Tap(Overlay + "/Ads/FullScreen/btn_close");
        }
    }
}
