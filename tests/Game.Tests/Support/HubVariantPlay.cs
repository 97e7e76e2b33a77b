using Game.Kits.Dialogs;
using Game.Modes.Riddle;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Support;

/// <summary>The hub's variant scenes on the harness, played the way a player plays them.</summary>
public static class HubVariantPlay
{
    public const string PlayPath = LayersPath + nameof(VovezPlayLayer);
    public const string TitleCardPath = "Canvas/OverUI/TitleCard(Clone)";

    /// <summary>A variant scene with the first-play tutorial seen and full-screen ads left for the player to close.</summary>
    public static GameHarness Variant(string scene, string? content = null, string? dataDir = null, Action<Engine.Core.Scene>? beforeBuild = null)
    {
        var g = new GameHarness(content is null ? null : ContentFixtures.ToFileUrl(content), dataDir: dataDir, scene: scene, beforeBuild: beforeBuild)
            .WithoutTutorial();
        g.Scene.Services.Platform.Ads.Settings.Autoplay = Engine.Platform.Ads.AdAutoplay.Manual;
        return g;
    }

    /// <summary>The path of a child of the hub's play screen.</summary>
    public static string PlayChild(string child) => PlayPath + "/" + child;

    /// <summary>Steps until the title card is over the screens, then taps it away.</summary>
    public static void CloseTitleCard(this GameHarness g)
    {
        g.Host.RunUntil(() => g.TitleCards() > 0, 300, "title card");
        g.Host.Tap(TitleCardPath);
    }

    /// <summary>From the top screen's start button to the play screen with its question answered and taps counting.</summary>
    public static VovezPlayLayer StartFromTop(this GameHarness g)
    {
        g.Reach(nameof(VovezTopLayer));
        g.Host.Tap(ScreenPath(nameof(VovezTopLayer), VovezTopLayer.Names.BtnStart));
        g.Reach(nameof(VovezPlayLayer));
        g.CloseTitleCard();
        g.AnswerQuestion();
        return g.Play();
    }

    /// <summary>Taps the button of an after-screen and steps until the named screen is current.</summary>
    public static void TapOn(this GameHarness g, string screen, string button, string next)
    {
        g.Host.StepSeconds(0.3);
        g.Host.Tap(ScreenPath(screen, button));
        g.Reach(next);
    }

    /// <summary>Steps until the dialog is up and its slide is over.</summary>
    public static void WaitForDialog(this GameHarness g, string dialog, int maxFrames = 300)
    {
        g.Host.RunUntil(() => g.Up(dialog) && g.Obj(DialogPath(dialog)).Transform.LocalPosition.Y == 0, maxFrames, dialog);
    }

    /// <summary>True while the question dialog is up.</summary>
    public static bool QuestionUp(this GameHarness g) => g.Up(QuestionDialog.DialogName);
}
