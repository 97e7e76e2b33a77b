/*
 * Checks how the class value is loaded, changed, turned into a named class and stored, and when a
 * change of class opens the dialog. AddClassPoint changes only the value in memory; SetClass works
 * out the class, names it, writes the preferences and, when asked to animate, shows a rise or a
 * fall. Most tests therefore set ClassPoint first and call SetClass after it. RankView supplies a
 * running game, with hooks for changes that must be in place before the manager starts. The last
 * test covers the separate map of image titles to addresses.
 */
using Game.Kits.Dialogs;
using Game.Kits.Ui;

namespace Game.Tests.Rank;

/// <summary>The value, its keys, the class of a value and the class update with its dialog.</summary>
public class ClassRankTests
{
    /// <summary>
    /// Expected names are looked up by class index, so the tests state which class is meant and not
    /// its wording.
    /// </summary>
    private static readonly string[] Names = [.. ClassLook.Detectives.Names];

    [Fact]
    public void First_launch_starts_at_60_and_writes_both_keys()
    {
        using var g = new RankView();
        Assert.Equal(60, g.Rank.ClassPoint);
        Assert.Equal("vovez", g.Prefs.GetString("GameType"));
        Assert.Equal(60, g.Prefs.GetInt("ClassPoint"));
        Assert.Equal(Names[1], g.Rank.NowClass); // the hub names the class when the manager starts
    }

    [Theory]
    [InlineData(true, 100, 100)]
    [InlineData(false, 0, 0)] // "GameType" without "ClassPoint" reads 0
    [InlineData(true, 250, 250)] // another writer's value is used unchanged
    public void A_stored_value_is_read_back_when_the_game_type_key_exists(bool storePoint, int stored, int expected)
    {
        // The preferences are written before the game is built because the manager reads them as
        // it starts; values set afterwards would come too late for this check.
        using var g = new RankView(beforeBuild: scene =>
        {
            scene.Services.Preferences.SetString("GameType", "vovez");
            if (storePoint)
            {
                scene.Services.Preferences.SetInt("ClassPoint", stored);
            }
        });
        Assert.Equal(expected, g.Rank.ClassPoint);
    }

