using OrbitPop.Engine;

/// <summary>A scene component that hosts deferred routines for code that is not itself a component.</summary>
public sealed class AsyncHelper : Component
{
    private static AsyncHelper? s_instance;

    static AsyncHelper() => ProcessState.OnReset(() => s_instance = null);

    /// <summary>The existing helper, or a new one on a scene object named "AsyncLoadCenter".</summary>
    public static AsyncHelper Instance()
    {
        if (s_instance == null || s_instance.State == ComponentState.Destroyed)
            s_instance = new SceneObject("AsyncLoadCenter").AddComponent<AsyncHelper>();
        return s_instance;
    }

    public override void Awake() => SceneObject.DontDestroyOnLoad = true;
}
