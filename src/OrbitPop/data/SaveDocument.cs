using System;
using System.Globalization;
using System.IO;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using OrbitPop.Engine;

/// <summary>The save file's JSON form: a compact UTF-8 object of player fields in a fixed key order.</summary>
internal static class SaveDocument
{
    /// <summary>The largest float below 2^31, so a best score always converts to int32.</summary>
    internal const float ScoreLimit = 2147483520.0f;

    // Dates of some cultures are not ASCII; the file keeps them as plain UTF-8 text.
    private static readonly JsonWriterOptions s_options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Every key a save holds, in the order they are written.</summary>
    public static readonly string[] Keys =
    {
        "game_level", "power_level", "coin_level", "offline_level", "speed_level", "coin_sum", "max_score", "offline_time",
        "play_num", "language", "home_ad_num", "last_home_ad_time", "cannon_id", "audio_open", "cannon_unlock_list",
    };

    public static string Write(GameData data)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, s_options))
        {
            json.WriteStartObject();
            json.WriteNumber("game_level", data.m_current_level);
            json.WriteNumber("power_level", data.m_power_level);
            json.WriteNumber("coin_level", data.m_coin_level);
            json.WriteNumber("offline_level", data.m_offline_level);
            json.WriteNumber("speed_level", data.m_speed_level);
            json.WriteNumber("coin_sum", (double)GameData.ClampCoins(data.m_coin_sum));
            json.WriteNumber("max_score", (double)ClampScore(data.m_max_score));
            json.WriteNumber("offline_time", data.m_offline_time);
            json.WriteNumber("play_num", data.m_play_num);
            json.WriteNumber("language", data.m_current_language);
            json.WriteNumber("home_ad_num", data.m_show_homead_num);
            json.WriteString("last_home_ad_time", data.m_last_show_homead_time.ToString(CultureInfo.CurrentCulture));
            json.WriteNumber("cannon_id", data.m_cannon_id);
            json.WriteNumber("audio_open", data.m_audio_open ? 1 : 0);
            json.WriteStartArray("cannon_unlock_list");
            foreach (int id in data.CannonUnlockList) json.WriteNumberValue(id);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>A best score kept writable and convertible: not a number or negative is 0.</summary>
    public static float ClampScore(float score) => float.IsNaN(score) || score < 0 ? 0 : Math.Min(score, ScoreLimit);
}
