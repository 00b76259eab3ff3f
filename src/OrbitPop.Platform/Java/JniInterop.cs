using System;
using System.Collections.Concurrent;

namespace OrbitPop.Platform.Java;

/// <summary>
/// The Java interop over a real VM through JNI. Classes come from a class loader of its own over
/// <see cref="ClassPath"/>, so interops over different class paths can live in the one VM of the process.
/// </summary>
public sealed unsafe class JniInterop : IJavaInterop, IDisposable
{
    private readonly ConcurrentDictionary<string, JavaType> m_types = new();
    private readonly IntPtr m_loader;
    private readonly IntPtr m_class_class;
    private readonly IntPtr m_for_name;
    private readonly IntPtr m_get_name;

    /// <summary>Starts the process's VM when none runs yet; <paramref name="classPath"/> is folders and jars joined by ':'.</summary>
    public JniInterop(string classPath)
    {
        ClassPath = classPath;
        JniEnv env = JavaVm.Env;
        m_class_class = env.Promote(env.FindClass("java/lang/Class"));
        m_for_name = env.GetStaticMethodID(m_class_class, "forName", "(Ljava/lang/String;ZLjava/lang/ClassLoader;)Ljava/lang/Class;");
        m_get_name = env.GetMethodID(m_class_class, "getName", "()Ljava/lang/String;");
        m_loader = ClassLoaders.Create(env, classPath);
        StringType = TypeNamed(env, "java.lang.String");
    }

    /// <summary>Whether this process has started (or found) a Java VM.</summary>
    public static bool VmRunning => JavaVm.IsRunning;

    /// <summary>Local references this interop handed out on the calling thread and not yet released.</summary>
    public static int LocalReferences => JniEnv.LocalReferences;

    public string ClassPath { get; }

    internal JavaType StringType { get; }

    public IJavaClass FindClass(string className)
    {
        JniEnv env = JavaVm.Env;
        return new JniClass(this, LoadClass(env, className), className);
    }

    public IJavaObject NewObject(string className)
    {
        JniEnv env = JavaVm.Env;
        JavaType type = TypeNamed(env, className);
        IntPtr obj = env.NewObject(type.Class, type.Method(env, "<init>", "()V"), null);
        return new JniObject(this, obj, global: false, type);
    }

    public IJavaObject NewString(string text) => new JniObject(this, JavaVm.Env.NewString(text), global: false, StringType);

    /// <summary>The class of an object, kept for later calls.</summary>
    internal JavaType TypeOf(JniEnv env, IntPtr obj)
    {
        IntPtr cls = env.GetObjectClass(obj);
        IntPtr nameRef = IntPtr.Zero;
        try
        {
            nameRef = env.CallObjectMethod(cls, m_get_name, null);
            string name = env.GetString(nameRef)!;
            if (m_types.TryGetValue(name, out JavaType? known)) return known;
            return m_types.GetOrAdd(name, new JavaType(env.NewGlobalRef(cls), name));
        }
        finally
        {
            env.DeleteLocalRef(nameRef);
            env.DeleteLocalRef(cls);
        }
    }

    /// <summary>Releases the loader and the cached classes; objects made through this interop must not be used after.</summary>
    public void Dispose()
    {
        JniEnv env = JavaVm.Env;
        foreach (JavaType type in m_types.Values) env.DeleteGlobalRef(type.Class);
        m_types.Clear();
        env.DeleteGlobalRef(m_loader);
        env.DeleteGlobalRef(m_class_class);
    }

    private JavaType TypeNamed(JniEnv env, string className)
    {
        if (m_types.TryGetValue(className, out JavaType? known)) return known;
        return m_types.GetOrAdd(className, new JavaType(env.Promote(LoadClass(env, className)), className));
    }

    /// <summary>A local reference to the class, through this interop's loader; ClassNotFoundException when missing.</summary>
    private IntPtr LoadClass(JniEnv env, string className)
    {
        IntPtr name = env.NewString(className);
        try
        {
            JValue* args = stackalloc JValue[3];
            args[0].L = name;
            args[1].Z = 1;
            args[2].L = m_loader;
            return env.CallStaticObjectMethod(m_class_class, m_for_name, args);
        }
        finally
        {
            env.DeleteLocalRef(name);
        }
    }
}
