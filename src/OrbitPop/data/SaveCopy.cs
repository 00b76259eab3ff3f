using System;
using System.Collections.Generic;
using System.Linq;
using System.Text;
using System.Text.Json;
using OrbitPop.Engine;

/// <summary>
/// One of the two save files as found at load: missing, intact, or damaged with the first thing
/// wrong with it. A damaged document still offers whatever of it parses.
/// </summary>
internal sealed class SaveCopy : IDisposable
{
    /// <summary>A save is a few hundred bytes; anything much larger is not one.</summary>
    public const int MaxBytes = 1 << 20;

    private static readonly UTF8Encoding s_strict_utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private SaveCopy(string file) => File = file;

    public string File { get; }

    /// <summary>The file's bytes when they could be read.</summary>
    public byte[]? Content { get; private set; }

    /// <summary>The parsed object, when the file holds one.</summary>
    public JsonDocument? Document { get; private set; }

    /// <summary>Why the file could not be found, when it is missing.</summary>
    public string? Missing { get; private set; }

    /// <summary>What is wrong with the file, or null when it is missing or intact.</summary>
    public string? Fault { get; private set; }

    public bool Exists => Content != null || Fault != null;

    public bool Intact => Document != null && Fault == null;

    /// <summary>The document's "offline_time" when it reads (0 when negative), else 0.</summary>
    public long OfflineTime { get; private set; }

    public static SaveCopy Read(FileManager files, string file)
    {
        var copy = new SaveCopy(file);
        copy.Content = files.ReadDocument(file, MaxBytes, out string? failure, out bool missing);
        if (missing) copy.Missing = failure;
        else if (failure != null) copy.Fault = "unreadable: " + failure;
        else copy.Judge();
        return copy;
    }

    public void Dispose() => Document?.Dispose();

    private void Judge()
    {
        try
        {
            s_strict_utf8.GetCharCount(Content!);
        }
        catch (DecoderFallbackException)
        {
            Fault = "not UTF-8 text";
            return;
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(Content);
        }
        catch (JsonException e)
        {
            Fault = Content!.Length == 0 ? "empty file" : "not JSON: " + FirstLine(e.Message);
            return;
        }
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            Fault = "a JSON " + document.RootElement.ValueKind + ", not an object";
            document.Dispose();
            return;
        }
        Document = document;
        // A trial read on a spare state finds every value that does not read.
        var trial = new GameData();
        SaveReader.Findings found = SaveReader.Apply(document.RootElement, trial);
        OfflineTime = trial.m_offline_time;
        // A value out of the playable range is no value this game wrote: the file is damaged too.
        var wrong = new List<string>(found.Faults);
        wrong.AddRange(found.Clamps);
        // Every save holds every key: one missing was lost, and its default would stand in unseen.
        wrong.AddRange(SaveDocument.Keys.Except(KeysOf(document.RootElement)).Select(key => "lacks \"" + key + "\""));
        if (wrong.Count > 0)
            Fault = wrong[0] + (wrong.Count > 1 ? " (and " + (wrong.Count - 1) + " more)" : "");
    }

    private static IEnumerable<string> KeysOf(JsonElement root)
    {
        var keys = new List<string>();
        foreach (JsonProperty member in root.EnumerateObject())
        {
            try
            {
                keys.Add(member.Name);
            }
            catch (InvalidOperationException)
            {
                // An undecodable key is a fault of its own, already counted.
            }
        }
        return keys;
    }

    private static string FirstLine(string text)
    {
        int end = text.IndexOfAny(new[] { '\r', '\n' });
        return end < 0 ? text : text[..end];
    }
}
