/*
 * Draws the busy frame through direct raylib calls, as the baseline the engine loop is timed
 * against. Each frame steps a simulation of its own, then draws the background, the items in index
 * order and finally the replayed HUD. The item quads and the HUD replay share one counting
 * callback, whose totals restart with every frame.
 */
using System.Numerics;
using OrbitPop.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Texture = OrbitPop.Engine.Texture;

namespace OrbitPop.Bench;

/// <summary>The same quads drawn straight through raylib's DrawTexturePro, with no engine in between (the HUD replayed from an engine frame).</summary>
internal sealed class BareLoop
{
    /// <summary>
    /// The window is 540 x 960 and the world 7.2 x 12.8 units, so 540 / 7.2 = 75 pixels per unit,
    /// with the world origin at the window's centre.
    /// </summary>
    private const float PixelsPerUnit = 75f, CentreX = 270f, CentreY = 480f;
    private readonly BusySimulation m_simulation = new();
    private readonly BenchContent m_content;
    private readonly RaylibReplay m_hud;
    private readonly Action<double> m_count;

    public BareLoop(BenchContent content, RaylibReplay hud)
    {
        m_content = content;
        m_hud = hud;
        // Held in a field so that passing it to the HUD replay creates no delegate per frame.
        m_count = pixels =>
        {
            Quads++;
            Pixels += pixels;
        };
    }

    /// <summary>Quads the last frame drew.</summary>
    public int Quads { get; private set; }

    /// <summary>Window pixels the last frame's quads cover (overlaps counted each time).</summary>
    public double Pixels { get; private set; }

    /// <summary>One frame; call between BeginDrawing and EndDrawing.</summary>
    public void Frame(float dt)
    {
        var s = m_simulation;
        s.Step(dt);
        Quads = 0;
        Pixels = 0;
        Raylib.ClearBackground(Color.Black);
        Raylib.BeginScissorMode(0, 0, 540, 960);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var background = m_content.Background;
        // The background is opaque: like the engine, draw it without blending.
        Rlgl.DisableColorBlend();
        Draw(background.Texture, Source(background), new Vector2(0f, background.Size.Y / 2f - BusySimulation.HalfHeight), background.Size, 0f, 0f);
        // rlgl batches quads and applies the blend state when the batch is flushed, so the
        // background must go out before blending is turned back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        for (int i = 0; i < BusySimulation.Count; i++)
        {
            var kind = s.Kind[i];
            if (kind == ItemKind.Label)
            {
                // Labels follow the balls in index order, so item 45 belongs to ball 5. Scale
                // comes from the ball because a label's own entry is 1.
                int ball = i - BusySimulation.Balls;
                var text = m_content.NumberRasters[s.Label[ball]];
                var size = new Vector2(text.Width, text.Height) / 100f * s.Scale[ball];
                Draw(text.Texture!, new Rectangle(0, 0, text.Width, text.Height), s.Position[ball], size, 0f, 0f);
                continue;
            }
            var sprite = m_content.For(kind, i);
            Draw(sprite.Texture, Source(sprite), s.Position[i], sprite.Size * s.Scale[i],
                kind == ItemKind.Coin ? s.Angle[i] : 0f, kind == ItemKind.Particle ? s.Angle[i] : 0f);
        }
        m_hud.Draw(m_count);
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
    }

    private void Draw(Texture texture, Rectangle source, Vector2 world, Vector2 worldSize, float spinDegrees, float turnDegrees)
    {
        // A spinning coin is faked by narrowing it: at 60 degrees the cosine is 0.5 and it is half
        // as wide; at 180 it is -1, full width, and the negative source width makes raylib mirror
        // the image.
        float squash = MathF.Cos(spinDegrees * MathF.PI / 180f);
        float w = worldSize.X * PixelsPerUnit * MathF.Abs(squash), h = worldSize.Y * PixelsPerUnit;
        if (squash < 0f) source.Width = -source.Width;
        var dest = new Rectangle(CentreX + world.X * PixelsPerUnit, CentreY - world.Y * PixelsPerUnit, w, h);
        // The origin is half the size, so the quad is centred on its position and turns about its
        // middle. The angle is negated because raylib turns clockwise on a y-down screen.
        Raylib.DrawTexturePro(Gpu(texture), source, dest, new Vector2(w / 2f, h / 2f), -turnDegrees, Color.White);
        m_count(Math.Abs(w * h));
    }

    private static Rectangle Source(Sprite sprite) => new(sprite.Region.X, sprite.Region.Y, sprite.Region.Width, sprite.Region.Height);

    private static Texture2D Gpu(Texture texture) => (Texture2D)texture.Handle!;
}
