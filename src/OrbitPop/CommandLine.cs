/*
 * Turns the argument array into one object whose properties tell Program and GameCommand what to
 * run. Parse walks the array once, storing each option through a small helper that converts and
 * checks its text, then tests the options against each other. A refusal is an ArgumentException,
 * which Program prints with the usage text before it ends with code 2. GameCommand also parses the
 * arguments kept in a recording, so the replayed game's settings pass through the same checks.
 */
using System;
using System.Globalization;
using OrbitPop.Platform.Ads;

namespace OrbitPop;

/// <summary>What the command line asked for. Unknown flags or bad values are errors, not guesses.</summary>
public sealed class CommandLine
{
    public bool Headless { get; private set; }
    /// <summary>
    /// Null when not given; a headless run then has no end and is refused, unless a replay supplies
    /// the frames.
    /// </summary>
    public int? Frames { get; private set; }
    /// <summary>
    /// Seconds per frame, handed on by GameCommand to the headless host alone.
    /// </summary>
    public float Dt { get; private set; } = 1f / 60f;
    public bool Autoplay { get; private set; }
    public AutoplaySkill Skill { get; private set; } = AutoplaySkill.Expert;

    /// <summary>With <see cref="Autoplay"/>: whether the bot spends coins and takes free upgrades.</summary>
    public bool AutoplayUpgrades { get; private set; } = true;
    /// <summary>
    /// Null lets GameCommand draw a random seed when the session is recorded, since the recording
    /// must carry one.
    /// </summary>
    public int? Seed { get; private set; }
    /// <summary>
    /// Stays null during a replay because CheckReplay refuses the flag; otherwise Program would
    /// replace the replay's scratch folder with this one.
    /// </summary>
    public string? DataDir { get; private set; }
    public int? Language { get; private set; }
    public string? Screenshot { get; private set; }
    public bool Gallery { get; private set; }

    /// <summary>With <see cref="Gallery"/>: the name of the text or panel page to show instead of the art, or null.</summary>
    public string? GalleryPage { get; private set; }
    /// <summary>
    /// During a replay this is read from the recorded arguments, whereas FrameStats is read from
    /// the present command line.
    /// </summary>
    public bool TraceSignals { get; private set; }
    public AdFillMode Ads { get; private set; } = AdFillMode.Fill;
    public bool FrameStats { get; private set; }
    public string? JavaBridge { get; private set; }
    public bool Help { get; private set; }
    public string? Record { get; private set; }
    public string? Replay { get; private set; }
    /// <summary>
    /// Nullable so that Parse can tell a given speed from none and refuse it without a replay;
    /// GameCommand reads null as 1.
    /// </summary>
    public float? Speed { get; private set; }

    /// <summary>The arguments as given, so that a recording can carry them.</summary>
    public string[] Arguments { get; private set; } = [];

    /// <summary>
    /// Written by hand, apart from the switch in Parse, so a new option has to be added in both.
    /// </summary>
    public const string Usage =
        "usage: OrbitPop [--headless --frames N [--dt S]] [--autoplay [expert|novice] [--no-upgrades]] [--seed N]\n" +
        "                [--data-dir DIR] [--language N] [--ads fill|nofill|fail] [--screenshot FILE] [--gallery [PAGE]]\n" +
        "                [--trace-signals] [--frame-stats] [--record FILE] [--java-bridge CLASSPATH]\n" +
        "       OrbitPop --replay FILE [--headless] [--speed N] [--frame-stats]";

