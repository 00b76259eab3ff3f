namespace OrbitPop.Tests.Sdk;

/// <summary>Bytes a piece of warm code allocates on the calling thread.</summary>
internal static class Allocations
{
    /// <summary>
    /// The fewest bytes one of three runs of <paramref name="work"/> allocated. The runtime itself
    /// now and then allocates on the thread (a type or a static set up on first use in the middle
    /// of a run); code that allocates on its own does so in every run.
    /// </summary>
    public static long LeastOfThree(Action work)
    {
        long least = long.MaxValue;
        for (int round = 0; round < 3; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
