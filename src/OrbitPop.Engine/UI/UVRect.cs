using System.Numerics;

namespace OrbitPop.Engine.UI;

/// <summary>
/// Texture coordinates of a rect: (U0, V0) at its top-left corner, (U1, V1) at its bottom-right
/// (textures run top-down, canvas space runs bottom-up).
/// </summary>
internal readonly record struct UVRect(float U0, float V0, float U1, float V1)
{
    public static readonly UVRect Full = new(0f, 0f, 1f, 1f);

    /// <summary>The region of a sprite in its texture, or the whole texture without one.</summary>
    public static UVRect Of(Sprite? sprite)
    {
        if (sprite == null) return Full;
        var r = sprite.Region;
        float w = sprite.Texture.Width, h = sprite.Texture.Height;
        return new UVRect(r.X / w, r.Y / h, (r.X + r.Width) / w, (r.Y + r.Height) / h);
    }

    /// <summary>Texture coordinate of a point, when this maps the whole of <paramref name="rect"/>.</summary>
    public Vector2 At(in Rect rect, Vector2 p) => new(
        U0 + (p.X - rect.X) / rect.Width * (U1 - U0),
        V0 + (rect.YMax - p.Y) / rect.Height * (V1 - V0));

    /// <summary>The coordinates of a part of <paramref name="rect"/>, when this maps the whole of it.</summary>
    public UVRect Part(in Rect rect, in Rect part)
    {
        var topLeft = At(rect, new Vector2(part.XMin, part.YMax));
        var bottomRight = At(rect, new Vector2(part.XMax, part.YMin));
        return new UVRect(topLeft.X, topLeft.Y, bottomRight.X, bottomRight.Y);
    }
}
