using OrbitPop.Engine;
using Raylib_cs;

namespace OrbitPop.Platform.Rendering;

/// <summary>Saves what has been drawn so far this frame as a PNG (call before EndDrawing).</summary>
public static class ScreenCapture
{
    /// <summary>Writes the window's pixels to <paramref name="path"/> as PNG; false (and a logged error) when it cannot.</summary>
    public static bool SavePng(string path)
    {
        byte[] png = EncodeWindow();
        if (png.Length == 0)
        {
            Log.Error("screenshot: the window's pixels could not be encoded");
            return false;
        }
        string full = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllBytes(full, png);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("screenshot: cannot write " + full + ": " + e.Message);
            return false;
        }
        Log.Info("screenshot saved: " + full);
        return true;
    }

    private static unsafe byte[] EncodeWindow()
    {
        // Pending triangles are still in rlgl's batch until flushed.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            int size = 0;
            byte* data;
            fixed (byte* type = ".png\0"u8) data = (byte*)Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (data == null) return Array.Empty<byte>();
            var png = new ReadOnlySpan<byte>(data, size).ToArray();
            Raylib.MemFree(data);
            return png;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