    /// <summary>Parses the arguments; throws <see cref="ArgumentException"/> with a readable message.</summary>
    public static CommandLine Parse(string[] args)
    {
        // The copy keeps a later change to the caller's array out of the recording, whose
        // arguments are parsed again on replay.
        var c = new CommandLine { Arguments = (string[])args.Clone() };
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Moves the loop's own index on, so the value is not read as an option next. It takes
            // the next argument whatever it looks like, which lets "--seed -5" through.
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException(a + " needs a value");
            switch (a)
            {
                case "--headless": c.Headless = true; break;
                case "--frames": c.Frames = PositiveInt(a, Value()); break;
                case "--dt": c.Dt = FrameStep(a, Value()); break;
                // "--autoplay novice" consumes two arguments; with nothing or another flag after
                // it, Skill keeps its default.
                case "--autoplay":
                    c.Autoplay = true;
                    // The skill is optional: a following flag is not a skill name.
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        c.Skill = AutoplaySkill.Named(args[++i]) ?? throw new ArgumentException("--autoplay takes expert or novice, not '" + args[i] + "'");
                    break;
                case "--no-upgrades": c.AutoplayUpgrades = false; break;
                case "--seed": c.Seed = Int(a, Value()); break;
                case "--data-dir": c.DataDir = PathText(a, Value()); break;
                case "--language": c.Language = KnownLanguage(a, Value()); break;
                case "--screenshot": c.Screenshot = PathText(a, Value()); break;
                case "--gallery":
                    c.Gallery = true;
                    // The page is optional, as the bot's skill is.
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                        c.GalleryPage = OrbitPop.Gallery.GalleryCommand.IsPage(args[++i]) ? args[i]
                            : throw new ArgumentException("--gallery takes a page (" + OrbitPop.Gallery.GalleryCommand.PageNames + "), not '" + args[i] + "'");
                    break;
                case "--trace-signals": c.TraceSignals = true; break;
                case "--ads": c.Ads = AdMode(a, Value()); break;
                case "--frame-stats": c.FrameStats = true; break;
                case "--java-bridge": c.JavaBridge = NonEmpty(a, Value()); break;
                case "--record": c.Record = NonEmpty(a, Value()); break;
                case "--replay": c.Replay = NonEmpty(a, Value()); break;
                case "--speed": c.Speed = PositiveFloat(a, Value(), "a positive factor"); break;
                case "-h" or "--help": c.Help = true; break;
                // A stray word ends here too, such as the second name in "--autoplay novice
                // expert".
                default: throw new ArgumentException("unknown option " + a);
            }
        }
        // Must come before the checks below: a replay gets its length from the recording, so
        // --headless is valid there without --frames.
        if (c.Replay != null) return CheckReplay(c, args);
        if (c.Speed != null) throw new ArgumentException("--speed goes with --replay FILE");
        if (!c.AutoplayUpgrades && !c.Autoplay) throw new ArgumentException("--no-upgrades goes with --autoplay");
        if (c.Headless && c.Frames == null) throw new ArgumentException("--headless needs --frames N");
        if (c.Screenshot != null && c.Frames == null) throw new ArgumentException("--screenshot needs --frames N");
        // Headless runs install a renderer that draws nothing, so there would be no picture to
        // save.
        if (c.Screenshot != null && c.Headless) throw new ArgumentException("--screenshot needs the window: leave out --headless");
        return c;
    }

    // A replay takes everything else from its recording.
    private static CommandLine CheckReplay(CommandLine c, string[] args)
    {
        // Looks at the raw arguments because the parsed object can't show that an option was given
        // with its default value, as in "--ads fill".
        foreach (string a in args)
        {
            if (a.StartsWith("--", StringComparison.Ordinal) && a is not ("--replay" or "--headless" or "--speed" or "--frame-stats"))
                throw new ArgumentException("--replay takes only --headless, --speed and --frame-stats; the rest comes from the recording, not " + a);
        }
        return c;
    }

    private static string NonEmpty(string flag, string text) =>
        text.Length > 0 ? text : throw new ArgumentException(flag + " needs a file name");

    /// <summary>
    /// Accepts a leading sign and refuses text outside the int range, such as 2147483648. The
    /// invariant culture makes a recording's arguments parse alike on each machine.
    /// </summary>
    private static int Int(string flag, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : throw new ArgumentException(flag + " takes a whole number, not '" + text + "'");

    /// <summary>
    /// The message and the usage text both list the modes, so a new one in AdFillModes needs adding
    /// there.
    /// </summary>
    private static AdFillMode AdMode(string flag, string text) =>
        AdFillModes.TryParse(text, out AdFillMode mode) ? mode : throw new ArgumentException(flag + " takes fill, nofill or fail, not '" + text + "'");

    private static int PositiveInt(string flag, string text)
    {
        int v = Int(flag, text);
        return v > 0 ? v : throw new ArgumentException(flag + " must be above 0");
    }

    /// <summary>A frame step the engine honours as given: it cuts longer ones to <see cref="OrbitPop.Engine.Time.MaxDeltaTime"/>.</summary>
    private static float FrameStep(string flag, string text)
    {
        // Zero, negative and non-finite steps are refused here, leaving just the upper limit to
        // test; a step equal to that limit passes.
        float dt = PositiveFloat(flag, text, "a positive number of seconds");
        return dt <= OrbitPop.Engine.Time.MaxDeltaTime ? dt : throw new ArgumentException(flag + " must be at most " + OrbitPop.Engine.Time.MaxDeltaTime.ToString(CultureInfo.InvariantCulture) + " seconds, not '" + text + "'");
    }

    /// <summary>
    /// Refuses blank text and embedded NULs here, where Program still answers with the usage text,
    /// before the path reaches the file system. The text is returned untrimmed.
    /// </summary>
    private static string PathText(string flag, string text) =>
        text.Trim().Length > 0 && !text.Contains('\0') ? text : throw new ArgumentException(flag + " needs a path, not '" + text + "'");

    private static int KnownLanguage(string flag, string text)
    {
        int language = Int(flag, text);
        return LanguageTable.IsKnown(language) ? language : throw new ArgumentException(flag + " takes a language number the game has ("
            + string.Join(", ", LanguageTable.KnownNumbers) + "), not " + language);
    }

    /// <summary>
    /// The tests after parsing matter: "1e39" overflows to infinity, "1e-50" rounds to zero and
    /// "NaN" parses, yet none is a usable step or speed.
    /// </summary>
    private static float PositiveFloat(string flag, string text, string what) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && v > 0f && float.IsFinite(v)
            ? v
            : throw new ArgumentException(flag + " takes " + what + ", not '" + text + "'");
}
