using System;
using System.IO;
using OrbitPop.Engine;
using OrbitPop.Platform;

namespace OrbitPop;

public static class Program
{
    public static int Main(string[] args)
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
        if (options.DataDir != null) Application.PersistentDataPath = Path.GetFullPath(options.DataDir);
        if (options.Language != null) Application.SystemLanguage = options.Language.Value;
        Log.OpenFile(Path.Combine(Application.PersistentDataPath, "orbitpop.log"));
        try
        {
            return CrashReporter.Guard(() => RunGuarded(options));
        }
        finally
        {
            Log.CloseFile();
        }
    }

    private static int RunGuarded(CommandLine options)
    {
        try
        {
            return options.Gallery ? Gallery.GalleryCommand.Run(options.Frames, options.Screenshot) : GameCommand.Run(options);
        }
        catch (Exception e) when (e is ConfigLoadException or Platform.Window.DisplayUnavailableException)
        {
            // The game cannot run without its tables or a window: one line that names the fault, no trace.
            Log.Error(e.Message);
            return 1;
        }
    }
}
