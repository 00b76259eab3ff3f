using OrbitPop.Engine;
using Raylib_cs;
using Color = OrbitPop.Engine.Color;

namespace OrbitPop.Platform.Rendering;

/// <summary>
/// Submits a draw list through rlgl: the window is cleared to the letterbox colour and the play
/// field to its own, everything is clipped to the play field, and each run of one texture is one
/// bind and a stream of quads and triangles, blended for premultiplied alpha unless the run is
/// opaque. Call between BeginDrawing and EndDrawing.
/// </summary>
public sealed class RaylibRenderer : IRenderer
{
    // Well under rlgl's default batch, so a chunk never overflows mid-primitive, and a multiple of
    // 6, so no quad is split between chunks.
    private const int MaxVerticesPerChunk = 6 * 1024;
    private readonly RlglPrimitives m_primitives = new();

    public void Present(DrawList list)
    {
        Raylib.ClearBackground(ToBytes(list.Background));
        var field = Screen.FieldRect;
        Raylib.BeginScissorMode((int)MathF.Round(field.X), (int)MathF.Round(field.Y), (int)MathF.Round(field.Z), (int)MathF.Round(field.W));
        // A clear honours the scissor box: only the field takes its colour.
        if (list.FieldBackground is { } fieldColour && fieldColour != list.Background) Raylib.ClearBackground(ToBytes(fieldColour));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        // Flipped and mirrored sprites wind the other way; both faces are drawn.
        Rlgl.DisableBackfaceCulling();
        m_primitives.BeginFrame();

        var vertices = list.Vertices;
        var runs = list.Runs;
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            if (run.Opaque) SetBlending(false);
            uint textureId = run.Texture?.Handle is Texture2D gpu ? gpu.Id : Rlgl.GetTextureIdDefault();
            for (int start = run.Start; start < run.Start + run.Count; start += MaxVerticesPerChunk)
            {
                int count = Math.Min(MaxVerticesPerChunk, run.Start + run.Count - start);
                m_primitives.Submit(textureId, vertices.Slice(start, count));
            }
            if (run.Opaque) SetBlending(true);
        }

        // Culling is GL state, not batched: the batch must be drawn before it comes back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
    }

    // Blending is GL state, not batched: what is queued is drawn first, under the old state.
    private static void SetBlending(bool on)
    {
        Rlgl.DrawRenderBatchActive();
        if (on) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
    }

    private static Raylib_cs.Color ToBytes(Color c) => new(RlglPrimitives.ToByte(c.R), RlglPrimitives.ToByte(c.G), RlglPrimitives.ToByte(c.B), RlglPrimitives.ToByte(c.A));
}
