/*
 * Observes writes through the log and the files on disk. A save request only marks a write as
 * pending in SaveManager, and the next Host.Step carries it out for save.json and its backup. The
 * other tests end a game in awkward ways: abandoned without closing, closed before its content
 * arrived, or leaving a half-written temporary file for the next start.
 */
using Game.Modes.Riddle;
using Game.Tests.Flow;
using Game.Tests.Support;

namespace Game.Tests.Progress;

/// <summary>When the save file is written: at the end of a frame in which the game saved, and never from a state that was not loaded.</summary>
public class SaveWriteTests
{
    private static string NewDir() => Path.Combine(Path.GetTempPath(), "riddle-save-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Counts writes by the log message that goes with them, so rewording that message would make
    /// the count 0 and break the tests built on it.
    /// </summary>
    private static int Writes(GameHarness g) => g.Scene.Log.Entries.Count(e => e.Message.StartsWith("Save file path: ", StringComparison.Ordinal));

    [Fact]
    public void Saves_in_one_frame_write_the_file_once_at_the_end_of_that_frame()
    {
        using var g = new GameHarness();
        g.RunUntilLoaded();
        // One more step lets a write still pending from loading go out, so it isn't counted below.
        g.Host.Step();
        var path = Path.Combine(g.DataDir, "save.json");
        var before = Writes(g);

        // Three requests fall in one frame. The file must hold the last state, clear level 2 from
        // section 1, and not the 1 that the first call produced.
        g.Game.AddClearCount(1, 0);
        g.Game.AddClearCount(1, 1);
        g.Game.Save();
        Assert.True(SaveManager.Instance.IsWritePending);
        Assert.Equal(before, Writes(g)); // nothing written inside the frame

        g.Host.Step();
        Assert.Equal(before + 1, Writes(g));
        Assert.False(SaveManager.Instance.IsWritePending);
        Assert.Equal(2, DamagedFiles.Records(File.ReadAllText(path))[1].ClearLevel);
        Assert.Equal(File.ReadAllText(path), File.ReadAllText(Path.Combine(g.DataDir, "save_backup.json")));

        g.Host.Step(5);
        Assert.Equal(before + 1, Writes(g)); // frames without a save write nothing
    }

    [Fact]
    public void A_kill_after_a_clear_keeps_the_clear_and_the_records_agree_with_the_keys_on_restart()
    {
        var dir = NewDir();
        // Not declared with using: disposing would close the game and save, and this would no
        // longer be a kill.
        var killed = new GameHarness(dataDir: dir);
        killed.RunUntilLoaded();
        var seen = new List<string>();
        HubRoadFlowTests.WaitScreen(killed, "VovezTopLayer", seen);
        killed.Host.Tap(LayersPath + nameof(VovezTopLayer) + "/" + VovezTopLayer.Names.BtnStart);
        // Three sections complete the first stage, so its clear level ends at 3.
        for (var section = 0; section < 3; section++)
        {
            HubRoadFlowTests.PlaySection(killed, seen);
        }
        HubRoadFlowTests.WaitScreen(killed, "VovezPlayLayer", seen);
        // The process dies here: no pause, no close. (The abandoned game is never stepped or closed again.)

        using var again = new GameHarness(dataDir: dir);
        again.RunUntilLoaded();
        var list = again.Game.LevelSaveDataList;
        Assert.Equal((StageStatus.Clear, 3), (list[0].Status, list[0].clearLevel));
        Assert.Equal(StageStatus.Open, list[1].Status);
        // The resume position comes from the preferences and the records from save.json. These are
        // separate files, and after a kill both must tell of the same finished stage.
        Assert.Equal((1, 0), (again.Game.LastCompletedStage, again.Game.LastCompletedSection));
        Assert.True(GameManager.IsClearedStage(0, 2));
        Directory.Delete(dir, true);
    }

    [Fact]
    public void A_game_that_never_loaded_its_progress_leaves_the_save_files_as_they_were()
    {
        var dir = NewDir();
        Directory.CreateDirectory(dir);
        // Both files start with good progress, so overwriting either with the empty state of an
        // unloaded game would show.
        File.WriteAllText(Path.Combine(dir, "save.json"), DamagedFiles.GoodSave);
        File.WriteAllText(Path.Combine(dir, "save_backup.json"), DamagedFiles.GoodSave);
        File.WriteAllText(Path.Combine(dir, "prefs.json"), DamagedFiles.GoodPrefs());
        // The content never arrives: the game waits on the splash screen and is then closed.
        using (var g = new GameHarness("http://127.0.0.1:" + FreePort.Get() + "/content.json", dataDir: dir))
        {
            g.Host.StepSeconds(3);
            Assert.False(g.Game.LoadDone);
            // Changing a sound setting, ending a frame and pausing are occasions to save. With
            // LoadDone false they must leave the files alone and log the refusal.
            SoundManager.Instance.SetSoundTypeOnOff(SoundManager.SoundType.Music, true);
            g.Host.Step();
            g.Scene.Pause(true);
            Assert.True(g.Scene.Log.Contains("the save file is not written"));
        }
        Assert.Equal(DamagedFiles.GoodSave, File.ReadAllText(Path.Combine(dir, "save.json")));
        Assert.Equal(DamagedFiles.GoodSave, File.ReadAllText(Path.Combine(dir, "save_backup.json")));
        Directory.Delete(dir, true);
    }

    [Fact]
    public void A_temporary_file_left_by_a_kill_during_a_write_is_swept_at_the_next_start()
    {
        var dir = NewDir();
        Directory.CreateDirectory(dir);
        var left = Path.Combine(dir, "save.json.tmp-" + Guid.NewGuid().ToString("N"));
        // Only the first 40 characters are written, as if the process had died partway through.
        File.WriteAllText(left, DamagedFiles.GoodSave[..40]);
        // The time is set back an hour, so the file looks left over from an earlier run instead of
        // being written by the one about to start.
        File.SetLastWriteTimeUtc(left, DateTime.UtcNow.AddHours(-1));
        using var g = new GameHarness(dataDir: dir);
        g.RunUntilLoaded();
        Assert.False(File.Exists(left));
        Assert.Empty(Directory.GetFiles(dir, "*.tmp-*"));
    }
}
