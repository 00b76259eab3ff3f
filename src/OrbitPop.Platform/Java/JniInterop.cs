using System;
using System.Collections.Concurrent;

namespace OrbitPop.Platform.Java;

/// <summary>
/// The Java interop over a real VM through JNI. Classes come from a class loader of its own over
/// <see cref="ClassPath"/>, so interops over different class paths can live in the one VM of the process.
/// </summary>
public sealed unsafe class JniInterop : IJavaInterop, IDisposable
{
    private readonly ConcurrentDictionary<string, JavaType> _types = new();
    private readonly IntPtr _loader;
    private readonly IntPtr _classClass;
    private readonly IntPtr _forName;
    private readonly IntPtr _getName;

    /// <summary>Starts the process's VM when none runs yet; <paramref name="classPath"/> is folders and jars joined by ':'.</summary>
    public JniInterop(string classPath)
    {
        ClassPath = classPath;
        JniEnv env = JavaVm.Env;
        _classClass = env.Promote(env.FindClass("java/lang/Class"));
        _forName = env.GetStaticMethodID(_classClass, "forName", "(Ljava/lang/String;ZLjava/lang/ClassLoader;)Ljava/lang/Class;");
        _getName = env.GetMethodID(_classClass, "getName", "()Ljava/lang/String;");
        _loader = ClassLoaders.Create(env, classPath);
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
            nameRef = env.CallObjectMethod(cls, _getName, null);
            string name = env.GetString(nameRef)!;
            if (_types.TryGetValue(name, out JavaType? known)) return known;
            return _types.GetOrAdd(name, new JavaType(env.NewGlobalRef(cls), name));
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
        foreach (JavaType type in _types.Values) env.DeleteGlobalRef(type.Class);
        _types.Clear();
        env.DeleteGlobalRef(_loader);
        env.DeleteGlobalRef(_classClass);
    }

    private JavaType TypeNamed(JniEnv env, string className)
    {
        if (_types.TryGetValue(className, out JavaType? known)) return known;
        return _types.GetOrAdd(className, new JavaType(env.Promote(LoadClass(env, className)), className));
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
            args[2].L = _loader;
            return env.CallStaticObjectMethod(_classClass, _forName, args);
        }
        finally
        {
            env.DeleteLocalRef(name);
        }
    }
}
