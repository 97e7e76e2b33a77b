using Engine.UI;
using Game.Kits.Dialogs;
using Game.Kits.Ui;
using Game.Modes.Horror;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Horror;

/// <summary>The horror scene as its tests play it: the game, the cards, the waits between screens.</summary>
public static class HorrorPlay
{
    public static string Play => nameof(HorrorPlayLayer);

    /// <summary>A fresh horror game on the built-in content (or <paramref name="content"/>).</summary>
    public static GameHarness Game(string? content = null, string? dataDir = null) => ModeScreens.Scene(HorrorScene.Name, content, dataDir);

    public static HorrorPlayLayer Screen(this GameHarness g) => g.Screen<HorrorPlayLayer>();

    /// <summary>The cards lying under "OverUI".</summary>
    public static IReadOnlyList<HorrorCard> Cards(this GameHarness g) =>
        g.Obj(GameCanvas.Names.Canvas + "/" + GameCanvas.Names.OverUI).Children
            .Select(c => c.GetComponent<HorrorCard>()).OfType<HorrorCard>().ToList();

    /// <summary>Waits for the one card over the play screen, taps it and waits until its opening has ended.</summary>
    public static void OpenCard<T>(this GameHarness g) where T : HorrorCard
    {
        g.Host.RunUntil(() => g.Cards().Count == 1, 300, "a card");
        var card = Assert.IsType<T>(g.Cards()[0]);
        g.Host.Step();
        g.Host.Tap(card.GameObject.Path);
        g.Host.RunUntil(() => g.Cards().Count == 0, 400, "card opened");
    }

    /// <summary>The cross-fade panel and the dialogs' dimmer are both gone.</summary>
    public static bool FadeDone(GameHarness g) => !g.Obj("Canvas/FadeLayer/bg").GetComponent<Image>()!.Enabled
        && !(g.Ui.OpenDialogs.Count == 0 && g.Obj("Canvas/DialogFade").ActiveSelf);

    /// <summary>
    /// Steps until <paramref name="name"/> is shown and settled (the phone's own covers and a class dialog closed on
    /// the way, as a player would), noting it in <paramref name="seen"/>.
    /// </summary>
    public static void WaitScreen(this GameHarness g, string name, List<string>? seen = null, int maxFrames = 900)
    {
        g.Host.RunUntil(() =>
        {
            g.ClosePhoneCovers();
            if (g.Up(nameof(ClassDialog)) && !g.Switching)
            {
                g.Host.Tap(DialogPath(nameof(ClassDialog), ClassDialog.Names.BtnClose));
            }
            return g.Layers.LayerNanme == name && FadeDone(g) && !g.Switching && !g.Ui.OpenDialogs.Contains(nameof(ClassDialog));
        }, maxFrames, name);
        if (seen is not null && (seen.Count == 0 || seen[^1] != name))
        {
            seen.Add(name);
        }
    }

    /// <summary>Taps a child of a screen.</summary>
    public static void TapOn(this GameHarness g, string screen, string child) => g.Host.Tap(ScreenPath(screen, child));

    /// <summary>Taps the current section's second rectangle (the look-in's answer).</summary>
    public static void TapSecondAnswer(this GameHarness g)
    {
        var s = g.Screen().CurrentSectionData!;
        g.Mode.TapSource(s.Answer2X, s.Answer2Y);
    }

    /// <summary>Taps the first rectangle of a look-in section and waits until the look-in has run.</summary>
    public static void LookIn(this GameHarness g)
    {
        g.Mode.TapAnswer();
        Assert.True(g.Screen().LookInRunning);
        g.Host.RunUntil(() => g.Screen().StateLookIn && g.Game.isPlaying, 300, "look-in");
    }
}
