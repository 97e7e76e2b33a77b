/*
 * Tests DataDirectory, which reads and writes named files below one root folder. Each test gets
 * its own temporary folder with the root "data" inside it, so anything written beside the root can
 * be noticed. The cases cover the name check shared by the operations, plain and atomic writes,
 * the sweep of old temporary files during construction, and setting a damaged file aside under a
 * new name.
 */
using System.Text;
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class DataDirectoryTests : IDisposable
{
    private readonly TempDirectory _temp = new("datadir");
    private readonly Log _log = new();
    private readonly DataDirectory _data;

    public DataDirectoryTests()
    {
        _data = new DataDirectory(Path.Combine(_temp.Path, "data"), _log);
    }

    public void Dispose() => _temp.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData("/etc/passwd")]
    [InlineData("\\server\\share")]
    [InlineData("..")]
    [InlineData("../outside.txt")]
    [InlineData("sub/../../outside.txt")]
    [InlineData("sub\\..\\..\\outside.txt")]
    [InlineData("sub/../inside.txt")] // comes back inside, still refused: no ".." at all
    [InlineData("./a.txt")]
    [InlineData("a//b.txt")]
    [InlineData("dir/")]
    [InlineData("C:evil.txt")]
    [InlineData("line\nbreak.txt")]
    public void Refuses_names_that_could_leave_the_directory(string name)
    {
        // PathOf throws on a bad name rather than returning null, and the refusal is logged too,
        // so it leaves a trace even if a caller swallows the exception.
        var ex = Assert.Throws<ArgumentException>(() => _data.PathOf(name));
        Assert.Contains("refused", ex.Message, StringComparison.Ordinal);
        Assert.Contains(_log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("data file name refused", StringComparison.Ordinal));

        // Every operation checks, and nothing is written next to the directory.
        Assert.Throws<ArgumentException>(() => _data.WriteText(name, "x"));
        Assert.Throws<ArgumentException>(() => _data.WriteTextAtomic(name, "x"));
        Assert.Throws<ArgumentException>(() => _data.ReadBytes(name));
        Assert.Throws<ArgumentException>(() => _data.Delete(name));
        // Only the root itself may be there. It exists although every write was refused, so its
        // presence does not depend on a successful write.
        Assert.Equal(["data"], Directory.GetFileSystemEntries(_temp.Path).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("save.json")]
    [InlineData("slots/1/save.json")]
    [InlineData("名前 と space.txt")]
    [InlineData("..hidden")]
    public void Accepts_plain_and_nested_names_and_makes_their_folders(string name)
    {
        // "..hidden" is accepted because only a whole segment of ".." is refused. The "slots/1"
        // folders do not exist yet and are made by the write.
        _data.WriteText(name, "hello");

        Assert.True(_data.Exists(name));
        // The separator is part of the prefix, so a neighbouring folder whose name merely begins
        // with "data" would not pass.
        Assert.StartsWith(_data.Root + Path.DirectorySeparatorChar, _data.PathOf(name), StringComparison.Ordinal);
        Assert.Equal("hello", _data.ReadText(name));
    }

    [Fact]
    public void Text_is_utf8_without_a_byte_order_mark_and_a_write_replaces_the_whole_file()
    {
        _data.WriteText("t.txt", "a much longer first text");
        // The new text takes 7 bytes against 24 before, so a write that did not cut the file would
        // leave old text at the end.
        _data.WriteText("t.txt", "ßé✓");

        Assert.Equal("ßé✓", _data.ReadText("t.txt"));
        // Compares raw bytes, because ReadText skips a byte order mark and would hide one.
        Assert.Equal(Encoding.UTF8.GetBytes("ßé✓"), File.ReadAllBytes(_data.PathOf("t.txt")));
    }

    [Fact]
    public void A_byte_order_mark_written_by_someone_else_is_skipped()
    {
        File.WriteAllBytes(_data.PathOf("bom.txt"), [0xEF, 0xBB, 0xBF, (byte)'o', (byte)'k']);

        Assert.Equal("ok", _data.ReadText("bom.txt"));
    }

    [Fact]
    public void Bytes_round_trip_and_missing_files_read_as_null()
    {
        // Includes 255, which is never valid in UTF-8, and a line break pair, so any text
        // conversion on the way would change the data.
        byte[] bytes = [0, 255, 13, 10, 26];
        _data.WriteBytes("b.bin", bytes);

        Assert.Equal(bytes, _data.ReadBytes("b.bin"));
        Assert.Null(_data.ReadBytes("missing.bin"));
        Assert.Null(_data.ReadText("missing.txt"));
        Assert.False(_data.Exists("missing.txt"));
    }

    [Fact]
    public void Delete_says_whether_there_was_a_file()
    {
        _data.WriteText("d.txt", "x");

        Assert.True(_data.Delete("d.txt"));
        Assert.False(_data.Exists("d.txt"));
        Assert.False(_data.Delete("d.txt"));
    }

    [Fact]
    public void Atomic_writes_replace_the_target_and_leave_no_temporary_file()
    {
        _data.WriteTextAtomic("state.json", "old");
        _data.WriteTextAtomic("state.json", "new");
        _data.WriteTextAtomic("nested/state.json", "deep");

        Assert.Equal("new", _data.ReadText("state.json"));
        // Lists the files of the whole temporary folder, so a leftover temporary file would appear
        // as an extra entry.
        Assert.Equal(["data/nested/state.json", "data/state.json"], _temp.Files());
    }

    [Fact]
    public void A_failed_atomic_write_keeps_the_old_target_state_and_removes_its_temporary_file()
    {
        // A folder occupies the target name, so the file cannot be put in place and the write has
        // to fail.
        Directory.CreateDirectory(_data.PathOf("blocked"));

        var ex = Record.Exception(() => _data.WriteTextAtomic("blocked", "x"));
        // Which of the two exceptions appears depends on the platform. If nothing is thrown, ex is
        // null and the check fails as well.
        Assert.True(ex is IOException or UnauthorizedAccessException, ex?.ToString());
        Assert.Empty(_temp.Files());
        Assert.True(Directory.Exists(_data.PathOf("blocked")));
    }

    [Fact]
    public void Temporary_files_left_by_an_interrupted_write_are_swept_when_they_are_older_than_the_start()
    {
        var root = Path.Combine(_temp.Path, "swept");
        Directory.CreateDirectory(Path.Combine(root, "nested"));
        var guid = Guid.NewGuid().ToString("N");
        // Five minutes past the age limit, so the files made with this time count as abandoned.
        var old = DateTime.UtcNow - DataDirectory.StaleTemporaryAge - TimeSpan.FromMinutes(5);
        // The time is set after writing, because writing the text would reset it to now.
        string Make(string name, DateTime written)
        {
            var path = Path.Combine(root, name);
            File.WriteAllText(path, "x");
            File.SetLastWriteTimeUtc(path, written);
            return path;
        }
        // Temporary names are the target name, ".tmp-" and a GUID of 32 hexadecimal digits. The
        // sweep needs both this form and sufficient age.
        var stale = Make("save.json.tmp-" + guid, old);
        var staleNested = Make("nested/prefs.json.tmp-" + guid, old);
        // Another program's write in progress: just made.
        var fresh = Make("save_backup.json.tmp-" + Guid.NewGuid().ToString("N"), DateTime.UtcNow);
        // Names that only look alike.
        var notOurs = Make("notes.tmp-draft", old);
        // Old enough to be swept, so only the short ending spares it.
        var shortGuid = Make("save.json.tmp-1234", old);

        // The sweep runs in the constructor, which is why the files had to be made beforehand; the
        // instance itself is not needed.
        _ = new DataDirectory(root, _log);

        Assert.False(File.Exists(stale));
        Assert.False(File.Exists(staleNested));
        Assert.True(File.Exists(fresh));
        Assert.True(File.Exists(notOurs));
        Assert.True(File.Exists(shortGuid));
        Assert.True(_log.Contains("removed 2 temporary file(s) left by an interrupted write"));
    }

    [Fact]
    public void A_file_kept_aside_gets_a_stamped_name_that_never_replaces_an_earlier_one()
    {
        // A fixed time makes the stamp predictable, and using it twice forces the name clash.
        var now = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        _data.WriteText("save.json", "first");
        Assert.Equal("save.json.corrupt-20260102-030405", _data.KeepAside("save.json", now));
        _data.WriteText("save.json", "second");
        // The stamped name is already taken, so a counter is added: "-1" for the second file.
        Assert.Equal("save.json.corrupt-20260102-030405-1", _data.KeepAside("save.json", now));

        Assert.False(_data.Exists("save.json"));
        Assert.Equal("first", _data.ReadText("save.json.corrupt-20260102-030405"));
        Assert.Equal("second", _data.ReadText("save.json.corrupt-20260102-030405-1"));
        // "first" is five bytes long. For a file that is no longer there the size is null, not 0.
        Assert.Equal(5, _data.SizeOf("save.json.corrupt-20260102-030405"));
        Assert.Null(_data.SizeOf("save.json"));
    }
}
