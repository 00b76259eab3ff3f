namespace OrbitPop.Platform.Window;

/// <summary>
/// Where the desktop keeps the user's pictures: XDG_PICTURES_DIR of the user's user-dirs.dirs (what
/// `xdg-user-dir PICTURES` reads), else ~/Pictures.
/// </summary>
public static class PicturesFolder
{
    private const string Key = "XDG_PICTURES_DIR=";

    /// <summary>The folder for the user running the program.</summary>
    public static string Find() => Resolve(
        Environment.GetEnvironmentVariable("HOME") is { Length: > 0 } home ? home : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetEnvironmentVariable("XDG_CONFIG_HOME"));

    /// <summary>The folder for a user with home <paramref name="home"/> and, when set, XDG_CONFIG_HOME <paramref name="configHome"/>.</summary>
    public static string Resolve(string home, string? configHome)
    {
        string fallback = Path.Combine(home, "Pictures");
        string config = string.IsNullOrEmpty(configHome) ? Path.Combine(home, ".config") : configHome;
        string? line;
        try
        {
            line = File.ReadLines(Path.Combine(config, "user-dirs.dirs")).LastOrDefault(l => l.TrimStart().StartsWith(Key, StringComparison.Ordinal));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return fallback;
        }
        if (line == null) return fallback;
        string value = line.Trim()[Key.Length..].Trim('"');
        if (value.StartsWith("$HOME", StringComparison.Ordinal)) value = home + value["$HOME".Length..];
        // Only an absolute folder other than the home itself counts: "$HOME/" is how the file turns the folder off.
        if (!Path.IsPathFullyQualified(value) || Path.TrimEndingDirectorySeparator(value) == Path.TrimEndingDirectorySeparator(home)) return fallback;
        return value;
    }

    /// <summary>The path with the user's home written as "~", as a player reads it.</summary>
    public static string Abbreviate(string path)
    {
        string home = Path.TrimEndingDirectorySeparator(Environment.GetEnvironmentVariable("HOME") ?? "");
        return home.Length > 1 && path.StartsWith(home + "/", StringComparison.Ordinal) ? "~" + path[home.Length..] : path;
    }

    /// <summary>A new file name in <paramref name="folder"/> for a screenshot taken at <paramref name="now"/>.</summary>
    public static string ScreenshotPath(string folder, DateTime now)
    {
        string stem = "orbit-pop-" + now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string path = Path.Combine(folder, stem + ".png");
        for (int n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{stem}-{n}.png");
        return path;
    }
}
