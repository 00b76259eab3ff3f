using OrbitPop.Platform.Java;

namespace OrbitPop.Tests.Java;

/// <summary>Analytics runs all session long: a stream of calls must leave nothing behind, here or in the VM.</summary>
public sealed class JvmMemoryTests
{
    private const int Calls = 100_000;

    private static readonly Dictionary<string, string> Extras =
        new() { ["item"] = "2", ["speed"] = "14", ["upgrade"] = "1,0,1" };

    [JavaFact]
    public void AHundredThousandExtraEventsLeaveLocalReferencesJavaHeapAndRssFlat()
    {
        using var java = new BridgeSession(JavaBridgeBuild.Recording);
        IJavaObject bridge = java.Control;
        bridge.Call("echo", false);
        // Warm-up: the JIT, the method ids, and the first pass of the VM's young generation, whose pages stay resident.
        SendExtraEvents(java.Agent, Calls);

        int references = JniInterop.LocalReferences;
        int heapKb = bridge.CallInt("heapKilobytesAfterGc");
        long rssKb = RssKilobytes();

        SendExtraEvents(java.Agent, Calls);

        Assert.Equal(references, JniInterop.LocalReferences);
        // A leaked reference per call would keep 100 000 maps of six strings alive: tens of megabytes.
        int heapGrowthKb = bridge.CallInt("heapKilobytesAfterGc") - heapKb;
        Assert.True(heapGrowthKb < 1024, $"the Java heap grew by {heapGrowthKb} KiB");
        long rssGrowthKb = RssKilobytes() - rssKb;
        Assert.True(rssGrowthKb < 16 * 1024, $"RSS grew by {rssGrowthKb} KiB");
    }

    private static void SendExtraEvents(ZoAndroidAgent agent, int count)
    {
        for (int i = 0; i < count; i++) agent.sendExtraEvent("ga_play_freeupdate_show", Extras);
    }

    private static long RssKilobytes()
    {
        string line = File.ReadLines("/proc/self/status").First(l => l.StartsWith("VmRSS:"));
        return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
    }
}
