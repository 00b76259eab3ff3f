using OrbitPop.Engine;
using Raylib_cs;

namespace OrbitPop.Bench;

/// <summary>
/// A bare raylib loop that draws one engine frame's quads again and again, cleared and clipped
/// as the engine's renderer does it: the same textures, the same pixels, no engine in between.
/// </summary>
internal sealed class ReplayLoop
{
    private readonly RaylibReplay m_replay = new();
    private readonly Raylib_cs.Color m_background;
    private readonly Raylib_cs.Color? m_field_background;
    private readonly Action<double> m_count;

    public ReplayLoop(DrawList frame)
    {
        m_replay.Take(frame);
        m_background = Bytes(frame.Background);
        m_field_background = frame.FieldBackground is { } c && c != frame.Background ? Bytes(c) : null;
        m_count = pixels => Pixels += pixels;
    }

    public int Quads => m_replay.Count;

    /// <summary>Window pixels the last frame's shapes cover (overlaps counted each time).</summary>
    public double Pixels { get; private set; }

    /// <summary>One frame; call between BeginDrawing and EndDrawing.</summary>
    public void Frame(float dt)
    {
        Pixels = 0;
        Raylib.ClearBackground(m_background);
        var field = Screen.FieldRect;
        Raylib.BeginScissorMode((int)MathF.Round(field.X), (int)MathF.Round(field.Y), (int)MathF.Round(field.Z), (int)MathF.Round(field.W));
        if (m_field_background is { } fieldColour) Raylib.ClearBackground(fieldColour);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        m_replay.Draw(m_count);
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
    }

    private static Raylib_cs.Color Bytes(OrbitPop.Engine.Color c) =>
        new((byte)(c.R * 255f + 0.5f), (byte)(c.G * 255f + 0.5f), (byte)(c.B * 255f + 0.5f), (byte)(c.A * 255f + 0.5f));
}
