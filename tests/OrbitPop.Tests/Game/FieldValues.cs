using System.Reflection;

namespace OrbitPop.Tests.Game;

/// <summary>Every instance field of an object by name: two objects alike in all fields compare equal.</summary>
internal static class FieldValues
{
    public static List<(string, object?)> Of<T>(T obj, params string[] except) =>
        typeof(T).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(f => !except.Contains(f.Name)).Select(f => (f.Name, f.GetValue(obj))).ToList();
}
