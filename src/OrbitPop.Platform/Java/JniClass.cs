using System;

namespace OrbitPop.Platform.Java;

/// <summary>A Java class behind a local reference of the thread that opened it.</summary>
internal sealed unsafe class JniClass : IJavaClass
{
    private readonly JniInterop m_owner;
    private readonly string m_name;
    private IntPtr m_class;

    public JniClass(JniInterop owner, IntPtr localClass, string name)
    {
        m_owner = owner;
        m_class = localClass;
        m_name = name;
    }

    public IJavaObject CallStaticObject(string methodName)
    {
        if (m_class == IntPtr.Zero) throw new ObjectDisposedException(m_name);
        JniEnv env = JavaVm.Env;
        IntPtr method = env.GetStaticMethodID(m_class, methodName, "()L" + m_name.Replace('.', '/') + ";");
        IntPtr result = env.CallStaticObjectMethod(m_class, method, null);
        // Calling into a null reference would bring the process down, not raise an error.
        if (result == IntPtr.Zero) throw new InvalidOperationException(m_name + "." + methodName + " returned null");
        JavaType type;
        try
        {
            type = m_owner.TypeOf(env, result);
        }
        catch
        {
            env.DeleteLocalRef(result);
            throw;
        }
        return new JniObject(m_owner, env.Promote(result), global: true, type);
    }

    public void Dispose()
    {
        if (m_class == IntPtr.Zero) return;
        JavaVm.Env.DeleteLocalRef(m_class);
        m_class = IntPtr.Zero;
    }
}
