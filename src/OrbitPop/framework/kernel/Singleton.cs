/// <summary>A lazily created single instance that lives for the whole process.</summary>
public static class Singleton<T> where T : class, new()
{
    private static T? s_instance;

    public static T Instance() => s_instance ??= new T();

    /// <summary>Drops the instance so the next <see cref="Instance"/> builds a fresh one (tests only).</summary>
    internal static void ResetForTests() => s_instance = null;

    /// <summary>Makes <paramref name="instance"/> the single instance (tests only).</summary>
    internal static void SetForTests(T instance) => s_instance = instance;
}
