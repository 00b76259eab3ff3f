using System.Numerics;

namespace OrbitPop.Engine;

/// <summary>
/// The camera's world-to-window mapping for one frame, as a scale and offset per axis (window y
/// grows downwards), plus the field's edges for culling.
/// </summary>
internal readonly struct FieldView
{
    public readonly float ScaleX, OffsetX, ScaleY, OffsetY;
    public readonly float Left, Top, Right, Bottom;

    private FieldView(Vector4 field, Vector3 centre, float halfWidth, float halfHeight)
    {
        ScaleX = field.Z / (2f * halfWidth);
        ScaleY = -field.W / (2f * halfHeight);
        OffsetX = field.X + field.Z * 0.5f - centre.X * ScaleX;
        OffsetY = field.Y + field.W * 0.5f - centre.Y * ScaleY;
        Left = field.X;
        Top = field.Y;
        Right = field.X + field.Z;
        Bottom = field.Y + field.W;
    }

    public static FieldView Of(Camera camera) =>
        new(Screen.FieldRect, camera.Transform.Position, camera.HalfWidth, camera.OrthographicSize);

    public Vector2 ToWindow(float worldX, float worldY) => new(worldX * ScaleX + OffsetX, worldY * ScaleY + OffsetY);
}
