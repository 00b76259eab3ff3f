/*
 * Drives a ZoAndroidAgent into bridge classes compiled from Java and checks what arrives there,
 * what comes back and how failures surface. Each test opens a BridgeSession over one build; with
 * the recording build it touches Control first, which starts the record, then calls the agent
 * directly or through the ZoGameSdk facade and compares the record's lines. Several tests also
 * compare JniInterop.LocalReferences before and after, so that a call which leaves a JNI local
 * reference behind fails. Dispose closes the sessions and resets the facade, whose agent is shared
 * by the whole process.
 */
using OrbitPop.Platform.Java;
using OrbitPop.Tests.Sdk;

namespace OrbitPop.Tests.Java;

/// <summary>The Android agent against the bridge class in a real JVM: names, Java types, order, results, failures.</summary>
public sealed class ZoAndroidAgentJvmTests : IDisposable
{
    /// <summary>
    /// Control makes its own getInstance call before it turns recording on, so this line in a
    /// record always comes from the agent's fetch.
    /// </summary>
    private const string GetInstanceLine = "bridge: getInstance()";

    /// <summary>What the recording bridge prints for each case of <see cref="SdkOperationCases"/>.</summary>
    private static readonly Dictionary<string, string> JavaLines = new()
    {
        ["pause"] = "bridge: onPause()",
        ["resume"] = "bridge: onResume()",
        ["startLevel"] = "bridge: startLevel(String=4, HashMap={issecondchance=0, speed=3, upgrade=1,0,0})",
        ["finishLevel"] = "bridge: finishLevel(String=1, HashMap={})",
        ["failLevel"] = "bridge: failLevel(String=7, HashMap={issecondchance=0, speed=3, upgrade=1,0,0})",
        ["pay"] = "bridge: pay(double=4.99, double=2.0, String=gems)",
        ["consumeItem"] = "bridge: consumeItem(String=bomb, int=3)",
        ["gainItem"] = "bridge: gainItem(String=coin, int=250)",
        ["sendSimpleEvent"] = "bridge: sendSimpleEvent(String=ga_page_play_view)",
        ["sendExtraEvent"] = "bridge: sendExtraEvent(String=ga_play_freeupdate_show, HashMap={item=2})",
        ["sendExtraEvent empty"] = "bridge: sendExtraEvent(String=ga_ad_nocache_freeupdate, HashMap={})",
        ["showFeedbackView"] = "bridge: showFeedbackView()",
        ["showPrivacyPolicyView"] = "bridge: showPrivacyPolicyView(String=https://example.org/p)",
        ["reportAdChance"] = "bridge: reportAdChance(String=revive, boolean=false, String=no_video)",
        ["reportAdRequest"] = "bridge: reportAdRequest(String=freeupdate)",
        ["reportAdShow"] = "bridge: reportAdShow(String=secondchance)",
        ["reportAdClick"] = "bridge: reportAdClick(String=offlinedouble)",
        ["reportAdRewarded"] = "bridge: reportAdRewarded(String=secondchance)",
        ["reportAdFill"] = "bridge: reportAdFill(String=freeupdate)",
        ["reportAdFail"] = "bridge: reportAdFail(String=freeupdate)",
        ["share"] = "bridge: share(String=, String=Play with me)",
        ["initNotification"] = "bridge: enableNotification(String=Orbit Pop, String[]=[Come back!, Coins are waiting])",
        ["openNetworkPage"] = "bridge: openNetworkPage()",
        ["getBucketNumber"] = "bridge: getBucketNumber()",
    };

    private readonly List<BridgeSession> _sessions = new();

    /// <summary>
    /// Runs after each test case, also when an assertion failed. The reset keeps a later test from
    /// reaching, through the facade, an agent whose session is already disposed.
    /// </summary>
    public void Dispose()
    {
        foreach (BridgeSession session in _sessions) session.Dispose();
        ZoGameSdk.ResetForTests();
    }

    /// <summary>
    /// The session is listed as soon as it exists, so tests need no using block of their own.
    /// </summary>
    private BridgeSession Open(string classPath)
    {
        var session = new BridgeSession(classPath);
        _sessions.Add(session);
        return session;
    }

