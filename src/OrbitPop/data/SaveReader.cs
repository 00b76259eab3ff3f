using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text.Json;
using System.Threading.Tasks;

/// <summary>
/// Applies a save document to the player state, member by member in document order. Each value is
/// read through its text form. A value that does not read keeps the current field and is a fault
/// (the document is damaged); one out of the playable range is clamped and noted.
/// </summary>
internal static class SaveReader
{
    /// <summary>What applying one document found: values that did not read, and values clamped.</summary>
    public sealed class Findings
    {
        public readonly List<string> Faults = new();
        public readonly List<string> Clamps = new();
    }

    public static Findings Apply(JsonElement root, GameData data)
    {
        var found = new Findings();
        int position = 0;
        foreach (JsonProperty member in root.EnumerateObject())
        {
            try
            {
                ApplyMember(member.Name, member.Value, data, found);
            }
            catch (InvalidOperationException)
            {
                // A lone surrogate escape in a key or a text value: it has no text to read, nor to show.
                found.Faults.Add("member " + (position + 1) + " holds text that cannot be decoded");
            }
            position++;
        }
        return found;
    }

    /// <summary>The text form of a value: a string's content, otherwise its JSON text.</summary>
    public static string TextOf(JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText();

    private static void ApplyMember(string key, JsonElement value, GameData data, Findings found)
    {
        switch (key)
        {
            case "game_level": ReadLevel(key, value, LevelTable.Instance().m_data.Count, ref data.m_current_level, found); break;
            case "power_level": ReadLevel(key, value, FirePowerTable.Instance().m_data.Count, ref data.m_power_level, found); break;
            case "coin_level": ReadLevel(key, value, CoinTable.Instance().m_data.Count, ref data.m_coin_level, found); break;
            case "offline_level": ReadLevel(key, value, OfflineTable.Instance().m_data.Count, ref data.m_offline_level, found); break;
            case "speed_level": ReadLevel(key, value, FireSpeedTable.Instance().m_data.Count, ref data.m_speed_level, found); break;
            case "coin_sum": ReadFloat(key, value, GameData.ClampCoins, ref data.m_coin_sum, found); break;
            case "max_score": ReadFloat(key, value, SaveDocument.ClampScore, ref data.m_max_score, found); break;
            case "offline_time": ReadOfflineTime(key, value, ref data.m_offline_time, found); break;
            case "play_num": ReadCount(key, value, ref data.m_play_num, found); break;
            case "language": ReadInt(key, value, ref data.m_current_language, found); break;
            case "home_ad_num": ReadCount(key, value, ref data.m_show_homead_num, found); break;
            case "last_home_ad_time": ReadDate(key, value, ref data.m_last_show_homead_time, found); break;
            case "cannon_id": ReadInt(key, value, ref data.m_cannon_id, found); break;
            case "audio_open": ReadAudio(key, value, ref data.m_audio_open, found); break;
            case "cannon_unlock_list": ReadUnlockList(key, value, data.CannonUnlockList, found); break;
        }
    }

    private static bool TryInt(string key, JsonElement value, Findings found, out int result)
    {
        if (int.TryParse(TextOf(value), NumberStyles.Integer, CultureInfo.InvariantCulture, out result)) return true;
        found.Faults.Add(Describe(key, value, "is not an integer"));
        return false;
    }

    private static void ReadInt(string key, JsonElement value, ref int field, Findings found)
    {
        if (TryInt(key, value, found, out int result)) field = result;
    }

    private static void ReadLevel(string key, JsonElement value, int rows, ref int field, Findings found)
    {
        if (!TryInt(key, value, found, out int level)) return;
        field = Math.Clamp(level, 1, rows == 0 ? int.MaxValue : rows);
        if (field != level) found.Clamps.Add(Describe(key, value, "is out of range; using " + field));
    }

    private static void ReadCount(string key, JsonElement value, ref int field, Findings found)
    {
        if (!TryInt(key, value, found, out int count)) return;
        field = Math.Max(0, count);
        if (field != count) found.Clamps.Add(Describe(key, value, "is negative; using 0"));
    }

    private static void ReadFloat(string key, JsonElement value, Func<float, float> clamp, ref float field, Findings found)
    {
        if (!float.TryParse(TextOf(value), NumberStyles.Float, CultureInfo.InvariantCulture, out float number))
        {
            found.Faults.Add(Describe(key, value, "is not a number"));
            return;
        }
        field = clamp(number);
        if (!field.Equals(number)) found.Clamps.Add(Describe(key, value, "is out of range; using " + field.ToString(CultureInfo.InvariantCulture)));
    }

    private static void ReadOfflineTime(string key, JsonElement value, ref long field, Findings found)
    {
        if (!long.TryParse(TextOf(value), NumberStyles.Integer, CultureInfo.InvariantCulture, out long time))
        {
            found.Faults.Add(Describe(key, value, "is not an integer"));
            return;
        }
        field = Math.Max(0, time);
        if (field != time) found.Clamps.Add(Describe(key, value, "is negative; using 0"));
    }

    private static void ReadAudio(string key, JsonElement value, ref bool field, Findings found)
    {
        if (TryInt(key, value, found, out int flag)) field = flag != 0;
    }

    private static void ReadDate(string key, JsonElement value, ref DateTime field, Findings found)
    {
        if (TryReadDate(TextOf(value), out DateTime date))
            field = date;
        else
            found.Faults.Add(Describe(key, value, "is not a date of this culture"));
    }

    private static bool TryReadDate(string text, out DateTime date) =>
        DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out date)
        || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out date);

    /// <summary>
    /// Writes and reads back a date the way a save does, on the thread pool: the first date a
    /// process parses builds the culture's parsing tables, about 10 ms the window's start would
    /// otherwise spend loading the save.
    /// </summary>
    public static Task WarmUpAhead() => Task.Run(() => TryReadDate(DateTime.Now.ToString(CultureInfo.CurrentCulture), out _));

    private static void ReadUnlockList(string key, JsonElement value, OrderedIdSet list, Findings found)
    {
        if (value.ValueKind != JsonValueKind.Array)
        {
            found.Faults.Add(Describe(key, value, "is not an array"));
            return;
        }
        var ids = new List<int>();
        bool skipped = false;
        foreach (JsonElement element in value.EnumerateArray())
        {
            if (int.TryParse(TextOf(element), NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) && id > 0) ids.Add(id);
            else skipped = true;
        }
        list.Clear();
        foreach (int id in ids) list.Add(id);
        if (skipped) found.Faults.Add(Describe(key, value, "holds entries that are not cannon ids"));
    }

    /// <summary>One finding: the key, the value's text (shortened, control characters escaped) and what is wrong.</summary>
    private static string Describe(string key, JsonElement value, string problem)
    {
        return "\"" + key + "\" value " + Shorten(value.GetRawText()) + " " + problem;
    }

    private static string Shorten(string text) => text.Length > 40 ? text[..40] + "..." : text;
}
