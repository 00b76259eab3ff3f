using System;
using System.IO;
using ModuleSDK;
using OrbitPop.Engine;

/// <summary>
/// The CONFIG module: reads "data.json" once when loaded and fills every typed table. It has no
/// messages. A document the game cannot run with stops the start with a <see cref="ConfigLoadException"/>.
/// </summary>
public sealed partial class ConfigModule : IModuleImpl
{
    public const string DocumentName = "data.json";


    public static ConfigModule Instance() => Singleton<ConfigModule>.Instance();

    /// <summary>The packaged document, next to the executable.</summary>
    public static string PackagedPath => Path.Combine(AppContext.BaseDirectory, "assets", DocumentName);

    public override MID GetModuleID() => MID.CONFIG;

    public override int Load(IModuleManager mgr)
    {
        base.Load(mgr);
        var db = new ConfigDB();
        db.InitializeWithDataJson(ReadDocument(Application.IsAndroid, BuiltInDocument));
        FillTables(db);
        return 1;
    }

    protected override void ProvideServices()
    {
    }

    protected override void ListenSignals()
    {
    }

    /// <summary>The document text: on Android a "data.json" in the file store wins over the built-in one.</summary>
    internal static string ReadDocument(bool android, Func<string> builtIn)
    {
        if (android && FileManager.Instance().ReadText(DocumentName) is { } stored) return stored;
        return builtIn();
    }

    /// <summary>The catalogue's copy of the document once the scene has filled it, else the packaged file.</summary>
    private static string BuiltInDocument() =>
        ResourcesCenter.Instance is { m_configs.Length: > 0 } catalogue ? catalogue.m_configs : ReadPackaged(PackagedPath);

    /// <summary>The packaged document's text; a file that cannot be read stops the start.</summary>
    public static string ReadPackaged(string packagedPath)
    {
        try
        {
            return File.ReadAllText(packagedPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ConfigLoadException(DocumentName + " cannot be read at " + packagedPath + ": " + e.Message, e);
        }
    }

    /// <summary>Fills the typed tables in their loading order, then checks what the game relies on.</summary>
    internal static void FillTables(ConfigDB db)
    {
        FireSpeedTable.Instance().Load(db);
        FirePowerTable.Instance().Load(db);
        CoinTable.Instance().Load(db);
        OfflineTable.Instance().Load(db);
        LevelTable.Instance().Load(db);
        RuleTable.Instance().Load(db);
        BallTable.Instance().Load(db);
        NotificationTable.Instance().Load(db);
        LanguageTable.Instance().Load(db);
        CannonTable.Instance().Load(db);
        ConfigCheck.Verify();
        ConfigClamps.Apply();
    }
}
