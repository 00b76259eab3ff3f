using System;
using System.Collections.Generic;
using System.Linq;
using OrbitPop.Engine;

/// <summary>Component types by their short name: the game's own first, then every loaded assembly.</summary>
internal static class ComponentTypes
{
    private static readonly Dictionary<string, Type> s_cache = new();

    /// <summary>The concrete component type named <paramref name="name"/> with a public parameterless constructor, or null.</summary>
    public static Type? Find(string name)
    {
        if (s_cache.TryGetValue(name, out var cached)) return cached;
        var type = FindIn(typeof(ComponentTypes).Assembly, name);
        if (type == null)
        {
            foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            {
                type = FindIn(assembly, name);
                if (type != null) break;
            }
        }
        // Misses are not kept: an assembly loaded later may still bring the type.
        if (type != null) s_cache[name] = type;
        return type;
    }

    private static Type? FindIn(System.Reflection.Assembly assembly, string name)
    {
        Type?[] types;
        try { types = assembly.GetTypes(); }
        catch (System.Reflection.ReflectionTypeLoadException e) { types = e.Types; }
        return types.FirstOrDefault(t => t != null && t.Name == name && !t.IsAbstract
            && typeof(Component).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) != null);
    }
}
