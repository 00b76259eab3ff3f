using System;
using System.IO;
using System.Runtime.ExceptionServices;
using System.Threading;
using System.Threading.Tasks;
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
        FillTables(Parse(ReadDocument(Application.IsAndroid, BuiltInDocument)));
        return 1;
    }

    private sealed record AheadParse(string? Text, ConfigDB? Db, ExceptionDispatchInfo? Fault);

    private static Task<AheadParse>? s_ahead;

    /// <summary>
    /// Starts reading and parsing the document at <paramref name="path"/> on the thread pool (while
    /// the window opens); the next load takes that parse, or its fault, when it reads the same text.
    /// </summary>
    public static void ParseAhead(string path) => s_ahead = Task.Run(AheadParse () =>
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The load reads the document itself and says what is wrong.
            return new(null, null, null);
        }
        try
        {
            var db = new ConfigDB();
            db.InitializeWithDataJson(text);
            return new(text, db, null);
        }
        catch (Exception e)
        {
            return new(text, null, ExceptionDispatchInfo.Capture(e));
        }
    });

    internal static ConfigDB Parse(string document)
    {
        if (Interlocked.Exchange(ref s_ahead, null)?.Result is { Text: { } text } ahead && text == document)
        {
            ahead.Fault?.Throw();
            return ahead.Db!;
        }
        var db = new ConfigDB();
        db.InitializeWithDataJson(document);
        return db;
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
