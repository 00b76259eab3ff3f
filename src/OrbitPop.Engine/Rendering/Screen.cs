using System.Numerics;

namespace OrbitPop.Engine;

/// <summary>
/// The window and the 9:16 play field letterboxed inside it. Screen positions are window pixels with
/// the origin at the top-left; <see cref="Width"/> and <see cref="Height"/> are the field's size.
/// </summary>
public static class Screen
{
    /// <summary>Width over height of the play field.</summary>
    public const float FieldAspect = 9f / 16f;

    /// <summary>The window's size until the host says otherwise.</summary>
    public const int DefaultWindowWidth = 540, DefaultWindowHeight = 960;

    public static int WindowWidth { get; private set; } = DefaultWindowWidth;

    public static int WindowHeight { get; private set; } = DefaultWindowHeight;

    /// <summary>The field's rectangle in window pixels: x, y of its top-left corner, width, height.</summary>
    public static Vector4 FieldRect { get; private set; } = new(0, 0, DefaultWindowWidth, DefaultWindowHeight);

    public static float Width => FieldRect.Z;

    public static float Height => FieldRect.W;

    internal static void ResetWindowSize() => SetWindowSize(DefaultWindowWidth, DefaultWindowHeight);

    /// <summary>Called by the host when the window size changes.</summary>
    public static void SetWindowSize(int width, int height)
    {
        WindowWidth = Math.Max(1, width);
        WindowHeight = Math.Max(1, height);
        float w = WindowWidth, h = WindowHeight;
        if (w / h > FieldAspect)
        {
            float fw = h * FieldAspect;
            FieldRect = new Vector4((w - fw) / 2f, 0f, fw, h);
        }
        else
        {
            float fh = w / FieldAspect;
            FieldRect = new Vector4(0f, (h - fh) / 2f, w, fh);
        }
    }
}
