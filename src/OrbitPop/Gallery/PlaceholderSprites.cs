/*
 * Draws 24 test images in code, one hue each, and wraps them as sprites that pivot on their
 * centre. Make fills a pixel buffer, has the given factory turn it into a texture, and returns the
 * sprites in hue order. GalleryScene lays them out in that order.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using OrbitPop.Engine;

namespace OrbitPop.Gallery;

/// <summary>Soft coloured discs and arrows standing in for the baked art.</summary>
internal static class PlaceholderSprites
{
    public static IReadOnlyList<Sprite> Make(ITextureFactory factory)
    {
        const int size = 96;
        var sprites = new List<Sprite>();
        for (int i = 0; i < 24; i++)
        {
            float hue = i / 24f;
            var rgba = new byte[size * size * 4];
            for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size - 0.5f, dy = (y + 0.5f) / size - 0.5f;
                // Distance inside the 0.45 radius, in pixels, gives a one-pixel soft edge: at
                // 0.445 from the centre, 0.005 * 96 = 0.48.
                float coverage = Math.Clamp((0.45f - MathF.Sqrt(dx * dx + dy * dy)) * size, 0f, 1f);
                // An arrow pointing right and up shows flips and turns.
                bool arrow = dy < 0f && dx > -0.1f && MathF.Abs(dy + 0.15f) < 0.05f + (dx + 0.1f) * 0.3f;
                var c = arrow ? Color.White : Hsv(hue, 0.7f, 0.95f);
                int o = (y * size + x) * 4;
                // Colour is multiplied by coverage as well as alpha, so the pixels are
                // premultiplied.
                rgba[o] = (byte)(c.R * coverage * 255);
                rgba[o + 1] = (byte)(c.G * coverage * 255);
                rgba[o + 2] = (byte)(c.B * coverage * 255);
                rgba[o + 3] = (byte)(coverage * 255);
            }
            var texture = factory.Create("placeholder " + i, size, size, rgba);
            sprites.Add(new Sprite("placeholder " + i, texture, new RectInt(0, 0, size, size), new Vector2(0.5f, 0.5f)));
        }
        return sprites;
    }

    /// <summary>
    /// Takes hue as 0 to 1; hue 0 gives r = 1, g = b = 0, which Make's 0.7 and 0.95 soften to
    /// (0.95, 0.285, 0.285).
    /// </summary>
    private static Color Hsv(float h, float s, float v)
    {
        float r = Math.Clamp(MathF.Abs(h * 6f - 3f) - 1f, 0f, 1f);
        float g = Math.Clamp(2f - MathF.Abs(h * 6f - 2f), 0f, 1f);
        float b = Math.Clamp(2f - MathF.Abs(h * 6f - 4f), 0f, 1f);
        return new Color(v * (1f - s + s * r), v * (1f - s + s * g), v * (1f - s + s * b));
    }
}
