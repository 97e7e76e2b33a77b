using System.Text.Json.Nodes;

namespace Game.Tests.Content;

/// <summary>
/// A document in which every member of every record kind holds a value of its own: each number, text and list
/// differs from every other, a long lies beyond the range of an int and a double has no exact float, so a member read
/// into the wrong place, or read as a narrower kind, shows.
/// </summary>
internal static class EveryMemberDocument
{
    /// <param name="record">The record kind at the root.</param>
    /// <param name="entries">How many entries each list holds.</param>
    public static JsonObject Of(Type record, int entries = 2)
    {
        var next = 0;
        return Fill(record, entries, ref next);
    }

    private static JsonObject Fill(Type record, int entries, ref int next)
    {
        var json = new JsonObject();
        foreach (var member in RecordDifference.Members(record))
        {
            var type = member.PropertyType;
            var n = ++next;
            if (type == typeof(int))
            {
                json[member.Name] = n;
            }
            else if (type == typeof(long))
            {
                json[member.Name] = 5_000_000_000L + n;
            }
            else if (type == typeof(float))
            {
                json[member.Name] = n + 0.5f;
            }
            else if (type == typeof(double))
            {
                json[member.Name] = n + 0.1;
            }
            else if (type == typeof(string))
            {
                json[member.Name] = $"{member.Name} {n} テキスト";
            }
            else if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IReadOnlyList<>))
            {
                var entry = type.GetGenericArguments()[0];
                var list = new JsonArray();
                for (var i = 0; i < entries; i++)
                {
                    list.Add(Fill(entry, entries, ref next));
                }
                json[member.Name] = list;
            }
            else
            {
                json[member.Name] = Fill(type, entries, ref next);
            }
        }
        return json;
    }
}
