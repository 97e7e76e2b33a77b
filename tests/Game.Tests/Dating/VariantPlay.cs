using System.Text.Json.Nodes;
using Game.Modes.Dating;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Harness.GamePaths;

namespace Game.Tests.Dating;

/// <summary>The dating variant played as a player does: the blinking start, the slots, two answers, the back box.</summary>
public static class VariantPlay
{
    public const string List = nameof(DateOStageSelectLayer);
    public const string Play = nameof(DateOPlayLayer);

    public static GameHarness NewVariant(Action<JsonObject>? edit = null, string? dataDir = null) =>
        ModeScreens.Scene(DatingVariantScene.Name, edit is null ? null : global::Game.Harness.SampleContent.Of(DatingVariantScene.Name, edit), dataDir);

    public static DateOriginalManager Variant(this GameDriver g) => DateOriginalManager.Instance;

    /// <summary>From the start to the list through the title's start button.</summary>
    public static void EnterVariantList(this GameHarness g)
    {
        g.Reach(nameof(DateOTopLayer));
        g.TapOn(nameof(DateOTopLayer), DateOTopLayer.Names.BtnStart);
        g.Reach(List);
    }

    /// <summary>Taps slot <paramref name="n"/> (from 1).</summary>
    public static void TapCharacter(this GameHarness g, int n) => g.TapOn(List, DateOStageSelectLayer.Names.Slot(n));

    /// <summary>From the list's chat (or date) button to the first question, its title cover closed by a tap.</summary>
    public static void StartVariantPart(this GameHarness g, DateOriginalManager.DateType part)
    {
        g.TapOn(List, part == DateOriginalManager.DateType.Date ? DateOStageSelectLayer.Names.BtnDate : DateOStageSelectLayer.Names.BtnChat);
        g.Reach(Play);
        g.Host.Step();
        if (g.Scene.FindPath("Canvas/OverUI/" + DateOTitleCoverLayout.TemplateName + "(Clone)") is { } cover)
        {
            g.Host.Tap("Canvas/OverUI/" + cover.Name);
            g.Host.Step();
        }
        g.Host.StepSeconds(0.3);
    }

    /// <summary>The answer (1 or 2) with the score given, on the question shown.</summary>
    public static int VariantChoice(this GameDriver g, int score) =>
        DateOriginalManager.AnswerScore(g.Variant().CurrentQuestion!, 1) == score ? 1 : 2;

    /// <summary>Taps answer <paramref name="choice"/>, waits for the confirmation and taps its yes.</summary>
    public static void AnswerVariant(this GameHarness g, int choice)
    {
        g.TapOn(Play, choice == 1 ? DateOPlayLayer.Names.Choice1 : DateOPlayLayer.Names.Choice2);
        g.Host.StepSeconds(0.3);
        g.TapOn(Play, DateOPlayLayer.Names.ConfirmYes);
    }

    /// <summary>Plays the rest of the part, every answer the one scored <paramref name="score"/>, to the result screen.</summary>
    public static void PlayVariantPart(this GameHarness g, int score)
    {
        while (true)
        {
            g.AnswerVariant(g.VariantChoice(score));
            g.Reach(nameof(DateOCushionLayer));
            g.TapOn(nameof(DateOCushionLayer), DateOCushionLayer.Names.BtnNext);
            g.Host.RunUntil(() => g.CurrentScreen is nameof(DateOClearLayer) or nameof(DateOResultLayer) && !g.Switching, 600, "next");
            if (g.CurrentScreen == nameof(DateOResultLayer))
            {
                g.Reach(nameof(DateOResultLayer));
                return;
            }
            g.Reach(nameof(DateOClearLayer));
            g.TapOn(nameof(DateOClearLayer), DateOClearLayer.Names.BtnNext);
            g.Reach(Play);
            g.Host.StepSeconds(0.3);
        }
    }

    public static string Path(string screen, string child) => ScreenPath(screen, child);
}
