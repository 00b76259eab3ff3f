using System.Collections.Generic;
using System.Linq;

namespace OrbitPop.Art;

/// <summary>
/// The one list of baked sprite names. Sizes are the baked pixel sizes; world sprites use 100 px
/// per world unit unless noted, canvas sprites are meant for the 720 × 1280 canvas at 1 : 1.
/// Pivots are centred unless noted (y grows upwards).
/// </summary>
public static class ArtNames
{
    // Play field.

    /// <summary>Glossy balls, 200 × 200 (2 units; the ball template scales them by 0.3–0.9), in SpriteName order.</summary>
    public static readonly string[] Balls = { "ball_green", "ball_blue", "ball_violet", "ball_red" };

    /// <summary>Soft ground shadow of a ball, 200 × 56.</summary>
    public const string BallShadow = "ball_shadow";

    /// <summary>A bullet, 20 × 48, nose up.</summary>
    public const string Bullet = "bullet";

    /// <summary>Coins of types 1 to 4 (values 1, 5, 10, 50): 56, 60, 64 and 70 px square.</summary>
    public static readonly string[] Coins = { "coin_1", "coin_5", "coin_10", "coin_50" };

    /// <summary>Backgrounds k0–k3: 360 × 704 at 50 px per unit (7.2 × 14.08 units, the view plus room for the camera rise).</summary>
    public static readonly string[] Backgrounds = { "background_0", "background_1", "background_2", "background_3" };

    /// <summary>The ground strip, 720 × 150, pivot at its top centre: its top edge is the ground line.</summary>
    public const string Ground = "ground";

    // Cannons 1–5: see CannonRig for where the parts sit.

    /// <summary>Frames of the "attack" (barrel recoil) and "fire" (muzzle flash) clips.</summary>
    public const int CannonFrames = 4;

    /// <summary>The cannon's body and barrel at rest, 130 × 160, pivot at its bottom centre (on the ground line).</summary>
    public static string CannonBarrel(int id) => $"cannon_{id}_barrel";

    /// <summary>Frame of the "attack" clip, same size and pivot as the barrel.</summary>
    public static string CannonAttack(int id, int frame) => $"cannon_{id}_attack_{frame}";

    /// <summary>Frame of the "fire" clip, 80 × 96, pivot at its bottom centre (placed at the muzzle).</summary>
    public static string CannonFire(int id, int frame) => $"cannon_{id}_fire_{frame}";

    /// <summary>A wheel, 60 × 60, pivot at its hub.</summary>
    public static string CannonWheel(int id) => $"cannon_{id}_wheel";

    /// <summary>The shop and new-cannon picture of a cannon, 180 × 180 canvas sprite.</summary>
    public static string CannonIcon(int id) => $"cannon_{id}_icon";

    // Particles, by effect: the effect's own sprites.

    public const string FxDust = "fx_dust";
    public const string FxSparkle = "fx_sparkle";
    public const string FxRing = "fx_ring";
    public const string FxRainbow = "fx_rainbow";
    public const string FxFragment = "fx_fragment";

    /// <summary>Confetti pieces of the rainbow effect, 18 × 30.</summary>
    public static readonly string[] FxConfetti = { "fx_confetti_0", "fx_confetti_1", "fx_confetti_2", "fx_confetti_3" };

    /// <summary>Colours of the five bursts, in EffectName order (BlueBurst … YellowBurst).</summary>
    public static readonly string[] BurstColours = { "blue", "fire", "green", "pink", "yellow" };

    /// <summary>Soft glow of a burst, 96 × 96.</summary>
    public static string FxBurstGlow(string colour) => $"fx_burst_{colour}_glow";

    /// <summary>A flying shard of a burst, 28 × 28.</summary>
    public static string FxBurstShard(string colour) => $"fx_burst_{colour}_shard";

