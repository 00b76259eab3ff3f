/*
 * Generates pixel patterns in code and wraps them as sprites, so no image files are needed. The
 * constructor creates the textures through the factory and cuts the small sprites out of one
 * shared atlas, while the background and each label get a texture of their own.
 */
using System.Numerics;
using OrbitPop.Engine;

namespace OrbitPop.Bench;

/// <summary>
/// Stand-in textures laid out as the game's are: one atlas page for the small sprites, a separate
/// background, and one texture per number label (as rasterised text would be).
/// </summary>
internal sealed class BenchArt
{
    public const int LabelCount = 100;

    public BenchArt(ITextureFactory factory)
    {
        var atlas = factory.Create("atlas", 512, 256, Pixels(512, 256, 0));
        Ball = Region(atlas, "ball", 0, 0, 128, 128);
        Bullet = Region(atlas, "bullet", 128, 0, 24, 48);
        Coin = Region(atlas, "coin", 160, 0, 48, 48);
        Particle = Region(atlas, "particle", 208, 0, 32, 32);
        Hud = Region(atlas, "hud", 256, 0, 128, 64);
        var background = factory.Create("background", 360, 640, Pixels(360, 640, 1));
        Background = Region(background, "background", 0, 0, 360, 640);
        Labels = new Sprite[LabelCount];
        // Seeds 0 and 1 went to the atlas and the background, so labels start at 2 and each
        // texture gets a different pattern.
        for (int i = 0; i < LabelCount; i++)
            Labels[i] = Region(factory.Create("label " + i, 64, 32, Pixels(64, 32, i + 2)), "label " + i, 0, 0, 64, 32);
    }

    public Sprite Ball { get; }
    public Sprite Bullet { get; }
    public Sprite Coin { get; }
    public Sprite Particle { get; }
    public Sprite Hud { get; }
    public Sprite Background { get; }
    public Sprite[] Labels { get; }

    /// <summary>
    /// Labels have no case here and would get the particle sprite; their sprites are in Labels, by
    /// number.
    /// </summary>
    public Sprite For(ItemKind kind) => kind switch
    {
        ItemKind.Ball => Ball,
        ItemKind.Bullet => Bullet,
        ItemKind.Coin => Coin,
        _ => Particle,
    };

    private static Sprite Region(Texture texture, string name, int x, int y, int w, int h) =>
        new(name, texture, new RectInt(x, y, w, h), new Vector2(0.5f, 0.5f));

    /// <summary>
    /// Fills tightly packed RGBA rows, top to bottom in memory, with a red ramp along x, a green
    /// ramp along y and a blue level set by the seed.
    /// </summary>
    private static byte[] Pixels(int width, int height, int seed)
    {
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            int o = (y * width + x) * 4;
            // Diagonal stripes 64 pixels apart: 48 opaque, then 16 half transparent. With seed 0,
            // pixel (47, 0) gets 255 and (48, 0) gets 128.
            byte alpha = (byte)(((x + y + seed * 17) & 63) < 48 ? 255 : 128);
            // Colour is premultiplied by alpha: at x = 48 of 512 the ramp gives 23, stored as 23 *
            // 128 / 255 = 11.
            rgba[o] = (byte)((x * 255 / width) * alpha / 255);
            rgba[o + 1] = (byte)((y * 255 / height) * alpha / 255);
            rgba[o + 2] = (byte)((seed * 37 & 255) * alpha / 255);
            rgba[o + 3] = alpha;
        }
        return rgba;
    }
}
