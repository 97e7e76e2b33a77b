using Engine.Core;
using Engine.Platform.Ads;
using Game.Framework;
using Game.Kits.Ui;
using Game.Modes.Psych;
using Game.Scenes;
using Game.Tests.Support;
using Kuv.LayerUtility;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Psych;

/// <summary>
/// The psychology test's shell: the title's start, the list, and the miss and retry screens, which no road of the
/// mode reaches, on a test scene that adds them to the shipped one.
/// </summary>
public class PsychShellTests
{
    private const string Play = nameof(ItemShinriPlayLayer);
    private const string List = nameof(ItemShinriStageSelectLayer);
    private const string Miss = nameof(ItemShinriMissLayer);
    private const string Retry = nameof(ItemShinriRetryLayer);

    private const string ShellName = "psych-shell";

    /// <summary>The shipped scene with the miss and retry screens registered.</summary>
    private static SceneCatalog Shell { get; } = SceneCatalog.Standard.With(new SceneEntry(ShellName, ShellName,
        "the psychology test with its miss and retry screens", (scene, options) =>
        {
            PsychScene.Build(scene, options);
            scene.Load(() =>
            {
                var layers = scene.FindPath(GameCanvas.Names.Canvas + "/" + GameCanvas.Names.Layers)!;
                var theme = Theme.Standard;
                GameObject[] added = [ItemShinriMissLayer.Build(layers, theme), ItemShinriRetryLayer.Build(layers, theme)];
                var manager = scene.FindPath("Managers/" + nameof(LayerManager))!.GetComponent<LayerManager>()!;
                manager._layers = [.. manager._layers, .. added];
            });
        }));

    private static GameHarness ShellGame(Action<Scene>? beforeBuild = null) =>
        PsychPlay.Psych(scene: ShellName, catalog: Shell, beforeBuild: beforeBuild);

    [Fact]
    public void The_shipped_scene_keeps_its_switches_and_holds_only_its_road()
    {
        using var g = PsychPlay.Psych();
        g.Mode.EnterTop();
        var m = ItemShinriManager.Instance;
        Assert.Equal((true, false, false, false, true), (m.useTitle, m.useQuestion, m.useEffect, m.useStartContinue, m.useIllustImage));
        Assert.False(g.Game.isDebugMode);
        Assert.False(g.Layers.HasLayer(Miss));
        Assert.Empty(SceneCheck.Run(g.Scene));
        using var shell = ShellGame();
        shell.Mode.EnterTop();
        Assert.Empty(SceneCheck.Run(shell.Scene));
    }

    // The title's start resumes at the saved position.
    [Fact]
    public void The_start_resumes_at_the_saved_position()
    {
        using var g = PsychPlay.Psych();
        g.Mode.EnterTop();
        (g.Game.LastCompletedStage, g.Game.LastCompletedSection) = (1, 2);
        g.Host.Tap(g.Mode.TopChild(ItemShinriTopLayer.Names.BtnStart));
        g.WaitForScreen(Play);
        Assert.Equal((1, 2), (g.Game.SelectStageNumber, g.Game.CurrentSection));
    }

