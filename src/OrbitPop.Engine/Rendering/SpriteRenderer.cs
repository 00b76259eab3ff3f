using System.Numerics;

namespace OrbitPop.Engine;

/// <summary>Draws a sprite at its object's transform under the game camera, ordered by <see cref="SortingOrder"/>.</summary>
public sealed class SpriteRenderer : Component
{
    private static long s_next_serial;

    /// <summary>Creation order, the tie-break between equal sorting orders.</summary>
    internal long Serial { get; } = s_next_serial++;

    public Sprite? Sprite { get; set; }

    /// <summary>Quads drawn instead of <see cref="Sprite"/> when set (a number laid out from a glyph atlas).</summary>
    public QuadMesh? Mesh { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Draw depth: higher draws later (on top); ties keep creation order.</summary>
    public int SortingOrder { get; set; }

    public bool FlipX { get; set; }

    /// <summary>Place in the scene's <see cref="SpriteRegistry"/> while live, else -1.</summary>
    internal int RegistryIndex { get; set; } = -1;

    public override void OnEnable() => SceneObject.World.Sprites.Add(this);

    public override void OnDisable() => SceneObject.World.Sprites.Remove(this);

    /// <summary>World-space size of the drawn sprite (sprite size times world scale).</summary>
    public Vector2 BoundsSize
    {
        get
        {
            if (Sprite == null) return Vector2.Zero;
            var s = Transform.LossyScale;
            return new Vector2(Sprite.Size.X * MathF.Abs(s.X), Sprite.Size.Y * MathF.Abs(s.Y));
        }
    }
}
