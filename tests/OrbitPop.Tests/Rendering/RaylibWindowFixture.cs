using OrbitPop.Engine;
using OrbitPop.Platform.Rendering;
using OrbitPop.Tests.Window;
using Raylib_cs;

namespace OrbitPop.Tests.Rendering;

/// <summary>One real 540 × 960 window for the tests of a class, with a texture factory; read pixels back with <see cref="DrawAndRead"/>.</summary>
public sealed class RaylibWindowFixture : IDisposable
{
    public RaylibWindowFixture()
    {
        if (DisplayServer.Unavailable != null) return;
        DisplayServer.UseInThisProcess();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "Orbit Pop tests");
        Textures = new RaylibTextureFactory();
    }

    public RaylibTextureFactory Textures { get; } = null!;

    /// <summary>Presents <paramref name="list"/> in one frame and returns the window's pixels as drawn.</summary>
    public Image DrawAndRead(DrawList list)
    {
        Raylib.BeginDrawing();
        new RaylibRenderer().Present(list);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        return image;
    }

    public void Dispose()
    {
        if (Textures == null) return;
        Textures.Dispose();
        Raylib.CloseWindow();
    }
}
