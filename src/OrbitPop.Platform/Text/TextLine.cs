namespace OrbitPop.Platform.Text;

/// <summary>
/// One laid-out line: its runs with their x offsets, its advance width, and the tallest ascent
/// and deepest descent of the faces on it (both positive, in pixels).
/// </summary>
internal sealed record TextLine(IReadOnlyList<(ShapedRun Run, float X)> Runs, float Width, float Ascent, float Descent)
{
    public float Height => Ascent + Descent;
}
