using System.Collections.Generic;
using System.IO;
using System.Reflection;
using System.Security.Cryptography;
using System;

namespace OrbitPop.Replay;

/// <summary>The recording file: a gzip stream of a header and then one record after another.</summary>
public static class ReplayFormat
{
    /// <summary>First bytes of the uncompressed stream.</summary>
    public const uint Magic = 0x4F505243; // "OPRC"

    /// <summary>Changes whenever the record layout changes.</summary>
    public const byte Version = 4;

    public const string FileExtension = ".oprec";

    /// <summary>A recording is read whole; anything larger than this is not one of ours.</summary>
    public const long MaxUncompressedBytes = 256L * 1024 * 1024;

    /// <summary>The saves carried in a header are at most this large, like the saves the game reads.</summary>
    public const int MaxSaveBytes = 1024 * 1024;

    /// <summary>
    /// The build of the game: the assemblies' module ids change with any change of their code, so a
    /// recording made by another build is refused rather than replayed into a false divergence.
    /// </summary>
    public static string GameVersion()
    {
        var game = typeof(ReplayFormat).Assembly;
        string version = game.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0";
        return version + "+" + Mvid(game) + "." + Mvid(typeof(OrbitPop.Engine.Log).Assembly) + "." + Mvid(typeof(OrbitPop.Platform.CrashReporter).Assembly);
    }

    /// <summary>SHA-256 of a file's bytes, in lower-case hex; "missing" when it cannot be read.</summary>
    public static string HashFile(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            return Convert.ToHexStringLower(SHA256.HashData(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "missing";
        }
    }

    private static string Mvid(Assembly assembly) => assembly.ManifestModule.ModuleVersionId.ToString("N")[..8];
}
