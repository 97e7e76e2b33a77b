using Engine.Core;

namespace Game.Content;

/// <summary>
/// Reads the settings records carried with the app (assets/settings/*.json) with the game's own reader, under the
/// resource store's settings rules: keys matched exactly, else ignoring letter case; unknown keys skipped; comments
/// and trailing commas allowed; a leading UTF-8 byte-order mark skipped; a text that is JSON null reads as no record.
/// </summary>
internal static class SettingsRecords
{
    /// <summary>The record, or null (logged by the store) when the file is missing or is not such a record.</summary>
    public static TRecord? Load<TMembers, TRecord>(Scene scene, string name)
        where TMembers : struct, IRecordMembers<TRecord>
        where TRecord : class =>
        scene.Services.Resources.LoadSettings(name, Read<TMembers, TRecord>);

    /// <summary>A settings text as a record; throws <see cref="System.Text.Json.JsonException"/> on a fault.</summary>
    public static TRecord? Read<TMembers, TRecord>(byte[] utf8)
        where TMembers : struct, IRecordMembers<TRecord>
        where TRecord : class
    {
        ReadOnlySpan<byte> text = utf8;
        if (text.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
        {
            text = text[3..];
        }
        return RecordReader.Read<TMembers, TRecord>(text, RecordReader.SettingsOptions, nullAllowed: true);
    }
}
