using System;

namespace OrbitPop;

public static class Program
{
    public static int Main(string[] args) => Array.IndexOf(args, "--gallery") >= 0 ? Gallery.GalleryCommand.Run(args) : 0;
}
