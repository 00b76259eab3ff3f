/*
 * Checks that a canvas pass which reuses kept geometry gives the same draw list, vertex for
 * vertex, as one that keeps nothing. Fixture builds a scene with both still and changeable parts,
 * the tests draw it through the scene's own pass, and Afresh draws the same state through a
 * throwaway pass. Snapshot copies each draw list into plain runs and SameFrame compares them in
 * draw order. The theory takes its cases from Changes and carries them out in Apply, which are
 * tied together only by the name strings, so a case has to be added to both.
 */
using System.Numerics;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;

namespace OrbitPop.Tests.UI;

/// <summary>
/// The canvas pass keeps what unchanged subtrees drew and appends the copies: after every kind of
/// change, the next frame must be exactly what a pass that draws everything afresh makes.
/// </summary>
public class KeptGeometryTests
{
    /// <summary>
    /// A panel (group, sliced plate, title, number, bar, button with a caption, a hidden image), a HUD
    /// image beside it and a canvas of its own under the canvas (drawn in its own turn) with a badge.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        public readonly UITestScene Scene = new();
        public readonly RectTransform Panel;
        public readonly CanvasGroup Group;
        public readonly Image Plate, Bar, Hud, Hidden;
        public readonly TextLabel Title, Score, Caption;
        public readonly Button Button;

        public Fixture()
        {
            // With this on, "120" is laid out from a glyph atlas while the title and caption are
            // rasterized whole, so both kinds of text pass through the kept copies.
            Scene.Text.MakesNumberGlyphs = true;
            Panel = Scene.Rect("panel", new Vector2(400, 600));
            Group = Panel.SceneObject.AddComponent<CanvasGroup>();
            // Below 1 on purpose: turning off a group with alpha 1 would leave the frame as it
            // was, and the "group disabled" case expects a difference.
            Group.Alpha = 0.8f;
            Plate = Scene.Image("plate", Vector2.Zero, parent: Panel.SceneObject);
            // The plate takes its size from the panel, which is what makes "parent resized"
            // visible; the panel's other children have sizes of their own.
            Plate.GetComponent<RectTransform>()!.Stretch(Vector2.Zero, Vector2.One);
            Plate.Sprite = SpriteOf("plate");
            Plate.Type = ImageType.Sliced;
            // On the 8 × 8 sprite a border of 2 on each side leaves a 4 × 4 middle to stretch.
            Plate.Border = new Vector4(2, 2, 2, 2);
            Title = Label("title", "Hello", new Vector2(0, 200));
            Score = Label("score", "120", new Vector2(0, 100));
            Bar = Scene.Image("bar", new Vector2(300, 20), new Vector2(0, 0), Panel.SceneObject);
            Bar.Type = ImageType.Filled;
            Bar.FillMethod = FillMethod.Horizontal;
            // Half of 300 units is a bar of 150; starting part way leaves room for the 0.75 case
            // and for the tween up to 1.
            Bar.FillAmount = 0.5f;
            var button = Scene.Image("button", new Vector2(200, 80), new Vector2(0, -150), Panel.SceneObject);
            Button = button.SceneObject.AddComponent<Button>();
            Caption = Label("caption", "Go", Vector2.Zero, button.SceneObject);
            Hidden = Scene.Image("hidden", new Vector2(50, 50), new Vector2(100, -250), Panel.SceneObject);
            Hidden.SceneObject.SetActive(false);
            // Outside the panel, so a test can change this image while the panel's subtree stays
            // as it was.
            Hud = Scene.Image("hud", new Vector2(700, 60), new Vector2(0, 600));
            Hud.Sprite = SpriteOf("hud");
            // Under the canvas's root, where its copy must not be taken in the outer canvas's turn.
            var nested = new SceneObject("nested", Scene.Canvas.SceneObject).AddComponent<Canvas>();
            Scene.Image("badge", new Vector2(80, 80), new Vector2(200, 500), nested.SceneObject).Sprite = SpriteOf("badge");
        }

        private TextLabel Label(string name, string text, Vector2 position, SceneObject? parent = null)
        {
            // Without a parent given, the label goes under the panel, so Panel must be set before
            // the first call.
            var label = Scene.Rect(name, new Vector2(300, 60), position, parent ?? Panel.SceneObject).SceneObject.AddComponent<TextLabel>();
            label.Text = text;
            return label;
        }

