/*
 * Walks two object graphs in step and returns the first mismatch as a path with both values, so a
 * failed test names the spot. Find recurses: simple values are compared directly, lists entry by
 * entry, and other objects through the properties that Members supplies. Each level extends the
 * path, which starts at "$" by default, and the first non-null result travels straight back up.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Game.Tests.Content;

/// <summary>
/// Compares two records member by member, through every nested record and list: the path of the first member that
/// differs ("Data[0].Section[1].AnswerX: 5 against 6"), or null when they agree. A null list or text is not an empty
/// one; floating-point numbers must agree to the bit.
/// </summary>
internal static class RecordDifference
{
    public static string? Find(object? expected, object? actual, string path = "$")
    {
        if (expected is null || actual is null)
        {
            return expected is null && actual is null ? null : $"{path}: {Show(expected)} against {Show(actual)}";
        }
        // Two lists may differ in type, such as an array against a List, because their entries are
        // what is compared. Past this check, other values share one type, so the casts below hold.
        if (expected.GetType() != actual.GetType() && !(expected is IEnumerable && actual is IEnumerable && expected is not string))
        {
            return $"{path}: a {expected.GetType().Name} against a {actual.GetType().Name}";
        }
        switch (expected)
        {
            case string text:
                return string.Equals(text, (string)actual, StringComparison.Ordinal) ? null : $"{path}: {Show(expected)} against {Show(actual)}";
            case double number:
                // Comparing bits tells 0.0 from -0.0 and lets a NaN agree with an identical NaN;
                // == would do the opposite in both cases.
                return BitConverter.DoubleToInt64Bits(number) == BitConverter.DoubleToInt64Bits((double)actual) ? null : $"{path}: {Show(expected)} against {Show(actual)}";
            case float number:
                return BitConverter.SingleToInt32Bits(number) == BitConverter.SingleToInt32Bits((float)actual) ? null : $"{path}: {Show(expected)} against {Show(actual)}";
            case int or long:
                return expected.Equals(actual) ? null : $"{path}: {Show(expected)} against {Show(actual)}";
            case IEnumerable list:
                var left = list.Cast<object?>().ToList();
                var right = ((IEnumerable)actual).Cast<object?>().ToList();
                if (left.Count != right.Count)
                {
                    return $"{path}: {left.Count} entries against {right.Count}";
                }
                // The query is lazy, so entries after the first difference are not visited.
                return Enumerable.Range(0, left.Count).Select(i => Find(left[i], right[i], $"{path}[{i}]")).FirstOrDefault(d => d is not null);
        }
        foreach (var member in Members(expected.GetType()))
        {
            if (Find(member.GetValue(expected), member.GetValue(actual), path + "." + member.Name) is { } difference)
            {
                return difference;
            }
        }
        return null;
    }

    /// <summary>
    /// Keeps the reflection result per type; a concurrent map, so tests on several threads can
    /// share it. Indexed properties are left out because GetValue without index arguments would
    /// throw on them.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, PropertyInfo[]> MembersByKind = new();

    /// <summary>The members a record kind is read into: its public properties.</summary>
    public static IReadOnlyList<PropertyInfo> Members(Type record) =>
        MembersByKind.GetOrAdd(record, kind => [.. kind.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.GetIndexParameters().Length == 0)]);

    /// <summary>
    /// Quotes keep the text "5" apart from the number 5, and the invariant culture keeps messages
    /// the same on every machine.
    /// </summary>
    private static string Show(object? value) => value switch
    {
        null => "null",
        string text => "\"" + text + "\"",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.GetType().Name,
    };
}
