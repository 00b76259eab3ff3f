using System.Numerics;
using OrbitPop.Engine;

namespace OrbitPop.Tests.Rendering;

/// <summary>
/// A stretch of a draw list copied out and appended again, or cut off, must leave the list exactly
/// as adding its quads one by one would: the same vertices and the same runs, merged where textures meet.
/// </summary>
public class DrawSegmentTests
{
    private static readonly Texture A = new("a", 4, 4, null), B = new("b", 4, 4, null);

    private static void Quad(DrawList list, Texture? texture, float x, bool opaque = false)
    {
        DrawVertex V(float dx, float dy) => new(new Vector2(x + dx, dy), new Vector2(dx, dy), Color.White);
        list.AddQuad(texture, opaque, V(0, 0), V(1, 0), V(1, 1), V(0, 1));
    }

    // Quads in order: texture, opaque.
    private static readonly (Texture? Texture, bool Opaque)[] s_quads =
    {
        (A, false), (A, false), (B, false), (null, false), (null, false), (B, true), (A, false), (A, false),
    };

    private static DrawList OneByOne(int from, int to, DrawList? into = null)
    {
        var list = into ?? new DrawList();
        for (int i = from; i < to; i++) Quad(list, s_quads[i].Texture, i, s_quads[i].Opaque);
        return list;
    }

    private static void AssertSame(DrawList expected, DrawList actual)
    {
        Assert.Equal(expected.Runs, actual.Runs);
        Assert.Equal(expected.Vertices.ToArray(), actual.Vertices.ToArray());
    }

    [Theory]
    // The quad the copied stretch begins at; it is appended back after the quads before it.
    [InlineData(1)] // mid-run, after a quad of the same texture: the runs merge again
    [InlineData(2)] // on a run's edge
    [InlineData(0)] // the whole list, into an empty one
    [InlineData(4)] // mid-run of flat colour, an opaque run inside
    [InlineData(7)] // only the last quad
    public void ACopiedTailAppendedBackIsTheListAgain(int fromQuad)
    {
        var whole = OneByOne(0, s_quads.Length);
        var segment = new DrawSegment();
        whole.CopyTail(fromQuad * 6, segment);

        var rebuilt = OneByOne(0, fromQuad);
        rebuilt.Append(segment);

        AssertSame(whole, rebuilt);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(0)]
    [InlineData(8)]
    public void ACutListIsTheListOfItsFirstQuads(int keptQuads)
    {
        var list = OneByOne(0, s_quads.Length);

        list.Truncate(keptQuads * 6);

        AssertSame(OneByOne(0, keptQuads), list);
        // And it goes on as a list that was never longer.
        OneByOne(keptQuads, s_quads.Length, list);
        AssertSame(OneByOne(0, s_quads.Length), list);
    }
}
