using System.Numerics;

namespace Beeproof.Engine;

/// <summary>
/// One object of the scene graph: a name, a transform relative to its parent, ordered children, a tag,
/// a layer and the components that give it behaviour. Positions are world units with y up; rotation is
/// in degrees about z, counter-clockwise.
/// </summary>
public sealed class Node
{
    // Most nodes (pictures, wing frames) never have children: they share one empty list, never changed, and get
    // their own at their first child.
    private static readonly List<Node> NoChildren = new(0);
    private List<Node> children = NoChildren;
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    // Kept equal to "active itself and every ancestor active": the frame loop asks it of every component every
    // frame, and walking up deep UI trees each time cost more than updating a subtree when something switches.
    private bool activeInHierarchy = true;

    public Node(string name = "Node")
    {
        Name = name;
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public string Layer { get; set; } = Physics.LayerMask.Default;
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;
    public int ChildCount => children.Count;

    /// <summary>The scene this node belongs to, or null while it is a detached tree (a template being built).</summary>
    public Scene? Scene { get; private set; }

    /// <summary>True once the end-of-frame destroy has run for this node.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True from the moment Destroy is called until (and after) the end-of-frame destroy.</summary>
    public bool IsDestroyPending { get; internal set; }

    public Node GetChild(int index) => children[index];

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? 0;

    public Runtime? Runtime => Scene?.Runtime;

    // ---- activity ----

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        bool wasActive = activeInHierarchy;
        activeSelf = value;
        RefreshActiveInHierarchy();
        bool isActive = activeInHierarchy;
        if (wasActive != isActive) OnHierarchyActiveChanged(isActive);
    }

    /// <summary>
    /// Recomputes the cached hierarchy activity after this node's own flag or parent changed, and passes a change
    /// down. Runs before any enable or disable callback, so callbacks see the whole subtree up to date.
    /// </summary>
    private void RefreshActiveInHierarchy()
    {
        bool value = activeSelf && (Parent == null || Parent.activeInHierarchy);
        if (value == activeInHierarchy) return;
        activeInHierarchy = value;
        foreach (var child in children) child.RefreshActiveInHierarchy();
    }

