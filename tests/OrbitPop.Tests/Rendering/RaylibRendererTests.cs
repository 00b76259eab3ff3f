/*
 * Draws hand-built DrawLists through the real Raylib renderer and compares single pixels read back
 * from the window. The window and its texture factory come from RaylibWindowFixture and are shared
 * by the tests of the class, while the size the renderer works with comes from the static Screen.
 * Each drawing test therefore sets the size first, and those that use the wide size put 540 × 960
 * back. DrawAndRead returns an image that the test must unload.
 */
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Tests.Window;
using Raylib_cs;
using Color = OrbitPop.Engine.Color;

namespace OrbitPop.Tests.Rendering;

public class RaylibRendererTests : IClassFixture<RaylibWindowFixture>
{
    private static readonly Vector2 NoUV = Vector2.Zero;
    /// <summary>
    /// When DisplayServer.Unavailable is set, the fixture opens no window and leaves Textures null.
    /// </summary>
    private readonly RaylibWindowFixture m_window;

    public RaylibRendererTests(RaylibWindowFixture window) => m_window = window;

    [WindowFact]
    public void QuadsTrianglesFlipsAndTintsLandOnTheirPixels()
    {
        Screen.SetWindowSize(540, 960);
        var redBlue = m_window.Textures.Create("red | blue", 8, 4, HalvesRgba());
        var list = new DrawList { Background = Color.Black };
        // At x 10 to 210, pixel 40 samples u of about 0.15 (red) and pixel 180 about 0.85 (blue).
        // The flipped copy below it must give the opposite.
        AddRect(list, redBlue, 10, 10, 200, 100, flip: false, Color.White);
        AddRect(list, redBlue, 10, 200, 200, 100, flip: true, Color.White);
        // Half-transparent white over black: premultiplied, this is a mid grey.
        AddRect(list, redBlue, 300, 10, 200, 100, flip: false, Color.White.WithAlpha(0.5f));
        // A lone triangle in the same texture run, sampling the blue half.
        var blueUV = new Vector2(0.9f, 0.5f);
        list.AddTriangle(redBlue, new DrawVertex(new(300, 650), blueUV, Color.White), new DrawVertex(new(500, 650), blueUV, Color.White), new DrawVertex(new(300, 850), blueUV, Color.White));
        var green = new Color(0f, 1f, 0f);
        // The slanted edge runs along x + y = 900: pixel (340, 440) lies inside, while (480, 580)
        // lies outside and keeps the black background.
        list.AddTriangle(null, new DrawVertex(new(300, 400), NoUV, green), new DrawVertex(new(500, 400), NoUV, green), new DrawVertex(new(300, 600), NoUV, green));

        var image = m_window.DrawAndRead(list);
        try
        {
            AssertPixel(image, 40, 60, 255, 0, 0);
            AssertPixel(image, 180, 60, 0, 0, 255);
            AssertPixel(image, 40, 250, 0, 0, 255);
            AssertPixel(image, 180, 250, 255, 0, 0);
            // This pixel is in the red half of the texture: 255 at half strength over black gives
            // about 128.
            AssertPixel(image, 330, 60, 128, 0, 0);
            AssertPixel(image, 340, 440, 0, 255, 0);
            AssertPixel(image, 480, 580, 0, 0, 0);
            AssertPixel(image, 340, 690, 0, 0, 255);
        }
        finally
        {
            // The image holds native memory that the garbage collector does not free, so it goes
            // even when an assertion fails.
            Raylib.UnloadImage(image);
        }
    }

    [WindowFact]
    public void DrawingIsClippedToTheFieldAndTheBarsTakeTheBackground()
    {
        // The field of a window twice as wide sits in its middle: x 270 to 810 of which this window shows 270 to 540.
        Screen.SetWindowSize(1080, 960);
        var list = new DrawList { Background = new Color(0f, 0f, 1f) };
        var white = Color.White;
        // The quad covers the whole real window, so only clipping at x = 270 can leave the
        // background visible at pixel 260.
        list.AddQuad(null, new DrawVertex(new(0, 0), NoUV, white), new DrawVertex(new(540, 0), NoUV, white),
            new DrawVertex(new(540, 960), NoUV, white), new DrawVertex(new(0, 960), NoUV, white));

        var image = m_window.DrawAndRead(list);
        try
        {
            AssertPixel(image, 260, 480, 0, 0, 255);
            AssertPixel(image, 280, 480, 255, 255, 255);
        }
        finally
        {
            Raylib.UnloadImage(image);
            // Screen is static, so the wide size would otherwise carry over into later tests.
            Screen.SetWindowSize(540, 960);
        }
    }

