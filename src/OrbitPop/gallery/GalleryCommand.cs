using OrbitPop.Platform.Window;

namespace OrbitPop.Gallery;

/// <summary>The --gallery [PAGE] run: the gallery scene (or one of its text pages) in the window, for a number of frames or until closed.</summary>
internal static class GalleryCommand
{
    /// <summary>Larger than the game's window, so screenshots show the art in detail.</summary>
    public static readonly WindowOptions Window = new() { Width = 720, Height = 1280, Title = "Orbit Pop gallery" };

    public static int Run(int? frames, string? screenshot, string? pageName = null)
    {
        var page = pageName == null ? null : TextPageStyle.Named(pageName);
        var engine = Engine.GameEngine.Create();
        return new RaylibWindowHost(Window).Run(engine, page == null ? GalleryScene.Build : e => GalleryScene.BuildTextPage(e, page), frames, screenshot);
    }
}
