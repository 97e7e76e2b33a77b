using System.Text.Json;

namespace Game.Content;

/// <summary>
/// Finishes the lists of a record right after the reader has filled it (from each record's
/// <c>IJsonOnDeserialized.OnDeserialized</c>): a list holding a JSON <c>null</c> entry fails the parse, so readers
/// never meet null entries, and every list is wrapped in a read-only view.
/// </summary>
internal static class RecordLists
{
    /// <summary>The read-only view of <paramref name="list"/>; null stays null (the key was absent or JSON null).</summary>
    /// <exception cref="JsonException">An entry is null.</exception>
    public static IReadOnlyList<T>? Seal<T>(IReadOnlyList<T>? list, string member)
        where T : class
    {
        if (list is not List<T> items)
        {
            return list;
        }
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is null)
            {
                throw new JsonException($"Entry {i} of the list {member} is null; a list holds {typeof(T).Name} records only.");
            }
        }
        return items.AsReadOnly();
    }
}