    private void OnHierarchyActiveChanged(bool active)
    {
        if (Scene == null) return;
        // Wings and other picture swaps switch nodes every frame, so no copies here: components woken by this
        // join the end of the list and are left for their own activation; removals wait for the end of the frame.
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (active) Scene.OnComponentActivated(c);
            else if (c.Awoken && !c.IsDestroyed) c.InvokeDisable();
        }
        using var copy = new PooledCopy<Node>(children);
        for (int i = 0; i < copy.Count; i++)
            if (copy[i].activeSelf) copy[i].OnHierarchyActiveChanged(active);
    }

    // ---- transform ----

    private Vector2 localPosition;
    private float localRotation;
    private Vector2 localScale = Vector2.One;
    // The world matrix as last computed, valid while worldDirty is false. A node is only clean when its parent
    // is, so a dirty node has a dirty subtree and marking stops at the first node already dirty.
    private Matrix3x2 localToWorld;
    private bool worldDirty = true;

    public Vector2 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkWorldDirty(); }
    }

    /// <summary>Rotation about z in degrees, relative to the parent.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set { localRotation = value; MarkWorldDirty(); }
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkWorldDirty(); }
    }

    private void MarkWorldDirty()
    {
        if (worldDirty) return;
        worldDirty = true;
        foreach (var child in children) child.MarkWorldDirty();
    }

    /// <summary>The matrix from this node's local space to world space (scale, then rotate, then translate, then the parent's).</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (!worldDirty) return localToWorld;
            var m = Matrix3x2.CreateScale(localScale)
                    * Matrix3x2.CreateRotation(localRotation * MathF.PI / 180f)
                    * Matrix3x2.CreateTranslation(localPosition);
            localToWorld = Parent == null ? m : m * Parent.LocalToWorld;
            worldDirty = false;
            return localToWorld;
        }
    }

    public Vector2 Position
    {
        get => Parent == null ? LocalPosition : Vector2.Transform(LocalPosition, Parent.LocalToWorld);
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation in degrees (sum of the chain's rotations; mirrored scales are not accounted for).</summary>
    public float Rotation
    {
        get => Parent == null ? LocalRotation : LocalRotation + Parent.Rotation;
        set => LocalRotation = Parent == null ? value : value - Parent.Rotation;
    }

    /// <summary>World scale as the product of the chain's scales.</summary>
    public Vector2 LossyScale => Parent == null ? LocalScale : LocalScale * Parent.LossyScale;

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Matrix3x2.Invert(LocalToWorld, out var inv);
        return Vector2.Transform(world, inv);
    }

    /// <summary>Direction of the local +x axis in world space.</summary>
    public Vector2 Right
    {
        get
        {
            float r = Rotation * MathF.PI / 180f;
            return new Vector2(MathF.Cos(r), MathF.Sin(r));
        }
    }

    /// <summary>Direction of the local +y axis in world space.</summary>
    public Vector2 Up
    {
        get
        {
            float r = Rotation * MathF.PI / 180f;
            return new Vector2(-MathF.Sin(r), MathF.Cos(r));
        }
    }

    // ---- hierarchy ----

    /// <summary>Adds a child at the end (or at <paramref name="index"/>), keeping its local transform.</summary>
    public Node AddChild(Node child, int index = -1)
    {
        child.SetParent(this, worldPositionStays: false);
        if (index >= 0) child.SetSiblingIndex(index);
        return child;
    }

    /// <summary>
    /// Moves this node under <paramref name="parent"/> (null detaches it). With
    /// <paramref name="worldPositionStays"/> the world position, rotation and scale are kept.
    /// </summary>
    public void SetParent(Node? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");

        Vector2 worldPos = Position;
        float worldRot = Rotation;
        Vector2 worldScale = LossyScale;
        bool wasActive = ActiveInHierarchy;

        Parent?.children.Remove(this);
        Parent = parent;
        if (parent != null)
        {
            if (ReferenceEquals(parent.children, NoChildren)) parent.children = new List<Node>();
            parent.children.Add(this);
        }
        RefreshActiveInHierarchy();
        MarkWorldDirty();

        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            var ps = parent?.LossyScale ?? Vector2.One;
            LocalScale = new Vector2(ps.X == 0 ? 0 : worldScale.X / ps.X, ps.Y == 0 ? 0 : worldScale.Y / ps.Y);
        }

        var newScene = parent?.Scene;
        if (newScene != Scene) MoveToScene(newScene);
        else if (Scene != null && wasActive != ActiveInHierarchy) OnHierarchyActiveChanged(ActiveInHierarchy);
        for (int i = 0; i < components.Count; i++) components[i].OnPlacementChanged();
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        var list = Parent.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// Re-registers the subtree's components with <paramref name="scene"/>. Registering can wake components up,
    /// and their Awake may add components or children; those join the scene by themselves, so the loops run
    /// over copies and a node already in the scene is left alone.
    /// </summary>
    internal void MoveToScene(Scene? scene)
    {
        var old = Scene;
        if (old == scene) return;
        Scene = scene;
        using (var copy = new PooledCopy<Component>(components))
        {
            for (int i = 0; i < copy.Count; i++)
            {
                old?.Unregister(copy[i]);
                scene?.Register(copy[i]);
            }
        }
        using (var copy = new PooledCopy<Node>(children))
            for (int i = 0; i < copy.Count; i++) copy[i].MoveToScene(scene);
    }

    internal void AttachAsRoot(Scene scene)
    {
        Scene = scene;
    }

    /// <summary>Direct child by name, or null.</summary>
    public Node? FindChild(string name)
    {
        foreach (var c in children)
            if (c.Name == name) return c;
        return null;
    }

    /// <summary>Finds a descendant by a path of child names joined by '/', e.g. "pic/mask/xie".</summary>
    public Node? Find(string path)
    {
        Node? n = this;
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0) continue;
            n = n.FindChild(part);
            if (n == null) return null;
        }
        return n;
    }

    /// <summary>First descendant (depth first, in child order) with this name, or null.</summary>
    public Node? FindDeep(string name)
    {
        foreach (var c in children)
        {
            if (c.Name == name) return c;
            var d = c.FindDeep(name);
            if (d != null) return d;
        }
        return null;
    }

    /// <summary>This node and every descendant, depth first in child order.</summary>
    public IEnumerable<Node> SelfAndDescendants()
    {
        yield return this;
        foreach (var c in children.ToArray())
            foreach (var d in c.SelfAndDescendants())
                yield return d;
    }

    /// <summary>Path of names from the scene root (exclusive) down to this node.</summary>
    public string PathFromRoot()
    {
        var parts = new Stack<string>();
        for (var n = this; n != null && n.Parent != null; n = n.Parent) parts.Push(n.Name);
        return string.Join("/", parts);
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Node != null) throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.Node.Name}'.");
        component.Node = this;
        components.Add(component);
        component.OnPlacementChanged();
        Scene?.Register(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component != null;
    }

    // The searches below walk the tree depth first in child order, as SelfAndDescendants does, but recursively:
    // nothing changes the tree while they look, and a walk per new bee made a chain of iterators each time.

    public T? GetComponentInChildren<T>(bool includeInactive = true) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var c = GetComponent<T>();
            if (c != null) return c;
        }
        foreach (var child in children)
        {
            var d = child.GetComponentInChildren<T>(includeInactive);
            if (d != null) return d;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = true) where T : class
    {
        var list = new List<T>();
        CollectComponents(list, includeInactive);
        return list;
    }

    private void CollectComponents<T>(List<T> list, bool includeInactive) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
            foreach (var c in components)
                if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in children) child.CollectComponents(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n != null; n = n.Parent)
        {
            var c = n.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal void RemoveComponentNow(Component c) => components.Remove(c);

    // ---- destroy ----

    /// <summary>Marks this node (and its subtree) for destruction at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyPending || IsDestroyed) return;
        IsDestroyPending = true;
        if (Scene != null) Scene.QueueDestroy(this);
        else DestroyNow();
    }

    /// <summary>Runs destroy callbacks for the subtree and detaches it. Normally called by the frame loop.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        using (var copy = new PooledCopy<Node>(children))
            for (int i = 0; i < copy.Count; i++) copy[i].DestroyNow();
        using (var copy = new PooledCopy<Component>(components))
            for (int i = 0; i < copy.Count; i++) copy[i].DestroyNow();
        IsDestroyed = true;
        IsDestroyPending = true;
        Parent?.children.Remove(this);
        Parent = null;
        RefreshActiveInHierarchy();
        MarkWorldDirty();
        Scene = null;
    }

    /// <summary>Destroys every child at the end of the frame.</summary>
    public void DestroyChildren()
    {
        foreach (var c in children) c.Destroy();
    }

    public override string ToString() => $"Node({Name})";
}
