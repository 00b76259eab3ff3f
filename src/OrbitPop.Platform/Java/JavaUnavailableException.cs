using System;

namespace OrbitPop.Platform.Java;

/// <summary>No Java VM could be started in this process: no JDK was found, or it would not start.</summary>
public sealed class JavaUnavailableException : Exception
{
    public JavaUnavailableException(string message, Exception? inner = null) : base(message, inner)
    {
    }
}
