namespace OrbitPop.Engine;

/// <summary>
/// The engine: one scene, the deferred routines and the systems of each stage. <see cref="Tick"/>
/// runs one frame: input, Start of new components, Update, routines, tweens, physics,
/// end-of-frame destruction, draw. The engine's own systems exist from its creation, in a fixed
/// order; the host adds its input, ad and draw systems after them, before it builds the scene.
/// </summary>
public sealed class GameEngine
{
    private static GameEngine? s_current;
    private readonly Dictionary<EngineStage, List<IEngineSystem>> m_systems = new();
    private readonly Dictionary<Type, object> m_services = new();

    public GameEngine()
    {
        World = new World();
        Routines = new RoutineRunner();
        World.ComponentDestroyed += Routines.OnComponentDestroyed;
        foreach (var stage in Enum.GetValues<EngineStage>()) m_systems[stage] = new List<IEngineSystem>();
        AddSystem(EngineStage.Input, MainThread);
        AddSystem(EngineStage.Tweens, Tweens);
        AddSystem(EngineStage.Tweens, Pools);
        AddSystem(EngineStage.Physics, Physics);
    }

    /// <summary>The running engine; scene objects join its world when they are created.</summary>
    public static GameEngine Current => s_current ?? throw new InvalidOperationException("no engine is running");

    public World World { get; }

    public RoutineRunner Routines { get; }

    /// <summary>Work from other threads, run first in each frame's input stage.</summary>
    public MainThreadQueue MainThread { get; } = new();

    public TweenSystem Tweens { get; } = new();

    /// <summary>Object pools; their trims run after the tweens.</summary>
    public PoolSystem Pools { get; } = new();

    public PhysicsWorld Physics { get; } = new();

    public bool IsPaused { get; private set; }

    public bool QuitRequested { get; private set; }

    /// <summary>
    /// While set (a pause panel is open), frames take input, start what was just shown and draw, but
    /// nothing else runs: no Update, routine, tween or physics step, and game time stands still.
    /// </summary>
    public bool PlayFrozen { get; set; }

    /// <summary>The game asked to end the program (its quit control); the host ends it as a closed window.</summary>
    public bool EndRequested { get; private set; }

    public void RequestEnd() => EndRequested = true;

    /// <summary>Raised when the application pauses (true) or resumes (false), before the components hear it.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Makes a fresh engine current (the frame clock starts again).</summary>
    public static GameEngine Create()
    {
        Time.Reset();
        Camera.ResetMain();
        s_current = new GameEngine();
        return s_current;
    }

    /// <summary>No engine runs until the next <see cref="Create"/>.</summary>
    internal static void ForgetCurrent() => s_current = null;

    /// <summary>Adds a system to a stage; systems of a stage run in the order added.</summary>
    public void AddSystem(EngineStage stage, IEngineSystem system) => m_systems[stage].Add(system);

    /// <summary>Registers a shared service (renderer, input, audio, text, ...) by its type.</summary>
    public void SetService<T>(T service) where T : class => m_services[typeof(T)] = service;

    public T? GetService<T>() where T : class => m_services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T RequireService<T>() where T : class =>
        GetService<T>() ?? throw new InvalidOperationException($"the engine has no {typeof(T).Name}");

    /// <summary>Runs one frame with a step of <paramref name="dt"/> seconds (clamped).</summary>
    public void Tick(float dt)
    {
        Time.Advance(PlayFrozen ? 0f : dt);
        float step = Time.DeltaTime;
        RunStage(EngineStage.FrameStart, step);
        RunStage(EngineStage.Input, step);
        World.StartPending();
        if (PlayFrozen)
        {
            RunStage(EngineStage.Draw, step);
            RunStage(EngineStage.FrameEnd, step);
            return;
        }
        World.UpdateAll(step);
        Routines.StepAll(step);
        RunStage(EngineStage.Tweens, step);
        RunStage(EngineStage.Physics, step);
        Tweens.KillRecycled();
        World.FlushDestroyed();
        RunStage(EngineStage.Draw, step);
        RunStage(EngineStage.FrameEnd, step);
    }

    /// <summary>Tells every component the application paused or resumed; repeated values are passed over.</summary>
    public void SetPaused(bool pause)
    {
        if (IsPaused == pause) return;
        IsPaused = pause;
        PauseChanged?.Invoke(pause);
        World.ForEachComponent(c => c.OnApplicationPause(pause));
    }

    /// <summary>Tells every component the application quits; the host stops ticking afterwards.</summary>
    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        World.ForEachComponent(c => c.OnApplicationQuit());
    }

    private void RunStage(EngineStage stage, float dt)
    {
        var list = m_systems[stage];
        for (int i = 0; i < list.Count; i++) list[i].Step(dt);
    }
}
