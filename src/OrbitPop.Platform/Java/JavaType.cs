using System;
using System.Collections.Concurrent;

namespace OrbitPop.Platform.Java;

/// <summary>A Java class held by a global reference, with the method ids looked up on it so far.</summary>
internal sealed class JavaType
{
    private readonly ConcurrentDictionary<(string Name, string Signature), IntPtr> m_methods = new();

    public JavaType(IntPtr globalClass, string name)
    {
        Class = globalClass;
        Name = name;
        string jniName = name.Replace('.', '/');
        Descriptor = jniName.StartsWith('[') ? jniName : "L" + jniName + ";";
    }

    public IntPtr Class { get; }

    /// <summary>The name as Class.getName() gives it ("java.util.HashMap").</summary>
    public string Name { get; }

    /// <summary>The JNI type descriptor ("Ljava/util/HashMap;").</summary>
    public string Descriptor { get; }

    /// <summary>The id of an instance method; a missing one raises NoSuchMethodError and is not remembered.</summary>
    public IntPtr Method(JniEnv env, string name, string signature)
    {
        if (m_methods.TryGetValue((name, signature), out IntPtr id)) return id;
        id = env.GetMethodID(Class, name, signature);
        m_methods[(name, signature)] = id;
        return id;
    }
}
