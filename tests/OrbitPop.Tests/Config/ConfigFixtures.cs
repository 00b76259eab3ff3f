using System.Text.Json;
using System.Text.Json.Nodes;

namespace OrbitPop.Tests.Config;

/// <summary>Builds configuration databases for tests and puts the typed tables back to empty.</summary>
internal static class ConfigFixtures
{
    /// <summary>The packaged document as a mutable tree.</summary>
    public static JsonObject PackagedDocument() =>
        JsonNode.Parse(File.ReadAllText(ConfigModule.PackagedPath))!.AsObject();

    /// <summary>A table object with the given header and rows of cells.</summary>
    public static JsonObject Table(string[] header, params string[][] rows) => new()
    {
        ["header"] = new JsonArray(header.Select(h => (JsonNode?)JsonValue.Create(h)).ToArray()),
        ["data"] = new JsonArray(rows.Select(r => (JsonNode?)new JsonArray(r.Select(c => (JsonNode?)JsonValue.Create(c)).ToArray())).ToArray()),
    };

    /// <summary>A database holding one table.</summary>
    public static ConfigDB Db(string name, JsonObject table)
    {
        var db = new ConfigDB();
        db.InitializeWithDataJson(new JsonObject { [name] = table }.ToJsonString());
        return db;
    }

    /// <summary>A table loaded straight from its JSON text.</summary>
    public static ConfTable LoadTable(JsonObject table)
    {
        var loaded = new ConfTable("T");
        using JsonDocument document = JsonDocument.Parse(table.ToJsonString());
        loaded.LoadTable(document.RootElement);
        return loaded;
    }

    /// <summary>Fills every typed table from the packaged document.</summary>
    public static void LoadPackagedTables()
    {
        var db = new ConfigDB();
        db.InitializeWithDataJson(File.ReadAllText(ConfigModule.PackagedPath));
        ConfigModule.FillTables(db);
    }

    /// <summary>Drops every typed table so the next use builds an empty one.</summary>
    public static void ResetTables()
    {
        Singleton<FireSpeedTable>.ResetForTests();
        Singleton<FirePowerTable>.ResetForTests();
        Singleton<CoinTable>.ResetForTests();
        Singleton<OfflineTable>.ResetForTests();
        Singleton<LevelTable>.ResetForTests();
        Singleton<RuleTable>.ResetForTests();
        Singleton<BallTable>.ResetForTests();
        Singleton<NotificationTable>.ResetForTests();
        Singleton<LanguageTable>.ResetForTests();
        Singleton<CannonTable>.ResetForTests();
    }
}
