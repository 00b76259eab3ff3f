using System;
using System.Globalization;
using System.Text.Json;
using OrbitPop.Engine;

/// <summary>
/// Applies a save document to the player state, member by member in document order. Each value is
/// read through its text form; a value that does not parse keeps the current field, one out of the
/// playable range is clamped, and either is logged as one warning line.
/// </summary>
internal static class SaveReader
{
    public static void Apply(JsonElement root, GameData data)
    {
        foreach (JsonProperty member in root.EnumerateObject())
        {
            string key = member.Name;
            JsonElement value = member.Value;
            switch (key)
            {
                case "game_level": ReadLevel(key, value, LevelTable.Instance().m_data.Count, ref data.m_current_level); break;
                case "power_level": ReadLevel(key, value, FirePowerTable.Instance().m_data.Count, ref data.m_power_level); break;
                case "coin_level": ReadLevel(key, value, CoinTable.Instance().m_data.Count, ref data.m_coin_level); break;
                case "offline_level": ReadLevel(key, value, OfflineTable.Instance().m_data.Count, ref data.m_offline_level); break;
                case "speed_level": ReadLevel(key, value, FireSpeedTable.Instance().m_data.Count, ref data.m_speed_level); break;
                case "coin_sum": ReadFloat(key, value, GameData.ClampCoins, ref data.m_coin_sum); break;
                case "max_score": ReadFloat(key, value, SaveDocument.ClampScore, ref data.m_max_score); break;
                case "offline_time": ReadOfflineTime(key, value, ref data.m_offline_time); break;
                case "play_num": ReadCount(key, value, ref data.m_play_num); break;
                case "language": ReadInt(key, value, ref data.m_current_language); break;
                case "home_ad_num": ReadCount(key, value, ref data.m_show_homead_num); break;
                case "last_home_ad_time": ReadDate(key, value, ref data.m_last_show_homead_time); break;
                case "cannon_id": ReadInt(key, value, ref data.m_cannon_id); break;
                case "audio_open": ReadAudio(key, value, ref data.m_audio_open); break;
                case "cannon_unlock_list": ReadUnlockList(key, value, data.CannonUnlockList); break;
            }
        }
    }

    /// <summary>The text form of a value: a string's content, otherwise its JSON text.</summary>
    public static string TextOf(JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText();

    private static bool TryInt(string key, JsonElement value, out int result)
    {
        if (int.TryParse(TextOf(value), NumberStyles.Integer, CultureInfo.InvariantCulture, out result)) return true;
        Warn(key, value, "is not an integer; kept the default");
        return false;
    }

    private static void ReadInt(string key, JsonElement value, ref int field)
    {
        if (TryInt(key, value, out int result)) field = result;
    }

    private static void ReadLevel(string key, JsonElement value, int rows, ref int field)
    {
        if (!TryInt(key, value, out int level)) return;
        field = Math.Clamp(level, 1, rows == 0 ? int.MaxValue : rows);
        if (field != level) Warn(key, value, "is out of range; using " + field);
    }

    private static void ReadCount(string key, JsonElement value, ref int field)
    {
        if (!TryInt(key, value, out int count)) return;
        field = Math.Max(0, count);
        if (field != count) Warn(key, value, "is negative; using 0");
    }

    private static void ReadFloat(string key, JsonElement value, Func<float, float> clamp, ref float field)
    {
        if (!float.TryParse(TextOf(value), NumberStyles.Float, CultureInfo.InvariantCulture, out float number))
        {
            Warn(key, value, "is not a number; kept the default");
            return;
        }
        field = clamp(number);
        if (!field.Equals(number)) Warn(key, value, "is out of range; using " + field.ToString(CultureInfo.InvariantCulture));
    }

    private static void ReadOfflineTime(string key, JsonElement value, ref long field)
    {
        if (!long.TryParse(TextOf(value), NumberStyles.Integer, CultureInfo.InvariantCulture, out long time))
        {
            Warn(key, value, "is not an integer; kept the default");
            return;
        }
        field = Math.Max(0, time);
        if (field != time) Warn(key, value, "is negative; using 0");
    }

    private static void ReadAudio(string key, JsonElement value, ref bool field)
    {
        if (TryInt(key, value, out int flag)) field = flag != 0;
    }

    private static void ReadDate(string key, JsonElement value, ref DateTime field)
    {
        string text = TextOf(value);
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out DateTime date)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out date))
            field = date;
        else
            Warn(key, value, "is not a date of this culture; kept the default");
    }

    private static void ReadUnlockList(string key, JsonElement value, OrderedIdSet list)
    {
        if (value.ValueKind != JsonValueKind.Array)
        {
            Warn(key, value, "is not an array; kept the default");
            return;
        }
        list.Clear();
        bool skipped = false;
        foreach (JsonElement element in value.EnumerateArray())
        {
            if (int.TryParse(TextOf(element), NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) && id > 0) list.Add(id);
            else skipped = true;
        }
        if (skipped) Warn(key, value, "holds entries that are not cannon ids; skipped them");
    }

    private static void Warn(string key, JsonElement value, string problem)
    {
        string text = TextOf(value);
        if (text.Length > 40) text = text[..40] + "...";
        Log.Warning("save: \"" + key + "\" value " + text + " " + problem);
    }
}
