namespace OrbitPop.Platform.Window;

/// <summary>The window cannot be opened on this machine; the message says why and what to do instead.</summary>
public sealed class DisplayUnavailableException : Exception
{
    public DisplayUnavailableException(string message) : base(message)
    {
    }
}
