/*
 * Wraps one JNI reference and turns calls by method name into JNI calls. Each call method looks up
 * the method ID through Type from a name and a JNI signature, then invokes it on Reference.
 * Because the handle is read through that property, using the object after Dispose throws
 * ObjectDisposedException instead of passing a null receiver to the VM.
 */
using System;

namespace OrbitPop.Platform.Java;

/// <summary>
/// A Java object behind a JNI reference. A local reference belongs to the thread that made it; a global
/// one (a static factory's result) may be kept and used from any thread. Disposing deletes it.
/// </summary>
internal sealed unsafe class JniObject : IJavaObject
{
    private readonly JniInterop m_owner;
    private readonly bool m_global;
    private IntPtr m_reference;

    public JniObject(JniInterop owner, IntPtr reference, bool global, JavaType type)
    {
        m_owner = owner;
        m_reference = reference;
        m_global = global;
        Type = type;
    }

    /// <summary>The object's class.</summary>
    public JavaType Type { get; }

    public IntPtr Reference => m_reference != IntPtr.Zero ? m_reference : throw new ObjectDisposedException(Type.Name);

    public void Call(string methodName, params object[] args)
    {
        JniEnv env = JavaVm.Env;
        // JNI matches the return type as well as the parameters, so the "V" limits this to methods
        // declared void.
        IntPtr method = Type.Method(env, methodName, JniArguments.Signature(args, "V"));
        JValue* values = stackalloc JValue[args.Length];
        IntPtr* temporaries = stackalloc IntPtr[args.Length];
        try
        {
            JniArguments.Fill(env, m_owner.StringType, args, values, temporaries);
            env.CallVoidMethod(Reference, method, values);
        }
        finally
        {
            for (int i = 0; i < args.Length; i++) env.DeleteLocalRef(temporaries[i]);
        }
    }

    public bool CallBoolean(string methodName)
    {
        JniEnv env = JavaVm.Env;
        return env.CallBooleanMethod(Reference, Type.Method(env, methodName, "()Z"), null);
    }

    public int CallInt(string methodName)
    {
        JniEnv env = JavaVm.Env;
        return env.CallIntMethod(Reference, Type.Method(env, methodName, "()I"), null);
    }

    public void CallWithSignature(string methodName, string jniSignature, params IJavaObject[] args)
    {
        JniEnv env = JavaVm.Env;
        IntPtr method = Type.Method(env, methodName, jniSignature);
        JValue* values = stackalloc JValue[args.Length];
        for (int i = 0; i < args.Length; i++) values[i].L = ((JniObject)args[i]).Reference;
        // The character after ')' is the return type: "(Ljava/lang/String;)V" gives 'V'. An
        // unsupported type throws before the Java method runs.
        switch (jniSignature[jniSignature.IndexOf(')') + 1])
        {
            case 'V':
                env.CallVoidMethod(Reference, method, values);
                break;
            case 'L' or '[':
                // JNI returns an object as a new local reference; dropping it without deleting
                // would use up the thread's local reference table.
                env.DeleteLocalRef(env.CallObjectMethod(Reference, method, values));
                break;
            default:
                throw new NotSupportedException("only void and object results can be dropped: " + jniSignature);
        }
    }

    public void Dispose()
    {
        // The zero left by the first Dispose makes a second one a no-op, so the reference is
        // deleted only once.
        if (m_reference == IntPtr.Zero) return;
        JniEnv env = JavaVm.Env;
        if (m_global) env.DeleteGlobalRef(m_reference);
        else env.DeleteLocalRef(m_reference);
        m_reference = IntPtr.Zero;
    }
}
