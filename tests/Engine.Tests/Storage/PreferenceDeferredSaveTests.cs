/*
 * Checks that saves asked for inside a DeferSaves scope are held back until the outermost scope
 * ends and then reach the disk as one write. xUnit builds a new instance for every test, so the
 * tests share no directory, log or store. Results are mostly read back through a second
 * PreferenceStore over the same directory, so they come from the files and not from the first
 * store's memory.
 */
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>Saves held back by a scope: written once when the outermost scope ends, with the store's state then.</summary>
public sealed class PreferenceDeferredSaveTests : IDisposable
{
    private readonly TempDirectory _temp = new("prefs-deferred");
    private readonly Log _log = new();
    private readonly DataDirectory _data;

    public PreferenceDeferredSaveTests()
    {
        _data = new DataDirectory(_temp.Path, _log);
    }

    public void Dispose() => _temp.Dispose();

    private string FilePath => Path.Combine(_temp.Path, PreferenceStore.FileName);

    private string BackupPath => Path.Combine(_temp.Path, PreferenceStore.BackupFileName);

    [Fact]
    public void Saves_inside_nested_scopes_write_nothing_until_the_outermost_ends_then_the_last_state_once()
    {
        var prefs = new PreferenceStore(_data, _log);
        prefs.SetInt("before", 1);
        prefs.Save();
        // The text of the last real write, compared with later to show that neither held-back save
        // has touched the file.
        var before = File.ReadAllText(FilePath);

        using (prefs.DeferSaves())
        {
            prefs.SetInt("a", 1);
            // A held-back save reports true although nothing has been written yet.
            Assert.True(prefs.Save());
            using (prefs.DeferSaves())
            {
                prefs.SetInt("a", 2);
                prefs.SetString("b", "two");
                Assert.True(prefs.Save());
            }
            Assert.Equal(before, File.ReadAllText(FilePath)); // the inner scope's end is not the outer one's
            prefs.DeleteKey("before");
        }

        var loaded = new PreferenceStore(_data, _log);
        Assert.Equal(2, loaded.GetInt("a"));
        Assert.Equal("two", loaded.GetString("b"));
        Assert.False(loaded.HasKey("before")); // changed after the last save asked for, and written all the same
        Assert.Equal(File.ReadAllText(FilePath), File.ReadAllText(BackupPath));
        Assert.False(prefs.IsDirty);

        prefs.SetInt("after", 3);
        prefs.Save(); // saves at once again
        Assert.Equal(3, new PreferenceStore(_data, _log).GetInt("after"));
    }

    [Fact]
    public void Every_write_is_told_once_the_backup_is_written_and_a_scope_is_one_write()
    {
        var prefs = new PreferenceStore(_data, _log);
        var told = new List<string>();
        // The handler reads the backup instead of only counting, so what it records is the text on
        // disk at the moment the event comes.
        prefs.Saved += _ => told.Add(File.ReadAllText(BackupPath));

        prefs.SetInt("a", 1);
        prefs.Save();
        using (prefs.DeferSaves())
        {
            prefs.SetInt("a", 2);
            prefs.Save();
            prefs.SetInt("b", 3);
            prefs.Save();
        }

        // One immediate save and one scope holding two saves give 2 events, not 3.
        Assert.Equal(2, told.Count);
        Assert.Equal(File.ReadAllText(FilePath), told[^1]);
    }

    [Fact]
    public void A_scope_without_a_save_asked_for_writes_nothing_and_a_second_dispose_ends_no_enclosing_scope()
    {
        var prefs = new PreferenceStore(_data, _log);
        using (var outer = prefs.DeferSaves())
        {
            var inner = prefs.DeferSaves();
            inner.Dispose();
            // If the repeated Dispose counted, it would end the outer scope too, and the Save
            // below would write at once.
            inner.Dispose();
            prefs.SetInt("a", 1);
            prefs.Save();
            Assert.False(File.Exists(FilePath)); // still held back by the outer scope
        }
        Assert.Equal(1, new PreferenceStore(_data, _log).GetInt("a"));

        // With both files gone, a write by the next scope would show as a new file.
        File.Delete(FilePath);
        File.Delete(BackupPath);
        // A changed value alone is not enough: the scope's end writes only when Save was called
        // within it.
        using (prefs.DeferSaves())
        {
            prefs.SetInt("unsaved", 1);
        }
        Assert.False(File.Exists(FilePath));
    }

    [Fact]
    public void An_exception_inside_the_scope_still_saves_what_was_asked_for()
    {
        var prefs = new PreferenceStore(_data, _log);

        Action setUp = () =>
        {
            using (prefs.DeferSaves())
            {
                prefs.SetInt("first_open", 1);
                prefs.Save();
                // The using statement disposes the scope while the exception unwinds, so the
                // held-back save is on disk before Assert.Throws returns.
                throw new InvalidOperationException("set-up failed");
            }
        };

        Assert.Throws<InvalidOperationException>(setUp);

        Assert.Equal(1, new PreferenceStore(_data, _log).GetInt("first_open"));
    }
}
