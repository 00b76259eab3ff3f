using System.Numerics;

namespace OrbitPop.Engine;

/// <summary>A corner of a drawn triangle: window pixels, texture coordinates in [0, 1], tint.</summary>
public struct DrawVertex
{
    public Vector2 Position;
    public Vector2 UV;
    public Color Color;

    public DrawVertex(Vector2 position, Vector2 uv, Color color)
    {
        Position = position;
        UV = uv;
        Color = color;
    }
}
