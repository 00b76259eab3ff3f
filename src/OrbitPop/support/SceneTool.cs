using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

/// <summary>
/// Small operations on scene objects: fetch or add a component, paths in the scene tree, mounting
/// one object under another, run-unique ids, the text form of a vector and window-to-canvas units.
/// </summary>
public static class SceneTool
{
    /// <summary>Format of <see cref="Vector3ToJson"/>.</summary>
    public const string vecter3ToJsonFormat = "{0};{1};{2}";

    /// <summary>Low word of the next <see cref="GetUniqueID"/>; wraps at 2^32.</summary>
    private static uint s_seed;

    static SceneTool() => ProcessState.OnReset(() => s_seed = 0);

    /// <summary>The T on <paramref name="obj"/>; when missing, a new one if <paramref name="create"/>, else null.</summary>
    public static T? Get<T>(SceneObject obj, bool create) where T : Component, new()
    {
        var found = obj.GetComponent<T>();
        if (found != null || !create) return found;
        return obj.AddComponent<T>();
    }

    /// <summary>Removes the T on <paramref name="obj"/> at once, if any, and always adds a fresh one.</summary>
    public static T Renew<T>(SceneObject obj, bool create) where T : Component, new()
    {
        var old = obj.GetComponent<T>();
        if (old != null) obj.DestroyComponentImmediate(old);
        return obj.AddComponent<T>();
    }

    /// <summary>
    /// The component whose type is named <paramref name="componentName"/>; when missing and
    /// <paramref name="create"/>, one is added (the game's own types are searched first).
    /// </summary>
    public static Component? Get(SceneObject obj, string componentName, bool create)
    {
        foreach (var c in obj.Components)
            if (c.GetType().Name == componentName) return c;
        if (!create) return null;
        var type = ComponentTypes.Find(componentName);
        if (type == null)
        {
            Log.Warning("SceneTool.Get: no component type named " + componentName);
            return null;
        }
        return obj.AddComponent((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>Names from below the scene root down to the object, joined by "/"; a root gives its own name.</summary>
    public static string GetTransformPath(Transform transform)
    {
        var names = new List<string>();
        for (var obj = transform.SceneObject; obj.Parent != null; obj = obj.Parent) names.Add(obj.Name);
        if (names.Count == 0) return transform.SceneObject.Name;
        names.Reverse();
        return string.Join("/", names);
    }

    /// <summary>The descendant of <paramref name="parent"/> at a "/"-separated path of child names, or null.</summary>
    public static Transform? GetTransform(Transform parent, string child)
    {
        var current = parent.SceneObject;
        foreach (var name in child.Split('/'))
        {
            SceneObject? next = null;
            foreach (var c in current.Children)
                if (c.Name == name) { next = c; break; }
            if (next == null) return null;
            current = next;
        }
        return current.Transform;
    }

    /// <summary>One <see cref="GetTransform"/> per path, in order; null or no paths give an empty list.</summary>
    public static List<Transform?> GetTransforms(Transform parent, string[]? children)
    {
        var result = new List<Transform?>();
        if (children == null) return result;
        foreach (var path in children) result.Add(GetTransform(parent, path));
        return result;
    }

    /// <summary>Puts <paramref name="child"/> under <paramref name="parent"/> at its origin, unrotated.</summary>
    public static void Mount(SceneObject parent, SceneObject child) => Mount(parent, child, Vector3.Zero, Vector3.Zero);

    /// <summary>Puts <paramref name="child"/> under <paramref name="parent"/> at the given local position and angles.</summary>
    public static void Mount(SceneObject parent, SceneObject child, Vector3 local_position, Vector3 local_euler)
    {
        child.SetParent(parent);
        child.Transform.LocalPosition = local_position;
        child.Transform.LocalEulerAngles = local_euler;
    }

    /// <summary>"x;y;z" in the current number format.</summary>
    public static string Vector3ToJson(Vector3 vector) =>
        string.Format(CultureInfo.CurrentCulture, vecter3ToJsonFormat, vector.X, vector.Y, vector.Z);

    /// <summary>Parses "x;y;z"; fewer fields or a field that is not a number throw.</summary>
    public static Vector3 JsonToVector3(string json)
    {
        var fields = json.Split(';');
        return new Vector3(
            float.Parse(fields[0], CultureInfo.CurrentCulture),
            float.Parse(fields[1], CultureInfo.CurrentCulture),
            float.Parse(fields[2], CultureInfo.CurrentCulture));
    }

    /// <summary>
    /// A window position in the canvas's reference units. The canvas scales with the field's height
    /// (its match weight is 1), so the scale is the field height over the reference height.
    /// </summary>
    public static Vector2 ScenePositionToUiPosition(Vector2 screenPosition, Canvas canvas)
    {
        float scale = Screen.Height / canvas.ReferenceResolution.Y;
        return new Vector2(screenPosition.X / scale, screenPosition.Y / scale);
    }

    /// <summary>
    /// An id unique within the run: whole game seconds in the high word, a counter in the low word.
    /// </summary>
    public static ulong GetUniqueID()
    {
        ulong high = (uint)Time.GameTime;
        ulong low = s_seed;
        unchecked { s_seed++; }
        return (high << 32) | low;
    }

    /// <summary>Starts the id counter again at 0 (tests only).</summary>
}
