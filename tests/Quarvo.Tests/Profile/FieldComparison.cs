/*
 * Walks public instance fields by reflection, to name those that differ between two objects or
 * those a type has. Differences and Paths both descend into nested classes and build dotted names,
 * so a caller can compare their results to prove that every field differs. Strings and lists are
 * leaves, and properties are ignored.
 */
using System.Collections;
using System.Reflection;

namespace Quarvo.Tests.Profile;

/// <summary>Compares records field by field through reflection, independently of any serializer.</summary>
internal static class FieldComparison
{
    /// <summary>Every public field path whose values differ, e.g. "statistics.vsCPU.won" or "skinsPurchased".</summary>
    public static List<string> Differences(object expected, object actual, string path = "")
    {
        var differences = new List<string>();
        foreach (var field in expected.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var name = path + field.Name;
            object? a = field.GetValue(expected), b = field.GetValue(actual);
            // A null on either side ends the descent: the field is reported once under its own
            // name, and two nulls count as equal.
            if (a is null || b is null)
            {
                if (!Equals(a, b)) differences.Add(name);
            }
            else if (a is IList listA && b is IList listB)
            {
                // Order counts, so [1, 4] and [4, 1] differ.
                if (!listA.Cast<object>().SequenceEqual(listB.Cast<object>())) differences.Add(name);
            }
            else if (field.FieldType.IsClass && field.FieldType != typeof(string))
            {
                differences.AddRange(Differences(a, b, name + "."));
            }
            else if (!Equals(a, b))
            {
                differences.Add(name);
            }
        }
        return differences;
    }

    /// <summary>Every public field path, nested records included.</summary>
    public static List<string> Paths(Type type, string path = "") =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .SelectMany(f => f.FieldType.IsClass && f.FieldType != typeof(string) && !typeof(IList).IsAssignableFrom(f.FieldType)
                ? Paths(f.FieldType, path + f.Name + ".")
                : [path + f.Name])
            .ToList();
}