    /// <summary>
    /// Runs once per key of SdkOperationCases. A new case there needs its line in JavaLines under
    /// the same key, or the lookup throws KeyNotFoundException.
    /// </summary>
    [JavaTheory]
    [MemberData(nameof(SdkOperationCases.Keys), MemberType = typeof(SdkOperationCases))]
    public void EachOperationReachesItsJavaMethodWithExactTypesAndOrderAndReleasesItsReferences(string key)
    {
        BridgeSession java = Open(JavaBridgeBuild.Recording);
        _ = java.Control;
        // Counted after Control, so that whatever Control holds is part of the baseline and only
        // the operation itself is measured.
        int references = JniInterop.LocalReferences;

        SdkOperationCases.Get(key).Invoke(java.Agent);

        // The whole record is compared, so an extra, missing or swapped call fails as well as a
        // wrong argument or Java type.
        Assert.Equal([GetInstanceLine, JavaLines[key]], java.Record);
        Assert.Equal(references, JniInterop.LocalReferences);
    }

    [JavaFact]
    public void TheBridgeObjectIsFetchedOnceAndReusedThroughTheFacade()
    {
        BridgeSession java = Open(JavaBridgeBuild.Recording);
        _ = java.Control;
        // From here ZoGameSdk.Agent is this session's agent. Three calls through it must leave a
        // single getInstance line, at the head of the record.
        ZoGameSdk.SetAgentForTests(java.Agent);

        ZoGameSdk.Agent.sendSimpleEvent("a");
        ZoGameSdk.Agent.reportAdRequest("freeupdate");
        ZoGameSdk.Agent.finishLevel("1", new Dictionary<string, string>());

        Assert.Equal(
            [GetInstanceLine, "bridge: sendSimpleEvent(String=a)", "bridge: reportAdRequest(String=freeupdate)", "bridge: finishLevel(String=1, HashMap={})"],
            java.Record);
    }

    [JavaFact]
    public void ACallFromAnotherThreadAttachesThatThreadAndReachesTheSameBridge()
    {
        BridgeSession java = Open(JavaBridgeBuild.Recording);
        _ = java.Control;
        // This first call makes the agent fetch the bridge object on the test's thread, so the
        // worker has to use an object obtained on another thread. A second fetch would show as
        // another getInstance line.
        java.Agent.sendSimpleEvent("main");
        Exception? failure = null;
        var worker = new Thread(() =>
        {
            // An exception that escapes a thread ends the whole process, so it is carried out in a
            // local and asserted after Join, when the worker can no longer change it.
            try
            {
                java.Agent.sendExtraEvent("worker", new Dictionary<string, string> { ["k"] = "v" });
            }
            catch (Exception e)
            {
                failure = e;
            }
        });

        worker.Start();
        worker.Join();

        Assert.Null(failure);
        Assert.Equal([GetInstanceLine, "bridge: sendSimpleEvent(String=main)", "bridge: sendExtraEvent(String=worker, HashMap={k=v})"], java.Record);
    }

    [JavaTheory]
    [InlineData(false, 42)]
    [InlineData(true, -3)]
    public void JavaResultsComeBackToTheCaller(bool networkPage, int bucket)
    {
        BridgeSession java = Open(JavaBridgeBuild.Recording);
        // Sets what the bridge will answer. The two rows differ in both values, so a fixed answer
        // cannot pass both, and -3 shows that the sign survives the trip.
        java.Control.Call("answerWith", networkPage, bucket);

        Assert.Equal(networkPage, java.Agent.openNetworkPage());
        Assert.Equal(bucket, java.Agent.getBucketNumber());
    }

