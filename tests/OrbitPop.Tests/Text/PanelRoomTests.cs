/*
 * Opens gallery pages headless in each supported language and measures the gaps between texts,
 * cards, bubbles and the window. Each test loops over the languages with a new PanelPageRun,
 * brings the panel into the state it needs, and turns scene objects into Box values in canvas
 * units. Layout faults are gathered in a list and asserted at the end, so one run reports them for
 * all languages, while a broken precondition stops the test at once.
 */
using System.Numerics;
using OrbitPop.Art;
using OrbitPop.Engine;
using OrbitPop.Engine.UI;
using OrbitPop.Gallery;

namespace OrbitPop.Tests.Text;

/// <summary>
/// The room the between-games panels leave around what they show, measured on the gallery's panel
/// pages with the machine's fonts: texts clear of the edges of what holds them, and nothing drawn
/// over another panel's text.
/// </summary>
public class PanelRoomTests : IClassFixture<PanelArtFolder>
{
    /// <summary>The least room, in canvas units, between a tip's text and the edge of its bubble.</summary>
    private const float TipPadding = 8f;

    /// <summary>
    /// Shared by the tests of this class through the fixture, so that the art baked for one page
    /// can serve the next.
    /// </summary>
    private readonly PanelArtFolder m_art;

    public PanelRoomTests(PanelArtFolder art) => m_art = art;

