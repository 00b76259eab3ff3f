using OrbitPop.Platform.Window;

namespace OrbitPop.Gallery;

/// <summary>The --gallery run: the gallery scene in the window, for a number of frames or until closed.</summary>
internal static class GalleryCommand
{
    /// <summary>Larger than the game's window, so screenshots show the art in detail.</summary>
    public static readonly WindowOptions Window = new() { Width = 720, Height = 1280, Title = "Orbit Pop gallery" };

    public static int Run(int? frames, string? screenshot)
    {
        var engine = Engine.GameEngine.Create();
        return new RaylibWindowHost(Window).Run(engine, GalleryScene.Build, frames, screenshot);
    }
}
