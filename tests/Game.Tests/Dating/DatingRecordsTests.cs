/*
 * Checks how dating progress is stored and read back, and how the manager turns class points into
 * a rank. Each test starts its own game through DatingPlay, lets it load, then calls DateManager's
 * static accessors or its instance. Results are compared with raw preference keys as well as with
 * the getters, so a renamed key fails here even when getter and setter still agree. Values the
 * game reads while loading have to be put in place before RunUntilLoaded.
 */
using Game.Modes.Dating;
using Game.Tests.Support;

namespace Game.Tests.Dating;

/// <summary>The dating progress keys, the open rule and the mode's copy of the class rank, as case tables.</summary>
public class DatingRecordsTests
{
    /// <summary>
    /// The game is returned already loaded, so DateManager can be used at once; the caller owns it
    /// and disposes it with using.
    /// </summary>
    private static GameHarness Loaded()
    {
        var g = DatingPlay.NewGame();
        g.RunUntilLoaded();
        return g;
    }

    /// <summary>
    /// The flag test is "not 0" rather than "equals 1" or "above 0": 2 and -1 both count as set.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(-1, true)]
    public void A_flag_key_counts_as_set_for_any_value_but_0_and_reads_0_when_missing(int? stored, bool set)
    {
        using var g = Loaded();
        var prefs = g.Scene.Services.Preferences;
        foreach (var key in new[] { "opened_stage_7", "date_clear_7_1", "opened_prologue" })
        {
            // Deleting first makes the null case a truly missing key instead of a stored 0.
            prefs.DeleteKey(key);
            if (stored is { } v)
            {
                prefs.SetInt(key, v);
            }
        }

        Assert.Equal(set, DateManager.GetOpenedStage(7));
        Assert.Equal(set, DateManager.GetClearedData(7, 1));
        Assert.Equal(set, DateManager.GetOpenedPrologue());
        // Part 2 of the same stage was never written, so a set flag for part 1 must not leak into
        // it.
        Assert.False(DateManager.GetClearedData(7, 2));
    }

    [Fact]
    public void The_counts_and_scores_read_0_when_missing_and_each_write_is_saved_at_once()
    {
        using var g = Loaded();
        Assert.Equal((0, 0, 0), (DateManager.GetHeart(), DateManager.GetKey(), DateManager.GetHighScore(3, 2)));

        DateManager.AddHeart();
        DateManager.AddKey();
        DateManager.AddKey();
        DateManager.UseKey();
        DateManager.SetHighScore(3, 2, 45);
        DateManager.SetClearedData(3, 2);
        DateManager.SetOpenedStage(3);

        // Two keys added and one used leave 0 + 2 - 1 = 1.
        Assert.Equal((1, 1, 45), (g.Pref("heart_count"), g.Pref("key_count"), g.Pref("high_score_3_2")));
        Assert.Equal((1, 1), (g.Pref("date_clear_3_2"), g.Pref("opened_stage_3")));
        // Saved as written: the store's file holds them without a pause.
        var file = File.ReadAllText(Path.Combine(g.DataDir, Engine.Storage.PreferenceStore.FileName));
        Assert.Contains("\"high_score_3_2\"", file);
        Assert.Contains("\"heart_count\"", file);
    }

    [Fact]
    public void UseKey_with_no_key_stores_minus_one_which_the_unlock_button_never_calls()
    {
        using var g = Loaded();
        DateManager.UseKey();
        // The count is not clamped at 0: 0 - 1 is stored and read back as -1.
        Assert.Equal(-1, DateManager.GetKey());
    }

    [Theory]
    [InlineData(1, false, true)]
    [InlineData(1, true, true)]
    [InlineData(0, false, false)]
    [InlineData(0, true, true)]
    [InlineData(2, false, false)]
    public void A_character_is_available_with_FirstOpen_1_or_its_key(int firstOpen, bool key, bool available)
    {
        // Entry 4 is edited in the document before loading and read at the same index afterwards,
        // so both lines must name the same character.
        using var g = DatingPlay.NewGame(doc => DatingPlay.Characters(doc)[4]!["FirstOpen"] = firstOpen);
        g.RunUntilLoaded();
        var c = RemoteDataManager.Instance.GetData()![4];
        if (key)
        {
            DateManager.SetOpenedStage(c.StageId);
        }
        Assert.Equal(available, DateManager.IsAvailable(c));
    }

    /// <summary>
    /// With thresholds 10, 20, 30, a score of 20 stops at index 1 because equality counts, 31
    /// passes them all and stays on the last index, 2, and an empty table gives 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 20, 30 }, 0, 0)]
    [InlineData(new[] { 10, 20, 30 }, 20, 1)]
    [InlineData(new[] { 10, 20, 30 }, 31, 2)]
    [InlineData(new[] { 10, 20, 30 }, 10, 0)]
    [InlineData(new int[0], 50, 3)]
    public void The_rank_index_is_the_first_threshold_reached_the_last_above_them_and_3_without_any(int[] thresholds, int points, int index)
    {
        using var g = Loaded();
        var manager = DateManager.Instance;
        manager.ClassPoints = thresholds;
        manager.ClassPoint = points;
        Assert.Equal(index, manager.RankIndex);
    }

    /// <summary>
    /// The starting 60 depends on GameType being missing, not on ClassPoint being missing: with
    /// GameType present and no points stored, the result is 0.
    /// </summary>
    [Theory]
    [InlineData(false, null, 60)]
    [InlineData(true, null, 0)]
    [InlineData(true, 25, 25)]
    public void At_start_the_rank_copy_reads_the_shared_class_points_or_writes_60_on_first_use(bool gameType, int? stored, int expected)
    {
        using var g = DatingPlay.NewGame();
        var prefs = g.Scene.Services.Preferences;
        if (gameType)
        {
            prefs.SetString("GameType", "vovez");
        }
        if (stored is { } v)
        {
            prefs.SetInt("ClassPoint", v);
        }
        // The preferences are written before this call because the manager takes its copy of the
        // points during loading.
        g.RunUntilLoaded();

        Assert.Equal(expected, DateManager.Instance.ClassPoint);
        Assert.Equal("vovez", prefs.GetString("GameType"));
        Assert.Equal(expected, prefs.GetInt("ClassPoint"));
        // With the rank switched on in this scene, the class name is the rank's.
        Assert.Equal(DateManager.Instance.ClassNames[DateManager.Instance.RankIndex], DateManager.Instance.NowClass);
    }
}
