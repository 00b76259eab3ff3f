using System;
using System.Globalization;

namespace OrbitPop;

/// <summary>What the command line asked for. Unknown flags or bad values are errors, not guesses.</summary>
public sealed class CommandLine
{
    public bool Headless { get; private set; }
    public int? Frames { get; private set; }
    public float Dt { get; private set; } = 1f / 60f;
    public bool Autoplay { get; private set; }
    public int? Seed { get; private set; }
    public string? DataDir { get; private set; }
    public int? Language { get; private set; }
    public string? Screenshot { get; private set; }
    public bool Gallery { get; private set; }
    public bool TraceSignals { get; private set; }
    public bool Help { get; private set; }
    public string? Record { get; private set; }
    public string? Replay { get; private set; }
    public float? Speed { get; private set; }

    /// <summary>The arguments as given, so that a recording can carry them.</summary>
    public string[] Arguments { get; private set; } = [];

    public const string Usage =
        "usage: OrbitPop [--headless --frames N [--dt S]] [--autoplay] [--seed N] [--data-dir DIR]\n" +
        "                [--language N] [--screenshot FILE] [--gallery]\n" +
        "                [--trace-signals] [--record FILE]\n" +
        "       OrbitPop --replay FILE [--headless] [--speed N]";

    /// <summary>Parses the arguments; throws <see cref="ArgumentException"/> with a readable message.</summary>
    public static CommandLine Parse(string[] args)
    {
        var c = new CommandLine { Arguments = (string[])args.Clone() };
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException(a + " needs a value");
            switch (a)
            {
                case "--headless": c.Headless = true; break;
                case "--frames": c.Frames = PositiveInt(a, Value()); break;
                case "--dt": c.Dt = PositiveFloat(a, Value(), "a positive number of seconds"); break;
                case "--autoplay": c.Autoplay = true; break;
                case "--seed": c.Seed = Int(a, Value()); break;
                case "--data-dir": c.DataDir = Value(); break;
                case "--language": c.Language = Int(a, Value()); break;
                case "--screenshot": c.Screenshot = Value(); break;
                case "--gallery": c.Gallery = true; break;
                case "--trace-signals": c.TraceSignals = true; break;
                case "--record": c.Record = NonEmpty(a, Value()); break;
                case "--replay": c.Replay = NonEmpty(a, Value()); break;
                case "--speed": c.Speed = PositiveFloat(a, Value(), "a positive factor"); break;
                case "-h" or "--help": c.Help = true; break;
                default: throw new ArgumentException("unknown option " + a);
            }
        }
        if (c.Replay != null) return CheckReplay(c, args);
        if (c.Speed != null) throw new ArgumentException("--speed goes with --replay FILE");
        if (c.Headless && c.Frames == null) throw new ArgumentException("--headless needs --frames N");
        if (c.Screenshot != null && c.Frames == null) throw new ArgumentException("--screenshot needs --frames N");
        if (c.Screenshot != null && c.Headless) throw new ArgumentException("--screenshot needs the window: leave out --headless");
        return c;
    }

    // A replay takes everything else from its recording.
    private static CommandLine CheckReplay(CommandLine c, string[] args)
    {
        foreach (string a in args)
        {
            if (a.StartsWith("--", StringComparison.Ordinal) && a is not ("--replay" or "--headless" or "--speed"))
                throw new ArgumentException("--replay takes only --headless and --speed; the rest comes from the recording, not " + a);
        }
        return c;
    }

    private static string NonEmpty(string flag, string text) =>
        text.Length > 0 ? text : throw new ArgumentException(flag + " needs a file name");

    private static int Int(string flag, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : throw new ArgumentException(flag + " takes a whole number, not '" + text + "'");

    private static int PositiveInt(string flag, string text)
    {
        int v = Int(flag, text);
        return v > 0 ? v : throw new ArgumentException(flag + " must be above 0");
    }

    private static float PositiveFloat(string flag, string text, string what) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && v > 0f && float.IsFinite(v)
            ? v
            : throw new ArgumentException(flag + " takes " + what + ", not '" + text + "'");
}
