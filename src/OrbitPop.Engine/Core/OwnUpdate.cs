using System.Collections.Concurrent;
using System.Reflection;

namespace OrbitPop.Engine;

/// <summary>Which component types have an Update of their own, found once per type.</summary>
internal static class OwnUpdate
{
    private static readonly ConcurrentDictionary<Type, bool> s_types = new();

    public static bool Of(Type type) => s_types.GetOrAdd(type, static t =>
        t.GetMethod(nameof(Component.Update), BindingFlags.Instance | BindingFlags.Public, [typeof(float)])!.DeclaringType != typeof(Component));
}