    [JavaFact]
    public void AMissingClassRaisesToTheCallerAndIsLookedForAgainOnTheNextCall()
    {
        string folder = Directory.CreateTempSubdirectory("orbitpop-nobridge-").FullName;
        try
        {
            // The folder is still empty, so the class loader has a valid class path with no bridge
            // class on it.
            BridgeSession java = Open(folder);
            ZoGameSdk.SetAgentForTests(java.Agent);
            int references = JniInterop.LocalReferences;

            var missing = Assert.Throws<JavaException>(() => ZoGameSdk.Agent.sendSimpleEvent("a"));
            Assert.Equal(("java.lang.ClassNotFoundException", ZoAndroidAgent.AndroidBridge), (missing.JavaClass, missing.JavaMessage));
            Assert.Equal(references, JniInterop.LocalReferences);

            // The class appears (the SDK is installed late): the next call finds it.
            CopyFolder(JavaBridgeBuild.Recording, folder);
            // Same agent and same class loader as the failed call, so neither may remember the
            // failure. The recording bridge answers 1 when answerWith has not been called.
            Assert.Equal(1, ZoGameSdk.Agent.getBucketNumber());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [JavaFact]
    public void AClassWithoutGetInstanceRaisesNoSuchMethodErrorOnEveryCall()
    {
        BridgeSession java = Open(JavaBridgeBuild.WithoutGetInstance);
        ZoGameSdk.SetAgentForTests(java.Agent);

        // The second round shows that the failed lookup leaves no half-made state behind: it must
        // raise the same error, not a different one.
        for (int call = 0; call < 2; call++)
        {
            var error = Assert.Throws<JavaException>(() => ZoGameSdk.Agent.sendSimpleEvent("a"));
            Assert.Equal("java.lang.NoSuchMethodError", error.JavaClass);
            Assert.Contains(".getInstance()", error.JavaMessage);
        }
    }

    [JavaFact]
    public void ANullFromGetInstanceRaisesInsteadOfCallingIntoNothing()
    {
        BridgeSession java = Open(JavaBridgeBuild.NullInstance);
        int references = JniInterop.LocalReferences;

        for (int call = 0; call < 2; call++)
        {
            // Nothing is thrown on the Java side here, so the agent raises a .NET exception of its
            // own, not a JavaException.
            var error = Assert.Throws<InvalidOperationException>(() => java.Agent.sendSimpleEvent("a"));
            Assert.Equal(ZoAndroidAgent.AndroidBridge + ".getInstance returned null", error.Message);
        }
        // Covers both failed calls: a reference left by either one would raise the count.
        Assert.Equal(references, JniInterop.LocalReferences);
    }

    [JavaFact]
    public void AFailedGetInstanceIsTriedAgainAndAThrowingMethodSurfacesItsJavaMessage()
    {
        BridgeSession java = Open(JavaBridgeBuild.Throwing);
        ZoGameSdk.SetAgentForTests(java.Agent);
        int references = JniInterop.LocalReferences;

        // This build's getInstance throws the first time, so sendSimpleEvent is not reached and
        // the message is the one from getInstance.
        var notReady = Assert.Throws<JavaException>(() => ZoGameSdk.Agent.sendSimpleEvent("ga_page_play_view"));
        Assert.Equal(("java.lang.IllegalStateException", "bridge not ready yet"), (notReady.JavaClass, notReady.JavaMessage));

        // The same call now gets past getInstance, and it is sendSimpleEvent that throws; the
        // event name in the message shows that the argument arrived.
        var thrown = Assert.Throws<JavaException>(() => ZoGameSdk.Agent.sendSimpleEvent("ga_page_play_view"));
        Assert.Equal(("java.lang.IllegalStateException", "analytics service unavailable: ga_page_play_view"), (thrown.JavaClass, thrown.JavaMessage));
        // The .NET message joins the Java class name and the Java message with a colon and a
        // space.
        Assert.Equal("java.lang.IllegalStateException: analytics service unavailable: ga_page_play_view", thrown.Message);

        // The exception was cleared: the same bridge object answers the next call.
        Assert.Equal(7, ZoGameSdk.Agent.getBucketNumber());
        // Taken after two failures and one success. The agent holds the bridge object by now, so
        // keeping it must not add to the local count either.
        Assert.Equal(references, JniInterop.LocalReferences);
    }

    /// <summary>
    /// Keeps each file's path relative to the source, because a Java class loader finds a class by
    /// folders that match its package. File.Copy does not overwrite, so a file already present in
    /// the target makes it throw.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
