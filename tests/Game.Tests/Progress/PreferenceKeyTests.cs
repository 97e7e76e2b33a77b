/*
 * Runs the static accessors of GameManager against the preference store of a live harness game and
 * compares what lands in the store, by exact key and value. Each test builds its own GameHarness
 * and calls RunUntilLoaded first, because the static calls act on the game that is running and
 * loading itself sets keys. The later tests leave the accessors and look at the preference file:
 * what happens when it can't be parsed, and whether it matches memory after a first launch.
 */
using Game.Tests.Support;

namespace Game.Tests.Progress;

public class PreferenceKeyTests
{
    /// <summary>
    /// The keys are spelled out as literals because saved progress depends on them:
    /// "opened_stage_2_1" has an underscore before the stage number and "cleared_stage2_1" has
    /// none, and evening them out would lose what players have stored. Flag setters store 1, while
    /// the count rows use other numbers so that a stored argument can be told from a flag.
    /// </summary>
    public static TheoryData<string, Action, string, int> Writes() => new()
    {
        { "opened", () => GameManager.SetOpenedStage(2, 1), "opened_stage_2_1", 1 },
        { "cleared", () => GameManager.SetClearedStage(2, 1), "cleared_stage2_1", 1 },
        { "hint opened", () => GameManager.SetOpenedHint(3, 0), "opened_hint_3_0", 1 },
        { "group", () => GameManager.SetClearedGroupId(4), "cleared_4", 1 },
        { "played", () => GameManager.SetPlayStageIdAndSectionId(1, 2), "play_1_2", 1 },
        { "bad clear", () => GameManager.SetItemToolBadClearData(1, 2), "bad_clear_1_2", 1 },
        { "bad complete", () => GameManager.SetItemToolCompleteData(5), "bad_complete_5", 1 },
        { "badge", () => GameManager.SetBadgeCount(7), "badge_count", 7 },
        { "hint count", () => GameManager.SetHintCount(2), "hint_count", 2 },
        { "review count", () => GameManager.SetReviewCount(4), "review_count", 4 },
        { "review done", GameManager.SetReviewDone, "is_review_done", 1 },
        { "tutorial", GameManager.SetTutorialPlayed, "is_tutorial_played", 1 },
        { "dummy", GameManager.SetDummyCleared, "dummy_cleared", 1 },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void Each_key_is_written_under_its_exact_name(string name, Action write, string key, int value)
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        var prefs = g.Scene.Services.Preferences;
        // The snapshot reads each key as int, float and string, so a change shows up whatever type
        // the key holds.
        var before = prefs.Keys.ToDictionary(k => k, k => (prefs.GetInt(k), prefs.GetFloat(k), prefs.GetString(k)));

        write();

        // That one key holds the value, and no other key was written on the way (a near-miss name would be).
        Assert.Equal(value, prefs.GetInt(key));
        // A key counts as changed when it is new or one of its three readings differs. Writing
        // back the same value goes unseen, so a row must use a value that loading has not already
        // stored.
        var changed = prefs.Keys.Where(k => !before.TryGetValue(k, out var old) || old != (prefs.GetInt(k), prefs.GetFloat(k), prefs.GetString(k)));
        // SequenceEqual against a single key fails both when nothing changed and when a second key
        // changed.
        Assert.True(changed.SequenceEqual([key]), $"{name}: wrote {string.Join(", ", changed)}");
    }

    [Fact]
    public void Reads_follow_their_rules()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        var prefs = g.Scene.Services.Preferences;

        // The raw key is set past the accessor, since SetClearedGroupId stores 1 and could not
        // produce the 2 this rule needs.
        prefs.SetInt("cleared_3", 2);
        Assert.False(GameManager.GetClearedGroupId(3)); // exactly 1 only
        prefs.SetInt("opened_stage_1_1", 2);
        Assert.True(GameManager.IsOpendedStage(1, 1)); // any value but 0

        GameManager.SetBadgeCount(0);
        GameManager.UpdateBadgeCount();
        Assert.Equal(3, GameManager.GetBadgeCount()); // refilled, not -1
        // The count is 2 rather than 3, so a refill by SetHintBadge would be noticed.
        GameManager.SetBadgeCount(2);
        GameManager.SetHintBadge();
        Assert.Equal(2, GameManager.GetBadgeCount());

