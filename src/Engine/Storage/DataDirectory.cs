using System.Text;
using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// The app's persistent data directory (saves, preferences, captures). Files are named relative to
/// <see cref="Root"/>; "/" (or "\") separates sub-folders, which are made on write. A name is refused with an
/// <see cref="ArgumentException"/> and an error log line when it is empty, rooted, has an empty, "." or ".."
/// segment (even one that would come back inside), a ':' or a control character, or would resolve outside the root.
/// Text is UTF-8 without a byte-order mark (a mark is skipped when read). Reads of a missing file give null.
/// <para>At creation, temporary files that an atomic write left behind when the program was killed between writing
/// and renaming them ("name.tmp-" and 32 hexadecimal digits) are removed, anywhere under the root, when they were
/// last written before <see cref="StaleTemporaryAge"/> ago: a second program working in the same folder writes its
/// temporary files just before renaming them, so its own are never that old.</para>
/// </summary>
public sealed class DataDirectory
{
    public DataDirectory(string root, Log log)
    {
        Root = Path.GetFullPath(root);
        Directory.CreateDirectory(Root);
        Log = log;
        SweepStaleTemporaryFiles(DateTime.UtcNow - StaleTemporaryAge);
    }

    /// <summary>How old a left-over temporary file must be before the sweep at creation removes it.</summary>
    public static readonly TimeSpan StaleTemporaryAge = TimeSpan.FromMinutes(1);

    private const string TemporaryMark = ".tmp-";

    /// <summary>The directory's full path.</summary>
    public string Root { get; }

    internal Log Log { get; }

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The full path of a file name (checked, see the class summary); the file need not exist.</summary>
    public string PathOf(string name)
    {
        var reason = Check(name);
        if (reason is null)
        {
            var full = Path.GetFullPath(Path.Combine(Root, name.Replace('\\', '/')));
            var rootWithSeparator = Path.EndsInDirectorySeparator(Root) ? Root : Root + Path.DirectorySeparatorChar;
            if (full.StartsWith(rootWithSeparator, OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal))
            {
                return full;
            }
            reason = "it resolves outside the data directory";
        }
        Log.Error($"### data file name refused: \"{LogText.Escape(name)}\" ({reason})");
        throw new ArgumentException($"The data file name \"{name}\" is refused: {reason}.", nameof(name));
    }

    /// <summary>Why a name is refused, or null when it is acceptable.</summary>
    private static string? Check(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return "it is empty";
        }
        if (Path.IsPathRooted(name) || name[0] is '/' or '\\')
        {
            return "it is rooted";
        }
        foreach (var c in name)
        {
            if (c == ':' || char.IsControl(c))
            {
                return "it holds a ':' or a control character";
            }
        }
        foreach (var segment in name.Split('/', '\\'))
        {
            if (segment.Length == 0)
            {
                return "it has an empty segment";
            }
            if (segment is "." or "..")
            {
                return $"it has a \"{segment}\" segment";
            }
        }
        return null;
    }

    public bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>The file's size in bytes, or null when it does not exist.</summary>
    public long? SizeOf(string name)
    {
        var info = new FileInfo(PathOf(name));
        return info.Exists ? info.Length : null;
    }

    /// <summary>The whole file as text, or null when it does not exist.</summary>
    public string? ReadText(string name)
    {
        var path = PathOf(name);
        return File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : null;
    }

    /// <summary>Replaces the file's contents with the text (UTF-8), making folders as needed.</summary>
    public void WriteText(string name, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var path = PathForWrite(name);
        File.WriteAllText(path, text, Utf8NoBom);
    }

    /// <summary>The whole file, or null when it does not exist.</summary>
    public byte[]? ReadBytes(string name)
    {
        var path = PathOf(name);
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    /// <summary>Replaces the file's contents with the bytes, making folders as needed.</summary>
    public void WriteBytes(string name, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        File.WriteAllBytes(PathForWrite(name), bytes);
    }

    /// <summary>Deletes the file; true when there was one.</summary>
    public bool Delete(string name)
    {
        var path = PathOf(name);
        if (!File.Exists(path))
        {
            return false;
        }
        File.Delete(path);
        return true;
    }

    /// <summary>
    /// Replaces the file with the text so that a crash leaves either the old or the new contents, never a mix: the
    /// text goes to a temporary file in the same folder ("name.tmp-…"), is flushed to disk, and the temporary file is
    /// then renamed over the target. On failure the temporary file is removed and the exception is thrown.
    /// </summary>
    public void WriteTextAtomic(string name, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        WriteBytesAtomic(name, Utf8NoBom.GetBytes(text));
    }

    /// <summary>Like <see cref="WriteTextAtomic"/> for bytes.</summary>
    public void WriteBytesAtomic(string name, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var path = PathForWrite(name);
        var temp = path + TemporaryMark + Guid.NewGuid().ToString("N");
        try
        {
            using (var f = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                f.Write(bytes);
                f.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Renames a file of the directory; an existing target is replaced.</summary>
    public void Move(string from, string to)
    {
        var source = PathOf(from);
        File.Move(source, PathForWrite(to), overwrite: true);
    }

    /// <summary>
    /// Renames a damaged file aside as "name.corrupt-&lt;UTC time&gt;" (with "-1", "-2", ... when that name is taken),
    /// so that it is kept for inspection and never overwritten; returns the new name. Throws as <see cref="Move"/>.
    /// </summary>
    public string KeepAside(string name, DateTime utcNow)
    {
        var stamp = utcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{name}.corrupt-{stamp}";
        for (var n = 1; Exists(aside); n++)
        {
            aside = $"{name}.corrupt-{stamp}-{n}";
        }
        Move(name, aside);
        return aside;
    }

    /// <summary>
    /// Removes the temporary files of atomic writes (see the class summary) last written before
    /// <paramref name="olderThanUtc"/>; returns how many were removed. Failures are logged, never thrown.
    /// </summary>
    public int SweepStaleTemporaryFiles(DateTime olderThanUtc)
    {
        var removed = 0;
        try
        {
            foreach (var file in Directory.EnumerateFiles(Root, "*" + TemporaryMark + "*", SearchOption.AllDirectories))
            {
                if (!IsTemporaryName(Path.GetFileName(file)) || File.GetLastWriteTimeUtc(file) >= olderThanUtc)
                {
                    continue;
                }
                File.Delete(file);
                removed++;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"### left-over temporary files could not all be removed: {LogText.Escape(ex.Message)}");
        }
        if (removed > 0)
        {
            Log.Info($"### removed {removed} temporary file(s) left by an interrupted write");
        }
        return removed;
    }

    private static bool IsTemporaryName(string fileName)
    {
        var at = fileName.LastIndexOf(TemporaryMark, StringComparison.Ordinal);
        if (at <= 0 || fileName.Length - at - TemporaryMark.Length != 32)
        {
            return false;
        }
        foreach (var c in fileName.AsSpan(at + TemporaryMark.Length))
        {
            if (!char.IsAsciiHexDigit(c))
            {
                return false;
            }
        }
        return true;
    }

    private string PathForWrite(string name)
    {
        var path = PathOf(name);
        var folder = Path.GetDirectoryName(path);
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }
        return path;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
