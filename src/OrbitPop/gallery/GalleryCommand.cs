using System.IO;
using OrbitPop.Engine;
using OrbitPop.Platform.Window;

namespace OrbitPop.Gallery;

/// <summary>
/// The --gallery [PAGE] run: the gallery scene, one of its text pages, or the game with one panel
/// open, in the window, for a number of frames or until closed.
/// </summary>
internal static class GalleryCommand
{
    /// <summary>Larger than the game's window, so screenshots show the art in detail.</summary>
    public static readonly WindowOptions Window = new() { Width = 720, Height = 1280, Title = "Orbit Pop gallery" };

    /// <summary>A panel page is seen as the player sees it: in the game's window.</summary>
    public static readonly WindowOptions PanelWindow = new() { Title = "Orbit Pop gallery" };

    /// <summary>Every page name, for messages.</summary>
    public static string PageNames => TextPageStyle.Names + ", " + PanelPage.Names;

    /// <summary>Whether <paramref name="name"/> is a page.</summary>
    public static bool IsPage(string name) => TextPageStyle.Named(name) != null || PanelPage.Named(name) != null;

    public static int Run(int? frames, string? screenshot, string? pageName = null)
    {
        var engine = GameEngine.Create();
        if (pageName != null && PanelPage.Named(pageName) is { } panel) return RunPanel(engine, panel, frames, screenshot);
        var page = pageName == null ? null : TextPageStyle.Named(pageName);
        return new RaylibWindowHost(Window).Run(engine, page == null ? GalleryScene.Build : e => GalleryScene.BuildTextPage(e, page), frames, screenshot);
    }

    // The panel's states (coins, levels, a best score) are saved in a folder of its own, never the player's.
    private static int RunPanel(GameEngine engine, PanelPage page, int? frames, string? screenshot)
    {
        string player = Application.PersistentDataPath;
        string scratch = Directory.CreateTempSubdirectory("orbitpop-gallery-").FullName;
        Application.PersistentDataPath = scratch;
        try
        {
            return new RaylibWindowHost(PanelWindow).Run(engine, e => PanelStage.Build(e, page, silent: true), frames, screenshot);
        }
        finally
        {
            Application.PersistentDataPath = player;
            Directory.Delete(scratch, recursive: true);
        }
    }
}
