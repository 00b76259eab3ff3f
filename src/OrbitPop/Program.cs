using System;
using System.IO;
using OrbitPop.Engine;
using OrbitPop.Platform;
using OrbitPop.Replay;

namespace OrbitPop;

public static class Program
{
    public static int Main(string[] args) => Run(args, addToScene: null);

    /// <summary>The program; <paramref name="addToScene"/> lets a test build add objects to the game's scene.</summary>
    internal static int Run(string[] args, Action? addToScene)
    {
        CommandLine options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine("OrbitPop: " + LogText.Escape(e.Message));
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        ReplayLog? replay = null;
        if (options.Replay != null)
        {
            replay = ReplayCommand.Open(options.Replay, Console.Error);
            if (replay == null) return 1;
            // The recorded saves go to a folder of their own: a replay never touches the player's.
            Application.PersistentDataPath = ReplayCommand.CreateScratchFolder(replay);
            Application.SystemLanguage = replay.Header.Language;
            Console.WriteLine($"replay: {options.Replay}: {replay.FrameCount} frames, {replay.Checkpoints.Count} checkpoints{(replay.Complete ? "" : ", cut short")}; data folder {Application.PersistentDataPath}");
        }
        if (options.DataDir != null) Application.PersistentDataPath = Path.GetFullPath(options.DataDir);
        if (options.Language != null) Application.SystemLanguage = options.Language.Value;
        Log.OpenFile(Path.Combine(Application.PersistentDataPath, "orbitpop.log"));
        try
        {
            return CrashReporter.Guard(() => RunGuarded(options, replay, addToScene));
        }
        finally
        {
            Log.CloseFile();
        }
    }

    private static int RunGuarded(CommandLine options, ReplayLog? replay, Action? addToScene)
    {
        try
        {
            return options.Gallery ? Gallery.GalleryCommand.Run(options.Frames, options.Screenshot, options.GalleryPage) : GameCommand.Run(options, replay, addToScene);
        }
        catch (Exception e) when (e is ConfigLoadException or Platform.Window.DisplayUnavailableException or RecordingUnavailableException or Platform.Java.JavaUnavailableException)
        {
            // The game cannot run without its tables, a window, or the Java VM it was asked to use: one line that names the fault, no trace.
            Log.Error(e.Message);
            return 1;
        }
    }
}
