using System.Numerics;
using Game.Kits.Dialogs;
using Game.Kits.List;
using Game.Kits.Ui;
using Game.Modes.Riddle;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Support;

/// <summary>The hub's screens on the harness, reached the way a player reaches them.</summary>
public static class HubPlay
{
    public const string TopPath = LayersPath + nameof(VovezTopLayer);
    public const string ListPath = LayersPath + nameof(VovezStageSelectLayer);
    public const string RowsPath = ListPath + "/" + StageListRows.ContentPath;

    public static VovezTopLayer Top(this GameHarness g) => g.Layer<VovezTopLayer>(nameof(VovezTopLayer));

    public static VovezStageSelectLayer List(this GameHarness g) => g.Layer<VovezStageSelectLayer>(nameof(VovezStageSelectLayer));

    public static VovezPlayLayer Play(this GameHarness g) => g.Layer<VovezPlayLayer>(nameof(VovezPlayLayer));

    /// <summary>The tap target of the stage list's row <paramref name="index"/>.</summary>
    public static string RowButton(int index) => RowsPath + "/" + index + "/" + StageRow.Names.Button;

    /// <summary>A hub game that leaves out the first-play tutorial (its roads are tested on their own).</summary>
    public static GameHarness WithoutTutorial(this GameHarness g)
    {
        g.Scene.Services.Preferences.SetInt(VovezPlayLayer.PlayTutorialKey, 1);
        return g;
    }

    /// <summary>Loads the game and waits until the splash has cross-faded to the top screen.</summary>
    public static VovezTopLayer EnterTop(this GameHarness g)
    {
        g.Settle(nameof(VovezTopLayer));
        return g.Top();
    }

    /// <summary>From the top screen's list button to the stage list, with the cross-fade finished.</summary>
    public static VovezStageSelectLayer EnterList(this GameHarness g)
    {
        if (g.Layers.LayerNanme != nameof(VovezTopLayer))
        {
            g.EnterTop();
        }
        g.TapAndWait(ScreenPath(nameof(VovezTopLayer), VovezTopLayer.Names.BtnList), nameof(VovezStageSelectLayer), 600);
        return g.List();
    }

    /// <summary>Selects the stage and section and cross-fades from the top screen to the play screen.</summary>
    public static VovezPlayLayer EnterPlay(this GameHarness g, int stage = 0, int section = 0)
    {
        g.RunUntilLoaded();
        if (g.Layers.LayerNanme is null or "SplashLayer")
        {
            // The splash hands over to the top screen by itself, as a player sees it.
            g.WaitForScreen(nameof(VovezTopLayer));
        }
        else
        {
            g.Layers.SetLayer(nameof(VovezTopLayer));
        }
        HubRoad.Road.Selection.Select(stage, section);
        g.Layers.PreInitialize(nameof(VovezPlayLayer));
        g.Layers.ChangeLayer(nameof(VovezPlayLayer), true);
        g.Host.RunUntil(() => g.Layers.LayerNanme == nameof(VovezPlayLayer), 120, "play screen");
        return g.Play();
    }

    /// <summary>Selects the stage and section, cross-fades from the top screen and waits until taps count.</summary>
    public static VovezPlayLayer StartPlay(this GameHarness g, int stage = 0, int section = 0)
    {
        g.EnterPlay(stage, section);
        g.AnswerQuestion();
        return g.Play();
    }

    /// <summary>Waits for the question dialog (after the tutorial, when it comes) and closes it; input comes back 0.5 s later.</summary>
    public static void AnswerQuestion(this GameHarness g)
    {
        g.Host.RunUntil(() => g.Up(QuestionDialog.DialogName) || g.Up(TutorialDialog.DialogName), 600, "question or tutorial dialog");
        if (g.Up(TutorialDialog.DialogName))
        {
            g.Host.Tap(DialogPath(TutorialDialog.DialogName, TutorialDialog.Names.BtnClose));
            g.Host.RunUntil(() => g.Up(QuestionDialog.DialogName), 120, "question dialog");
        }
        g.Host.Tap(DialogPath(QuestionDialog.DialogName, QuestionDialog.Names.BtnClose));
        g.Host.RunUntil(() => g.Game.isPlaying && !g.Ui.OverFade!.Enabled && !g.Ui._dialogFade!.GameObject.ActiveSelf, 120, "play input");
        g.Host.RunUntil(() => g.Scene.Scheduler.Pending.All(p => p.Method != "SetIsPlaying"), 120, "no pending input hand-back");
    }

    /// <summary>
    /// Starts a play from the top screen and steps until taps on the picture count: through the question dialog when
    /// the scene has one, else by closing the play's question step the way the dialog would.
    /// </summary>
    public static VovezPlayLayer ReachPlayInput(this GameHarness g, int stage = 0, int section = 0)
    {
        g.RunUntilLoaded(); // the dialogs are registered at start-up
        if (g.Ui.Dialogs.ContainsKey(QuestionDialog.DialogName))
        {
            return g.StartPlay(stage, section);
        }
        var play = g.EnterPlay(stage, section);
        g.Host.RunUntil(() => g.TitleCards() == 0, 600, "title card closed");
        g.Host.StepSeconds(0.2);
        g.Ui.OverFade!.Enabled = false;
        g.Game.isPlaying = true;
        return play;
    }

