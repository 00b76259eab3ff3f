using System.Numerics;

namespace OrbitPop.Engine.UI;

/// <summary>Small conversions the canvas code shares.</summary>
internal static class UIMath
{
    /// <summary>The in-plane part of a transform matrix (z and depth dropped).</summary>
    public static Matrix3x2 To2D(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// <summary>Local-to-canvas matrix of an object: its transforms up to, not including, the canvas object.</summary>
    public static Matrix3x2 LocalToCanvas(SceneObject obj)
    {
        var m = Matrix3x2.Identity;
        for (var o = obj; o != null && o.GetComponent<Canvas>() == null; o = o.Parent)
            m *= To2D(o.Transform.LocalMatrix);
        return m;
    }
}
