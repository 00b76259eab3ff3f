using System;

namespace OrbitPop.Platform.Java;

/// <summary>A Java class behind a local reference of the thread that opened it.</summary>
internal sealed unsafe class JniClass : IJavaClass
{
    private readonly JniInterop _owner;
    private readonly string _name;
    private IntPtr _class;

    public JniClass(JniInterop owner, IntPtr localClass, string name)
    {
        _owner = owner;
        _class = localClass;
        _name = name;
    }

    public IJavaObject CallStaticObject(string methodName)
    {
        if (_class == IntPtr.Zero) throw new ObjectDisposedException(_name);
        JniEnv env = JavaVm.Env;
        IntPtr method = env.GetStaticMethodID(_class, methodName, "()L" + _name.Replace('.', '/') + ";");
        IntPtr result = env.CallStaticObjectMethod(_class, method, null);
        // Calling into a null reference would bring the process down, not raise an error.
        if (result == IntPtr.Zero) throw new InvalidOperationException(_name + "." + methodName + " returned null");
        JavaType type;
        try
        {
            type = _owner.TypeOf(env, result);
        }
        catch
        {
            env.DeleteLocalRef(result);
            throw;
        }
        return new JniObject(_owner, env.Promote(result), global: true, type);
    }

    public void Dispose()
    {
        if (_class == IntPtr.Zero) return;
        JavaVm.Env.DeleteLocalRef(_class);
        _class = IntPtr.Zero;
    }
}
