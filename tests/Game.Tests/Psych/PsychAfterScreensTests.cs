using Engine.Platform.Ads;
using Game.Ads;
using Game.Modes.Psych;
using Game.Scenes;
using Game.Tests.Support;
using static Game.Tests.Support.GameHarness;

namespace Game.Tests.Psych;

/// <summary>The psychology test's teaser and result screens: the video gate, the result text and picture, the progress and the road on.</summary>
public class PsychAfterScreensTests
{
    private const string Play = nameof(ItemShinriPlayLayer);
    private const string Confirm = nameof(ItemShinriConfirmLayer);
    private const string Result = nameof(ItemShinriNextLayer);

    private static string ResultText => ScreenPath(Result, "explane/Text");

    private static string ResultPicture => ScreenPath(Result, "answerImage");

    // The result text by the dropped item's number: 1 to 3 their own, 4 and anything else the fourth.
    [Theory]
    [InlineData(1, "Answer1st")]
    [InlineData(2, "Answer2nd")]
    [InlineData(3, "Answer3rd")]
    [InlineData(4, "Answer4th")]
    [InlineData(5, "Answer4th")]
    public void The_result_text_is_the_dropped_items(int item, string field)
    {
        using var g = PsychPlay.Psych();
        g.Mode.EnterTop();
        g.Game.SelectedItemNumber = item;
        g.EnterAt(Result, 0, 1);
        g.Host.Step(2);
        var s = PsychRoad.Road.Selection.StageAt(0)!.Section![1];
        var expected = field switch { "Answer1st" => s.Answer1st, "Answer2nd" => s.Answer2nd, "Answer3rd" => s.Answer3rd, _ => s.Answer4th };
        Assert.Equal(expected, g.TextAt(ResultText).Content);
    }

    // The video gate over successive teaser visits since start-up (R: the result button, M: only the video button),
    // by the status record's RewardCount (absent: 0) and whether a video is ready. A visit that finds no video keeps
    // the count, so the next visit with one shows the video button.
    [Theory]
    [InlineData(0, true, "MMMM")]
    [InlineData(1, true, "MMMM")]
    [InlineData(null, true, "MMMM")]
    [InlineData(3, true, "RRMR")]
    [InlineData(3, false, "RRRR")]
    [InlineData(0, false, "RRRR")]
    public void The_video_gate_opens_every_RewardCount_th_visit_while_a_video_is_ready(int? rewardCount, bool ready, string visits)
    {
        using var g = PsychPlay.Psych(SampleContent.Of(PsychScene.Name, doc =>
        {
            if (rewardCount is { } n)
            {
                doc["StatusAndroid"]!["RewardCount"] = n;
            }
            else
            {
                doc["StatusAndroid"]!.AsObject().Remove("RewardCount");
            }
        }), beforeBuild: scene => scene.Services.Platform.Ads.Settings.FillRate[AdFormat.Rewarded] = ready ? 1 : 0);
        g.Mode.EnterTop();
        g.Host.StepSeconds(0.5); // the video loads
        var seen = "";
        foreach (var _ in visits)
        {
            g.EnterAt(Confirm, 0, 0);
            g.Host.Step(2);
            var movie = g.Obj(ScreenPath(Confirm, ItemShinriConfirmLayer.BtnMovieName)).ActiveSelf;
            Assert.NotEqual(movie, g.Obj(ScreenPath(Confirm, ItemShinriConfirmLayer.BtnResultName)).ActiveSelf);
            seen += movie ? "M" : "R";
            g.EnterAt(Result, 0, 0);
            g.Host.Step(2);
        }
        Assert.Equal(visits, seen);
        if (!ready)
        {
            Assert.Equal(visits.Length, AdvertisingManager.Instance.RewardCount);
        }
    }

    // The teaser is the stage's first section's Cushion for every section of the stage.
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_teaser_is_the_stages_first_sections(int section)
    {
        using var g = PsychPlay.Psych();
        g.Mode.EnterTop();
        g.EnterAt(Confirm, 2, section);
        g.Host.Step(2);
        Assert.Equal(PsychRoad.Road.Selection.StageAt(2)!.Section![0].Cushion, g.TextAt(ScreenPath(Confirm, ItemShinriConfirmLayer.StageNameName)).Content);
    }

    public enum Shot
    {
        Taken,
        NoneThisPlay,
        FileRemoved,
        FileBroken,
    }

    // The result shows this play's capture only: a screenshot left by an earlier play, or this play's file removed
    // or broken before the result, hides the picture (logged); a new play's entry forgets the capture before it.
    [Theory]
    [InlineData(Shot.Taken, true)]
    [InlineData(Shot.NoneThisPlay, false)]
    [InlineData(Shot.FileRemoved, false)]
    [InlineData(Shot.FileBroken, false)]
    public void The_result_shows_this_plays_screenshot_only(Shot shot, bool shown)
    {
        using var g = PsychPlay.Psych();
        g.Mode.EnterPlayAt(0, 1);
        g.PassPsychIntro();
        g.DropItem(Play, 1, 350, 300);
        g.ConfirmItem(Play);
        g.WaitForScreen(Confirm);
        var file = Path.Combine(g.DataDir, Engine.Capture.ScreenShotFile.FileName);
        Assert.True(File.Exists(file));
        switch (shot)
        {
            case Shot.NoneThisPlay:
                // Back on the play screen: its entry forgets the capture; the old file stays on disk.
                g.EnterAt(Play, 0, 1);
                g.Host.Step(2);
                break;
            case Shot.FileRemoved:
                File.Delete(file);
                break;
            case Shot.FileBroken:
                File.WriteAllBytes(file, [0x89, 0x50, 0x4e, 0x47, 1, 2, 3]);
                break;
        }
        var logged = g.Scene.Log.Entries.Count;
        g.EnterAt(Result, 0, 1);
        g.Host.Step(2);
        var picture = g.Obj(ResultPicture);
        Assert.Equal(shown, picture.ActiveSelf);
        if (shown)
        {
            var sprite = picture.GetComponent<Engine.UI.Image>()!.Sprite!;
            Assert.Equal(sprite.Rect.Width, sprite.Rect.Height);
        }
        else
        {
            Assert.Contains(g.Scene.Log.Entries.Skip(logged), e => e.Level >= Engine.Diagnostics.LogLevel.Warning
                && e.Message.Contains("screenshot", StringComparison.OrdinalIgnoreCase));
        }
    }

    // The result of the list's last section: the stage completed and the selection past the list; next resets the
    // selection and the resume position to the first stage and opens the list.
    [Fact]
    public void The_last_result_of_the_list_leads_to_the_list_with_everything_back_at_the_start()
    {
        using var g = PsychPlay.Psych();
        g.Mode.EnterTop();
        g.EnterAt(Result, 2, 2, (2, 2));
        g.Host.Step(2);
        Assert.Equal(3, g.Game.SelectStageNumber);
        Assert.Equal(Game.StageStatus.Clear, g.Game.LevelSaveDataList[2].Status);
        g.PassTrap();
        g.ClosePhoneCovers();
        g.TapAndWait(ScreenPath(Result, "btn_next"), nameof(ItemShinriStageSelectLayer), 600);
        Assert.Equal((0, 0), (g.Game.SelectStageNumber, g.Game.CurrentSection));
        Assert.Equal((0, 0), (g.Game.LastCompletedStage, g.Game.LastCompletedSection));
        Assert.Equal((0, 0), (g.Pref("LAST_PLAYED_STAGE"), g.Pref("LAST_PLAYED_SECTION")));
    }
}
