/*
 * Turns the command line into the settings of one balance run, starting from defaults that flags
 * overwrite. Parse walks the arguments once, pulling a value after each flag it knows, and Int and
 * Positive turn number text into checked values. An unknown flag, a missing value, a malformed
 * whole number or an unknown skill ends in an ArgumentException, which Main answers with the usage
 * text.
 */
using System.Globalization;

namespace OrbitPop.Balance;

/// <summary>What to simulate and where the results go.</summary>
public sealed class BalanceOptions
{
    public int FirstSeed { get; private set; } = 1;
    public int LastSeed { get; private set; } = 20;
    public string[] Skills { get; private set; } = { "novice", "expert" };
    public int Levels { get; private set; } = 120;

    /// <summary>Hours of play after which a run stops even if it has not cleared every level.</summary>
    public float Hours { get; private set; } = 3f;

    /// <summary>Games run at once; each is one process.</summary>
    public int Jobs { get; private set; } = 3;

    public string Out { get; private set; } = "balance";

    public const string Usage =
        "usage: OrbitPop.Balance [--seeds A-B] [--skills novice,expert] [--levels N] [--hours H] [--jobs N] [--out DIR]";

    public static BalanceOptions Parse(string[] args)
    {
        var o = new BalanceOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string flag = args[i];
            // Moves the loop's own index, so the next pass starts behind the value: for "--jobs 4"
            // at index 0, i becomes 1 here and the loop goes on at 2.
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException(flag + " needs a value");
            switch (flag)
            {
                case "--seeds":
                    // "3-9" gives seeds 3 to 9, both included; a lone "7" has no second part and
                    // gives 7 to 7.
                    string[] range = Value().Split('-');
                    o.FirstSeed = Int(flag, range[0]);
                    o.LastSeed = range.Length > 1 ? Int(flag, range[1]) : o.FirstSeed;
                    if (o.LastSeed < o.FirstSeed) throw new ArgumentException("--seeds A-B needs A <= B");
                    break;
                case "--skills": o.Skills = Value().Split(',', StringSplitOptions.RemoveEmptyEntries); break;
                case "--levels": o.Levels = Positive(flag, Int(flag, Value())); break;
                case "--hours": o.Hours = float.Parse(Value(), CultureInfo.InvariantCulture); break;
                case "--jobs": o.Jobs = Positive(flag, Int(flag, Value())); break;
                case "--out": o.Out = Value(); break;
                default: throw new ArgumentException("unknown option " + flag);
            }
        }
        // Checked after the loop, so only the final list counts when --skills is repeated; the
        // match is case-sensitive.
        foreach (string skill in o.Skills)
            if (skill is not ("novice" or "expert")) throw new ArgumentException("unknown skill " + skill);
        return o;
    }

    private static int Int(string flag, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : throw new ArgumentException(flag + " takes whole numbers, not '" + text + "'");

    private static int Positive(string flag, int v) => v > 0 ? v : throw new ArgumentException(flag + " must be above 0");
}
