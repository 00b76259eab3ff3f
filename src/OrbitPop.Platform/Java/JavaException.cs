using System;

namespace OrbitPop.Platform.Java;

/// <summary>A Java exception that a call left pending, cleared on the Java side and raised here.</summary>
public sealed class JavaException : Exception
{
    public JavaException(string javaClass, string? javaMessage)
        : base(javaMessage == null ? javaClass : javaClass + ": " + javaMessage)
    {
        JavaClass = javaClass;
        JavaMessage = javaMessage;
    }

    /// <summary>The exception's Java class name, such as "java.lang.ClassNotFoundException".</summary>
    public string JavaClass { get; }

    /// <summary>What its <c>getMessage()</c> returned (may be null).</summary>
    public string? JavaMessage { get; }
}
