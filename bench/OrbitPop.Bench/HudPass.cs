using System.Numerics;
using OrbitPop.Engine;

namespace OrbitPop.Bench;

/// <summary>Stands in for the canvas: the HUD's panels, bars and counters as fixed window-pixel quads.</summary>
internal sealed class HudPass : IDrawPass
{
    public const int Quads = 14;

    private readonly Sprite m_sprite;

    public HudPass(Sprite sprite) => m_sprite = sprite;

    /// <summary>Top-left corner of HUD quad <paramref name="i"/>, in pixels of a 540 × 960 window; all are 64 × 32.</summary>
    public static Vector2 Place(int i) => new(16 + (i % 7) * 74, 16 + (i / 7) * 44);

    public void Append(DrawList list)
    {
        var tex = m_sprite.Texture;
        var r = m_sprite.Region;
        Vector2 uv0 = new(r.X / (float)tex.Width, r.Y / (float)tex.Height);
        Vector2 uv1 = new((r.X + r.Width) / (float)tex.Width, (r.Y + r.Height) / (float)tex.Height);
        for (int i = 0; i < Quads; i++)
        {
            var p = Place(i);
            list.AddQuad(tex,
                new DrawVertex(p, uv0, Color.White),
                new DrawVertex(p + new Vector2(64, 0), new Vector2(uv1.X, uv0.Y), Color.White),
                new DrawVertex(p + new Vector2(64, 32), uv1, Color.White),
                new DrawVertex(p + new Vector2(0, 32), new Vector2(uv0.X, uv1.Y), Color.White));
        }
    }
}