    // The list: the first stage open, the others locked; a row starts its stage at section 0 (the resume scan reads
    // "play_" keys this mode never writes); every entry sets the run's scores to 0.
    [Fact]
    public void A_row_starts_its_stage_at_its_first_section_and_the_entry_resets_the_runs_scores()
    {
        using var g = PsychPlay.Psych();
        g.Mode.EnterTop();
        g.Game.ShindanScore = 7;
        g.Game.StageMissCount = 2;
        g.Game.LevelSaveDataList[0].status = (int)Game.StageStatus.Open;
        g.Layers.SetLayer(List);
        g.Host.Step(2);
        Assert.Equal((0, 0), (g.Game.ShindanScore, g.Game.StageMissCount));
        Assert.True(g.Obj(g.Mode.RowButton(1) + "/lock").ActiveSelf);
        g.Host.Tap(g.Mode.RowButton(0));
        g.WaitForScreen(Play);
        Assert.Equal((0, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
    }

    // The miss screen: the first answer of the run, the stage's miss count, and a class point taken while the
    // stage's record is open; its next leads to the retry screen.
    [Fact]
    public void The_miss_screen_counts_the_miss_and_leads_to_the_retry_screen()
    {
        using var g = ShellGame();
        g.Mode.EnterTop();
        g.Game.LevelSaveDataList[0].status = (int)Game.StageStatus.Open;
        var points = VovezManager.Instance.ClassPoint;
        g.EnterAt(Miss, 0, 1);
        g.Host.Step(2);
        Assert.Equal(1, g.Game.StageMissCount);
        Assert.False(g.Game.FirstCheck["0_1"]);
        Assert.Equal(Math.Max(0, points - 1), VovezManager.Instance.ClassPoint);
        g.TapAndWait(ScreenPath(Miss, "btn_next"), Retry, 600);
    }

    // The retry screen: retry plays the same section again (the retry flag set, the header hidden); the answer's
    // rewarded video leads to the result screen (the clear name the scene maps), and while it is pending the other
    // roads are not taken.
    [Fact]
    public void The_retry_plays_the_section_again_and_its_answer_video_leads_to_the_result()
    {
        using (var g = ShellGame())
        {
            g.Mode.EnterTop();
            g.EnterAt(Retry, 1, 1);
            g.Host.Step(2);
            g.PassTrap();
            g.TapAndWait(ScreenPath(Retry, "btn_retry"), Play, 600);
            Assert.Equal((1, 1), (g.Game.SelectStageNumber, g.Game.CurrentSection));
            Assert.True(g.Game.IsRetry);
        }

        using var v = ShellGame(scene => scene.Services.Platform.Ads.Settings.Autoplay = AdAutoplay.WatchToEnd);
        v.Mode.EnterTop();
        v.Host.StepSeconds(0.5);
        v.EnterAt(Retry, 1, 1);
        v.Host.Step(2);
        v.PassTrap();
        v.Host.Tap(ScreenPath(Retry, "btn_answer"));
        Assert.True(v.Scene.Services.Platform.NativeDialogs.Answer(true));
        v.Host.RunUntil(() => v.CurrentScreen == nameof(ItemShinriNextLayer), 900, "result screen");
        Assert.Equal(0, v.Entries(List) + v.Entries(Play));
    }

    // A result text of a wrong kind (a number): the document is refused with its place logged, the offline dialog
    // offers the download again, and the progress saved before stays.
    [Fact]
    public void A_result_text_of_a_wrong_kind_refuses_the_document_and_keeps_the_progress()
    {
        using var g = PsychPlay.Psych(SampleContent.Of(PsychScene.Name, doc => SampleContent.Sections(doc, 1)[0]!["Answer2nd"] = 5),
            beforeBuild: s => s.Services.Preferences.SetInt("LAST_PLAYED_STAGE", 2));
        g.Host.RunUntil(() => g.Up(nameof(Game.Kits.Dialogs.OffLineDialog)), 1200, "offline dialog");
        Assert.Contains(g.Scene.Log.Entries, e => e.Level == Engine.Diagnostics.LogLevel.Error && e.Message.Contains("Answer2nd"));
        Assert.Equal(2, g.Pref("LAST_PLAYED_STAGE"));
    }

    // An item picture that does not exist: logged, its slot left hidden, the others shown; the play goes on.
    [Fact]
    public void An_item_without_a_picture_leaves_its_slot_hidden_and_the_play_goes_on()
    {
        using var g = PsychPlay.Psych(SampleContent.Of(PsychScene.Name, doc => SampleContent.Sections(doc, 0)[1]!["ItemImage3rd"] = "psych_nothing.png"));
        g.Mode.EnterPlayAt(0, 1);
        g.PassPsychIntro();
        Assert.Contains(g.Scene.Log.Entries, e => e.Level == Engine.Diagnostics.LogLevel.Error && e.Message.Contains("illust/item/psych_nothing"));
        Assert.False(g.Obj(ScreenPath(Play, ItemDropPlayLayer.Names.Slot(3))).ActiveSelf);
        g.DropItem(Play, 2, 350, 300);
        g.ConfirmItem(Play);
        g.WaitForScreen(nameof(ItemShinriConfirmLayer));
    }
}
