using OrbitPop.Engine;
using Raylib_cs;
using Color = OrbitPop.Engine.Color;

namespace OrbitPop.Platform.Rendering;

/// <summary>
/// Submits a draw list through rlgl: the window is cleared to the letterbox colour, everything is
/// clipped to the play field, and each run of one texture is one bind and a stream of triangles,
/// blended for premultiplied alpha. Call between BeginDrawing and EndDrawing.
/// </summary>
public sealed class RaylibRenderer : IRenderer
{
    // Stays well under rlgl's default batch so a chunk never overflows mid-primitive.
    private const int MaxVerticesPerChunk = 3 * 2048;

    public void Present(DrawList list)
    {
        Raylib.ClearBackground(ToBytes(list.Background));
        var field = Screen.FieldRect;
        Raylib.BeginScissorMode((int)MathF.Round(field.X), (int)MathF.Round(field.Y), (int)MathF.Round(field.Z), (int)MathF.Round(field.W));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        // Flipped and mirrored sprites wind the other way; both faces are drawn.
        Rlgl.DisableBackfaceCulling();

        var vertices = list.Vertices;
        var runs = list.Runs;
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            uint textureId = run.Texture?.Handle is Texture2D gpu ? gpu.Id : Rlgl.GetTextureIdDefault();
            for (int start = run.Start; start < run.Start + run.Count; start += MaxVerticesPerChunk)
            {
                int count = Math.Min(MaxVerticesPerChunk, run.Start + run.Count - start);
                SubmitTriangles(textureId, vertices.Slice(start, count));
            }
        }

        // Culling is GL state, not batched: the batch must be drawn before it comes back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
    }

    private static void SubmitTriangles(uint textureId, ReadOnlySpan<DrawVertex> vertices)
    {
        Rlgl.CheckRenderBatchLimit(vertices.Length);
        // rlBegin resets a fresh draw call's texture to the default one, and rlSetTexture after a
        // filled draw opens one in quad mode; binding before and after Begin gives a triangle
        // draw call with our texture in both cases.
        Rlgl.SetTexture(textureId);
        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.SetTexture(textureId);
        for (int i = 0; i < vertices.Length; i++)
        {
            ref readonly var v = ref vertices[i];
            var c = v.Color;
            // Textures hold premultiplied colour, so the tint is premultiplied too.
            Rlgl.Color4ub(ToByte(c.R * c.A), ToByte(c.G * c.A), ToByte(c.B * c.A), ToByte(c.A));
            Rlgl.TexCoord2f(v.UV.X, v.UV.Y);
            Rlgl.Vertex2f(v.Position.X, v.Position.Y);
        }
        Rlgl.End();
    }

    private static Raylib_cs.Color ToBytes(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);
}
