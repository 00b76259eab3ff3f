using OrbitPop.Art;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;
using OrbitPop.Gallery;
using OrbitPop.Platform.Art;
using OrbitPop.Platform.Rendering;
using OrbitPop.Tests.Data;
using OrbitPop.Tests.Sdk;

namespace OrbitPop.Tests.Text;

/// <summary>The art baked once for all the pages, as the game keeps it between launches.</summary>
public sealed class PanelArtFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("orbitpop-panel-art-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}

/// <summary>A gallery panel page opened headless in the game's scene, drawn with the machine's fonts.</summary>
internal sealed class PanelPageRun : IDisposable
{
    private const int MaxFrames = 60 * 40;
    private readonly PlayerFolder m_folder;
    private readonly LogCapture m_logs = new();

    public readonly GameEngine Engine;

    public PanelPageRun(PanelPage page, int language, PanelArtFolder art)
    {
        m_folder = new PlayerFolder(language);
        Engine = GameEngine.Create();
        Engine.SetService<ITextureFactory>(new HeadlessTextureFactory());
        Engine.SetService<IInputSource>(new QueuedInputSource());
        DrawSystem.Install(Engine, new NullRenderer());
        var stage = PanelStage.Build(Engine, page, silent: true, ArtCatalogue.CacheIn(art.Path));
        for (int frame = 0; frame < MaxFrames && !stage.IsOpen; frame++) Tick();
        Assert.True(stage.IsOpen, page.Name + " did not open:\n" + string.Join("\n", m_logs.Lines.TakeLast(20)));
        Assert.DoesNotContain(m_logs.Lines, l => l.Contains("gallery: gave up"));
        // One more frame draws the panel as it stands.
        Tick();
    }

    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Tick(1f / 60f);
    }

    /// <summary>Every enabled label with a text in an active object.</summary>
    public List<TextLabel> ShownLabels() => Engine.World.Components.OfType<TextLabel>()
        .Where(l => l.Enabled && l.SceneObject.ActiveInHierarchy && !string.IsNullOrWhiteSpace(l.Text)).ToList();

    public static string PathOf(SceneObject obj) => obj.Parent == null ? obj.Name : PathOf(obj.Parent) + "/" + obj.Name;

    public void Dispose()
    {
        (Engine.GetService<ITextRasterizer>() as IDisposable)?.Dispose();
        m_logs.Dispose();
        m_folder.Dispose();
    }
}
