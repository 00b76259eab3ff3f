namespace OrbitPop.Platform.Text;

/// <summary>A stretch of UTF-16 text drawn with one face.</summary>
internal readonly record struct FontRun(int Face, int Start, int Length)
{
    public int End => Start + Length;
}
