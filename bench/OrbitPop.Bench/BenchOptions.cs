using System.Globalization;

namespace OrbitPop.Bench;

/// <summary>
/// The bench's flags: <c>--level N</c> runs the game step at one level only; <c>--record</c> records
/// the measured run as the game's <c>--record</c> does; <c>--alloc-sites</c> runs the game step
/// ten times as long with the runtime's allocation ticks sampled and prints the types they name
/// (its timings are then not comparable).
/// </summary>
public sealed record BenchOptions(int? Level, bool Record = false, bool AllocSites = false)
{
    /// <summary>Reads the flags; throws <see cref="ArgumentException"/> for one it does not know.</summary>
    public static BenchOptions Parse(IReadOnlyList<string> flags)
    {
        int? level = null;
        bool record = false, allocSites = false;
        for (int i = 0; i < flags.Count; i++)
        {
            if (flags[i] == "--record")
            {
                record = true;
                continue;
            }
            if (flags[i] == "--alloc-sites")
            {
                allocSites = true;
                continue;
            }
            if (flags[i] != "--level" || i + 1 >= flags.Count) throw new ArgumentException("unknown or incomplete flag " + flags[i]);
            level = int.TryParse(flags[++i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n > 0
                ? n : throw new ArgumentException("--level takes a level number above 0, not '" + flags[i] + "'");
        }
        return new BenchOptions(level, record, allocSites);
    }
}
