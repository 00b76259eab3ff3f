using System.Numerics;
using OrbitPop.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Texture = OrbitPop.Engine.Texture;

namespace OrbitPop.Bench;

/// <summary>The same quads drawn straight through raylib's DrawTexturePro, with no engine in between.</summary>
internal sealed class BareLoop
{
    private const float PixelsPerUnit = 75f, CentreX = 270f, CentreY = 480f;
    private readonly BusySimulation m_simulation = new();
    private readonly BenchArt m_art;

    public BareLoop(BenchArt art) => m_art = art;

    /// <summary>One frame; call between BeginDrawing and EndDrawing.</summary>
    public void Frame(float dt)
    {
        var s = m_simulation;
        s.Step(dt);
        Raylib.ClearBackground(Color.Black);
        Raylib.BeginScissorMode(0, 0, 540, 960);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Draw(m_art.Background, Vector2.Zero, 2f, 0f, 0f);
        for (int i = 0; i < BusySimulation.Count; i++)
        {
            var kind = s.Kind[i];
            if (kind == ItemKind.Label)
            {
                int ball = i - BusySimulation.Balls;
                Draw(m_art.Labels[s.Label[ball]], s.Position[ball], s.Scale[ball], 0f, 0f);
            }
            else
            {
                Draw(m_art.For(kind), s.Position[i], s.Scale[i], kind == ItemKind.Coin ? s.Angle[i] : 0f, kind == ItemKind.Particle ? s.Angle[i] : 0f);
            }
        }
        for (int i = 0; i < HudPass.Quads; i++)
        {
            var p = HudPass.Place(i);
            Raylib.DrawTexturePro(Gpu(m_art.Hud.Texture), Source(m_art.Hud), new Rectangle(p.X, p.Y, 64, 32), Vector2.Zero, 0f, Color.White);
        }
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
    }

    private static void Draw(Sprite sprite, Vector2 world, float scale, float spinDegrees, float turnDegrees)
    {
        float squash = MathF.Cos(spinDegrees * MathF.PI / 180f);
        float w = sprite.Size.X * scale * PixelsPerUnit * MathF.Abs(squash), h = sprite.Size.Y * scale * PixelsPerUnit;
        var source = Source(sprite);
        if (squash < 0f) source.Width = -source.Width;
        var dest = new Rectangle(CentreX + world.X * PixelsPerUnit, CentreY - world.Y * PixelsPerUnit, w, h);
        Raylib.DrawTexturePro(Gpu(sprite.Texture), source, dest, new Vector2(w / 2f, h / 2f), -turnDegrees, Color.White);
    }

    private static Rectangle Source(Sprite sprite) => new(sprite.Region.X, sprite.Region.Y, sprite.Region.Width, sprite.Region.Height);

    private static Texture2D Gpu(Texture texture) => (Texture2D)texture.Handle!;
}