    [Fact]
    public void The_value_survives_a_restart_through_the_preference_file()
    {
        var dir = Path.Combine(Path.GetTempPath(), "riddle-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The first game sits in a block of its own so that it is disposed before the second
            // opens the same folder. SetClass puts 97 into the preferences and Save writes them
            // out.
            using (var first = new Support.GameHarness(dataDir: dir))
            {
                first.RunUntilLoaded();
                var rank = VovezManager.Instance;
                rank.ClassPoint = 97;
                rank.SetClass(false);
                first.Scene.Services.Preferences.Save();
            }
            using var second = new Support.GameHarness(dataDir: dir);
            second.RunUntilLoaded();
            Assert.Equal(97, VovezManager.Instance.ClassPoint);
            // The name is worked out again from the stored 97, which falls in class 3.
            Assert.Equal(Names[3], VovezManager.Instance.NowClass);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// A threshold belongs to the lower class: 30 is still class 0 and 31 is class 1, 60 is class 1
    /// and 61 is class 2. Values below 0 take the first class, and the value itself is saved
    /// without being limited, as -4 and 200 show.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(30, 0)]
    [InlineData(31, 1)]
    [InlineData(60, 1)]
    [InlineData(61, 2)]
    [InlineData(150, 4)]
    [InlineData(180, 5)]
    [InlineData(200, 5)] // above every threshold: the last class
    [InlineData(-4, 0)]
    public void SetClass_names_the_class_of_the_value_and_saves_it(int point, int index)
    {
        using var g = new RankView();
        g.Rank.ClassPoint = point;
        g.Rank.SetClass(false);
        Assert.Equal(Names[index], g.Rank.NowClass);
        Assert.Equal(point, g.Prefs.GetInt("ClassPoint"));
        Assert.Equal("vovez", g.Prefs.GetString("GameType"));
    }

    [Fact]
    public void Without_thresholds_every_value_is_class_3_and_missing_names_are_logged_not_fatal()
    {
        using var g = new RankView();
        g.Rank.ClassPoints = [];
        Assert.Equal(3, g.Rank.ClassIndexOf(0));
        Assert.Equal(3, g.Rank.ClassIndexOf(500));

        g.Rank.ClassNames = ["A", "B"];
        // Index 3 lies beyond the two names, so the class takes "B", the last one, and the problem
        // is logged.
        g.Rank.SetClass(true);
        Assert.Equal("B", g.Rank.NowClass);
        Assert.True(g.Logged("class index 3 has no name"));

        // With no names at all the earlier "B" stays, yet the new value 12 is still saved: a
        // missing name does not stop the update.
        g.Rank.ClassNames = [];
        g.Rank.ClassPoint = 12;
        g.Rank.SetClass(true);
        Assert.Equal("B", g.Rank.NowClass);
        Assert.Equal(12, g.Prefs.GetInt("ClassPoint"));
    }

    /// <summary>
    /// The range is 0 to 180 and the limit is applied after the change: 250 - 1 = 249 becomes 180,
    /// and 0 - 1 becomes 0. A cleared section leaves the value as it is in both directions.
    /// </summary>
    [Theory]
    [InlineData(0, -1, false, 0)]
    [InlineData(180, 1, false, 180)]
    [InlineData(60, 1, false, 61)]
    [InlineData(60, -1, false, 59)]
    [InlineData(60, 1, true, 60)]
    [InlineData(60, -1, true, 60)]
    [InlineData(250, -1, false, 180)] // an outside value is limited by the next change
    public void AddClassPoint_limits_the_value_and_skips_cleared_sections(int start, int delta, bool cleared, int expected)
    {
        using var g = new RankView();
        // The selected stage and section decide which cleared key is looked up, here stage 1 and
        // section 2.
        g.Game.Game.SelectStageNumber = 1;
        g.Game.Game.CurrentSection = 2;
        GameManager.SetClearedStage(1, 3); // another section of the stage does not count
        if (cleared)
        {
            GameManager.SetClearedStage(1, 2);
        }
        g.Rank.ClassPoint = start;
        g.Rank.AddClassPoint(delta);
        Assert.Equal(expected, g.Rank.ClassPoint);
        Assert.Equal(60, g.Prefs.GetInt("ClassPoint")); // stored only by the next class update
    }

    /// <summary>
    /// What counts is the class and not the value: 60 to 31 stays in class 1 and shows nothing,
    /// while 60 to 61 moves to class 2. A jump over several classes, 60 to 180, shows only the
    /// final badge, 5.
    /// </summary>
    public static TheoryData<int, int, bool, int?, int> Updates => new()
    {
        // start, new value, animated, backdrop shown (null: no dialog), badge index
        { 60, 61, true, ClassDialog.RiseBackground, 2 },
        { 60, 180, true, ClassDialog.RiseBackground, 5 },
        { 61, 60, true, ClassDialog.FallBackground, 1 },
        { 60, 0, true, ClassDialog.FallBackground, 0 },
        { 60, 31, true, null, 1 },
        { 60, 61, false, null, 2 },
    };

    [Theory]
    [MemberData(nameof(Updates))]
    public void An_animated_update_that_changes_the_class_shows_the_rise_or_fall(int start, int value, bool animation, int? backdrop, int index)
    {
        using var g = new RankView();
        g.Rank.ClassPoint = start;
        // This call settles the class of the start value without a dialog, giving the next update
        // something to compare with.
        g.Rank.SetClass(false);
        g.Rank.ClassPoint = value;
        g.Rank.SetClass(animation);
        var dialog = g.Dialog("ClassDialog");
        Assert.Equal(Names[index], g.Rank.NowClass);
        if (backdrop is null)
        {
            Assert.False(dialog.ActiveSelf);
            return;
        }
        Assert.True(dialog.ActiveSelf);
        var d = g.ClassDialog;
        // Assert.Same compares references, so the dialog has to show the very sprite held in that
        // slot and not merely an equal one.
        Assert.Same(d._bgs[backdrop.Value], d.Background!.Sprite);
        Assert.Same(d._classImages[index], d.ClassImage!.Sprite);
        Assert.Equal(new System.Numerics.Vector2(256, 256), d.ClassImage.Transform.Size); // the badge at its own size
        var headline = dialog.Find("headline")!.GetComponent<Engine.UI.Text>()!.Content;
        Assert.Equal(backdrop == ClassDialog.RiseBackground ? "クラスアップ！" : "クラスダウン…", headline);
        Assert.Equal(Names[index], dialog.Find("classname")!.GetComponent<Engine.UI.Text>()!.Content);
        // The dialog is active at once but takes time to slide in; after 0.6 seconds it rests at
        // height 0.
        g.Game.Host.StepSeconds(0.6);
        Assert.Equal(0f, dialog.Transform.LocalPosition.Y, 1);
    }

    /// <summary>
    /// The game starts at 60, class 1, so 61 is a rise to class 2 and 30 a fall to class 0.
    /// </summary>
    [Theory]
    [InlineData(61, true)]
    [InlineData(30, false)]
    public void Only_a_rise_starts_the_clear_particle_at_scale_4_a_tenth_of_a_second_later(int value, bool particle)
    {
        using var g = new RankView();
        g.Rank.ClassPoint = value;
        g.Rank.SetClass(true);
        // The steps enclose the delay: nothing runs at 0.05 seconds, and one system runs at 0.15.
        g.Game.Host.StepSeconds(0.05);
        Assert.Empty(ParticleManager.Instance.Running);
        g.Game.Host.StepSeconds(0.1);
        if (!particle)
        {
            Assert.Empty(ParticleManager.Instance.Running);
            return;
        }
        var system = Assert.Single(ParticleManager.Instance.Running);
        Assert.Equal(4f, system.Transform.LocalScale.X);
        Assert.Equal(new System.Numerics.Vector2(0, 2 * 133.4f), new System.Numerics.Vector2(system.Transform.Position.X, system.Transform.Position.Y));
    }

    [Theory]
    [InlineData(60, false)] // same class as at start: no dialog
    [InlineData(59, false)]
    [InlineData(61, true)]
    [InlineData(30, true)]
    public void Before_any_class_is_named_the_first_update_compares_with_the_class_at_start(int value, bool shown)
    {
        // Switching class points off before the start leaves the name empty, so there is no
        // earlier name to compare. The class of the starting 60 serves instead: 59 shares it, 61
        // is above it and 30 below.
        using var g = new RankView(beforeStart: r => r.Rank.EnableClassPoint = false);
        Assert.Equal("", g.Rank.NowClass);
        g.Rank.ClassPoint = value;
        g.Rank.SetClass(true);
        Assert.Equal(shown, g.Dialog("ClassDialog").ActiveSelf);
        // Only the row with 30 gets here, and it has to show the fall although no class was named
        // before.
        if (value < 31 && shown)
        {
            Assert.Same(g.ClassDialog._bgs[ClassDialog.FallBackground], g.ClassDialog.Background!.Sprite);
        }
    }

    /// <summary>
    /// Field names match in either case, and an extra field such as Id does no harm. One bad entry
    /// rejects the whole list, even when the entry before it is good; entries are counted from 0 in
    /// the log.
    /// </summary>
    [Theory]
    [InlineData("[{\"Id\":1,\"File\":\"https://img.example/a.png\",\"Title\":\"a\"},{\"title\":\"b\",\"file\":\"https://img.example/b.png\"}]", true, null)]
    [InlineData("[{\"Title\":\"a\",\"File\":\"https://img.example/a.png\"},{\"Title\":\"c\"}]", false, "entry 1: no Title or no File")]
    [InlineData("{\"Title\":\"a\"}", false, "not a JSON list")]
    [InlineData("[{\"Title\":", false, "could not be read")]
    [InlineData("", false, "could not be read")]
    public void The_image_list_becomes_a_title_map_and_bad_text_is_logged_and_leaves_no_map(string json, bool used, string? log)
    {
        using var g = new RankView();
        Assert.Equal(used, g.Rank.SetDownloadImageUrl(json));
        if (!used)
        {
            Assert.Null(g.Rank.ImageUrlDictionary);
            Assert.True(g.Logged(log!));
            return;
        }
        Assert.Equal(2, g.Rank.ImageUrlDictionary!.Count);
        Assert.Equal("https://img.example/b.png", g.Rank.ImageUrlDictionary["b"]);
    }
}
