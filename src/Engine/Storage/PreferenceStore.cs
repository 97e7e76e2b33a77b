using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// Key-value preferences of three types: int, float and string. Values live in memory; <see cref="Save"/> writes the
/// whole store to <see cref="FileName"/> in the data directory, atomically, so values set since the last save are
/// lost on a crash (disposing the engine services saves). The store is loaded once, when it is made.
/// <para>A key holds one value of one type; setting it with another type replaces it. Reading a key as another type
/// than it was written gives the default, as does reading a missing key (0, 0f, "" unless a default is given).</para>
/// <para>Every save writes the same text to <see cref="FileName"/> and to <see cref="BackupFileName"/>, each on its
/// own, so a failure to write one still leaves the other written. At load, a file that cannot be read as a store
/// (corrupt, truncated, of the wrong shape, a key given twice, larger than <see cref="MaxFileBytes"/>, or without a
/// single readable entry, as "{}" or a file whose every number is written as a string) is renamed aside as
/// "prefs.json.corrupt-&lt;UTC time&gt;" with an error line, and the backup is read instead; when neither can be
/// read the store starts empty. A store with some unreadable entries (an integer beyond 32 bits, an unknown type)
/// keeps every readable key and takes the unreadable ones from the backup where it holds them readable; the file
/// is kept aside all the same, so the left-out entries are not lost.</para>
/// <para>Use it from the main thread.</para>
/// </summary>
public sealed partial class PreferenceStore
{
    /// <summary>The store's file in the data directory.</summary>
    public const string FileName = "prefs.json";

    /// <summary>The copy written beside <see cref="FileName"/> at every save, read when that one cannot be.</summary>
    public const string BackupFileName = "prefs_backup.json";

    private readonly DataDirectory _data;
    private readonly Log _log;
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);

    private readonly Func<DateTime> _now;

    // Open DeferSaves scopes, and whether a save was asked for inside them.
    private int _deferDepth;
    private bool _savePending;

    public PreferenceStore(DataDirectory data, Log log)
        : this(data, log, () => DateTime.UtcNow)
    {
    }

    /// <summary>A store whose wall clock (the name of a corrupt file kept aside) is given.</summary>
    internal PreferenceStore(DataDirectory data, Log log, Func<DateTime> now)
    {
        _data = data;
        _log = log;
        _now = now;
        Load();
    }

    /// <summary>The keys in the store, in no particular order.</summary>
    public IReadOnlyCollection<string> Keys => _values.Keys;

    /// <summary>Raised after each save that wrote the store's file, once the backup is written too.</summary>
    public event Action<PreferenceStore>? Saved;

    /// <summary>True when values changed since the last load or save.</summary>
    public bool IsDirty { get; private set; }

    public bool HasKey(string key) => _values.ContainsKey(Key(key));

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(Key(key), out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;

    /// <summary>As <see cref="GetInt(string, int)"/>, for a key written into a buffer: no string is made to look it up.</summary>
    public int GetInt(ReadOnlySpan<char> key, int defaultValue = 0) =>
        _values.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(Key(key), out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(Key(key), out var v) && v.Kind == PreferenceKind.String ? v.String! : defaultValue;

    public void SetInt(string key, int value) => Put(key, new PreferenceValue(PreferenceKind.Int, value, 0f, null));

    public void SetFloat(string key, float value) => Put(key, new PreferenceValue(PreferenceKind.Float, 0, value, null));

    /// <summary>Sets a string; null is stored as "".</summary>
    public void SetString(string key, string? value) => Put(key, new PreferenceValue(PreferenceKind.String, 0, 0f, value ?? ""));

    /// <summary>Removes one key (whatever its type); takes effect in the file at the next save.</summary>
    public void DeleteKey(string key)
    {
        if (_values.Remove(Key(key)))
        {
            IsDirty = true;
        }
    }

    /// <summary>Removes every key; takes effect in the file at the next save.</summary>
    public void DeleteAll()
    {
        if (_values.Count > 0)
        {
            _values.Clear();
            IsDirty = true;
        }
    }

    /// <summary>
    /// Writes the whole store to the file and then to its backup, each atomically (see
    /// <see cref="DataDirectory.WriteTextAtomic"/>) and on its own, even when nothing changed. A failure to write
    /// is logged as an error instead of thrown, since this runs while the app shuts down; the result is whether
    /// the file itself was written.
    /// </summary>
    public bool Save()
    {
        if (_deferDepth > 0)
        {
            _savePending = true;
            return true;
        }
        var bytes = Serialize();
        var saved = Write(FileName, bytes);
        if (saved)
        {
            IsDirty = false;
        }
        Write(BackupFileName, bytes);
        if (saved)
        {
            Saved?.Invoke(this);
        }
        return saved;
    }

    /// <summary>
    /// Holds <see cref="Save"/> back until the returned scope is disposed: a save asked for inside it returns true at
    /// once, and when the outermost scope ends the store is saved once, with what it holds then (nothing is written
    /// when no save was asked for). For a stretch of code on one frame that saves several times in a row (the first
    /// launch sets up many keys, each saved), so the file is written once with the same end state instead of once
    /// per step, each write waiting for the disk. Dispose the scope in a finally (a using), so an exception still
    /// saves what was asked for.
    /// </summary>
    public IDisposable DeferSaves()
    {
        _deferDepth++;
        return new DeferredSaves(this);
    }

    private void EndDeferral()
    {
        _deferDepth--;
        if (_deferDepth == 0 && _savePending)
        {
            _savePending = false;
            Save();
        }
    }

    private sealed class DeferredSaves(PreferenceStore store) : IDisposable
    {
        private PreferenceStore? _store = store;

        public void Dispose()
        {
            // A second dispose does nothing: it must not end an enclosing scope.
            var owner = _store;
            _store = null;
            owner?.EndDeferral();
        }
    }

    private bool Write(string name, byte[] bytes)
    {
        try
        {
            _data.WriteBytesAtomic(name, bytes);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"### preferences could not be saved to {name}: {LogText.Escape(ex.Message)}");
            return false;
        }
    }

    private void Put(string key, PreferenceValue value)
    {
        _values[Key(key)] = value;
        IsDirty = true;
    }

    private static string Key(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }
}

/// <summary>The type a preference was written with.</summary>
internal enum PreferenceKind
{
    Int,
    Float,
    String,
}

internal readonly record struct PreferenceValue(PreferenceKind Kind, int Int, float Float, string? String);
