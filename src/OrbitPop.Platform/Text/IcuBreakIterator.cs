using System.Runtime.InteropServices;
using System.Text;
using OrbitPop.Engine;

namespace OrbitPop.Platform.Text;

/// <summary>
/// The break iterator of the system's ICU (the library .NET itself loads for globalization), reached
/// through its C interface. ICU's exported names carry its major version ("ubrk_open_72"), so the
/// library and the suffix are found once by probing. Without an ICU on the machine
/// <see cref="IsAvailable"/> is false and callers fall back to breaking at blanks.
/// </summary>
internal static unsafe class IcuBreakIterator
{
    /// <summary>UBreakIteratorType: words and lines.</summary>
    public const int Word = 1, Line = 2;

    private const int Done = -1;

    private static readonly Api? s_api = Load();

    public static bool IsAvailable => s_api != null;

    /// <summary>The version suffix of the ICU found ("72"), or null.</summary>
    public static string? Version => s_api?.Version;

    /// <summary>
    /// The boundaries ICU finds in text[start .. end) for <paramref name="locale"/> ("ja@lw=phrase"),
    /// as absolute indices strictly inside the range; empty when ICU is missing or refuses.
    /// </summary>
    public static List<int> Boundaries(int type, string locale, string text, int start, int end)
    {
        var result = new List<int>();
        var api = s_api;
        if (api == null || end <= start) return result;
        var localeBytes = Encoding.ASCII.GetBytes(locale + "\0");
        int status = 0;
        fixed (byte* l = localeBytes)
        fixed (char* t = text)
        {
            IntPtr iterator = api.Open(type, l, t + start, end - start, &status);
            if (iterator == IntPtr.Zero || status > 0) return result;
            try
            {
                for (int b = api.Next(iterator); b != Done; b = api.Next(iterator))
                    if (b > 0 && b < end - start) result.Add(start + b);
            }
            finally
            {
                api.Close(iterator);
            }
        }
        return result;
    }

    private sealed class Api
    {
        public string Version = "";
        public delegate* unmanaged<int, byte*, char*, int, int*, IntPtr> Open;
        public delegate* unmanaged<IntPtr, int> Next;
        public delegate* unmanaged<IntPtr, void> Close;
    }

    private static Api? Load()
    {
        for (int version = 90; version >= 50; version--)
            if (NativeLibrary.TryLoad($"libicuuc.so.{version}", out var library) && Bind(library, "_" + version) is { } api) return api;
        if (NativeLibrary.TryLoad("libicuuc.so", out var unversioned))
        {
            if (Bind(unversioned, "") is { } plain) return plain;
            for (int version = 90; version >= 50; version--)
                if (Bind(unversioned, "_" + version) is { } api) return api;
        }
        Log.Warning("text: no ICU library found; lines break at blanks only");
        return null;
    }

    private static Api? Bind(IntPtr library, string suffix)
    {
        if (!NativeLibrary.TryGetExport(library, "ubrk_open" + suffix, out var open)
            || !NativeLibrary.TryGetExport(library, "ubrk_next" + suffix, out var next)
            || !NativeLibrary.TryGetExport(library, "ubrk_close" + suffix, out var close)) return null;
        return new Api
        {
            Version = suffix.TrimStart('_'),
            Open = (delegate* unmanaged<int, byte*, char*, int, int*, IntPtr>)open,
            Next = (delegate* unmanaged<IntPtr, int>)next,
            Close = (delegate* unmanaged<IntPtr, void>)close,
        };
    }
}
