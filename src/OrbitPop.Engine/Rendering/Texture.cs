namespace OrbitPop.Engine;

/// <summary>
/// A texture held by the rendering backend. <see cref="Handle"/> is the backend's own object
/// (a GPU texture in the window, nothing headless); sizes are in pixels.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, object? handle)
    {
        Name = name;
        Width = width;
        Height = height;
        Handle = handle;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public object? Handle { get; }
}
