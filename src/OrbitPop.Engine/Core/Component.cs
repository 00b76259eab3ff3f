using System.Collections;

namespace OrbitPop.Engine;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. The engine calls the virtual methods; each
/// says when. A component is enabled when its own flag is set and its object is active in the hierarchy.
/// </summary>
public abstract class Component
{
    private bool m_enabled_self = true;
    private Subscriptions? m_subscriptions;

    protected Component() => HasUpdate = OwnUpdate.Of(GetType());

    /// <summary>Whether the type overrides <see cref="Update"/>: the frame loop visits no other component.</summary>
    internal bool HasUpdate { get; }

    /// <summary>The object this component belongs to.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    /// <summary>Tells a canvas that what this component's object draws may have changed (a graphic's look, a group's alpha).</summary>
    internal void MarkDrawChanged() => SceneObject?.MarkDrawChanged();

    /// <summary>Sets a field that changes what the object draws, and tells the canvas when it did.</summary>
    protected void SetLook<T>(ref T field, T value)
    {
        if (System.Collections.Generic.EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        MarkDrawChanged();
    }

    public ComponentState State { get; internal set; } = ComponentState.Created;

    /// <summary>Waiting to take its place at the end of the frame order again (its object came out of a pool).</summary>
    internal bool Rejoining { get; set; }

    /// <summary>True while OnEnable has run more recently than OnDisable.</summary>
    internal bool IsLive { get; set; }

    /// <summary>The component's own flag (Unity's <c>enabled</c>).</summary>
    public bool Enabled
    {
        get => m_enabled_self;
        set
        {
            if (m_enabled_self == value) return;
            m_enabled_self = value;
            SceneObject.MarkDrawChanged();
            SceneObject.RefreshLive(this);
        }
    }

    /// <summary>Own flag and the object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => m_enabled_self && SceneObject.ActiveInHierarchy && State != ComponentState.Destroyed;

    /// <summary>Runs once, when the component is added to its object.</summary>
    public virtual void Awake() { }

    /// <summary>Runs once, before the component's first Update (the frame after it was created at the earliest).</summary>
    public virtual void Start() { }

    /// <summary>Runs once per frame while active and enabled, after Start.</summary>
    public virtual void Update(float dt) { }

    /// <summary>Runs when the component becomes active and enabled.</summary>
    public virtual void OnEnable() { }

    /// <summary>Runs when the component stops being active and enabled (also before destruction).</summary>
    public virtual void OnDisable() { }

    /// <summary>Runs at the end of the frame in which its object was destroyed.</summary>
    public virtual void OnDestroy() { }

    /// <summary>
    /// Runs at the end of the frame in which its object went back to its pool, where OnDestroy would
    /// run for a destroyed one; the object is hidden by then and is handed out again later.
    /// </summary>
    public virtual void OnRecycle() { }

    /// <summary>Runs when the application pauses (true) or resumes (false).</summary>
    public virtual void OnApplicationPause(bool pause) { }

    /// <summary>Runs once when the application quits.</summary>
    public virtual void OnApplicationQuit() { }

    /// <summary>Runs when a collider of this object starts touching <paramref name="other"/>.</summary>
    public virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Runs when a collider of this object stops touching <paramref name="other"/>.</summary>
    public virtual void OnTriggerExit(Collider other) { }

    /// <summary>
    /// Subscribes now and unsubscribes when this component is destroyed (after its OnDestroy), pairs
    /// undone newest first: <c>Subscribe(() => source.Changed += OnChanged, () => source.Changed -= OnChanged)</c>.
    /// </summary>
    public void Subscribe(Action subscribe, Action unsubscribe)
    {
        if (State == ComponentState.Destroyed)
            throw new InvalidOperationException($"{GetType().Name} is destroyed; nothing would undo the subscription");
        (m_subscriptions ??= new Subscriptions()).Add(subscribe, unsubscribe);
    }

    /// <summary>OnDestroy, then the undo of every subscription made through <see cref="Subscribe"/>.</summary>
    internal void RunDestroy()
    {
        try { OnDestroy(); }
        finally { m_subscriptions?.UndoAll(); }
    }

    /// <summary>Starts a deferred routine owned by this component; it stops when the object is destroyed.</summary>
    public Routine StartRoutine(IEnumerator routine) => GameEngine.Current.Routines.Start(routine, this);

    /// <summary>Stops one routine of this component.</summary>
    public void StopRoutine(Routine routine) => GameEngine.Current.Routines.Stop(routine);

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines() => GameEngine.Current.Routines.StopAll(this);

    /// <summary>Finds a component on the same object.</summary>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
}
