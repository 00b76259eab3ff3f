using OrbitPop.Engine;

namespace OrbitPop.Tests.Rendering;

/// <summary>Keeps a copy of the last frame it was given, run by run.</summary>
internal sealed class RecordingRenderer : IRenderer
{
    public int Frames { get; private set; }

    public DrawVertex[] Vertices { get; private set; } = Array.Empty<DrawVertex>();

    public DrawList.DrawRun[] Runs { get; private set; } = Array.Empty<DrawList.DrawRun>();

    public Color? FieldBackground { get; private set; }

    public void Present(DrawList list)
    {
        Frames++;
        Vertices = list.Vertices.ToArray();
        Runs = list.Runs.ToArray();
        FieldBackground = list.FieldBackground;
    }

    /// <summary>The four corners of every textured quad, in draw order, as DrawList.AddQuad took them.</summary>
    public IReadOnlyList<Quad> TexturedQuads()
    {
        var quads = new List<Quad>();
        foreach (var run in Runs)
        {
            if (run.Texture == null) continue;
            for (int i = run.Start; i < run.Start + run.Count; i += 6)
                quads.Add(new Quad(run.Texture, Vertices[i], Vertices[i + 5], Vertices[i + 2], Vertices[i + 1]));
        }
        return quads;
    }

    public readonly record struct Quad(Texture Texture, DrawVertex TopLeft, DrawVertex TopRight, DrawVertex BottomRight, DrawVertex BottomLeft);
}
