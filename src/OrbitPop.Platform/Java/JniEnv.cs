/*
 * Calls JNI functions by their slot in the environment's function table and turns Java failures
 * into .NET exceptions. A call that yields a local reference passes it through Local, which counts
 * it and then checks for a pending exception; method calls with a plain result go to
 * ThrowIfPending directly. ThrowIfPending has Describe read the exception's class and message,
 * which runs through these same wrappers. The count is shared by all instances on a thread, and
 * callers balance it with DeleteLocalRef or Promote. An instance must be used only on the thread
 * its environment belongs to.
 */
using System;
using System.Text;

namespace OrbitPop.Platform.Java;

/// <summary>
/// The JNI functions the interop uses, on the calling thread's environment. Every local reference a
/// function hands out is counted per thread, so a leak shows; a Java exception left pending by a call
/// is cleared and raised as a <see cref="JavaException"/>.
/// </summary>
internal readonly unsafe struct JniEnv
{
    /// <summary>
    /// Thread-static because a local reference is valid only on the thread that received it. Global
    /// references are not counted.
    /// </summary>
    [ThreadStatic] private static int t_localReferences;

    private readonly IntPtr m_env;
    /// <summary>
    /// The environment pointer leads to a pointer to the function table, hence the double
    /// dereference in the constructor; a zero environment would crash there.
    /// </summary>
    private readonly IntPtr* _fn;

    public JniEnv(IntPtr env)
    {
        m_env = env;
        _fn = *(IntPtr**)env;
    }

    /// <summary>Local references handed out on this thread and not yet deleted.</summary>
    public static int LocalReferences => t_localReferences;

    /// <summary>A class by its JNI name ("java/lang/String"), through the system class loader.</summary>
    public IntPtr FindClass(string jniName)
    {
        // The extra byte holds the terminating zero: "java/io/File" is 12 bytes in UTF-8, so the
        // buffer is 13.
        Span<byte> name = stackalloc byte[Encoding.UTF8.GetByteCount(jniName) + 1];
        Utf8z(jniName, name);
        fixed (byte* p = name) return Local(((delegate* unmanaged<IntPtr, byte*, IntPtr>)_fn[6])(m_env, p));
    }

    public IntPtr GetObjectClass(IntPtr obj) => Local(((delegate* unmanaged<IntPtr, IntPtr, IntPtr>)_fn[31])(m_env, obj));

    public IntPtr GetMethodID(IntPtr cls, string name, string signature) => MethodId(33, cls, name, signature);

    public IntPtr GetStaticMethodID(IntPtr cls, string name, string signature) => MethodId(113, cls, name, signature);

    public IntPtr NewObject(IntPtr cls, IntPtr ctor, JValue* args) =>
        Local(((delegate* unmanaged<IntPtr, IntPtr, IntPtr, JValue*, IntPtr>)_fn[30])(m_env, cls, ctor, args));

    public IntPtr CallObjectMethod(IntPtr obj, IntPtr method, JValue* args) =>
        Local(((delegate* unmanaged<IntPtr, IntPtr, IntPtr, JValue*, IntPtr>)_fn[36])(m_env, obj, method, args));

    public bool CallBooleanMethod(IntPtr obj, IntPtr method, JValue* args)
    {
        byte result = ((delegate* unmanaged<IntPtr, IntPtr, IntPtr, JValue*, byte>)_fn[39])(m_env, obj, method, args);
        // While an exception is pending the result has no meaning, so it is returned only once
        // this check passes.
        ThrowIfPending();
        return result != 0;
    }

    public int CallIntMethod(IntPtr obj, IntPtr method, JValue* args)
    {
        int result = ((delegate* unmanaged<IntPtr, IntPtr, IntPtr, JValue*, int>)_fn[51])(m_env, obj, method, args);
        ThrowIfPending();
        return result;
    }

    public void CallVoidMethod(IntPtr obj, IntPtr method, JValue* args)
    {
        ((delegate* unmanaged<IntPtr, IntPtr, IntPtr, JValue*, void>)_fn[63])(m_env, obj, method, args);
        ThrowIfPending();
    }

    public IntPtr CallStaticObjectMethod(IntPtr cls, IntPtr method, JValue* args) =>
        Local(((delegate* unmanaged<IntPtr, IntPtr, IntPtr, JValue*, IntPtr>)_fn[116])(m_env, cls, method, args));

    /// <summary>A java.lang.String with exactly these UTF-16 units (no modified-UTF-8 round trip).</summary>
    public IntPtr NewString(string text)
    {
        // The length is passed explicitly, so an embedded zero character does not cut the string
        // short.
        fixed (char* chars = text) return Local(((delegate* unmanaged<IntPtr, char*, int, IntPtr>)_fn[163])(m_env, chars, text.Length));
    }

    /// <summary>The text of a java.lang.String reference; null for a null reference.</summary>
    public string? GetString(IntPtr str)
    {
        if (str == IntPtr.Zero) return null;
        int length = ((delegate* unmanaged<IntPtr, IntPtr, int>)_fn[164])(m_env, str);
        // JNI does not promise a terminating zero on these characters, so the length read above
        // bounds the copy. The finally block hands the buffer back to the VM once the managed
        // string has been made.
        char* chars = ((delegate* unmanaged<IntPtr, IntPtr, byte*, char*>)_fn[165])(m_env, str, null);
        if (chars == null) ThrowIfPending();
        try
        {
            return new string(chars, 0, length);
        }
        finally
        {
            ((delegate* unmanaged<IntPtr, IntPtr, char*, void>)_fn[166])(m_env, str, chars);
        }
    }

    /// <summary>
    /// Elements start out as null and are filled through SetObjectArrayElement.
    /// </summary>
    public IntPtr NewObjectArray(int length, IntPtr elementClass) =>
        Local(((delegate* unmanaged<IntPtr, int, IntPtr, IntPtr, IntPtr>)_fn[172])(m_env, length, elementClass, IntPtr.Zero));

    public void SetObjectArrayElement(IntPtr array, int index, IntPtr value)
    {
        ((delegate* unmanaged<IntPtr, IntPtr, int, IntPtr, void>)_fn[174])(m_env, array, index, value);
        // Storing can fail in Java, for example with ArrayStoreException when the value does not
        // fit the element class.
        ThrowIfPending();
    }

    public IntPtr NewGlobalRef(IntPtr obj) => ((delegate* unmanaged<IntPtr, IntPtr, IntPtr>)_fn[21])(m_env, obj);

    public void DeleteGlobalRef(IntPtr obj) => ((delegate* unmanaged<IntPtr, IntPtr, void>)_fn[22])(m_env, obj);

    public void DeleteLocalRef(IntPtr obj)
    {
        // Ignoring null lets finally blocks release handles that were never obtained, and keeps
        // the count in step with Local, which does not count null either.
        if (obj == IntPtr.Zero) return;
        ((delegate* unmanaged<IntPtr, IntPtr, void>)_fn[23])(m_env, obj);
        t_localReferences--;
    }

    /// <summary>A global reference in place of a local one, which is deleted.</summary>
    public IntPtr Promote(IntPtr local)
    {
        // The global reference must be taken first, since deleting the only local one could let
        // the object be collected. The thread's count drops by one, and the caller now owes a
        // DeleteGlobalRef.
        IntPtr global = NewGlobalRef(local);
        DeleteLocalRef(local);
        return global;
    }

    /// <summary>Raises the pending Java exception, if any, after clearing it.</summary>
    public void ThrowIfPending()
    {
        if (((delegate* unmanaged<IntPtr, byte>)_fn[228])(m_env) == 0) return;
        // The throwable is fetched before the clear, which would lose it, and the clear comes
        // before Describe, because most JNI functions must not be called with an exception pending
        // and the wrappers would find the same one again.
        IntPtr throwable = ((delegate* unmanaged<IntPtr, IntPtr>)_fn[15])(m_env);
        ((delegate* unmanaged<IntPtr, void>)_fn[17])(m_env);
        // The throwable did not come through Local, so it is counted by hand to match the
        // DeleteLocalRef below. Starting from 5, the count goes to 6 here and is back at 5 when
        // the exception leaves.
        t_localReferences++;
        try
        {
            throw Describe(throwable);
        }
        finally
        {
            DeleteLocalRef(throwable);
        }
    }

    private JavaException Describe(IntPtr throwable)
    {
        IntPtr cls = GetObjectClass(throwable);
        // A class is itself an object, and getName is a method of java.lang.Class, so its id is
        // looked up on the class of the class, while getMessage is looked up on the throwable's
        // own class.
        IntPtr classOfClass = GetObjectClass(cls);
        try
        {
            IntPtr getName = GetMethodID(classOfClass, "getName", "()Ljava/lang/String;");
            IntPtr getMessage = GetMethodID(cls, "getMessage", "()Ljava/lang/String;");
            IntPtr name = CallObjectMethod(cls, getName, null);
            IntPtr message = CallObjectMethod(throwable, getMessage, null);
            try
            {
                return new JavaException(GetString(name) ?? "java.lang.Throwable", GetString(message));
            }
            finally
            {
                DeleteLocalRef(name);
                DeleteLocalRef(message);
            }
        }
        finally
        {
            DeleteLocalRef(classOfClass);
            DeleteLocalRef(cls);
        }
    }

    /// <summary>
    /// The slot selects instance or static lookup. A method id is not a reference, so it is neither
    /// counted nor deleted; a missing method raises a JavaException here.
    /// </summary>
    private IntPtr MethodId(int slot, IntPtr cls, string name, string signature)
    {
        Span<byte> nameZ = stackalloc byte[Encoding.UTF8.GetByteCount(name) + 1];
        Span<byte> signatureZ = stackalloc byte[Encoding.UTF8.GetByteCount(signature) + 1];
        Utf8z(name, nameZ);
        Utf8z(signature, signatureZ);
        IntPtr id;
        fixed (byte* n = nameZ)
        fixed (byte* s = signatureZ)
            id = ((delegate* unmanaged<IntPtr, IntPtr, byte*, byte*, IntPtr>)_fn[slot])(m_env, cls, n, s);
        ThrowIfPending();
        return id;
    }

    /// <summary>Counts a returned local reference (null is none) and raises a pending exception.</summary>
    private IntPtr Local(IntPtr reference)
    {
        if (reference != IntPtr.Zero) t_localReferences++;
        try
        {
            ThrowIfPending();
        }
        catch
        {
            // The caller never receives the reference when an exception is raised, so it is
            // released and uncounted here.
            DeleteLocalRef(reference);
            throw;
        }
        return reference;
    }

    /// <summary>
    /// The span must be at least one byte longer than the encoded text, as the callers' buffers
    /// are.
    /// </summary>
    private static void Utf8z(string text, Span<byte> into)
    {
        int n = Encoding.UTF8.GetBytes(text, into);
        into[n] = 0;
    }
}
