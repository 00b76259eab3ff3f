namespace OrbitPop.Engine;

/// <summary>
/// A node of the scene: a name, a layer, a transform, children and components. Destroying only
/// flags it; it leaves the scene at the end of the frame.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> m_children = new();
    private readonly List<Component> m_components = new();
    private bool m_active_self = true;

    /// <summary>Creates an object at the scene root (or under <paramref name="parent"/>).</summary>
    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        World = GameEngine.Current.World;
        if (parent != null) SetParent(parent);
        else World.AddRoot(this);
    }

    public string Name { get; set; }

    /// <summary>Physics layer name ("Ball", "Bullet", ...); empty for none.</summary>
    public string Layer { get; set; } = "";

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => m_children;

    public IReadOnlyList<Component> Components => m_components;

    /// <summary>Kept when scenes change (there is one scene; the flag is kept for callers).</summary>
    public bool DontDestroyOnLoad { get; set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Going back to its pool at the end of this frame (see <see cref="ObjectPool.Recycle"/>).</summary>
    public bool IsRecycling { get; private set; }

    /// <summary>Destroyed or recycled: it leaves play at the end of this frame and takes no new contacts meanwhile.</summary>
    public bool IsLeaving => IsDestroyed || IsRecycling;

    internal World World { get; }

    public bool ActiveSelf => m_active_self;

    /// <summary>
    /// Counts the changes that can alter what this object or anything below it draws on a canvas
    /// (see <see cref="MarkDrawChanged"/>), so a canvas can keep a subtree's geometry while it holds.
    /// </summary>
    internal int DrawVersion { get; private set; }

    /// <summary>The canvas pass's kept geometry of this subtree, if it has drawn any.</summary>
    internal UI.SubtreeGeometry? DrawnGeometry { get; set; }

    /// <summary>Tells this object and every parent that what they draw may have changed.</summary>
    internal void MarkDrawChanged()
    {
        for (var o = this; o != null; o = o.Parent) o.DrawVersion++;
    }

    /// <summary>Active itself and every parent active.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>Shows or hides the object and its subtree; OnEnable/OnDisable fire only on a change.</summary>
    public void SetActive(bool active)
    {
        if (m_active_self == active) return;
        m_active_self = active;
        MarkDrawChanged();
        RefreshHierarchy();
    }

    /// <summary>Moves this object under a new parent (null: the scene root), keeping its local values.</summary>
    public void SetParent(SceneObject? parent)
    {
        if (parent == Parent && (parent != null || World.IsRoot(this))) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'");
        Parent?.MarkDrawChanged();
        if (Parent != null) Parent.m_children.Remove(this);
        else World.RemoveRoot(this);
        Parent = parent;
        if (parent != null) parent.m_children.Add(this);
        else World.AddRoot(this);
        MarkDrawChanged();
        RefreshHierarchy();
    }

    /// <summary>Moves this object to the end of its parent's children, so it draws above its siblings and is hit first.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Moves this object to the start of its parent's children, so its siblings draw over it.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>This object's place among its parent's children (or among the roots).</summary>
    public int GetSiblingIndex() => Parent != null ? Parent.m_children.IndexOf(this) : World.RootIndex(this);

    /// <summary>Moves this object to <paramref name="index"/> among its siblings (clamped); roots are not reordered.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        var siblings = Parent.m_children;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        Parent.MarkDrawChanged();
    }

    /// <summary>Adds a component: its Awake runs now, OnEnable if the object is active, Start next frame.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>
    /// Adds an already constructed component. Fields set in its object initialiser are in place when its
    /// Awake runs, which is how a layout gives a component its references before it is created.
    /// </summary>
    public T AddComponent<T>(T component) where T : Component
    {
        component.SceneObject = this;
        m_components.Add(component);
        MarkDrawChanged();
        World.Register(component);
        component.Awake();
        RefreshLive(component);
        return component;
    }

    /// <summary>Removes one component at once (Unity's DestroyImmediate): OnDisable, OnDestroy, and its routines end.</summary>
    public void DestroyComponentImmediate(Component component)
    {
        if (!m_components.Remove(component)) return;
        MarkDrawChanged();
        if (component.IsLive) { component.IsLive = false; component.OnDisable(); }
        component.State = ComponentState.Destroyed;
        World.Unregister(component);
        component.RunDestroy();
        World.RaiseComponentDestroyed(component);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in m_components)
            if (c is T t) return t;
        return null;
    }

    /// <summary>Depth-first search of this object and its descendants (inactive ones too).</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in m_children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every T on this object and below, in depth-first order.</summary>
    public void GetComponentsInChildren<T>(List<T> into) where T : class
    {
        foreach (var c in m_components)
            if (c is T t) into.Add(t);
        foreach (var child in m_children) child.GetComponentsInChildren(into);
    }

    /// <summary>A direct or deeper child by name, or null.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var child in m_children)
        {
            if (child.Name == name) return child;
            var deeper = child.Find(name);
            if (deeper != null) return deeper;
        }
        return null;
    }

    /// <summary>Flags this object and its subtree; they leave the scene at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        MarkDrawChanged();
        World.QueueDestroy(this);
        foreach (var child in m_children) child.Destroy();
    }

    /// <summary>Flags this object and its subtree as leaving; at the end of the frame it is hidden instead of destroyed.</summary>
    internal void QueueRecycle()
    {
        if (IsLeaving) return;
        MarkRecycling(true);
        World.QueueDestroy(this);
    }

    /// <summary>The end of the frame for a recycled object: hidden, its components told, its routines ended.</summary>
    internal void FinishRecycle()
    {
        MarkRecycling(false);
        SetActive(false);
        NotifyRecycled();
    }

    private void MarkRecycling(bool value)
    {
        IsRecycling = value;
        foreach (var child in m_children) child.MarkRecycling(value);
    }

    private void NotifyRecycled()
    {
        foreach (var c in m_components)
        {
            c.OnRecycle();
            World.RaiseComponentDestroyed(c);
        }
        foreach (var child in m_children) child.NotifyRecycled();
    }

    /// <summary>
    /// Puts this object back at the end of the roots and its components (and its subtree's) back
    /// in the frame order, as if just made (see <see cref="World.Rejoin"/>).
    /// </summary>
    internal void Rejoin()
    {
        if (Parent == null)
        {
            World.RemoveRoot(this);
            World.AddRoot(this);
        }
        RejoinComponents();
    }

    private void RejoinComponents()
    {
        foreach (var c in m_components) World.Rejoin(c);
        foreach (var child in m_children) child.RejoinComponents();
    }

    /// <summary>Destroys <paramref name="obj"/> when it is not null (Unity's Object.Destroy).</summary>
    public static void Destroy(SceneObject? obj) => obj?.Destroy();

    internal void RefreshLive(Component c)
    {
        bool live = c.IsActiveAndEnabled;
        if (live == c.IsLive) return;
        c.IsLive = live;
        if (live && c.State == ComponentState.Created) World.NoteStartable();
        if (live) c.OnEnable();
        else c.OnDisable();
    }

    internal void RemoveFromScene()
    {
        Parent?.MarkDrawChanged();
        if (Parent != null) Parent.m_children.Remove(this);
        else World.RemoveRoot(this);
        foreach (var c in m_components)
        {
            if (c.IsLive) { c.IsLive = false; c.OnDisable(); }
        }
        foreach (var c in m_components)
        {
            c.State = ComponentState.Destroyed;
            World.Unregister(c);
            c.RunDestroy();
        }
    }

    private void RefreshHierarchy()
    {
        bool active = m_active_self && (Parent?.ActiveInHierarchy ?? true);
        ActiveInHierarchy = active;
        for (int i = 0; i < m_components.Count; i++) RefreshLive(m_components[i]);
        for (int i = 0; i < m_children.Count; i++) m_children[i].RefreshHierarchy();
    }
}