        GameManager.SetDownloadImageJsonData("[{\"Id\":1}]");
        Assert.Equal("[{\"Id\":1}]", prefs.GetString("download_image_json"));
        // A key that was never written reads as an empty string, not null.
        Assert.Equal("", prefs.GetString("never_written"));
    }

    [Fact]
    public void Deleting_played_keys_spares_the_last_section()
    {
        using var g = new GameHarness(ContentFixtures.ToFileUrl(ContentFixtures.WithStages(2, 5)));
        g.RunUntilLoaded();
        for (var i = 0; i < 5; i++)
        {
            GameManager.SetPlayStageIdAndSectionId(1, i);
        }
        // Of the marked sections 0 to 4 only 4 still reads true, so the deletion has to stop one
        // short of the section count.
        GameManager.DeletePlayStageIdAndSectionId(1);
        Assert.Equal([false, false, false, false, true], Enumerable.Range(0, 5).Select(i => GameManager.GetPlayStageIdAndSectionId(1, i)));
    }

    [Fact]
    public void Another_language_reads_the_second_lists()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        // The language is switched after loading, so the getters must choose the list when they
        // are called, not when the content arrives.
        g.Scene.Services.Platform.Device.Language = Engine.Platform.DeviceLanguage.Other;
        var stages = GameManager.GetStageDatas()!;
        Assert.Equal("公園的失物", stages[0].StageName);
        Assert.True(g.Scene.Log.Contains("### Data その他の言語"));
        Assert.Equal("網路連線失敗，請稍後再試。", GameManager.GetStatusData()!.NetworkOffText);
    }

    [Fact]
    public void The_thirty_first_debug_call_opens_every_stage()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        // Thirty calls must change nothing visible; the next one opens section 0 of stages 1 to 4
        // and puts the counter back to 0, so the count starts over.
        for (var i = 0; i < 30; i++)
        {
            g.Game.SetDebugMode();
        }
        Assert.False(GameManager.IsOpendedStage(1, 0));
        g.Game.SetDebugMode();
        Assert.All(Enumerable.Range(1, 4), n => Assert.True(GameManager.IsOpendedStage(n, 0)));
        Assert.Equal(0, g.Game.debugCount);
    }

    [Fact]
    public void A_corrupt_preference_file_starts_empty_as_a_first_launch()
    {
        var dir = Path.Combine(Path.GetTempPath(), "riddle-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        // The JSON breaks off inside an entry, so it can't be parsed. It has to be on disk before
        // the harness is built on that folder.
        File.WriteAllText(Path.Combine(dir, "prefs.json"), "{\"FIRST_OPEN_FLAG\":{\"t\":\"i\",");
        using var g = new GameHarness(dataDir: dir);
        g.RunUntilLoaded();
        Assert.True(g.Game.IsFirstOpen);
        // The unreadable file is kept under a new name instead of being lost.
        Assert.Contains(Directory.GetFiles(dir), f => Path.GetFileName(f).StartsWith("prefs.json.corrupt", StringComparison.Ordinal));
    }

    [Fact]
    public void After_a_first_launch_loads_the_preference_file_holds_every_key_the_game_set()
    {
        var dir = Path.Combine(Path.GetTempPath(), "riddle-test-" + Guid.NewGuid().ToString("N"));
        using var g = new GameHarness(dataDir: dir);
        g.RunUntilLoaded();

        var inMemory = g.Scene.Services.Preferences;
        // A second store opened on the same folder sees just what was written to disk, which makes
        // it an independent check on the one in memory.
        var onDisk = new Engine.Storage.PreferenceStore(new Engine.Storage.DataDirectory(dir, new Engine.Diagnostics.Log()), new Engine.Diagnostics.Log());
        Assert.True(g.Game.IsFirstOpen);
        // Both key lists are sorted first, so a different key order in the file does not matter.
        Assert.Equal(inMemory.Keys.Order(StringComparer.Ordinal), onDisk.Keys.Order(StringComparer.Ordinal));
        Assert.All(inMemory.Keys, k => Assert.Equal(
            (inMemory.GetInt(k), inMemory.GetFloat(k), inMemory.GetString(k)),
            (onDisk.GetInt(k), onDisk.GetFloat(k), onDisk.GetString(k))));
        Assert.False(inMemory.IsDirty);
    }
}