    /// <summary>
    /// The sprites of each effect, keyed by its EffectName: Dust a 64 px puff; BallBurst a 48 px
    /// sparkle and a 128 px ring; Rainbow a 512 × 256 arc and confetti; each coloured burst its glow
    /// and shard; Fragment a 24 px spark.
    /// </summary>
    public static IReadOnlyDictionary<string, string[]> EffectSprites { get; } = new Dictionary<string, string[]>
    {
        ["Dust"] = new[] { FxDust },
        ["BallBurst"] = new[] { FxSparkle, FxRing },
        ["Rainbow"] = new[] { FxRainbow }.Concat(FxConfetti).ToArray(),
        ["BlueBurst"] = new[] { FxBurstGlow("blue"), FxBurstShard("blue") },
        ["FireBurst"] = new[] { FxBurstGlow("fire"), FxBurstShard("fire") },
        ["GreenBurst"] = new[] { FxBurstGlow("green"), FxBurstShard("green") },
        ["PinkBurst"] = new[] { FxBurstGlow("pink"), FxBurstShard("pink") },
        ["YellowBurst"] = new[] { FxBurstGlow("yellow"), FxBurstShard("yellow") },
        ["Fragment"] = new[] { FxFragment },
    };

    // Canvas art. Names with a nine-slice border are marked "9-slice"; BakedArt.Border gives it.

    /// <summary>Rounded glossy buttons, 120 × 104, 9-slice (44, 40, 44, 52); grey is the disabled look.</summary>
    public static readonly string[] Buttons = { "ui_button_green", "ui_button_blue", "ui_button_orange", "ui_button_pink", "ui_button_purple", "ui_button_grey" };

    /// <summary>Cream dialog panel with a soft shadow, 160 × 160, 9-slice 60.</summary>
    public const string Panel = "ui_panel";

    /// <summary>Translucent dark panel for HUD plates and overlays, 96 × 96, 9-slice 36.</summary>
    public const string PanelDark = "ui_panel_dark";

    /// <summary>The same plate nearly opaque, for a toast that must read over any screen, 96 × 96, 9-slice 36.</summary>
    public const string ToastPlate = "ui_toast_plate";

    /// <summary>Upgrade / shop tile, 120 × 120, 9-slice 40.</summary>
    public const string Tile = "ui_tile";

    /// <summary>Title ribbon, 420 × 110, 9-slice (100, 0, 100, 0).</summary>
    public const string Ribbon = "ui_ribbon";

    /// <summary>Highlight frame drawn over a selected item, 120 × 120, 9-slice 40.</summary>
    public const string SelectFrame = "ui_select_frame";

    /// <summary>Speech bubble for tips, 120 × 80, 9-slice (40, 36, 40, 36), and its tail pointing up, 36 × 20.</summary>
    public const string TipBubble = "ui_tip_bubble";
    public const string TipTail = "ui_tip_tail";

    /// <summary>Progress bar back 96 × 40 (9-slice 20, 18, 20, 18) and fill 96 × 32 (9-slice 16, 14, 16, 14).</summary>
    public const string BarBack = "ui_bar_back";
    public const string BarFill = "ui_bar_fill";

    /// <summary>Countdown ring (for a radial fill) and its dim track, 220 × 220.</summary>
    public const string Ring = "ui_ring";
    public const string RingBack = "ui_ring_back";

    /// <summary>Rating stars, 96 × 96.</summary>
    public const string StarOn = "ui_star_on";
    public const string StarOff = "ui_star_off";

    /// <summary>Radio and check boxes, 64 × 64.</summary>
    public const string RadioOn = "ui_radio_on";
    public const string RadioOff = "ui_radio_off";
    public const string CheckOn = "ui_check_on";
    public const string CheckOff = "ui_check_off";

    /// <summary>The coin counter's icon, 64 × 64.</summary>
    public const string CoinIcon = "ui_coin";

    /// <summary>Tutorial pointer hand, 120 × 140, pivot at the fingertip (0.3, 0.95).</summary>
    public const string Hand = "ui_hand";

    /// <summary>The "Orbit Pop" logo, 600 × 320.</summary>
    public const string Logo = "ui_logo";

    /// <summary>Plain white 16 × 16, 9-slice 4: dimmers, touch blockers, solid bars.</summary>
    public const string White = "ui_white";

    /// <summary>Soft round glow 256 × 256 and a sunburst 512 × 512 behind prizes.</summary>
    public const string Glow = "ui_glow";
    public const string Rays = "ui_rays";

    /// <summary>White icons, 72 × 72 (tint them): close, video, lock, sound on and off, share, language, shop, tick, play, pause, quit.</summary>
    public static readonly string[] Icons =
    {
        "ui_icon_close", "ui_icon_video", "ui_icon_lock", "ui_icon_sound_on", "ui_icon_sound_off",
        "ui_icon_share", "ui_icon_language", "ui_icon_shop", "ui_icon_tick", "ui_icon_play", "ui_icon_pause", "ui_icon_quit",
    };
}
