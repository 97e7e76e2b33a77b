/*
 * Checks the per-stage progress records: how they are created, how completing stages and sections
 * changes them, and how they come back from save.json or its backup. A restart is played by
 * disposing one GameHarness and building another on the same data folder, so closing the game has
 * to bring the last changes to disk. Records are indexed from 0 while their stage ids count from
 * 1. The resume position is held beside the records and also has its own preference keys.
 */
using Game.Tests.Support;

namespace Game.Tests.Progress;

public class ProgressRecordTests
{
    [Fact]
    public void A_fresh_install_has_one_record_per_stage_with_stage_zero_open_and_no_save_file()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        var list = g.Game.LevelSaveDataList;
        Assert.Equal(5, list.Count);
        Assert.Equal(StageStatus.Open, list[0].Status);
        Assert.All(list.Skip(1), r => Assert.Equal(StageStatus.Lock, r.Status));
        Assert.Equal([1, 2, 3, 4, 5], list.Select(r => r.stageId));
        Assert.Equal(0, g.Scene.Services.Preferences.GetInt("LAST_PLAYED_STAGE"));
        Assert.True(g.Scene.Services.Preferences.HasKey("LAST_PLAYED_SECTION"));
        // Loading alone writes no save.json; a fresh set of records lives in memory until
        // something saves.
        Assert.False(File.Exists(Path.Combine(g.DataDir, "save.json")));
    }

    // levelNumber, LastCompletedStage before → after, result, SelectStageNumber after, next record opened
    [Theory]
    [InlineData(0, 0, 1, true, 1, true)]
    [InlineData(2, 4, 4, false, 3, true)]
    [InlineData(4, 4, 0, false, 5, false)] // the list finished from the resume position: back to the first stage
    [InlineData(4, 2, 2, false, 5, false)] // a replay of the last stage on a later round keeps the position reached
    public void Completing_a_stage(int level, int lastBefore, int lastAfter, bool result, int selected, bool nextOpened)
    {
        // In the first row stage 0 is finished at the resume position 0, so the position moves to
        // 1 and the result is true. In the second, stage 2 is replayed while the position is 4:
        // the position stays and the result is false, yet the following record is still opened.
        using var g = new GameHarness(ContentFixtures.ToFileUrl(ContentFixtures.WithStages(5)));
        g.RunUntilLoaded();
        var gm = g.Game;
        gm.LastCompletedStage = lastBefore;
        // A section other than 0 is needed to see whether the call resets it.
        gm.LastCompletedSection = 2;

        Assert.Equal(result, gm.LevelCompleted(level));

        Assert.Equal(lastAfter, gm.LastCompletedStage);
        // The section returns to 0 only when the position moves forward. At the end of the list
        // (4, 4) the stage wraps to 0, but the result is false and this call leaves section 2 in
        // place.
        Assert.Equal(result && lastAfter > 0 ? 0 : 2, gm.LastCompletedSection);
        Assert.Equal(StageStatus.Clear, gm.LevelSaveDataList[level].Status);
        Assert.Equal(selected, gm.SelectStageNumber);
        Assert.Equal(selected.ToString(), gm.SelectStageName);
        // The selection is level + 1, so level 4 gives 5, one past the last record index, and
        // there is no next record to look at.
        if (selected < 5)
        {
            Assert.Equal(nextOpened ? StageStatus.Open : StageStatus.Lock, gm.LevelSaveDataList[selected].Status);
        }
        // Past the end of the list the selection finds no stage instead of indexing past it.
        Assert.Equal(selected >= 5, gm.GetSelectedStage() is null);
    }

    [Theory]
    [InlineData(3, 1, 3)]
    [InlineData(1, 1, 2)]
    public void AddClearCount_keeps_the_highest_section(int before, int section, int after)
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        // The stored level is section + 1 and can only rise: section 1 gives 2, which replaces 1
        // but not 3.
        g.Game.GetLevelSaveData(2).clearLevel = before;
        g.Game.AddClearCount(2, section);
        Assert.Equal(after, g.Game.GetLevelSaveData(2).clearLevel);
    }

    [Fact]
    public void Two_pauses_write_identical_files_in_the_specified_form()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        // Pausing writes the file. A second pause with no play in between must give the same text,
        // so nothing that varies from write to write may go into it.
        g.Scene.Pause(true);
        var first = File.ReadAllText(Path.Combine(g.DataDir, "save.json"));
        g.Scene.Pause(false);
        g.Scene.Pause(true);
        var second = File.ReadAllText(Path.Combine(g.DataDir, "save.json"));
        Assert.Equal(first, second);
        Assert.Equal(first, File.ReadAllText(Path.Combine(g.DataDir, "save_backup.json")));
        // Field names and their order are fixed here. Record 0 is the open stage of a fresh
        // install, so status 0 stands for Open.
        Assert.StartsWith("{\"sound_manager\":{\"is_music_on\":true,\"is_sound_effects_on\":true},\"game_manager\":{\"last_level_completed\":0,\"last_section_completed\":0,\"level_save_data\":[{\"level_number\":0,\"stage_id\":1,\"status\":0,\"hint\":\"0,0,0,0,0,0,0,0,0,0\",\"clearLevel\":0}", first);
        Assert.DoesNotContain(" ", first);
        // No temporary file may be left once the writes are done.
        Assert.Empty(Directory.GetFiles(g.DataDir, "*.tmp*"));
    }

    [Fact]
    public void Progress_survives_a_restart()
    {
        var dir = Path.Combine(Path.GetTempPath(), "riddle-test-" + Guid.NewGuid().ToString("N"));
        using (var g = new GameHarness(dataDir: dir))
        {
            g.RunUntilLoaded();
            // Section 2 is stored as clear level 3, which the second game has to read back.
            g.Game.AddClearCount(0, 2);
            // The hints are set straight on the record, so they survive only if the file is
            // written from the records as they stand at that moment.
            g.Game.GetLevelSaveData(0).hints = "1,0,1,0,0,0,0,0,0,0";
            SoundManager.Instance.SetSoundTypeOnOff(SoundManager.SoundType.Music, false);
        }
        using var again = new GameHarness(dataDir: dir);
        again.RunUntilLoaded();
        Assert.Equal(3, again.Game.GetLevelSaveData(0).clearLevel);
        Assert.Equal("1,0,1,0,0,0,0,0,0,0", again.Game.GetLevelSaveData(0).hints);
        Assert.False(SoundManager.Instance.IsMusicOn);
        // The loaded setting must govern playback too: with music off, starting a track leaves
        // nothing looping.
        SoundManager.Instance.Play("bgk_music");
        Assert.Empty(SoundManager.Instance.Looping);
    }

    /// <summary>
    /// The rows cover JSON that is cut off, an empty file, and valid JSON whose root is an array
    /// instead of an object, so a successful parse is not enough to accept a file. The last row
    /// spoils the backup as well and expects a fresh state.
    /// </summary>
    [Theory]
    [InlineData("{\"sound_manager\":{\"is_music_on\":fal", true)]
    [InlineData("", true)]
    [InlineData("[1,2,3]", true)]
    [InlineData("{\"sound_manager\":{\"is_music_on\":fal", false)]
    public void A_torn_save_file_falls_back_to_the_backup_or_a_fresh_state(string torn, bool backupGood)
    {
        var dir = Path.Combine(Path.GetTempPath(), "riddle-test-" + Guid.NewGuid().ToString("N"));
        using (var g = new GameHarness(dataDir: dir))
        {
            g.RunUntilLoaded();
            g.Game.AddClearCount(1, 1);
        }
        // The file is damaged only after the first game has closed, because its closing write
        // would otherwise replace the damaged text.
        File.WriteAllText(Path.Combine(dir, "save.json"), torn);
        if (!backupGood)
        {
            File.WriteAllText(Path.Combine(dir, "save_backup.json"), "{{{");
        }
        using var again = new GameHarness(dataDir: dir);
        again.RunUntilLoaded();
        // Clearing section 1 stored 2, which only the backup can still supply; without it the
        // level is back at 0.
        Assert.Equal(backupGood ? 2 : 0, again.Game.GetLevelSaveData(1).clearLevel);
        Assert.Equal(5, again.Game.LevelSaveDataList.Count);
    }

    [Fact]
    public void A_save_with_fewer_records_than_stages_keeps_the_loaded_progress()
    {
        var dir = Path.Combine(Path.GetTempPath(), "riddle-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        // Two records are saved for content with five stages, and the sound section is missing.
        // Loading must keep both and add locked records for the other three.
        File.WriteAllText(Path.Combine(dir, "save.json"),
            "{\"game_manager\":{\"last_level_completed\":0,\"last_section_completed\":0,\"level_save_data\":[" +
            "{\"level_number\":0,\"stage_id\":1,\"status\":2,\"hint\":\"1,1,0,0,0,0,0,0,0,0\",\"clearLevel\":3}," +
            "{\"level_number\":1,\"stage_id\":2,\"status\":0,\"hint\":\"0,1,0,0,0,0,0,0,0,0\",\"clearLevel\":1}]}}");
        using var g = new GameHarness(dataDir: dir);
        // Set before loading, and different from the 0 in the file: LastCompletedStage comes out
        // as 1, so the preference wins over last_level_completed.
        g.Scene.Services.Preferences.SetInt("LAST_PLAYED_STAGE", 1);
        g.RunUntilLoaded();
        var list = g.Game.LevelSaveDataList;
        Assert.Equal(5, list.Count);
        Assert.Equal(3, list[0].clearLevel);
        Assert.Equal("1,1,0,0,0,0,0,0,0,0", list[0].hints);
        Assert.Equal(1, list[1].clearLevel);
        Assert.Equal(StageStatus.Lock, list[2].Status);
        Assert.Equal(0, g.Game.SelectStageNumber);
        Assert.Equal(1, g.Game.LastCompletedStage);
    }

    [Fact]
    public void Saved_texts_are_escaped()
    {
        // Covers escaping in a key as well as in a value, plus a number, a bool, a null and a
        // nested list. The ordered dictionary keeps insertion order, which makes the exact text
        // predictable.
        var text = SaveJson.Write(new OrderedDictionary<string, object?> { ["a\"b"] = "c\\d\"e\n", ["n"] = 1.5, ["l"] = new List<object?> { true, null } });
        Assert.Equal("{\"a\\\"b\":\"c\\\\d\\\"e\\n\",\"n\":1.5,\"l\":[true,null]}", text);
        // A separate parser confirms that the hand-written expectation is valid JSON.
        Assert.NotNull(System.Text.Json.Nodes.JsonNode.Parse(text));
    }
}
