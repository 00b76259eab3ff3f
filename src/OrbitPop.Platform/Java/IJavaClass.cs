using System;

namespace OrbitPop.Platform.Java;

/// <summary>A handle on a Java class.</summary>
public interface IJavaClass : IDisposable
{
    /// <summary>Calls a static method without arguments that returns an object.</summary>
    IJavaObject CallStaticObject(string methodName);
}