    [WindowFact]
    public void TheFieldTakesItsOwnClearColourAndAnOpaqueRunReplacesPixelsWhileLaterRunsStillBlend()
    {
        Screen.SetWindowSize(1080, 960);
        // Four texels of premultiplied half red, with the colour already scaled by the alpha of
        // 128.
        var halfRed = m_window.Textures.Create("half red", 2, 2, Enumerable.Repeat(new byte[] { 128, 0, 0, 128 }, 4).SelectMany(p => p).ToArray());
        var list = new DrawList { Background = new Color(0f, 0f, 1f), FieldBackground = Color.White };
        // Marked opaque, the half-transparent texels are written as they are: no white shows through.
        AddRect(list, halfRed, 280, 10, 200, 100, opaque: true);
        // The same texture in an ordinary run afterwards blends again: white shows through half.
        AddRect(list, halfRed, 280, 200, 200, 100, opaque: false);

        var image = m_window.DrawAndRead(list);
        try
        {
            // Pixel 260 is in the left bar and takes Background; pixel 400 is in the field, below
            // nothing drawn, and takes FieldBackground.
            AssertPixel(image, 260, 480, 0, 0, 255);
            AssertPixel(image, 400, 480, 255, 255, 255);
            AssertPixel(image, 380, 60, 128, 0, 0);
            // Blending adds the 127 of white that shows through: red 128 + 127 = 255, green and
            // blue 0 + 127.
            AssertPixel(image, 380, 250, 255, 127, 127);
        }
        finally
        {
            Raylib.UnloadImage(image);
            Screen.SetWindowSize(540, 960);
        }
    }

    [WindowFact]
    public void TextureFactoryRefusesPixelsThatDoNotFitAndFreesOnce()
    {
        // A 4 × 4 RGBA texture needs 64 bytes and gets 63. Assert.Throws wants this exact
        // exception type, not a derived one.
        Assert.Throws<ArgumentException>(() => m_window.Textures.Create("short", 4, 4, new byte[4 * 4 * 4 - 1]));
        Assert.Throws<ArgumentOutOfRangeException>(() => m_window.Textures.Create("empty", 0, 4, Array.Empty<byte>()));
        // The factory is shared with the other tests, so counts are compared with this start and
        // not with zero.
        int before = m_window.Textures.LoadedCount;
        var texture = m_window.Textures.Create("one", 2, 2, new byte[16]);
        Assert.Equal(before + 1, m_window.Textures.LoadedCount);

        m_window.Textures.Release(texture);
        // The second release must change nothing: the count ends at the start value, not one below
        // it.
        m_window.Textures.Release(texture);

        Assert.Equal(before, m_window.Textures.LoadedCount);
    }

    /// <summary>An 8 × 4 texture: left half opaque red, right half opaque blue.</summary>
    private static byte[] HalvesRgba()
    {
        var rgba = new byte[8 * 4 * 4];
        for (int i = 0; i < 8 * 4; i++)
        {
            // Texels go row by row, so i % 8 is the column.
            bool left = i % 8 < 4;
            rgba[i * 4] = left ? (byte)255 : (byte)0;
            rgba[i * 4 + 2] = left ? (byte)0 : (byte)255;
            rgba[i * 4 + 3] = 255;
        }
        return rgba;
    }

    private static void AddRect(DrawList list, OrbitPop.Engine.Texture texture, float x, float y, float w, float h, bool flip = false, Color? tint = null, bool opaque = false)
    {
        // Flipping swaps only the U coordinates; the corners stay where they are.
        float u0 = flip ? 1f : 0f, u1 = flip ? 0f : 1f;
        var c = tint ?? Color.White;
        list.AddQuad(texture, opaque,
            new DrawVertex(new(x, y), new(u0, 0), c),
            new DrawVertex(new(x + w, y), new(u1, 0), c),
            new DrawVertex(new(x + w, y + h), new(u1, 1), c),
            new DrawVertex(new(x, y + h), new(u0, 1), c));
    }

    private static void AssertPixel(Image image, int x, int y, int r, int g, int b)
    {
        var c = Raylib.GetImageColor(image, x, y);
        // Each channel may be off by 3, which absorbs rounding such as 127 against 128. Alpha is
        // not compared.
        bool near = Math.Abs(c.R - r) <= 3 && Math.Abs(c.G - g) <= 3 && Math.Abs(c.B - b) <= 3;
        Assert.True(near, $"pixel ({x}, {y}) is ({c.R}, {c.G}, {c.B}), expected ({r}, {g}, {b})");
    }
}