        public void Dispose() => Scene.Dispose();
    }

    /// <summary>
    /// Each call makes a new Texture, and SameFrame compares textures by reference, so swapping in
    /// such a sprite counts as a difference even where the vertices stay equal.
    /// </summary>
    private static Sprite SpriteOf(string name) => new(name, new Texture(name, 8, 8, null), new RectInt(0, 0, 8, 8), new Vector2(0.5f, 0.5f));

    /// <summary>Each run's texture and blending with its vertices, to compare two frames by.</summary>
    private static List<(Texture? Texture, bool Opaque, DrawVertex[] Vertices)> Snapshot(DrawList list)
    {
        // The array and the slices cut from it are copies, so a snapshot stays as it is when
        // another frame is drawn. A run with Start 6 and Count 6 gives vertices 6 to 11; the start
        // itself is not kept, only the order of the runs.
        var vertices = list.Vertices.ToArray();
        return list.Runs.Select(r => (r.Texture, r.Opaque, vertices[r.Start..(r.Start + r.Count)])).ToList();
    }

    /// <summary>
    /// The counts are compared first because Zip stops at the shorter list: three runs against four
    /// would otherwise match on the first three.
    /// </summary>
    private static bool SameFrame(List<(Texture? Texture, bool Opaque, DrawVertex[] Vertices)> a, List<(Texture? Texture, bool Opaque, DrawVertex[] Vertices)> b) =>
        a.Count == b.Count && a.Zip(b).All(p => ReferenceEquals(p.First.Texture, p.Second.Texture) && p.First.Opaque == p.Second.Opaque
            && p.First.Vertices.SequenceEqual(p.Second.Vertices));

    /// <summary>What a pass that keeps nothing draws now.</summary>
    private static List<(Texture? Texture, bool Opaque, DrawVertex[] Vertices)> Afresh(UITestScene scene)
    {
        // A new pass on every call has no earlier frame to copy from. It draws the scene as it
        // stands, without ticking, and asks the same engine for its text, so call it after the
        // frame under test; before it, it could bring back text that an eviction had just let go.
        var list = new DrawList();
        new CanvasPass(scene.Engine, keepsGeometry: false).Append(list);
        return Snapshot(list);
    }

    private static void Frames(Fixture f, int count)
    {
        // Moves tweens and input on by a sixtieth of a second a step; ten steps are about 0.17 s.
        for (int i = 0; i < count; i++) f.Scene.Engine.Tick(1f / 60f);
    }

    /// <summary>
    /// The flag says whether the frame must differ from the one before the change. Without it, a
    /// change that never took effect would pass, since the kept and the fresh frame would still
    /// agree.
    /// </summary>
    public static TheoryData<string, bool> Changes() => new()
    {
        { "nothing", false },
        { "the same text again", false },
        { "text", true },
        { "number", true },
        { "language", true },
        { "text texture evicted", true },
        { "colour", true },
        { "group alpha", true },
        { "alpha tween under way", true },
        { "fill amount", true },
        { "sprite", true },
        { "hidden", true },
        { "shown", true },
        { "graphic disabled", true },
        { "group disabled", true },
        { "moved", true },
        { "parent resized", true },
        { "parent turned", true },
        { "parent scaled", true },
        { "siblings reordered", true },
        { "reparented", true },
        { "destroyed", true },
        { "graphic added", true },
        { "graphic removed", true },
        { "moved under another parent", true },
        { "resized", true },
        { "window resized", true },
        { "control not interactable", true },
        { "disabled control's tint", true },
        { "control held", true },
    };

    private static void Apply(Fixture f, string change)
    {
        switch (change)
        {
            case "nothing": break;
            case "the same text again": f.Title.Text = "Hel" + "lo"; break;
            case "text": f.Title.Text = "Hallo Welt"; break;
            case "number": f.Score.SetText("121"); break;
            case "language": f.Title.Language = "ja"; break;
            // Words and places stay the same here; the frame still counts as different because
            // newly rasterized text has another texture object.
            case "text texture evicted": f.Scene.Text.Evict(); break;
            case "colour": f.Bar.Color = new Color(1f, 0f, 0f, 1f); break;
            case "group alpha": f.Group.Alpha = 0.5f; break;
            case "alpha tween under way":
                // Ten steps are a sixth of the one-second fade, so the frame is drawn while the
                // alpha is still on its way from 0.8 to 0.
                f.Group.DOFade(0f, 1f);
                Frames(f, 10);
                break;
            case "fill amount": f.Bar.FillAmount = 0.75f; break;
            case "sprite": f.Plate.Sprite = SpriteOf("other plate"); break;
            case "hidden": f.Title.SceneObject.SetActive(false); break;
            case "shown": f.Hidden.SceneObject.SetActive(true); break;
            case "graphic disabled": f.Bar.Enabled = false; break;
            case "group disabled": f.Group.Enabled = false; break;
            case "moved": f.Score.GetComponent<RectTransform>()!.AnchoredPosition += new Vector2(10, 0); break;
            case "parent resized": f.Panel.SizeDelta = new Vector2(500, 600); break;
            case "parent turned": f.Panel.Transform.LocalEulerAngles = new Vector3(0, 0, 10); break;
            case "parent scaled": f.Panel.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f); break;
            // As first sibling the bar is drawn before the plate instead of after it, so only the
            // order changes.
            case "siblings reordered": f.Bar.SceneObject.SetAsFirstSibling(); break;
            case "reparented": f.Caption.SceneObject.SetParent(f.Panel.SceneObject); break;
            case "destroyed": f.Title.SceneObject.Destroy(); break;
            // The panel object has had no graphic of its own until now, only children that draw.
            case "graphic added": f.Panel.SceneObject.AddComponent<Image>(); break;
            case "graphic removed": f.Bar.SceneObject.DestroyComponentImmediate(f.Bar); break;
            case "moved under another parent": f.Score.SceneObject.SetParent(f.Hud.SceneObject); break;
            case "resized": f.Bar.GetComponent<RectTransform>()!.SizeDelta = new Vector2(320, 20); break;
            case "window resized": OrbitPop.Engine.Screen.SetWindowSize(600, 900); break;
            case "control not interactable": f.Button.Interactable = false; break;
            case "disabled control's tint":
                // Kept while disabled; then only the tint changes.
                f.Button.Interactable = false;
                // The "before" frame was taken with the button enabled, so it differs from the
                // result whichever tint is used; a stale tint shows only in the comparison with
                // the fresh pass.
                for (int i = 0; i < 3; i++) f.Scene.Draw();
                f.Button.DisabledTint = new Color(0.3f, 0.3f, 0.3f, 1f);
                break;
            case "control held":
                // Pressed at the button's centre and not released, so the button is still held
                // when the frame is drawn.
                f.Scene.Pointer(PointerPhase.Down, new Vector2(0, -150));
                Frames(f, 2);
                break;
            // Stops a case named in Changes but not handled here from passing as a change that
            // does nothing.
            default: throw new ArgumentException(change);
        }
    }

    /// <summary>
    /// Lets the frame settle, makes one change and draws once. That single frame has to match the
    /// fresh pass at once, with no extra frame to catch up.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void TheFrameAfterAChangeIsWhatDrawingAfreshMakes(string change, bool drawsDifferently)
    {
        using var f = new Fixture();
        // Gives the pass unchanged frames to build its copies from, so the change meets kept
        // geometry and not a first draw.
        for (int i = 0; i < 3; i++) f.Scene.Draw();
        var before = Snapshot(f.Scene.Draw());

        Apply(f, change);
        var after = Snapshot(f.Scene.Draw());

        Assert.True(SameFrame(after, Afresh(f.Scene)), $"after '{change}' the kept copies drew another frame than drawing afresh");
        Assert.Equal(drawsDifferently, !SameFrame(before, after));
    }

    /// <summary>
    /// Counts text requests, because a label that is drawn asks the rasterizer for its text and a
    /// copied one does not. Afresh is not used here: its own requests would raise the count.
    /// </summary>
    [Fact]
    public void AnUnchangedSubtreeIsCopiedNotDrawnAgain()
    {
        using var f = new Fixture();
        for (int i = 0; i < 3; i++) f.Scene.Draw();
        int requests = f.Scene.Text.Requests;

        f.Hud.Color = new Color(0.5f, 0.5f, 0.5f, 1f);
        f.Scene.Draw();

        // The HUD image changed; the panel beside it, with its labels, came from its copy.
        Assert.Equal(requests, f.Scene.Text.Requests);
    }

    [Fact]
    public void EveryFrameOfAnAnimationBesideStillPanelsIsDrawnRight()
    {
        using var f = new Fixture();
        // At 60 steps a second the scaling ends near frame 18 and the fill near frame 30, out of
        // 45. Each frame is drawn before its tick, so frame 0 shows the starting state.
        f.Bar.DOFillAmount(1f, 0.5f);
        f.Title.Transform.DOScale(new Vector3(1.5f, 1.5f, 1f), 0.3f);
        for (int frame = 0; frame < 45; frame++)
        {
            // The tweens stop part of the way, so frames both of change and of stillness are seen.
            if (frame == 30) f.Score.SetText("7");
            var drawn = Snapshot(f.Scene.Draw());
            Assert.True(SameFrame(drawn, Afresh(f.Scene)), $"frame {frame} differs from drawing afresh");
            Frames(f, 1);
        }
    }

    [Fact]
    public void TextLetGoWhileTheCanvasDrawsIsDrawnAgainThatFrame()
    {
        using var f = new Fixture();
        for (int i = 0; i < 3; i++) f.Scene.Draw();
        // A label drawn after the kept panel rasterizes, and the rasterizer lets the panel's text go.
        var late = f.Scene.Rect("late", new Vector2(300, 60), new Vector2(0, -500)).SceneObject.AddComponent<TextLabel>();
        late.Text = "late";
        // Set only after the warm-up, so the miss that triggers the eviction is "late", whose text
        // has not been asked for before. It comes in the middle of the draw, when the textures in
        // the panel's copy were still valid at the start.
        f.Scene.Text.EvictOnNextMiss = true;

        var drawn = Snapshot(f.Scene.Draw());

        Assert.True(SameFrame(drawn, Afresh(f.Scene)));
    }
}
