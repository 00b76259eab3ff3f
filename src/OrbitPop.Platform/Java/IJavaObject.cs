using System;

namespace OrbitPop.Platform.Java;

/// <summary>A reference to a Java object.</summary>
public interface IJavaObject : IDisposable
{
    /// <summary>
    /// Calls a void instance method. Arguments map to Java by their type: string to String,
    /// double, int and bool to double, int and boolean, string[] to String[], and
    /// <see cref="IJavaObject"/> to the object it refers to.
    /// </summary>
    void Call(string methodName, params object[] args);

    /// <summary>Calls an instance method without arguments that returns a boolean.</summary>
    bool CallBoolean(string methodName);

    /// <summary>Calls an instance method without arguments that returns an int.</summary>
    int CallInt(string methodName);

    /// <summary>Calls the instance method of this JNI signature with object arguments, dropping its result.</summary>
    void CallWithSignature(string methodName, string jniSignature, params IJavaObject[] args);
}
