using System.Numerics;
using OrbitPop.Engine;

namespace OrbitPop.Bench;

/// <summary>
/// The canvas's quads of one engine frame as texture, source and destination rectangles, so the
/// bare loop can draw the same HUD with DrawTexturePro. A pass placed before the canvas pass marks
/// where the canvas's vertices begin.
/// </summary>
internal sealed class CanvasSnapshot : IDrawPass
{
    private int m_canvas_start;

    public readonly record struct HudQuad(Texture Texture, Vector4 Source, Vector4 Dest, Color Tint);

    public List<HudQuad> Quads { get; } = new();

    public void Append(DrawList list) => m_canvas_start = list.VertexCount;

    /// <summary>Copies the canvas quads out of a finished frame's list.</summary>
    public void Take(DrawList list)
    {
        Quads.Clear();
        var v = list.Vertices;
        foreach (var run in list.Runs)
        {
            // The canvas's first quads may share the sprites' last run (same atlas page).
            if (run.Texture == null || run.Start + run.Count <= m_canvas_start) continue;
            for (int i = Math.Max(run.Start, m_canvas_start); i + 6 <= run.Start + run.Count; i += 6)
            {
                Vector2 topLeft = v[i].Position, bottomRight = v[i + 2].Position;
                Vector2 uv0 = v[i].UV, uv1 = v[i + 2].UV;
                var t = run.Texture;
                Quads.Add(new HudQuad(t,
                    new Vector4(uv0.X * t.Width, uv0.Y * t.Height, (uv1.X - uv0.X) * t.Width, (uv1.Y - uv0.Y) * t.Height),
                    new Vector4(topLeft, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y), v[i].Color));
            }
        }
    }
}
