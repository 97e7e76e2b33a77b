using Game.Kits.Dialogs;
using Game.Kits.Screens;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Support;

/// <summary>The player's taps through the choice play screens (two-choice, item): screens waited for in order, the question closed, a pick confirmed.</summary>
public static class ChoiceFlow
{
    /// <summary>Waits for <paramref name="name"/> settled (its interstitial closed) and notes it in <paramref name="seen"/>.</summary>
    public static void WaitScreen(GameHarness g, string name, List<string> seen)
    {
        g.Host.RunUntil(() =>
        {
            g.ClosePhoneCovers();
            return g.Layers.LayerNanme == name && !g.Switching && !g.Obj("Canvas/FadeLayer/bg").GetComponent<Engine.UI.Image>()!.Enabled;
        }, 900, name);
        // An interstitial the entry asked for comes a moment later: the player closes it first.
        g.Host.StepSeconds(0.5);
        if (g.Scene.Services.Platform.Ads.FullScreen is not null)
        {
            g.Scene.Services.Platform.Ads.CloseFullScreen();
            g.Host.StepSeconds(0.3);
        }
        g.ClosePhoneCovers();
        if (seen.Count == 0 || seen[^1] != name)
        {
            seen.Add(name);
        }
    }

    public static void Tap(GameHarness g, string screen, string child) => g.Host.Tap(ScreenPath(screen, child));

    /// <summary>The question (and a review request over it, when one comes) closed, the title card and the how-to closed.</summary>
    public static void CloseQuestion(GameHarness g, string play)
    {
        g.ReachDialog(QuestionDialog.DialogName);
        if (g.Up(ReviewDialog.DialogName))
        {
            g.Host.Tap(DialogPath(ReviewDialog.DialogName, ReviewDialog.Names.BtnClose));
            g.Host.StepSeconds(0.6);
        }
        g.Host.Tap(DialogPath(QuestionDialog.DialogName, QuestionDialog.Names.BtnClose));
        g.Host.RunUntil(() => g.Game.isPlaying && g.Ui.OpenDialogs.Count == 0, 300, "question closed");
        g.Host.StepSeconds(0.6);
        // The title card the intro laid under the question: a tap closes it (the question was asked already).
        if (g.Obj("Canvas/OverUI").Children.Any(c => c.GetComponent<PlayTitleLayer>() is not null))
        {
            g.Host.TapCanvas(System.Numerics.Vector2.Zero);
            g.Host.Step(2);
        }
        if (g.Obj(ScreenPath(play, "Scroll View")).ActiveSelf)
        {
            Tap(g, play, PlayScreenNames.TutorialClose);
        }
    }

    /// <summary>Answer <paramref name="n"/> (1 A, 2 B) picked, shown in the confirm panel, and confirmed.</summary>
    public static void PickAndConfirm(GameHarness g, string play, int n)
    {
        Tap(g, play, n == 1 ? ChoicePlayLayer.ChoiceNames.BtnA : ChoicePlayLayer.ChoiceNames.BtnB);
        g.Host.StepSeconds(0.3);
        Assert.True(g.Obj(ScreenPath(play, ChoicePlayLayer.ChoiceNames.ItemConfirm)).ActiveSelf);
        Tap(g, play, ChoicePlayLayer.ChoiceNames.BtnYes);
    }

    /// <summary>
    /// The scene settled on <paramref name="first"/>, then the choice play screen <paramref name="play"/> entered at
    /// (stage, section) with play input open: the question closed, the title card closed, the how-to put away.
    /// </summary>
    public static void EnterChoicePlay(this Game.Harness.GameDriver g, string first, string play, int stage = 0, int section = 0)
    {
        g.Settle(first);
        g.EnterAt(play, stage, section);
        g.ReachDialog(QuestionDialog.DialogName);
        g.Host.Tap(Game.Harness.GamePaths.DialogPath(QuestionDialog.DialogName, QuestionDialog.Names.BtnClose));
        g.Host.StepSeconds(0.8);
        foreach (var card in g.Obj("Canvas/OverUI").Children.Where(c => c.GetComponent<PlayTitleLayer>() is not null).ToList())
        {
            card.GetComponent<PlayTitleLayer>()!.Close();
        }
        g.Obj(Game.Harness.GamePaths.ScreenPath(play, "Scroll View")).SetActive(false);
        g.Host.Step(2);
    }
}
