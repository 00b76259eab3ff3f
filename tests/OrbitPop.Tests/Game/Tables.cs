using System.Text.Json.Nodes;
using OrbitPop.Tests.Config;

namespace OrbitPop.Tests.Game;

/// <summary>Small changes to the packaged document for gameplay tests.</summary>
internal static class Tables
{
    /// <summary>Replaces the Level table with these rows: ball count, capacity, highest score, size weights.</summary>
    public static Action<JsonObject> Levels(params (int ball, int capacity, int highscore, string sizes)[] rows) => doc =>
        doc["Level"] = ConfigFixtures.Table(new[] { "level", "ball", "capacity", "highscore", "ballsize" },
            rows.Select((r, i) => new[] { (i + 1).ToString(), r.ball.ToString(), r.capacity.ToString(), r.highscore.ToString(), r.sizes }).ToArray());

    /// <summary>Sets (or adds) rule rows.</summary>
    public static Action<JsonObject> Rules(params (string id, string value)[] rules) => doc =>
    {
        var data = doc["Rule"]!["data"]!.AsArray();
        foreach (var (id, value) in rules)
        {
            var row = data.FirstOrDefault(r => r![0]!.GetValue<string>() == id);
            if (row != null) row.AsArray()[1] = value;
            else data.Add(new JsonArray(id, value));
        }
    };

    /// <summary>Replaces one column of a table's rows, row by row.</summary>
    public static Action<JsonObject> Column(string table, string column, params string[] values) => doc =>
    {
        var header = doc[table]!["header"]!.AsArray().Select(h => h!.GetValue<string>()).ToList();
        int index = header.IndexOf(column);
        var data = doc[table]!["data"]!.AsArray();
        for (int i = 0; i < values.Length && i < data.Count; i++) data[i]!.AsArray()[index] = values[i];
    };

    public static Action<JsonObject> All(params Action<JsonObject>[] changes) => doc =>
    {
        foreach (var change in changes) change(doc);
    };
}
