using System;
using OrbitPop.Engine;

/// <summary>
/// A lazily created single instance that lives for the whole process. Each instance type registers
/// with <see cref="ProcessState"/>, whose reset drops it (disposing it when it is disposable).
/// </summary>
public static class Singleton<T> where T : class, new()
{
    private static T? s_instance;

    static Singleton() => ProcessState.OnReset(ResetForTests);

    public static T Instance() => s_instance ??= new T();

    /// <summary>Drops the instance so the next <see cref="Instance"/> builds a fresh one (tests only).</summary>
    internal static void ResetForTests()
    {
        var dropped = s_instance;
        s_instance = null;
        (dropped as IDisposable)?.Dispose();
    }

    /// <summary>Makes <paramref name="instance"/> the single instance (tests only).</summary>
    internal static void SetForTests(T instance) => s_instance = instance;
}
