using System;

namespace OrbitPop.Platform.Java;

/// <summary>A handle on a Java class.</summary>
public interface IJavaClass : IDisposable
{
    /// <summary>
    /// Calls a static factory without arguments that returns an object of this class (never null).
    /// The result may be kept for the life of the process and used from any thread.
    /// </summary>
    IJavaObject CallStaticObject(string methodName);
}