    /// <summary>
    /// Chooses each locked cannon in turn and measures the tip it brings up: its text against the
    /// bubble's body, and the whole bubble against the card.
    /// </summary>
    [FontFact(InstalledFonts.EveryLanguage)]
    public void EveryLockedCannonsTipHasRoomInsideItsBubbleAndItsBubbleStaysOnTheCardInEveryLanguage()
    {
        var faults = new List<string>();
        foreach (var (table, language) in LanguageTable.Supported)
        {
            using var run = new PanelPageRun(PanelPage.Named("shop")!, language, m_art);
            var shop = run.Engine.World.Components.OfType<CannonShopPanelController>().Single();
            var card = Box.Of(shop.m_root!.Find("Card")!);
            var locked = shop.m_cannon.Where(b => b.Status == RadioButton2.State.kLocked).ToList();
            Assert.NotEmpty(locked);
            foreach (var button in locked)
            {
                // The choice comes first and a frame follows, so that the tip is measured as it
                // stands after an update.
                button.Choose();
                run.Tick();
                string name = $"{table}: cannon {button.m_index} \"{button.m_tip_text!.Text}\"";
                var bubble = Box.Of(button.m_tip!);
                var inset = UiArt.TipBubbleBody;
                // The body is the bubble less the art's insets. A bubble from 100 to 300 with
                // insets of 10 on the left and right has a body from 110 to 290, and the text's
                // room is counted from there.
                var body = new Box(bubble.Left + inset.Left, bubble.Top + inset.Top, bubble.Right - inset.Right, bubble.Bottom - inset.Bottom);
                var text = Box.OfDrawnText(button.m_tip_text);
                float room = body.RoomAround(text);
                if (room < TipPadding) faults.Add($"{name}: text {text} has {room:0.#} of room in the bubble's body {body}");
                if (!card.Holds(bubble)) faults.Add($"{name}: bubble {bubble} reaches past the card {card}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The pages where the upgrade tiles show under a hint: launch, a cleared level, a game over.</summary>
    public static TheoryData<string> TilePages => new() { "upgrade", "level-clear", "game-over" };

    /// <summary>
    /// Follows the tip frame by frame, because it floats: a text clear of the hint when it appears
    /// could still cross it later.
    /// </summary>
    [FontTheory(InstalledFonts.EveryLanguage)]
    [MemberData(nameof(TilePages))]
    public void TheFloatingUpgradeTipNeverCrossesTheHintShownWithTheTilesNorLeavesTheWindow(string page)
    {
        var faults = new List<string>();
        foreach (var (table, language) in LanguageTable.Supported)
        {
            using var run = new PanelPageRun(PanelPage.Named(page)!, language, m_art);
            var world = run.Engine.World.Components;
            var hints = new[] { world.OfType<MainPanelController>().Single().m_slider, world.OfType<LevelPanelController>().Single().m_continue_tip }
                .Where(h => h != null && h.ActiveInHierarchy).ToList();
            // The two hints belong to different panels, and exactly one must be showing; it is the
            // one the tip is compared with below.
            Assert.Single(hints);
            var window = Box.Window(world.OfType<Canvas>().First());
            var tiles = world.OfType<UpgradePanelController>().Single().m_root!;
            foreach (var type in new[] { UIHeader.UpgradeSignal.Type.Speed, UIHeader.UpgradeSignal.Type.Power, UIHeader.UpgradeSignal.Type.Coin })
            {
                DataModule.Instance().EmitSignal(new DataHeader.UpgradeSignal { m_type = type }, false);
                int frames = 0, seen = 0;
                // The first tick comes before the first look, and the loop ends when TextTip is
                // gone from under the tiles. The next signal is therefore sent only after the last
                // tip has left. If no tip ever appears the loop ends at once, and the count of
                // seen frames fails the test.
                for (run.Tick(); tiles.Find("TextTip")?.GetComponent<TextTipController>() is { } tip; run.Tick(), frames++)
                {
                    Assert.True(frames < 120, "the tip never went");
                    var label = tip.m_text!;
                    // A fully transparent tip cannot cover anything, so such frames are neither
                    // checked nor counted as seen; the loop still ticks on.
                    if (label.Color.A <= 0f) continue;
                    seen++;
                    var text = Box.OfDrawnText(label);
                    string name = $"{table}: \"{label.Text}\" at frame {frames}, {text}";
                    if (!window.Holds(text)) faults.Add($"{name} is outside the window {window}");
                    // Measured anew in each frame, so the comparison holds even if the hint moves.
                    var hint = Box.Around(hints[0]!);
                    if (text.Overlaps(hint)) faults.Add($"{name} covers the hint {hint}");
                }
                // Drawn for most of its second of life.
                Assert.True(seen > 50, $"the tip showed in {seen} frames");
            }
        }
        // One misplaced tip can add a fault in every frame it is drawn, so the message is cut to
        // the first 40.
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(40)));
    }

    /// <summary>
    /// The two pages show the card with and without the offer to revive. In both, the card must
    /// enclose its parts and end shortly below the lowest one, and the skip control must stand
    /// clear under it.
    /// </summary>
    [FontTheory(InstalledFonts.EveryLanguage)]
    [InlineData("revive", true)]
    [InlineData("revive-skip", false)]
    public void TheReviveCardEndsUnderWhatItShowsAndTheSkipControlKeepsClearOfItInEveryLanguage(string page, bool offered)
    {
        var faults = new List<string>();
        foreach (var (table, language) in LanguageTable.Supported)
        {
            using var run = new PanelPageRun(PanelPage.Named(page)!, language, m_art);
            var panel = run.Engine.World.Components.OfType<RevivePanelController>().Single();
            Assert.Equal(offered, panel.IsReviveOffered);
            var cardObject = panel.m_root!.Find("Card")!;
            var card = Box.Of(cardObject);
            var shown = Shown(cardObject).ToList();
            foreach (var (name, box) in shown.Where(s => !card.Holds(s.Box)))
                faults.Add($"{table}: {name} {box} pokes out of the card {card}");
            // As much room at the foot as the panel leaves elsewhere: no empty space where the offer would be.
            float foot = card.Bottom - shown.Max(s => s.Box.Bottom);
            // With the card's bottom at 700 and its lowest part ending at 650 the foot is 50,
            // which passes; a part ending at 600 leaves 100 and is a fault.
            if (foot is < 24f or > 80f) faults.Add($"{table}: {foot:0} of empty card under its last part ({shown.MaxBy(s => s.Box.Bottom).Name})");

            // The skip control shows at once, or when the countdown has run out.
            for (int frame = 0; !panel.IsSkipOffered && frame < 60 * 10; frame++) run.Tick();
            // Catches the case where the wait above ran through its 600 frames, ten seconds of
            // game time, without the control being offered.
            Assert.True(panel.IsSkipOffered);
            var skip = Box.Of(panel.m_skip_btn!);
            // With y downwards the difference is the gap between them: a card ending at 700 and a
            // control starting at 730 give 30. An overlap gives a negative gap and is reported
            // too.
            if (skip.Top - card.Bottom < 24f) faults.Add($"{table}: the skip control {skip} is {skip.Top - card.Bottom:0} under the card {card}");
            var window = Box.Window(Canvas.Of(cardObject)!);
            if (!window.Holds(skip) || !window.Holds(card)) faults.Add($"{table}: the card {card} or the skip control {skip} leaves the window {window}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The images and texts drawn under <paramref name="parent"/>, with where they are.</summary>
    private static IEnumerable<(string Name, Box Box)> Shown(SceneObject parent)
    {
        var graphics = new List<Graphic>();
        parent.GetComponentsInChildren(graphics);
        // The parent is left out because its own box would always reach the card's foot and hide
        // any empty space there. Transparent graphics and empty labels take no visible room, so
        // they do not count either.
        return graphics
            .Where(g => g.SceneObject != parent && g.Enabled && g.SceneObject.ActiveInHierarchy && g.Color.A > 0f && g is not TextLabel { Text: "" })
            .Select(g => (PanelPageRun.PathOf(g.SceneObject), Box.Of(g.SceneObject)));
    }

    /// <summary>A rect in canvas units, y downwards.</summary>
    private readonly record struct Box(float Left, float Top, float Right, float Bottom)
    {
        public static Box Of(SceneObject obj)
        {
            // Taking the least and greatest of the four corners gives an upright box even for a
            // rotated object. Dividing by the canvas scale turns window pixels into canvas units:
            // at a scale of 2, a corner at x = 200 becomes 100.
            var corners = new Vector2[4];
            obj.GetComponent<RectTransform>()!.GetWindowCorners(corners);
            float scale = Canvas.Of(obj)!.ScaleFactor;
            return new Box(corners.Min(c => c.X) / scale, corners.Min(c => c.Y) / scale, corners.Max(c => c.X) / scale, corners.Max(c => c.Y) / scale);
        }

        public static Box Window(Canvas canvas)
        {
            // Z and W hold the field's width and height, so they are added to X and Y to get the
            // far edges.
            var field = OrbitPop.Engine.Screen.FieldRect;
            float scale = canvas.ScaleFactor;
            return new Box(field.X / scale, field.Y / scale, (field.X + field.Z) / scale, (field.Y + field.W) / scale);
        }

        /// <summary>The box around an object and everything shown under it.</summary>
        public static Box Around(SceneObject obj)
        {
            var rects = new List<RectTransform>();
            obj.GetComponentsInChildren(rects);
            // Inactive objects would stretch the box with things not on screen. At least one
            // active rect is required, since Min throws on an empty list.
            var boxes = rects.Where(r => r.SceneObject.ActiveInHierarchy).Select(r => Of(r.SceneObject)).ToList();
            return new Box(boxes.Min(b => b.Left), boxes.Min(b => b.Top), boxes.Max(b => b.Right), boxes.Max(b => b.Bottom));
        }

        /// <summary>The text as drawn (at its shrunk size), centred in the label's box.</summary>
        public static Box OfDrawnText(TextLabel label)
        {
            // The box below is built around the label's centre, which is where the text lies only
            // with these alignments.
            Assert.Equal(HorizontalAlignment.Center, label.HorizontalAlignment);
            Assert.Equal(VerticalAlignment.Middle, label.VerticalAlignment);
            float full = label.FontSize;
            // The label takes its shrunk size just for the measurement and gets its full size back
            // at once; left small, it would change what later frames draw.
            label.FontSize = label.DrawnFontSize;
            var size = label.MeasureText(label.DrawnText);
            label.FontSize = full;
            var box = Of(label.SceneObject);
            // A text of 80 x 20 in a label centred on (100, 50) gives (60,40)-(140,60).
            var centre = new Vector2(box.Left + box.Right, box.Top + box.Bottom) * 0.5f;
            return new Box(centre.X - size.X * 0.5f, centre.Y - size.Y * 0.5f, centre.X + size.X * 0.5f, centre.Y + size.Y * 0.5f);
        }

        /// <summary>The least distance from <paramref name="inner"/> to this box's edges (negative when it pokes out).</summary>
        public float RoomAround(Box inner) =>
            new[] { inner.Left - Left, inner.Top - Top, Right - inner.Right, Bottom - inner.Bottom }.Min();

        /// <summary>
        /// Allows half a unit for rounding: an inner box poking out by 0.4 is still held, one by
        /// 0.6 is not.
        /// </summary>
        public bool Holds(Box inner) => RoomAround(inner) >= -0.5f;

        /// <summary>
        /// Boxes that only share an edge do not overlap.
        /// </summary>
        public bool Overlaps(Box other) => Left < other.Right && other.Left < Right && Top < other.Bottom && other.Top < Bottom;

        public override string ToString() => $"({Left:0},{Top:0})-({Right:0},{Bottom:0})";
    }
}
