using System.Text.Json;
using Engine.Core;

namespace Game.Content;

/// <summary>
/// Reads the settings records carried with the app (assets/settings/*.json) with the game's own reader, under the
/// resource store's settings rules: keys matched exactly, else ignoring letter case; unknown keys skipped; comments
/// and trailing commas allowed; a leading UTF-8 byte-order mark skipped; a text that is JSON null reads as no record.
/// </summary>
internal static class SettingsRecords
{
    /// <summary>The record, or null (logged) when the file is missing or is not such a record.</summary>
    /// <remarks>
    /// The reader is called directly, not handed to the store as a delegate: a delegate to a generic method is made
    /// at run time, and its code with it, where a direct call is compiled ahead of time with its caller.
    /// </remarks>
    public static TRecord? Load<TMembers, TRecord>(Scene scene, string name)
        where TMembers : struct, IRecordMembers<TRecord>
        where TRecord : class
    {
        var resources = scene.Services.Resources;
        if (resources.LoadSettingsBytes(name) is not { } bytes)
        {
            return null;
        }
        try
        {
            return Read<TMembers, TRecord>(bytes);
        }
        catch (JsonException ex)
        {
            resources.LogUnreadableSettings(name, default(TMembers).Name, ex);
            return null;
        }
    }

    /// <summary>A settings text as a record; throws <see cref="JsonException"/> on a fault.</summary>
    public static TRecord? Read<TMembers, TRecord>(byte[] utf8)
        where TMembers : struct, IRecordMembers<TRecord>
        where TRecord : class
    {
        ReadOnlySpan<byte> text = utf8;
        if (text is [0xEF, 0xBB, 0xBF, ..])
        {
            text = text[3..];
        }
        return RecordReader.Read<TMembers, TRecord>(text, RecordReader.SettingsOptions, nullAllowed: true);
    }
}
