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

/// <summary>
/// Every panel page of the gallery, opened in the game's scene in each of the ten languages and drawn
/// with the machine's fonts: every text shown is whole and inside its box, and every box inside the window.
/// </summary>
public class PanelPageTextTests : IClassFixture<PanelArtFolder>
{
    private const int MaxFrames = 60 * 40;
    private readonly PanelArtFolder m_art;

    public PanelPageTextTests(PanelArtFolder art) => m_art = art;

    public static TheoryData<string> Pages => new(PanelPage.All.Select(p => p.Name));

    [FontTheory(InstalledFonts.EveryLanguage)]
    [MemberData(nameof(Pages))]
    public void EveryTextOfThePanelIsWholeAndInsideItsBoxInEveryLanguage(string page)
    {
        var faults = new List<string>();
        foreach (var (table, language) in LanguageTable.Supported)
            faults.AddRange(Open(PanelPage.Named(page)!, language).Select(f => table + ": " + f));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private IEnumerable<string> Open(PanelPage page, int language)
    {
        using var folder = new PlayerFolder(language);
        using var logs = new LogCapture();
        var engine = GameEngine.Create();
        var factory = new HeadlessTextureFactory();
        engine.SetService<ITextureFactory>(factory);
        engine.SetService<IInputSource>(new QueuedInputSource());
        DrawSystem.Install(engine, new NullRenderer());
        var stage = PanelStage.Build(engine, page, silent: true, ArtCatalogue.CacheIn(m_art.Path));
        for (int frame = 0; frame < MaxFrames && !stage.IsOpen; frame++) engine.Tick(1f / 60f);
        Assert.True(stage.IsOpen, page.Name + " did not open:\n" + string.Join("\n", logs.Lines.TakeLast(20)));
        Assert.DoesNotContain(logs.Lines, l => l.Contains("gallery: gave up"));
        // One more frame draws the panel as it stands.
        engine.Tick(1f / 60f);

        var shown = engine.World.Components.OfType<TextLabel>()
            .Where(l => l.Enabled && l.SceneObject.ActiveInHierarchy && !string.IsNullOrWhiteSpace(l.Text)).ToList();
        Assert.NotEmpty(shown);
        var faults = shown.SelectMany(Faults).ToList();
        (engine.GetService<ITextRasterizer>() as IDisposable)?.Dispose();
        return faults;
    }

    private static IEnumerable<string> Faults(TextLabel label)
    {
        string name = PathOf(label.SceneObject) + " \"" + label.Text + "\"";
        var box = label.GetComponent<RectTransform>()!.Rect;
        if (label.ShrinkToFit)
        {
            // Shrinking stops at the box; text that still does not fit is cut.
            if (label.DrawnText != label.Text) yield return name + " is cut to \"" + label.DrawnText + "\" at " + label.DrawnFontSize;
        }
        else if (label.MeasureText() is var size && (size.X > box.Width + 0.5f || size.Y > box.Height + 0.5f))
        {
            yield return name + $" takes {size.X:0} x {size.Y:0} in a box of {box.Width:0} x {box.Height:0}";
        }

        var corners = new System.Numerics.Vector2[4];
        label.GetComponent<RectTransform>()!.GetWindowCorners(corners);
        var field = OrbitPop.Engine.Screen.FieldRect;
        foreach (var c in corners)
        {
            if (c.X < field.X - 0.5f || c.X > field.X + field.Z + 0.5f || c.Y < field.Y - 0.5f || c.Y > field.Y + field.W + 0.5f)
            {
                yield return name + $" has a corner at {c.X:0}, {c.Y:0}, outside the window";
                break;
            }
        }
    }

    private static string PathOf(SceneObject obj) => obj.Parent == null ? obj.Name : PathOf(obj.Parent) + "/" + obj.Name;
}
