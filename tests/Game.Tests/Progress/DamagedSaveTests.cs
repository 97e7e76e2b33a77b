/*
 * Lays out a player's folder with damaged, missing or unwritable files, starts the game on it and
 * checks what was loaded, what was set aside and what the next save writes. Progress records live
 * in save.json and the resume position in prefs.json, each with a backup file, and the tests spoil
 * one of the two stores while the other stays good. Folder writes the usual state and a test then
 * replaces single files before the harness starts. The damaged bytes and the good contents come
 * from DamagedFiles, so the expected numbers depend on them.
 */
using Game.Tests.Support;

namespace Game.Tests.Progress;

/// <summary>A returning player whose save or preference file is found damaged: what the game keeps.</summary>
public class DamagedSaveTests
{
    /// <summary>
    /// The state of save_backup.json when the game starts; None means that the file does not exist.
    /// </summary>
    public enum Backup
    {
        Good,
        None,
        Damaged,
    }

    private static string NewDir()
    {
        // The folder is created here because files are put into it before the harness runs.
        var dir = Path.Combine(Path.GetTempPath(), "riddle-damaged-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    private static string FileIn(string dir, string name) => Path.Combine(dir, name);

    /// <summary>The player's folder: a good preference file and the save file as given, with its backup.</summary>
    private static string Folder(byte[]? save, Backup backup)
    {
        var dir = NewDir();
        File.WriteAllText(FileIn(dir, "prefs.json"), DamagedFiles.GoodPrefs());
        if (save is not null)
        {
            File.WriteAllBytes(FileIn(dir, "save.json"), save);
        }
        if (backup == Backup.Good)
        {
            File.WriteAllText(FileIn(dir, "save_backup.json"), DamagedFiles.GoodSave);
        }
        else if (backup == Backup.Damaged)
        {
            // JSON cut off in the middle of a key, so it cannot be parsed.
            File.WriteAllText(FileIn(dir, "save_backup.json"), "{\"game_manager\":{\"level_save_da");
        }
        return dir;
    }

    /// <summary>
    /// Pairs each kind of damage with the three backup states, because what the player keeps
    /// depends on the backup.
    /// </summary>
    public static TheoryData<string, Backup> SaveCases()
    {
        var data = new TheoryData<string, Backup>();
        foreach (var kind in DamagedFiles.SaveDamage.Keys)
        {
            foreach (var backup in Enum.GetValues<Backup>())
            {
                data.Add(kind, backup);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(SaveCases))]
    public void A_damaged_save_file_is_kept_aside_and_the_player_keeps_the_backup_or_the_resume_position(string kind, Backup backup)
    {
        var damaged = DamagedFiles.SaveDamage[kind];
        var dir = Folder(damaged, backup);
        using var g = new GameHarness(dataDir: dir);
        g.RunUntilLoaded();
        var game = g.Game;
        var list = game.LevelSaveDataList;

        Assert.Equal(5, list.Count);
        // The resume position always comes from the preference keys, and they are left as they were.
        Assert.Equal((DamagedFiles.ResumeStage, DamagedFiles.ResumeSection), (game.LastCompletedStage, game.LastCompletedSection));
        Assert.Equal(DamagedFiles.ResumeStage, g.Scene.Services.Preferences.GetInt("LAST_PLAYED_STAGE"));
        Assert.Equal(DamagedFiles.ResumeSection, g.Scene.Services.Preferences.GetInt("LAST_PLAYED_SECTION"));
        // The statuses are the same with or without a good backup, since the backup's records and
        // the resume position describe the same progress. Clear levels are what tells the two
        // sources apart.
        Assert.Equal([StageStatus.Clear, StageStatus.Open, StageStatus.Lock, StageStatus.Lock, StageStatus.Lock], list.Select(r => r.Status));
        if (backup == Backup.Good)
        {
            // Everything the backup held: clear levels, hints and the sound switch.
            Assert.Equal([3, 1, 0, 0, 0], list.Select(r => r.clearLevel));
            Assert.Equal("1,0,0,0,0,0,0,0,0,0", list[0].hints);
            Assert.False(SoundManager.Instance.IsMusicOn);
        }
        else
        {
            // Rebuilt from the resume position: the records agree with the keys (stage 0 cleared, stage 1 open).
            Assert.Equal([0, 0, 0, 0, 0], list.Select(r => r.clearLevel));
        }

        // The damaged file is kept aside as it was, never written over.
        var aside = Assert.Single(Directory.GetFiles(dir, "save.json.corrupt-*"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        // The backup is set aside only when it was itself damaged; a good or missing one leaves no
        // such file.
        Assert.Equal(backup == Backup.Damaged, Directory.GetFiles(dir, "save_backup.json.corrupt-*").Length == 1);
        // No log line echoes the file.
        Assert.DoesNotContain(g.Scene.Log.Entries, e => e.Message.Length > 2000);

        // The next save writes both files from what was loaded.
        game.Save();
        g.Host.Step();
        Assert.Empty(DamagedFiles.UnreadableJson(dir, "save.json", "save_backup.json"));
        foreach (var name in new[] { "save.json", "save_backup.json" })
        {
            var records = DamagedFiles.Records(File.ReadAllText(FileIn(dir, name)));
            // In the file a cleared stage has status 2 and an open one 0. The clear level of 3
            // survives only if a good backup supplied it.
            Assert.Equal((2, backup == Backup.Good ? 3 : 0), records[0]);
            Assert.Equal(0, records[1].Status);
        }
    }

    [Fact]
    public void On_a_first_launch_without_any_save_file_the_resume_position_starts_at_the_beginning()
    {
        // The preference file written by Folder does hold a resume position. With neither save nor
        // backup present the game still starts at (0, 0), and the stored stage key reads 0 as
        // well.
        var dir = Folder(null, Backup.None);
        using var g = new GameHarness(dataDir: dir);
        g.RunUntilLoaded();
        Assert.Equal((0, 0), (g.Game.LastCompletedStage, g.Game.LastCompletedSection));
        Assert.Equal(0, g.Scene.Services.Preferences.GetInt("LAST_PLAYED_STAGE"));
        Assert.Equal(StageStatus.Open, g.Game.LevelSaveDataList[0].Status);
        Assert.Empty(Directory.GetFiles(dir, "*.corrupt-*"));
    }

    [Fact]
    public void A_missing_save_file_is_read_from_its_backup()
    {
        var dir = Folder(null, Backup.Good);
        using var g = new GameHarness(dataDir: dir);
        g.RunUntilLoaded();
        Assert.Equal([3, 1, 0, 0, 0], g.Game.LevelSaveDataList.Select(r => r.clearLevel));
        Assert.True(g.Scene.Log.Contains("read from save_backup.json"));
    }

    [Fact]
    public void A_record_without_a_level_number_does_not_take_the_place_of_the_first_stages_record()
    {
        // Puts a record without a level number in front of the real ones. If it were read as level
        // 0, a search from the start would find it first and the clear level would be 0 instead of
        // 3.
        var save = DamagedFiles.GoodSave.Replace("\"level_save_data\":[",
            "\"level_save_data\":[{\"stage_id\":9,\"status\":1,\"hint\":\"0,0,0,0,0,0,0,0,0,0\",\"clearLevel\":0},", StringComparison.Ordinal);
        // Adds a second such record at the end. Replace changes nothing when its pattern is not
        // found, so the logged count of 2 below also proves that both records went in.
        var save2 = save.Replace("]}}", ",{\"stage_id\":9,\"status\":1,\"clearLevel\":0}]}}", StringComparison.Ordinal);
        var dir = Folder(System.Text.Encoding.UTF8.GetBytes(save2), Backup.None);
        using var g = new GameHarness(dataDir: dir);
        g.RunUntilLoaded();
        Assert.Equal(3, g.Game.LevelSaveDataList[0].clearLevel);
        Assert.Equal(StageStatus.Clear, g.Game.LevelSaveDataList[0].Status);
        Assert.Same(g.Game.GetLevelSaveData(0), g.Game.LevelSaveDataList[0]);
        Assert.True(g.Scene.Log.Contains("2 progress record(s) without a level number"));
    }

    [Theory]
    [InlineData(Backup.Good)]
    [InlineData(Backup.None)]
    public void When_the_save_file_cannot_be_written_the_backup_still_is_and_a_restart_keeps_the_progress(Backup backup)
    {
        var dir = Folder(null, backup);
        Directory.CreateDirectory(FileIn(dir, "save.json")); // a folder where the file should be: no write succeeds
        // The block disposes the first session before the second opens the same folder. There
        // save.json is still a directory, so the progress can only come from the backup.
        using (var g = new GameHarness(dataDir: dir))
        {
            g.RunUntilLoaded();
            g.Game.AddClearCount(2, 1);
            g.Host.Step();
            Assert.True(g.Scene.Log.Contains("### save.json could not be written"));
            Assert.Equal(2, DamagedFiles.Records(File.ReadAllText(FileIn(dir, "save_backup.json")))[2].ClearLevel);
        }
        using var again = new GameHarness(dataDir: dir);
        again.RunUntilLoaded();
        Assert.Equal(2, again.Game.LevelSaveDataList[2].clearLevel);
    }

    public static TheoryData<string, bool> PrefsCases()
    {
        var data = new TheoryData<string, bool>();
        foreach (var kind in DamagedFiles.PrefsDamage.Keys)
        {
            data.Add(kind, true);
            data.Add(kind, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(PrefsCases))]
    public void A_damaged_preference_file_keeps_its_readable_keys_or_the_backups(string kind, bool withBackup)
    {
        // Save and backup are both good, so differences between the cases come from the
        // preferences alone.
        var dir = Folder(System.Text.Encoding.UTF8.GetBytes(DamagedFiles.GoodSave), Backup.Good);
        File.WriteAllBytes(FileIn(dir, "prefs.json"), DamagedFiles.PrefsDamage[kind]);
        if (withBackup)
        {
            File.WriteAllText(FileIn(dir, "prefs_backup.json"), DamagedFiles.GoodPrefs());
        }
        using var g = new GameHarness(dataDir: dir);
        g.RunUntilLoaded();
        var prefs = g.Scene.Services.Preferences;
        // Keys survive if a backup exists or if the damage leaves the file partly readable. With
        // neither, the cleared flag reads 0 and the resume position is (0, 0), although the save
        // file loads normally.
        var kept = withBackup || DamagedFiles.KeepsReadableKeys(kind);

        Assert.Equal(kept ? 1 : 0, prefs.GetInt("cleared_stage0_2"));
        Assert.Equal(kept ? (1, 1) : (0, 0), (g.Game.LastCompletedStage, g.Game.LastCompletedSection));
        if (DamagedFiles.KeepsReadableKeys(kind))
        {
            // The one unreadable entry is taken from the backup when that holds it.
            Assert.Equal(withBackup ? 2 : 0, prefs.GetInt("badge_count"));
        }
        // The save file's records are loaded either way.
        Assert.Equal(3, g.Game.LevelSaveDataList[0].clearLevel);
        Assert.Equal(DamagedFiles.PrefsDamage[kind], File.ReadAllBytes(Assert.Single(Directory.GetFiles(dir, "prefs.json.corrupt-*"))));
        // After this save both preference files must be readable again, including a backup that
        // did not exist before.
        prefs.Save();
        Assert.Empty(DamagedFiles.UnreadableJson(dir, "prefs.json", "prefs_backup.json"));
    }
}
