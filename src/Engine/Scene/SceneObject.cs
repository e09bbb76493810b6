using System.Numerics;

namespace Engine;

/// <summary>
/// A node of the scene. Its position is relative to its parent: in layout units when it has a layout rectangle
/// (then the rectangle decides the position), in the parent's units otherwise. Removal waits for the end of the
/// frame: until then the object is still its parent's child and can still be found.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Script> scripts = [];
    private Vector3 localPosition;
    private bool shownSelf = true;

    internal SceneObject(World world, string name)
    {
        World = world;
        Name = name;
    }

    public World World { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public int ChildCount => children.Count;

    public SceneObject GetChild(int index) => children[index];

    public IReadOnlyList<Script> Scripts => scripts;

    /// <summary>The layout rectangle of a UI object, or null for a plain object.</summary>
    public LayoutRect? Rect { get; private set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Rotation about the object's position, in degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>Set once the object has been removed at a frame's end, or its scene was left.</summary>
    public bool IsGone { get; private set; }

    /// <summary>Marked for removal at the end of this frame.</summary>
    public bool IsRemoving { get; internal set; }

    public bool ShownSelf => shownSelf;

    /// <summary>Shown itself and all its parents shown.</summary>
    public bool IsShown { get; private set; } = true;

    public bool IsKept { get; internal set; }

    /// <summary>Draw layer of a root object: higher layers are drawn over lower ones (adverts, notices).</summary>
    public int Layer { get; set; }

    /// <summary>Drawn (and hit) after everything else of its root, at its own place: a thing held by the pointer.</summary>
    public bool DrawnInFront { get; set; }

    /// <summary>True when a reference still designates a live object of the running scene.</summary>
    public static bool IsAlive(SceneObject? o) => o is { IsGone: false };

    public Vector3 LocalPosition
    {
        get
        {
            if (Rect is null) return localPosition;
            var p = Rect.PivotPositionInParent();
            return new Vector3(p.X, p.Y, localPosition.Z);
        }
        set
        {
            localPosition = value;
            Rect?.SetPivotPositionInParent(new Vector2(value.X, value.Y));
        }
    }

    /// <summary>Gives this object a layout rectangle (a UI object). Anchors and pivot start centred.</summary>
    public LayoutRect AddRect(float width = 100f, float height = 100f)
    {
        if (Rect is not null) return Rect;
        Rect = new LayoutRect(this) { SizeDelta = new Vector2(width, height) };
        // Rectangles inside took no size from this object until now.
        LayoutRect.ForgetInside(this);
        return Rect;
    }

    /// <summary>Local-to-world transform (row vectors, as System.Numerics).</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (var p = Parent; p is not null; p = p.Parent) m *= p.LocalMatrix;
            return m;
        }
    }

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var lp = LocalPosition;
            var m = Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y);
            if (Rotation != 0f) m *= Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f);
            m.M31 = lp.X;
            m.M32 = lp.Y;
            return m;
        }
    }

    public Vector3 WorldPosition
    {
        get
        {
            var m = WorldMatrix;
            float z = localPosition.Z;
            for (var p = Parent; p is not null; p = p.Parent) z += p.localPosition.Z;
            return new Vector3(m.M31, m.M32, z);
        }
        set
        {
            var parentMatrix = Parent?.WorldMatrix ?? Matrix3x2.Identity;
            float parentZ = Parent?.WorldPosition.Z ?? 0f;
            Matrix3x2.Invert(parentMatrix, out var inverse);
            var local = Vector2.Transform(new Vector2(value.X, value.Y), inverse);
            LocalPosition = new Vector3(local, value.Z - parentZ);
        }
    }

    /// <summary>World size of one local unit along x and y (scales of all parents multiplied).</summary>
    public Vector2 WorldScale
    {
        get
        {
            var s = new Vector2(LocalScale.X, LocalScale.Y);
            for (var p = Parent; p is not null; p = p.Parent) s *= new Vector2(p.LocalScale.X, p.LocalScale.Y);
            return s;
        }
    }

    /// <summary>Attaches a script; <paramref name="configure"/> runs before its created hook (scene data first).</summary>
    public T AddScript<T>(Action<T>? configure = null) where T : Script, new()
    {
        var script = new T();
        script.Attach(this);
        scripts.Add(script);
        configure?.Invoke(script);
        World.ScriptAdded(script);
        return script;
    }

    public T? GetScript<T>() where T : class
    {
        foreach (var s in scripts)
            if (s is T t) return t;
        return null;
    }

    public bool HasScript<T>() where T : class => GetScript<T>() is not null;

    /// <summary>Shows or hides the object; hooks run for every script whose shown-in-hierarchy state changes.</summary>
    public void SetShown(bool shown)
    {
        if (shownSelf == shown) return;
        shownSelf = shown;
        RefreshShown();
    }

    /// <summary>Moves the object under a new parent (null: a root of the scene), last among its children unless an index is given.</summary>
    public void SetParent(SceneObject? parent, int index = -1)
    {
        if (parent == this || (parent is not null && parent.IsDescendantOf(this)))
            throw new InvalidOperationException($"{Name} cannot be put under itself.");
        if (Parent is not null) Parent.children.Remove(this);
        else World.DetachRoot(this);
        Parent = parent;
        Rect?.SizeChanged();
        if (parent is null) World.AttachRoot(this, index);
        else if (index < 0 || index > parent.children.Count) parent.children.Add(this);
        else parent.children.Insert(index, this);
        RefreshShown();
    }

    /// <summary>Position among the parent's children (or among the scene's roots).</summary>
    public int SiblingIndex => Parent is null ? World.RootIndex(this) : Parent.children.IndexOf(this);

    /// <summary>Removes the object and everything under it at the end of this frame.</summary>
    public void Remove() => World.MarkRemoved(this);

    /// <summary>The first shown or hidden child with this name.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var c in children)
            if (c.Name == name) return c;
        return null;
    }

    public bool IsDescendantOf(SceneObject other)
    {
        for (var p = Parent; p is not null; p = p.Parent)
            if (p == other) return true;
        return false;
    }

    /// <summary>Names from the root down, joined by '/'.</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    /// <summary>
    /// Brings the shown-in-hierarchy state of this branch up to date, then runs the shown or hidden hooks of every
    /// object that changed, parents first: a hook sees the whole branch already in its new state (a popup shown
    /// can find its own children).
    /// </summary>
    internal void RefreshShown()
    {
        var changed = new List<(SceneObject o, bool shown)>();
        CollectShownChanges(changed);
        foreach (var (o, shown) in changed)
        {
            // A hook that ran before may have changed this object again; that change ran its own hooks.
            if (o.IsGone || o.IsShown != shown) continue;
            foreach (var s in o.scripts.ToArray())
            {
                if (shown) World.ScriptShown(s);
                else s.RunHidden();
            }
        }
    }

    private bool ShouldBeShown => shownSelf && (Parent?.IsShown ?? true);

    private void CollectShownChanges(List<(SceneObject, bool)> changed)
    {
        bool now = ShouldBeShown;
        if (now == IsShown) return;
        IsShown = now;
        changed.Add((this, now));
        foreach (var c in children) c.CollectShownChanges(changed);
    }

    internal void MarkGone()
    {
        if (IsGone) return;
        foreach (var c in children) c.MarkGone();
        foreach (var s in scripts) s.RunRemoved();
        IsGone = true;
    }

    internal void DetachFromParent()
    {
        if (Parent is not null) Parent.children.Remove(this);
        else World.DetachRoot(this);
        Parent = null;
        Rect?.SizeChanged();
    }

    public override string ToString() => Path;
}
