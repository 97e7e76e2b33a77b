using Game.Kits.Dialogs;
using Game.Modes.Riddle;

namespace Game.Tests.Support;

/// <summary>The hub's variant scenes on the harness, played the way a player plays them.</summary>
public static class HubVariantPlay
{
    public const string TitleCardPath = "Canvas/OverUI/TitleCard(Clone)";

    /// <summary>A variant scene with the first-play tutorial seen and full-screen ads left for the player to close.</summary>
    public static GameHarness Variant(string scene, string? content = null, string? dataDir = null, Action<Engine.Core.Scene>? beforeBuild = null)
    {
        var g = ModeScreens.Scene(scene, content, dataDir, beforeBuild).WithoutTutorial();
        g.Scene.Services.Platform.Ads.Settings.Autoplay = Engine.Platform.Ads.AdAutoplay.Manual;
        return g;
    }

    /// <summary>Steps until the title card is over the screens, then taps it away.</summary>
    public static void CloseTitleCard(this GameHarness g)
    {
        g.Host.RunUntil(() => g.Mode.TitleCards() > 0, 300, "title card");
        g.Host.Tap(TitleCardPath);
    }

    /// <summary>From the top screen's start button to the play screen with its question answered and taps counting.</summary>
    public static VovezPlayLayer StartFromTop(this GameHarness g)
    {
        g.Reach(nameof(VovezTopLayer));
        g.Host.Tap(g.Mode.TopChild(VovezTopLayer.Names.BtnStart));
        g.Reach(nameof(VovezPlayLayer));
        g.CloseTitleCard();
        g.Mode.AnswerQuestion();
        return g.Play();
    }

    /// <summary>Taps the button of an after-screen and steps until the named screen is current.</summary>
    public static void TapOn(this GameHarness g, string screen, string button, string next)
    {
        g.Host.StepSeconds(0.3);
        g.Host.Tap(ScreenPath(screen, button));
        g.Reach(next);
    }

    /// <summary>True while the question dialog is up.</summary>
    public static bool QuestionUp(this GameHarness g) => g.Up(QuestionDialog.DialogName);
}