    /// <summary>Steps until taps on the play picture count and the dimmers are gone (a closed dialog gives input back 0.5 s later).</summary>
    public static void WaitForPlayInput(this GameHarness g) =>
        g.Host.RunUntil(() => g.Game.isPlaying && g.Ui.OpenDialogs.Count == 0 && !g.Ui.OverFade!.Enabled
            && !g.Ui._dialogFade!.GameObject.ActiveSelf, 300, "play input");

    /// <summary>Title cards (the stage intro) lying over the screens.</summary>
    public static int TitleCards(this GameHarness g) =>
        g.Obj(GameCanvas.Names.Canvas + "/" + GameCanvas.Names.OverUI).Children.Count(c => c.GetComponent<VovezPlayTitleLayer>() is not null);

    /// <summary>Taps the picture at a source-picture pixel.</summary>
    public static void TapSource(this GameHarness g, float x, float y) =>
        g.Host.TapCanvas(g.Play().CanvasPointOf(new Vector2(x, y)));

    /// <summary>Taps the centre of the current section's answer rectangle.</summary>
    public static void TapAnswer(this GameHarness g)
    {
        var s = g.Play().CurrentSectionData!;
        g.TapSource(s.AnswerX, s.AnswerY);
    }

    /// <summary>Taps a point of the play picture outside the current section's answer.</summary>
    public static void TapWrong(this GameHarness g)
    {
        var s = g.Play().CurrentSectionData!;
        // Far enough from the answer, and still on the picture.
        var x = s.AnswerX < 375 ? s.AnswerX + s.AnswerW + 150 : s.AnswerX - s.AnswerW - 150;
        var y = s.AnswerY < 500 ? s.AnswerY + s.AnswerH + 150 : s.AnswerY - s.AnswerH - 150;
        g.TapSource(x, y);
    }

    /// <summary>
    /// Steps until the screen is current with its cross-fade over, closing a class dialog or a full-screen ad met on
    /// the way as the player would.
    /// </summary>
    public static void Reach(this GameHarness g, string screen, int maxFrames = 900) =>
        g.Host.RunUntil(() =>
        {
            CloseInterruptions(g);
            return g.Layers.LayerNanme == screen && !g.Switching;
        }, maxFrames, screen);

    private static void CloseInterruptions(GameHarness g)
    {
        var ads = g.Scene.Services.Platform.Ads;
        if (ads.FullScreen is not null)
        {
            ads.CloseFullScreen();
        }
        if (g.Up(nameof(ClassDialog)) && !g.Switching)
        {
            g.Host.Tap(DialogPath(nameof(ClassDialog), ClassDialog.Names.BtnClose));
            g.Host.StepSeconds(0.6);
        }
    }

    private const string Overlay = "Canvas/PlatformOverlay";

    /// <summary>
    /// Taps the close button of the review sheet, of a full-screen ad and of the trap overlay, topmost first, when
    /// they are on screen.
    /// </summary>
    public static void ClosePhoneCovers(this GameHarness g)
    {
        if (g.Obj(Overlay + "/ReviewSheet/Panel").ActiveSelf)
        {
            g.Host.Tap(Overlay + "/ReviewSheet/Panel/plate/btn_close");
        }
        if (g.Obj(Overlay + "/Ads/FullScreen").ActiveSelf)
        {
            g.Host.Tap(Overlay + "/Ads/FullScreen/btn_close");
        }
        g.CloseTrapOverlay();
    }

    /// <summary>
    /// As a player meets the trap overlay the screen just entered started: waits out its locked wait, then taps the
    /// overlay's close button; does nothing when no trap was started.
    /// </summary>
    public static void PassTrap(this GameHarness g)
    {
        var ads = Game.Ads.AdvertisingManager.Instance;
        if (ads is null || !(ads.IsTrapWaiting || ads.IsShownTrap))
        {
            return;
        }
        g.Host.RunUntil(() => g.Scene.Find(Game.Ads.AdvertisingManager.TrapCopyName) is not null, 600, "the trap overlay");
        g.Host.Step(2);
        g.CloseTrapOverlay();
        g.Host.StepSeconds(0.3);
    }

    /// <summary>Taps the trap overlay's close button when the overlay is open; true when it was.</summary>
    public static bool CloseTrapOverlay(this GameHarness g)
    {
        if (g.Scene.Find(Game.Ads.AdvertisingManager.TrapCopyName) is not { IsDestroyPending: false, IsDestroyed: false } trap)
        {
            return false;
        }
        g.Host.Tap(trap.Path + "/" + Game.Kits.Ads.TrapLayer.Names.BtnClose);
        return true;
    }
}
