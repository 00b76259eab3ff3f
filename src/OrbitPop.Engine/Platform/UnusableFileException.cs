namespace OrbitPop.Engine;

/// <summary>A file that exists but is not fit to be read: not a regular file, or too large.</summary>
public sealed class UnusableFileException : IOException
{
    public UnusableFileException(string message) : base(message) { }
}
