using System.Text.Json.Nodes;
using Game.Kits.Dialogs;
using Game.Modes.Dating;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Harness.GamePaths;

namespace Game.Tests.Dating;

/// <summary>The dating scene played as a player does: the title's gender buttons, the list's slots and buttons, the answers.</summary>
public static class DatingPlay
{
    public const string List = nameof(DateStageSelectLayer);
    public const string Play = nameof(DatePlayLayer);

    /// <summary>A fresh dating game on its built-in content (or the built-in content changed by <paramref name="edit"/>).</summary>
    public static GameHarness NewGame(Action<JsonObject>? edit = null, string? dataDir = null) =>
        ModeScreens.Scene(DatingScene.Name, edit is null ? null : SampleContent(edit), dataDir);

    /// <summary>The built-in document changed by <paramref name="edit"/>.</summary>
    public static string SampleContent(Action<JsonObject> edit) => global::Game.Harness.SampleContent.Of(DatingScene.Name, edit);

    /// <summary>The document's characters, to edit.</summary>
    public static JsonArray Characters(JsonObject doc) => doc["Data"]!.AsArray();

    public static DateManager Dates(this GameDriver g) => DateManager.Instance;

    public static DateStageSelectLayer DateList(this GameDriver g) => g.Screen<DateStageSelectLayer>();

    public static DatePlayLayer DatePlay(this GameDriver g) => g.Screen<DatePlayLayer>();

    /// <summary>Steps until the screen is current with every cross-fade and dimmer gone, closing the phone's own covers (ads) on the way.</summary>
    public static void Reach(this GameHarness g, string screen, int maxFrames = 900) =>
        g.Host.RunUntil(() =>
        {
            g.ClosePhoneCovers();
            return g.CurrentScreen == screen && !g.Switching && !g.Obj("Canvas/FadeLayer/bg").GetComponent<Engine.UI.Image>()!.Enabled;
        }, maxFrames, screen);

    public static void TapOn(this GameHarness g, string screen, string child) => g.Host.Tap(ScreenPath(screen, child));

    /// <summary>From the start to the list of one side (the title's button), with the review request closed when the list opens it.</summary>
    public static void EnterList(this GameHarness g, DateManager.GenderType partners = DateManager.GenderType.Male)
    {
        if (g.CurrentScreen != nameof(DateTopLayer))
        {
            g.Reach(nameof(DateTopLayer));
        }
        g.TapOn(nameof(DateTopLayer), partners == DateManager.GenderType.Female ? DateTopLayer.Names.BtnStartM : DateTopLayer.Names.BtnStartW);
        g.Reach(List);
        CloseReview(g);
    }

    /// <summary>Closes the review request when it is up.</summary>
    public static void CloseReview(this GameHarness g)
    {
        g.Host.Step(40);
        if (g.Up(ReviewDialog.DialogName))
        {
            g.WaitForDialog(ReviewDialog.DialogName);
            g.Host.Tap(DialogPath(ReviewDialog.DialogName, "btn_close"));
            g.Host.RunUntil(() => !g.Up(ReviewDialog.DialogName) && !g.Obj("Canvas/DialogFade").ActiveSelf, 300, "review closed");
        }
    }

    /// <summary>Taps slot <paramref name="k"/> of the page shown.</summary>
    public static void TapSlot(this GameHarness g, int k) => g.TapOn(List, DateStageSelectLayer.Names.Slots[k]);

    /// <summary>From the list's chat (or date) button to the first question's screen, through the title card.</summary>
    public static void StartPart(this GameHarness g, DateManager.DateType part)
    {
        g.TapOn(List, part == DateManager.DateType.Date ? DateStageSelectLayer.Names.BtnDate : DateStageSelectLayer.Names.BtnChat);
        g.Reach(nameof(DateStartLayer));
        g.TapOn(nameof(DateStartLayer), DateStartLayer.Names.BtnNext);
        g.Reach(Play);
    }

    /// <summary>The number (1..4) of the answer with the score given, on the question shown.</summary>
    public static int ChoiceScoring(this GameDriver g, int score)
    {
        var q = g.Dates().CurrentQuestion!;
        for (var k = 1; k <= 4; k++)
        {
            if (DateManager.AnswerScore(q, k) == score)
            {
                return k;
            }
        }
        throw new InvalidOperationException($"question {q.SectionID} has no answer scored {score}");
    }

    /// <summary>Taps answer <paramref name="choice"/> and the confirmation's yes.</summary>
    public static void Answer(this GameHarness g, int choice)
    {
        g.TapOn(Play, DatePlayLayer.Names.Choices[choice - 1]);
        g.TapOn(Play, DatePlayLayer.Names.ConfirmYes);
    }

    /// <summary>
    /// Plays the rest of the part from the question shown, each answer the one scored <paramref name="scores"/>[i]
    /// (the last repeated), through feedback and title cards to the result screen.
    /// </summary>
    public static void PlayPart(this GameHarness g, params int[] scores)
    {
        for (var i = 0; ; i++)
        {
            g.Answer(g.ChoiceScoring(scores[Math.Min(i, scores.Length - 1)]));
            g.Reach(nameof(DateCushionLayer));
            g.TapOn(nameof(DateCushionLayer), DateCushionLayer.Names.BtnNext);
            g.Host.RunUntil(() => g.CurrentScreen is nameof(DateStartLayer) or nameof(DateClearLayer) && !g.Switching, 600, "next");
            if (g.CurrentScreen == nameof(DateClearLayer))
            {
                break;
            }
            g.Reach(nameof(DateStartLayer));
            g.TapOn(nameof(DateStartLayer), DateStartLayer.Names.BtnNext);
            g.Reach(Play);
        }
        g.Reach(nameof(DateClearLayer));
        g.TapOn(nameof(DateClearLayer), DateClearLayer.Names.BtnNext);
        g.Reach(nameof(DateResultLayer));
    }

    /// <summary>Answers the questions before question <paramref name="section"/> (from 0) with the answers scored <paramref name="score"/>, to that question's screen.</summary>
    public static void PlayPartUntil(this GameHarness g, int section, int score)
    {
        while (g.Dates().CurrentSection < section)
        {
            g.Answer(g.ChoiceScoring(score));
            g.Reach(nameof(DateCushionLayer));
            g.TapOn(nameof(DateCushionLayer), DateCushionLayer.Names.BtnNext);
            g.Reach(nameof(DateStartLayer));
            g.TapOn(nameof(DateStartLayer), DateStartLayer.Names.BtnNext);
            g.Reach(Play);
        }
    }
}
