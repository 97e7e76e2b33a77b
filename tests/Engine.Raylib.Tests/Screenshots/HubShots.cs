using Engine.Platform.Ads;
using Engine.Raylib.Tests.Drawing;
using Game.Harness;
using Game.Kits.Dialogs;
using Game.Kits.Screens;
using Game.Modes.Riddle;
using Game.Scenes;
using static Game.Harness.GamePaths;

namespace Engine.Raylib.Tests.Screenshots;

/// <summary>The hub's screenshots, each from a first launch (the trap overlay and the bottom rectangle are the ad network tests').</summary>
[Collection(WindowCollection.Name)]
[Trait(Shots.Trait, HubScene.Name)]
public class HubShots(WindowFixture window)
{
    private GameInWindow Hub(string? contentJson = null) => Shots.Watched(window, HubScene.Name, contentJson);

    private static string Verdict(string screen) => ScreenPath(screen, VerdictScreenLayout.Names.BtnNext);

    /// <summary>The first riddle answered right, its clear screen's next button, and the class dialog of the first class change closed.</summary>
    private static void ToNextScreen(GameInWindow game, int clears)
    {
        game.Mode.TapAnswer();
        game.WaitForScreen(nameof(VovezClearLayer));
        game.Host.StepSeconds(1);
        game.TapAndWait(Verdict(nameof(VovezClearLayer)), nameof(VovezNextLayer), 600);
        game.Host.StepSeconds(1.5);
        if (game.Entries(nameof(VovezNextLayer)) == clears && game.Up(nameof(ClassDialog)))
        {
            game.Host.Tap(DialogPath(nameof(ClassDialog), ClassDialog.Names.BtnClose));
            game.Host.StepSeconds(0.8);
        }
    }

    [WindowFact]
    public void Top() => Shots.KeepTop(window, HubScene.Name, "top");

    [WindowFact]
    public void Stage_list()
    {
        using var game = Hub();
        game.Mode.EnterList();
        game.Host.StepSeconds(1);
        game.Keep("stage-list");
    }

    [WindowFact]
    public void Play()
    {
        using var game = Hub();
        game.StartPlay();
        game.CountdownAt("46");
        game.Keep("play");
    }

    // A miss, the retry screen, its answer offer, "はい": the test video with its countdown over the retry screen.
    [WindowFact]
    public void Retry_video()
    {
        using var game = Hub();
        game.StartPlay();
        game.Mode.TapWrong();
        game.WaitForScreen(nameof(VovezMissLayer));
        game.Host.StepSeconds(1);
        game.TapAndWait(Verdict(nameof(VovezMissLayer)), nameof(VovezRetryLayer), 600);
        game.Host.StepSeconds(1.5);
        game.Host.Tap(ScreenPath(nameof(VovezRetryLayer), VovezRetryLayer.Names.BtnAnswer));
        game.Host.RunUntil(() => game.Obj("Canvas/PlatformOverlay/NativeDialog/Panel").ActiveSelf, 300, "the answer offer");
        game.Host.StepSeconds(1);
        game.Host.Tap("Canvas/PlatformOverlay/NativeDialog/Panel/plate/btn_decide");
        var ads = game.Scene.Services.Platform.Ads;
        game.Host.RunUntil(() => ads.FullScreen is { Format: AdFormat.Rewarded }, 300, "the answer video");
        game.Host.StepSeconds(2.5);
        Assert.NotNull(ads.FullScreen);
        game.Keep("retry-video");
    }

    // Three riddles answered right: the third clear brings an interstitial, which stays until its close button.
    [WindowFact]
    public void Interstitial()
    {
        using var game = Hub();
        game.StartPlay();
        for (var i = 1; i < 3; i++)
        {
            ToNextScreen(game, i);
            game.TapAndWait(ScreenPath(nameof(VovezNextLayer), VovezNextLayer.Names.BtnNext), nameof(VovezPlayLayer), 600);
            game.Mode.AnswerQuestion();
        }
        game.Mode.TapAnswer();
        var ads = game.Scene.Services.Platform.Ads;
        game.Host.RunUntil(() => ads.FullScreen is { Format: AdFormat.Interstitial }, 600, "the interstitial");
        game.Host.StepSeconds(1);
        game.Keep("interstitial");
    }

    // The first riddle answered right, then the next screen's share button: the share sheet over the next screen.
    [WindowFact]
    public void Share_sheet()
    {
        using var game = Hub();
        game.StartPlay();
        ToNextScreen(game, 1);
        game.Host.Tap(ScreenPath(nameof(VovezNextLayer), VovezNextLayer.Names.BtnShare));
        game.Host.RunUntil(() => game.Scene.Services.Platform.Share.IsOpen, 300, "the share sheet");
        game.Host.StepSeconds(1);
        game.Keep("share-sheet");
    }

    // The first riddle's hint button: the hint under its cover, asking whether to use one of the free hints.
    [WindowFact]
    public void Hint()
    {
        using var game = Hub();
        OpenHint(game, "hint");
    }

    private static void OpenHint(GameInWindow game, string? keep = null)
    {
        game.StartPlay();
        game.Host.Tap(game.Mode.PlayChild(VovezPlayLayer.Names.BtnHint));
        game.KeepDialog(HintDialog.DialogName, keep);
    }

    // With no free hints left (a copy of the sample whose hint count is 0, which gives AdMob the whole bottom share so
    // the picture does not depend on the draw), the hint button opens the questionnaire: its first question, with the
    // test rectangle below it.
    [WindowFact]
    public void Questionnaire()
    {
        var content = SampleContent.Of(HubScene.Name, doc =>
        {
            var status = doc["StatusAndroid"]!.AsObject();
            status["HintCount"] = 0;
            status["AdmobRatio"] = 100;
            status["AdgRatio"] = 0;
            status["MaxRatio"] = 0;
            status["FIVERatio"] = 0;
        });
        using var game = Hub(content);
        OpenHint(game);
        game.Host.Tap(DialogPath(HintDialog.DialogName, HintDialog.Names.CoverHint));
        game.KeepDialog(QandADialog.DialogName, "questionnaire");
        Assert.Equal("ステージをもっと増やしてほしいですか？", game.Obj(DialogPath(QandADialog.DialogName, QandADialog.Names.Question)).GetComponent<Engine.UI.Text>()!.Content);
    }
}
