namespace OrbitPop.Platform.Java;

/// <summary>
/// The engine's Java interop as the Android agent needs it (over JNI: <see cref="JniInterop"/>). Its user
/// releases each handle by disposing it; handles made here belong to the calling thread.
/// </summary>
public interface IJavaInterop
{
    /// <summary>Opens a handle on the Java class of this fully qualified name.</summary>
    IJavaClass FindClass(string className);

    /// <summary>Creates an object of the class through its no-argument constructor.</summary>
    IJavaObject NewObject(string className);

    /// <summary>Creates a <c>java.lang.String</c> holding <paramref name="text"/>.</summary>
    IJavaObject NewString(string text);
}
