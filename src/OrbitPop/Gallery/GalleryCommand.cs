using OrbitPop.Platform.Window;

namespace OrbitPop.Gallery;

/// <summary>The --gallery run: the gallery scene in the window, for a number of frames or until closed.</summary>
internal static class GalleryCommand
{
    public static int Run(int? frames, string? screenshot)
    {
        var engine = Engine.Engine.Create();
        return new RaylibWindowHost().Run(engine, GalleryScene.Build, frames, screenshot);
    }
}
