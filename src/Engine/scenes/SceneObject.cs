namespace Engine;

/// <summary>
/// A named place in the scene, with children and behaviours. It is built detached, and its behaviours wake once it is
/// active in a <see cref="Scene"/>.
/// </summary>
public sealed class SceneObject(string name)
{
    public Vector3 localPosition;
    public Quaternion localRotation = Quaternion.Identity;
    public Vector3 localScale = Vector3.One;

    private readonly List<SceneObject> _children = [];
    private readonly List<Behaviour> _behaviours = [];
    private bool _active = true;

    public string name { get; set; } = name;
    public SceneObject? parent { get; private set; }
    public Scene? scene { get; private set; }
    public bool isDestroyed { get; private set; }

    /// <summary>A root object with this set stays when another scene is loaded.</summary>
    public bool survivesSceneChange { get; set; }

    /// <summary>It is in a scene, and it and all its ancestors are <see cref="active"/>.</summary>
    public bool activeInScene { get; private set; }

    public IReadOnlyList<SceneObject> children => _children;
    public IReadOnlyList<Behaviour> behaviours => _behaviours;
    public string path => parent is null ? name : $"{parent.path}/{name}";

    public bool active
    {
        get => _active;
        set
        {
            if (_active == value)
                return;
            _active = value;
            Refresh();
        }
    }

    public Matrix4x4 localToParent => Maths.Compose(localPosition, localRotation, localScale);
    public Matrix4x4 localToWorld => parent is null ? localToParent : localToParent * parent.localToWorld;

    public Vector3 position
    {
        get => parent?.TransformPoint(localPosition) ?? localPosition;
        set => localPosition = parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion rotation
    {
        get => parent is null ? localRotation : parent.rotation * localRotation;
        set => localRotation = Quaternion.Normalize(parent is null ? value : Quaternion.Inverse(parent.rotation) * value);
    }

    public Vector3 right => rotation.Rotate(Vector3.UnitX);
    public Vector3 up => rotation.Rotate(Vector3.UnitY);
    public Vector3 forward => rotation.Rotate(Vector3.UnitZ);

    public Vector3 TransformPoint(Vector3 local)
    {
        var inParent = localPosition + localRotation.Rotate(local * localScale);
        return parent?.TransformPoint(inParent) ?? inParent;
    }

    public Vector3 InverseTransformPoint(Vector3 point) =>
        Matrix4x4.Invert(localToWorld, out var inverse) ? Vector3.Transform(point, inverse) : Vector3.Zero;

    public SceneObject AddChild(string childName) => AddChild(new SceneObject(childName));

    /// <summary>Puts an object last among the children, taking it from where it was. It keeps its local pose.</summary>
    public SceneObject AddChild(SceneObject child)
    {
        child.Detach();
        child.parent = this;
        _children.Add(child);
        child.Enter(scene);
        return child;
    }

    public T Add<T>() where T : Behaviour, new() => Add(new T());

    public T Add<T>(T behaviour) where T : Behaviour
    {
        behaviour.sceneObject = this;
        _behaviours.Add(behaviour);
        scene?.version += 1;
        behaviour.Refresh();
        return behaviour;
    }

    /// <summary>Has conversion put this plain component on the object's entity.</summary>
    public SceneObject Author<T>(T component = default) where T : struct, IComponent
    {
        Add(new ComponentAuthoring<T> { component = component });
        return this;
    }

    /// <summary>The first behaviour of that kind, which must be there.</summary>
    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} on {path}.");

    public T? Find<T>() where T : class
    {
        foreach (var behaviour in _behaviours)
        {
            if (behaviour is T match)
                return match;
        }

        return null;
    }

    /// <summary>On this object or its nearest ancestor that has one.</summary>
    public T? FindAbove<T>() where T : class => Find<T>() ?? parent?.FindAbove<T>();

    /// <summary>The behaviours of this object and its descendants, active or not, parents first.</summary>
    public IEnumerable<T> FindAll<T>() => SelfAndDescendants().SelectMany(each => each._behaviours.OfType<T>());

    /// <summary>This object or the first descendant of that name.</summary>
    public SceneObject? FindNamed(string wanted) => SelfAndDescendants().FirstOrDefault(each => each.name == wanted);

    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out var each))
        {
            yield return each;
            for (var i = each._children.Count - 1; i >= 0; i--)
                pending.Push(each._children[i]);
        }
    }

    /// <summary>At once, with its descendants.</summary>
    public void Destroy()
    {
        if (isDestroyed)
            return;

        isDestroyed = true;
        Refresh();
        foreach (var child in _children.ToArray())
            child.Destroy();
        foreach (var behaviour in _behaviours)
            behaviour.End();
        Detach();
    }

    public override string ToString() => path;

    /// <summary>
    /// The named object nearest to this one: among its descendants, else those of its parent, and so on outward.
    /// </summary>
    internal SceneObject? FindNearest(string wanted) => FindNamed(wanted) ?? parent?.FindNearest(wanted);

    internal void Enter(Scene? owner)
    {
        if (scene != owner)
        {
            foreach (var each in SelfAndDescendants())
                each.scene = owner;
        }

        Refresh();
    }

    internal void Detach()
    {
        if (parent is null)
            scene?.RemoveRoot(this);
        else
            parent._children.Remove(this);
        parent = null;
        scene?.version += 1;
    }

    // Every flag is settled before any behaviour hears of it, so that each sees the finished state of the whole tree.
    private void Refresh()
    {
        scene?.version += 1;
        if (activeInScene == ShouldBeActive())
            return;
        SettleFlags();
        NotifyBehaviours();
    }

    private bool ShouldBeActive() => _active && !isDestroyed && (parent?.activeInScene ?? scene is not null);

    private void SettleFlags()
    {
        activeInScene = ShouldBeActive();
        foreach (var child in _children)
        {
            if (child._active)
                child.SettleFlags();
        }
    }

    // By index: a waking behaviour may add behaviours or children.
    private void NotifyBehaviours()
    {
        for (var i = 0; i < _behaviours.Count; i++)
            _behaviours[i].Refresh();
        for (var i = 0; i < _children.Count; i++)
        {
            if (_children[i]._active)
                _children[i].NotifyBehaviours();
        }
    }
}
