using System;
using System.Globalization;
using OrbitPop.Platform.Window;

namespace OrbitPop.Gallery;

/// <summary>The --gallery run: opens the window on the gallery scene (--frames N, --screenshot FILE).</summary>
internal static class GalleryCommand
{
    public static int Run(string[] args)
    {
        int? frames = null;
        string? screenshot = null;
        for (int i = 0; i < args.Length - 1; i++)
        {
            if (args[i] == "--frames") frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            else if (args[i] == "--screenshot") screenshot = args[i + 1];
        }
        var engine = Engine.Engine.Create();
        return new RaylibWindowHost().Run(engine, GalleryScene.Build, frames, screenshot);
    }
}
