using OrbitPop.Engine;
using OrbitPop.Engine.UI;
using OrbitPop.Gallery;

namespace OrbitPop.Tests.Text;

/// <summary>
/// Every panel page of the gallery, opened in the game's scene in each of the ten languages and drawn
/// with the machine's fonts: every text shown is whole and inside its box, every box inside the window,
/// and every text of words set in a language, which decides where its lines break and which glyphs it takes.
/// </summary>
public class PanelPageTextTests : IClassFixture<PanelArtFolder>
{
    private readonly PanelArtFolder m_art;

    public PanelPageTextTests(PanelArtFolder art) => m_art = art;

    public static TheoryData<string> Pages => new(PanelPage.All.Select(p => p.Name));

    [FontTheory(InstalledFonts.EveryLanguage)]
    [MemberData(nameof(Pages))]
    public void EveryTextOfThePanelIsWholeAndInsideItsBoxInEveryLanguage(string page)
    {
        var faults = new List<string>();
        foreach (var (table, language) in LanguageTable.Supported)
        {
            using var run = new PanelPageRun(PanelPage.Named(page)!, language, m_art);
            var shown = run.ShownLabels();
            Assert.NotEmpty(shown);
            faults.AddRange(shown.SelectMany(Faults).Select(f => table + ": " + f));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Changed in the language dialog over the home screen, every text reads as a start in that language shows it.</summary>
    [FontFact(InstalledFonts.EveryLanguage)]
    public void AfterALanguageChangeEveryTextOfTheHomeScreenIsInTheNewLanguage()
    {
        var page = PanelPage.Named("upgrade")!;
        Dictionary<string, string> fresh;
        using (var thai = new PanelPageRun(page, 36, m_art)) fresh = Texts(thai);

        using var run = new PanelPageRun(page, 10, m_art);
        var dialog = run.Engine.World.Components.OfType<LanguagePanelController>().Single();
        run.Engine.World.Components.OfType<MainPanelController>().Single().OnClickLanguage();
        dialog.OnClickThai();
        dialog.OnClickOk();
        run.Tick(2);

        var changed = Texts(run);
        Assert.Equal(fresh.Keys.Order(), changed.Keys.Order());
        Assert.All(fresh, p => Assert.True(changed[p.Key] == p.Value, $"{p.Key}: \"{changed[p.Key]}\" where a Thai start shows \"{p.Value}\""));
    }

    private static Dictionary<string, string> Texts(PanelPageRun run) =>
        run.ShownLabels().ToDictionary(l => PanelPageRun.PathOf(l.SceneObject), l => $"{l.Text} (set in {l.Language ?? "no language"})");

    // An amount such as "7.43K" carries a suffix, not a word.
    private static bool IsWords(string text) =>
        text.Any(char.IsLetter) && !System.Text.RegularExpressions.Regex.IsMatch(text, @"^[\d.]+[KM]?$");

    private static IEnumerable<string> Faults(TextLabel label)
    {
        string name = PanelPageRun.PathOf(label.SceneObject) + " \"" + label.Text + "\"";
        var box = label.GetComponent<RectTransform>()!.Rect;
        if (label.Language == null && IsWords(label.Text)) yield return name + " is set in no language";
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
}
