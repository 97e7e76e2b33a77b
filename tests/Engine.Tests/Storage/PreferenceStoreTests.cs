/*
 * Checks how PreferenceStore keeps typed values across a save and reload, and how it recovers when
 * its file is damaged, partly unreadable, missing or cannot be written. A test sets values through
 * a store or writes raw JSON to the main and backup files, then builds a new store, whose
 * constructor does the reading and any recovery. Reload builds such a store over the same
 * directory and log, so it sees only what reached the disk. The log gathers messages from all
 * stores of a test, and tests that check the names of files kept aside pass a fixed clock.
 */
using System.Text.Json;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempDirectory _temp = new("prefs");
    private readonly Log _log = new();
    private readonly DataDirectory _data;

    public PreferenceStoreTests()
    {
        _data = new DataDirectory(_temp.Path, _log);
    }

    public void Dispose() => _temp.Dispose();

    private PreferenceStore Reload() => new(_data, _log);

    [Fact]
    public void Values_of_every_type_survive_a_save_and_reload()
    {
        var prefs = Reload();
        // The ends of the int and float ranges are stored, and also NaN and the infinities, for
        // which JSON has no number form.
        prefs.SetInt("int.min", int.MinValue);
        prefs.SetInt("int.max", int.MaxValue);
        prefs.SetInt("zero", 0);
        prefs.SetFloat("tenth", 0.1f);
        prefs.SetFloat("tiny", float.Epsilon);
        prefs.SetFloat("huge", -float.MaxValue);
        prefs.SetFloat("nan", float.NaN);
        prefs.SetFloat("inf", float.PositiveInfinity);
        prefs.SetFloat("-inf", float.NegativeInfinity);
        prefs.SetString("empty", "");
        prefs.SetString("text", "quotes \" back\\slash\nnew line ✓ 日本語 \u0001");
        prefs.SetString("", "an empty key");

        Assert.True(prefs.Save());
        var loaded = Reload();

        Assert.Equal(int.MinValue, loaded.GetInt("int.min"));
        Assert.Equal(int.MaxValue, loaded.GetInt("int.max"));
        // GetInt gives 0 for a missing key as well, so only HasKey can show that the zero was
        // stored.
        Assert.True(loaded.HasKey("zero"));
        Assert.Equal(0.1f, loaded.GetFloat("tenth"));
        Assert.Equal(float.Epsilon, loaded.GetFloat("tiny"));
        Assert.Equal(-float.MaxValue, loaded.GetFloat("huge"));
        Assert.True(float.IsNaN(loaded.GetFloat("nan")));
        Assert.Equal(float.PositiveInfinity, loaded.GetFloat("inf"));
        Assert.Equal(float.NegativeInfinity, loaded.GetFloat("-inf"));
        // The default differs from the stored empty string, so a lost entry would read as
        // "default" and fail here.
        Assert.Equal("", loaded.GetString("empty", "default"));
        Assert.Equal("quotes \" back\\slash\nnew line ✓ 日本語 \u0001", loaded.GetString("text"));
        Assert.Equal("an empty key", loaded.GetString(""));
        // Three ints, six floats and three strings, the empty key among them, make 12.
        Assert.Equal(12, loaded.Keys.Count);
    }

    [Fact]
    public void Missing_keys_read_as_the_defaults()
    {
        var prefs = Reload();

        Assert.Equal(0, prefs.GetInt("nope"));
        Assert.Equal(7, prefs.GetInt("nope", 7));
        Assert.Equal(0f, prefs.GetFloat("nope"));
        Assert.Equal(1.5f, prefs.GetFloat("nope", 1.5f));
        Assert.Equal("", prefs.GetString("nope"));
        Assert.False(prefs.HasKey("nope"));
    }

    /// <summary>
    /// Three writes to the same key with different types; the first column tells the theory which
    /// getter must find the value.
    /// </summary>
    public static TheoryData<string, Action<PreferenceStore>> Writes => new()
    {
        { "int", p => p.SetInt("k", 5) },
        { "float", p => p.SetFloat("k", 5f) },
        { "string", p => p.SetString("k", "5") },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void Reading_with_another_type_gives_the_default_before_and_after_a_reload(string written, Action<PreferenceStore> write)
    {
        var prefs = Reload();
        write(prefs);
        prefs.Save();

        // The first store answers from memory and the second from the file, so the type has to be
        // kept in both. After SetFloat("k", 5f), GetInt must give -1 even though 5 would convert
        // without loss.
        foreach (var store in new[] { prefs, Reload() })
        {
            Assert.Equal(written == "int" ? 5 : -1, store.GetInt("k", -1));
            Assert.Equal(written == "float" ? 5f : -1f, store.GetFloat("k", -1f));
            Assert.Equal(written == "string" ? "5" : "none", store.GetString("k", "none"));
        }
    }

    [Fact]
    public void Setting_a_key_with_another_type_replaces_it()
    {
        var prefs = Reload();
        prefs.SetInt("k", 3);
        prefs.SetString("k", "three");

        Assert.Equal(0, prefs.GetInt("k"));
        Assert.Equal("three", prefs.GetString("k"));
        // A key has one slot whatever its type, so the string takes the int's place and does not
        // sit beside it.
        Assert.Single(prefs.Keys);
    }

    [Fact]
    public void Deleted_keys_stay_deleted_after_a_save_and_reload()
    {
        var prefs = Reload();
        prefs.SetInt("a", 1);
        prefs.SetInt("b", 2);
        prefs.Save();

        prefs.DeleteKey("a");
        // Deleting a key that does not exist must pass quietly and leave the other entries alone.
        prefs.DeleteKey("never-there");
        prefs.Save();
        Assert.False(Reload().HasKey("a"));
        Assert.Equal(2, Reload().GetInt("b"));

        prefs.DeleteAll();
        Assert.Empty(prefs.Keys);
        prefs.Save();
        Assert.Empty(Reload().Keys);
    }

    [Fact]
    public void Unsaved_values_are_not_in_the_file()
    {
        var prefs = Reload();
        prefs.SetInt("saved", 1);
        prefs.Save();
        prefs.SetInt("unsaved", 2);

        Assert.True(prefs.IsDirty);
        // The new store reads the file from the last save, so it lacks the value that only the
        // first store holds in memory.
        Assert.False(Reload().HasKey("unsaved"));
        Assert.True(Reload().HasKey("saved"));
    }

    [Fact]
    public void Saving_leaves_the_preferences_file_and_its_backup_with_the_same_text_and_the_types()
    {
        var prefs = Reload();
        prefs.SetInt("i", 1);
        prefs.SetFloat("f", 2.5f);
        prefs.SetString("s", "x");
        prefs.Save();
        // A second save with nothing changed must leave the two files equal and add no third one.
        prefs.Save();

        // Files sorts by ordinal value, where "." comes before "_", so prefs.json is listed ahead
        // of prefs_backup.json.
        Assert.Equal([PreferenceStore.FileName, PreferenceStore.BackupFileName], _temp.Files());
        var text = File.ReadAllText(_data.PathOf(PreferenceStore.FileName));
        Assert.Equal(text, File.ReadAllText(_data.PathOf(PreferenceStore.BackupFileName)));
        // An entry is an object whose "t" gives the type. Without it, an int 5 and a float 5 could
        // not be told apart after a reload.
        using var doc = JsonDocument.Parse(text);
        Assert.Equal("i", doc.RootElement.GetProperty("i").GetProperty("t").GetString());
        Assert.Equal("f", doc.RootElement.GetProperty("f").GetProperty("t").GetString());
        Assert.Equal("s", doc.RootElement.GetProperty("s").GetProperty("t").GetString());
    }

    /// <summary>
    /// Two readable entries, written as the backup in the recovery tests: a store that falls back
    /// to it reads kept as 7 and name as n.
    /// </summary>
    private const string Good = """{"kept":{"t":"i","v":7},"name":{"t":"s","v":"n"}}""";

    /// <summary>
    /// A fixed UTC instant handed to the store as its clock. The suffix of a file kept aside is
    /// built from it, to the second, so the assertions can spell the name out.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc);

    /// <summary>Files that are not a store at all: torn, empty, garbage, of the wrong shape, too big.</summary>
    public static TheoryData<string, string> WholeFileDamage => new()
    {
        { "torn", """{"a":{"t":"i","v":1}""" },
        { "torn in a string", "{\"a\":{\"t\":\"i\",\"v\":1},\"b\":{\"t\":\"s\",\"v\":\"unfinis" },
        { "empty", "" },
        { "a list", "[1, 2]" },
        { "garbage", "\u0000\u0001garbage" },
        { "huge", "{\"big\":{\"t\":\"s\",\"v\":\"" + new string('x', (int)PreferenceStore.MaxFileBytes) + "\"}}" },
        // Well-formed JSON that holds no readable entry: taken as it stands, it would replace every key at the next save.
        { "no entry", "{}" },
        { "entries that are not objects", """{"kept":7,"name":"n","list":[1]}""" },
        { "every number a string", """{"kept":{"t":"i","v":"7"},"other":{"t":"f","v":"2.5"}}""" },
        // A key given twice is refused, as the save file's reader refuses one.
        { "a key twice", """{"kept":{"t":"i","v":1},"kept":{"t":"i","v":2}}""" },
        { "a key twice in an entry", """{"kept":{"t":"i","v":1,"v":2}}""" },
    };

    [Theory]
    [MemberData(nameof(WholeFileDamage))]
    public void A_damaged_file_is_kept_aside_and_the_backup_is_read(string kind, string contents)
    {
        File.WriteAllText(_data.PathOf(PreferenceStore.BackupFileName), Good);
        File.WriteAllText(_data.PathOf(PreferenceStore.FileName), contents);

        // The constructor does the whole recovery: it moves the damaged file aside, reads the
        // backup and logs both steps.
        var prefs = new PreferenceStore(_data, _log, () => Now);

        Assert.Equal(7, prefs.GetInt("kept"));
        Assert.Equal("n", prefs.GetString("name"));
        const string aside = "prefs.json.corrupt-20260304-050607";
        // There is no prefs.json in the list: the damaged file was moved, not copied, and loading
        // wrote nothing in its place.
        Assert.Equal([aside, PreferenceStore.BackupFileName], _temp.Files());
        // Length counts characters on the left and bytes on the right. They agree because the
        // cases are plain ASCII and WriteAllText writes UTF-8 without a byte order mark.
        Assert.Equal(contents.Length, new FileInfo(_data.PathOf(aside)).Length);
        Assert.Contains(_log.Messages(LogLevel.Error),
            m => m.StartsWith("### preferences file prefs.json is damaged; kept aside as " + aside, StringComparison.Ordinal));
        // Passing kind as the message makes a failure name the case it came from.
        Assert.True(_log.Contains("preferences read from the backup", LogLevel.Warning), kind);
        Assert.All(_log.Entries, e => Assert.True(e.Message.Length < 2000, kind)); // no line echoes the file
    }

    [Theory]
    [MemberData(nameof(WholeFileDamage))]
    public void Without_a_usable_backup_a_damaged_file_is_kept_aside_and_the_store_starts_empty(string kind, string contents)
    {
        File.WriteAllText(_data.PathOf(PreferenceStore.FileName), contents);
        // The backup is cut off as well, so neither file can supply an entry.
        File.WriteAllText(_data.PathOf(PreferenceStore.BackupFileName), """{"torn":""");

        var prefs = new PreferenceStore(_data, _log, () => Now);

        Assert.Empty(prefs.Keys);
        Assert.Equal(["prefs.json.corrupt-20260304-050607", "prefs_backup.json.corrupt-20260304-050607"], _temp.Files());
        Assert.Equal(contents.Length, new FileInfo(_data.PathOf("prefs.json.corrupt-20260304-050607")).Length);
        // One error for the main file and one for the backup.
        Assert.Equal(2, _log.Messages(LogLevel.Error).Count(m => m.Contains("is damaged; kept aside", StringComparison.Ordinal)));

        // The empty store must stay usable: a new value can be saved and read back after both
        // files were moved aside.
        prefs.SetInt("fresh", 1);
        prefs.Save();
        Assert.Equal(1, Reload().GetInt("fresh"));
        // The kind only labels the case in the test output. This gives it a use in the body, since
        // the xUnit analyzers flag a theory parameter that has none.
        Assert.NotNull(kind);
    }

    [Theory]
    [InlineData("""{"a":1}""")]
    [InlineData("""{"a":{"t":"x","v":1}}""")]
    [InlineData("""{"a":{"t":"i","v":"one"}}""")]
    [InlineData("""{"a":{"t":"i","v":1.5}}""")]
    [InlineData("""{"a":{"t":"i","v":99999999999}}""")]
    [InlineData("""{"a":{"t":"f","v":"lots"}}""")]
    [InlineData("""{"a":{"v":1}}""")]
    public void One_unreadable_entry_leaves_the_readable_keys_and_the_file_is_kept_aside(string bad)
    {
        // The bad entry sits between two good ones.
        var contents = """{"first":{"t":"i","v":1},""" + bad[1..^1] + ""","last":{"t":"s","v":"z"}}""";
        // The slice above takes the outer braces off the case, so {"a":1} becomes "a":1 and fits
        // between the two good entries.
        File.WriteAllText(_data.PathOf(PreferenceStore.FileName), contents);
        // This backup is readable but has no "a". Its own keys, kept and name, must not slip into
        // the store, which the exact key list below checks.
        File.WriteAllText(_data.PathOf(PreferenceStore.BackupFileName), Good);

        var prefs = new PreferenceStore(_data, _log, () => Now);

        Assert.Equal(["first", "last"], prefs.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(1, prefs.GetInt("first"));
        Assert.Equal("z", prefs.GetString("last"));
        // The text is kept whole, readable entries included, so the value that could not be read
        // is still there to be recovered by hand.
        Assert.Equal(contents, File.ReadAllText(_data.PathOf("prefs.json.corrupt-20260304-050607")));
        Assert.Contains(_log.Messages(LogLevel.Error), m => m.Contains("1 unreadable entry (\"a\") left out, 2 kept", StringComparison.Ordinal));

        // No value was set since loading, yet this save has to write: the main file was moved
        // aside, and a reload without it would fall back to the backup, which has no "first".
        prefs.Save();
        Assert.Equal(1, Reload().GetInt("first"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_unreadable_entry_the_backup_holds_intact_is_taken_from_it(bool backupHoldsIt)
    {
        // The value of kept is a string under the int type, so that entry is unreadable while name
        // is fine. Its 8 differs from the backup's 7, so a 7 below can only come from the backup.
        File.WriteAllText(_data.PathOf(PreferenceStore.FileName), """{"kept":{"t":"i","v":"8"},"name":{"t":"s","v":"new"}}""");
        File.WriteAllText(_data.PathOf(PreferenceStore.BackupFileName), backupHoldsIt ? Good : """{"name":{"t":"s","v":"old"}}""");

        var prefs = new PreferenceStore(_data, _log, () => Now);

        // The readable entry keeps the file's newer value; only the unreadable one comes from the backup.
        Assert.Equal("new", prefs.GetString("name"));
        Assert.Equal(backupHoldsIt ? 7 : 0, prefs.GetInt("kept"));
        // A reading of 0 could also be a stored zero; HasKey shows that the entry is truly absent
        // when the backup lacks it.
        Assert.Equal(backupHoldsIt, prefs.HasKey("kept"));
        // An entry restored from the backup is a warning, one lost for good an error.
        Assert.True(backupHoldsIt
            ? _log.Contains("1 preference entry (\"kept\") taken from the backup prefs_backup.json", LogLevel.Warning)
            : _log.Contains("1 preference entry (\"kept\") not in the backup either; left out", LogLevel.Error));
        // The backup stays where it is after being read; only the main file is moved aside.
        Assert.Equal(["prefs.json.corrupt-20260304-050607", PreferenceStore.BackupFileName], _temp.Files());
    }

    [Fact]
    public void A_missing_file_is_read_from_its_backup()
    {
        // Without a main file there is nothing to keep aside, so the store goes straight to the
        // backup and warns.
        File.WriteAllText(_data.PathOf(PreferenceStore.BackupFileName), Good);

        Assert.Equal(7, Reload().GetInt("kept"));
        Assert.True(_log.Contains("preferences read from the backup", LogLevel.Warning));
    }

    [Fact]
    public void An_entry_name_with_control_characters_is_escaped_in_the_log()
    {
        File.WriteAllText(_data.PathOf(PreferenceStore.FileName), """{"x\n[0] info: forged\u001b[2J":{"t":"?","v":1}}""");

        _ = Reload();

        var line = Assert.Single(_log.Messages(LogLevel.Error));
        // The verbatim string expects the backslash forms. Written as it is, the line break would
        // let the rest of the key pass for a log line of its own.
        Assert.Contains(@"x\n[0] info: forged\u001b[2J", line);
        Assert.DoesNotContain('\n', line);
        Assert.DoesNotContain('\u001b', line);
    }

    [Fact]
    public void A_second_corrupt_file_in_the_same_second_does_not_overwrite_the_first()
    {
        var now = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.WriteAllText(_data.PathOf(PreferenceStore.FileName), "first {");
        _ = new PreferenceStore(_data, _log, () => now);
        File.WriteAllText(_data.PathOf(PreferenceStore.FileName), "second {");
        // The same instant asks for the same name as the first store did, so the second file has
        // to take the suffix -1.
        _ = new PreferenceStore(_data, _log, () => now);

        Assert.Equal(["prefs.json.corrupt-20260101-000000", "prefs.json.corrupt-20260101-000000-1"], _temp.Files());
        Assert.Equal("second {", File.ReadAllText(_data.PathOf("prefs.json.corrupt-20260101-000000-1")));
    }

    [Theory]
    [InlineData(PreferenceStore.FileName)]
    [InlineData(PreferenceStore.BackupFileName)]
    public void A_file_that_cannot_be_written_is_logged_and_the_other_is_still_written(string blocked)
    {
        // A directory with the file's name makes writing there fail without relying on file
        // permissions.
        Directory.CreateDirectory(_data.PathOf(blocked));
        var prefs = Reload();
        prefs.SetInt("k", 1);

        // The result and IsDirty follow the main file alone. With the backup blocked, Save gives
        // true and the store is clean; with the main file blocked, it gives false and the store
        // stays dirty, although the backup was written.
        Assert.Equal(blocked != PreferenceStore.FileName, prefs.Save());
        Assert.Contains(_log.Messages(LogLevel.Error), m => m.Contains("preferences could not be saved to " + blocked, StringComparison.Ordinal));
        Assert.Equal(blocked == PreferenceStore.FileName, prefs.IsDirty);
        var other = blocked == PreferenceStore.FileName ? PreferenceStore.BackupFileName : PreferenceStore.FileName;
        Assert.Contains("\"k\"", File.ReadAllText(_data.PathOf(other)));
    }

    [Fact]
    public void Disposing_the_engine_services_saves_the_preferences()
    {
        var services = EngineServices.CreateHeadless(_log, dataDirectory: _temp.Path);
        services.Preferences.SetString("who", "me");

        // Save is not called here, so the value can reach the disk only through Dispose. The
        // services use this test's directory, which is why Reload finds it.
        services.Dispose();

        Assert.Equal("me", Reload().GetString("who"));
    }
}
