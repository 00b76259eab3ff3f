using System.Runtime;

namespace OrbitPop.Platform.Hosting;

/// <summary>
/// Keeps a list of the methods a window launch compiles in the data folder and, from the next
/// launch on, has the runtime compile them on other cores ahead of need. Ahead-of-time code leaves
/// out every generic over the game's own value types, and compiling those on the main thread made
/// up a good part of the time before the first frame. A missing, stale or unreadable list only costs
/// that gain.
/// </summary>
public static class StartupJitProfile
{
    public const string FileName = "startup.jitprofile";

    public static void Start(string dataFolder)
    {
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(FileName);
    }
}
