using System.Numerics;
using Tamko.Platform.Ui;

namespace Tamko.Platform.Core;

/// <summary>
/// One object of a scene: a name, a place in the hierarchy, an active flag, a transform and the behaviours
/// attached to it. An object that belongs to no world is a template; <see cref="World.CreateFrom"/> copies it.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Behaviour> _behaviours = new();
    private SceneObject? _parent;
    private bool _activeSelf = true;
    private Vector3 _localPosition;
    private Vector3 _localRotation;
    private Vector3 _localScale = Vector3.One;
    private UiRect? _rect;

    public SceneObject(string name) => _name = name;

    private string _name;

    public string Name
    {
        get => _name;
        set
        {
            _name = value;
            Changed();
        }
    }

    /// <summary>
    /// Counts the changes of any object's name, activity, place in a hierarchy, world, behaviours or life, in
    /// every world: what is looked up by name every frame (the main camera) is kept until it moves on.
    /// </summary>
    public static int HierarchyVersion => Volatile.Read(ref s_hierarchyVersion);
    private static int s_hierarchyVersion;

    private static void Changed() => Interlocked.Increment(ref s_hierarchyVersion);

    /// <summary>Numeric id, unique within the process; the automation channel names objects by it.</summary>
    public int Id { get; } = Interlocked.Increment(ref s_nextId);
    private static int s_nextId;

    /// <summary>Physics layer, 0 to 31.</summary>
    public int Layer { get; set; }

    public World? World
    {
        get => _owningWorld;
        internal set
        {
            _owningWorld = value;
            Changed();
        }
    }

    private World? _owningWorld;
    public SceneObject? Parent => _parent;
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Behaviour> Behaviours => _behaviours;

    /// <summary>Survives scene loads (only meaningful for root objects).</summary>
    public bool Survives { get; internal set; }
    public bool IsDestroyed
    {
        get => _isDestroyed;
        internal set
        {
            _isDestroyed = value;
            Changed();
        }
    }

    private bool _isDestroyed;
    internal bool DestroyPending { get; set; }
    internal bool CreatedHookRun { get; set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every parent active too.</summary>
    public bool ActiveInHierarchy => _activeSelf && (_parent?.ActiveInHierarchy ?? true);

    /// <summary>Switches the object on or off; behaviours below it are enabled or disabled accordingly.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        bool before = ActiveInHierarchy;
        _activeSelf = active;
        Changed();
        if (before != ActiveInHierarchy) World?.HierarchyActivityChanged(this);
    }

    // ---- hierarchy ----

    public int SiblingIndex => _parent?._children.IndexOf(this) ?? World?.IndexOfRoot(this) ?? 0;

    /// <summary>Moves the object under a new parent (null: a root of its world's scene).</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = false)
    {
        if (parent == _parent) return;
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"\"{Name}\" cannot become a child of its own child \"{parent!.Name}\"");
        var worldPos = WorldPosition;
        var worldScale = LossyScale;
        bool before = ActiveInHierarchy;
        if (_parent != null) _parent._children.Remove(this);
        else World?.RemoveRoot(this);
        _parent = parent;
        Changed();
        if (parent != null)
        {
            parent._children.Add(this);
            if (World == null && parent.World != null) parent.World.Adopt(this);
        }
        else World?.AddRoot(this);
        MarkTransformDirty();
        if (keepWorldPosition)
        {
            WorldPosition = worldPos;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        if (before != ActiveInHierarchy) World?.HierarchyActivityChanged(this);
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    /// <summary>Moves the object after its siblings (a root after the other roots): it is drawn over them and the pointer finds it first.</summary>
    public void SetAsLastSibling()
    {
        if (_parent == null)
        {
            if (World == null || World.Roots[^1] == this) return;
            World.RemoveRoot(this);
            World.AddRoot(this);
        }
        else
        {
            var siblings = _parent._children;
            if (siblings[^1] == this) return;
            siblings.Remove(this);
            siblings.Add(this);
        }
        Changed();
    }

    public SceneObject AddChild(SceneObject child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>The first direct or indirect child with this name (depth first), including inactive ones.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var c in _children)
        {
            if (c.Name == name) return c;
            var found = c.FindChild(name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Follows a path of child names separated by '/'.</summary>
    public SceneObject? FindPath(string path)
    {
        SceneObject? current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = current?._children.FirstOrDefault(c => c.Name == part);
            if (current == null) return null;
        }
        return current;
    }

    /// <summary>Names from the root down to this object, separated by '/'.</summary>
    public string Path => _parent == null ? Name : _parent.Path + "/" + Name;

    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var c in _children.ToArray())
            foreach (var d in c.SelfAndDescendants())
                yield return d;
    }

    // ---- behaviours ----

    public T Add<T>(T behaviour) where T : Behaviour
    {
        if (behaviour.Owner != null) throw new InvalidOperationException($"{behaviour.GetType().Name} is already attached to \"{behaviour.Owner.Name}\"");
        behaviour.Owner = this;
        _behaviours.Add(behaviour);
        Changed();
        World?.BehaviourAdded(behaviour);
        return behaviour;
    }

    public T Add<T>() where T : Behaviour, new() => Add(new T());

    /// <summary>Removes a behaviour at once, running its switch-off and destroy hooks.</summary>
    public void Remove(Behaviour behaviour)
    {
        if (!_behaviours.Contains(behaviour)) return;
        World?.BehaviourRemoving(behaviour);
        _behaviours.Remove(behaviour);
        Changed();
        // A removed behaviour belongs nowhere: switching it on later (a binding that still names it) does nothing.
        behaviour.Owner = null!;
    }

    public T? Get<T>() where T : class
    {
        foreach (var b in _behaviours)
            if (b is T t) return t;
        return null;
    }

    public IEnumerable<T> GetAll<T>() where T : class => _behaviours.OfType<T>();

    /// <summary>The first behaviour of the type on this object or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = Get<T>();
        if (own != null) return own;
        foreach (var c in _children)
        {
            var found = c.GetInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var o in SelfAndDescendants())
            if (includeInactive || o.ActiveInHierarchy) list.AddRange(o.GetAll<T>());
        return list;
    }

    /// <summary>The first behaviour of the type on this object or one of its parents, nearest first.</summary>
    public T? GetInParents<T>() where T : class
    {
        for (var o = this; o != null; o = o._parent)
        {
            var found = o.Get<T>();
            if (found != null) return found;
        }
        return null;
    }

    // ---- transform ----
    // Positions are in the parent's frame; user-interface objects are measured in canvas pixels (y up).

    public Vector3 LocalPosition { get => _localPosition; set { _localPosition = value; MarkTransformDirty(); } }

    /// <summary>Euler angles in degrees; Z turns about the axis facing the viewer.</summary>
    public Vector3 LocalRotation { get => _localRotation; set { _localRotation = value; MarkTransformDirty(); } }
    public Vector3 LocalScale { get => _localScale; set { _localScale = value; MarkTransformDirty(); } }

    /// <summary>The rectangle of a user-interface object; null for other objects.</summary>
    public UiRect? Rect
    {
        get => _rect;
        set
        {
            _rect = value;
            if (value != null) value.Owner = this;
            MarkTransformDirty();
        }
    }

    /// <summary>A visual pose that animations apply on top of the transform, without moving the object itself.</summary>
    public Pose Pose { get; set; } = Pose.Identity;

    private Matrix4x4 _world;
    private bool _worldDirty = true;

    internal void MarkTransformDirty()
    {
        if (_worldDirty) return;
        _worldDirty = true;
        foreach (var c in _children) c.MarkTransformDirty();
    }

    /// <summary>Offset of this object's origin inside its parent's rectangle, from its anchor.</summary>
    private Vector3 AnchorOffset()
    {
        if (_rect == null || _parent?._rect == null) return Vector3.Zero;
        var pr = _parent._rect;
        return new Vector3((_rect.Anchor.X - pr.Pivot.X) * pr.Size.X, (_rect.Anchor.Y - pr.Pivot.Y) * pr.Size.Y, 0);
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale)
        * Matrix4x4.CreateRotationY(Deg(_localRotation.Y))
        * Matrix4x4.CreateRotationX(Deg(_localRotation.X))
        * Matrix4x4.CreateRotationZ(Deg(_localRotation.Z))
        * Matrix4x4.CreateTranslation(_localPosition + AnchorOffset());

    private static float Deg(float d) => d * MathF.PI / 180f;

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                _world = _parent == null ? LocalMatrix : LocalMatrix * _parent.WorldMatrix;
                _worldDirty = false;
            }
            return _world;
        }
    }

    public Vector3 WorldPosition
    {
        get => WorldMatrix.Translation;
        set
        {
            if (_parent == null) { LocalPosition = value - AnchorOffset(); return; }
            Matrix4x4.Invert(_parent.WorldMatrix, out var inv);
            LocalPosition = Vector3.Transform(value, inv) - AnchorOffset();
        }
    }

    /// <summary>World scale, ignoring rotation.</summary>
    public Vector3 LossyScale => _parent == null ? _localScale : _localScale * _parent.LossyScale;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(WorldMatrix, out var inv);
        return Vector3.Transform(world, inv);
    }

    public override string ToString() => Name;
}
