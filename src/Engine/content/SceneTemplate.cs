namespace Engine;

/// <summary>
/// A recipe for a tree of scene objects: any YAML entry without a <c>type</c>. It has <c>components</c> and <c>children</c>,
/// both by name, and may have <c>position</c>, <c>rotation</c> (degrees), <c>scale</c> and <c>active</c>. A child is written
/// the same way and may have a <c>parent</c> of its own. <c>Name: ~</c> drops an inherited component or child.
/// </summary>
public sealed class SceneTemplate : Asset
{
    private readonly Func<SceneObject> _create;

    /// <summary>A template that is built in code.</summary>
    public SceneTemplate(Func<SceneObject> create) => _create = create;

    internal SceneTemplate(ContentLibrary content, MapNode map) => _create = () => Build(content, map);

    /// <summary>A new detached tree. For an entity, ask <see cref="Conversion.GetTemplate(SceneTemplate)"/> instead.</summary>
    public SceneObject Create() => _create();

    protected internal override void Check(ContentLibrary content) => Create();

    // Every object and behaviour exists before any is filled in, so that they can refer to each other.
    private SceneObject Build(ContentLibrary content, MapNode map)
    {
        var unfilled = new List<(Behaviour behaviour, Node values)>();
        var root = BuildObject(content, id, map, unfilled);
        foreach (var (behaviour, values) in unfilled)
        {
            var binder = new Binder(content, behaviour.sceneObject);
            if (behaviour is IPlainAuthoring plain)
                plain.Fill(binder.Read(plain.valueType, values)!);
            else
                binder.Fill(behaviour, values.AsMap());
        }

        foreach (var (behaviour, _) in unfilled)
            behaviour.OnBuilt(content);
        return root;
    }

    private static SceneObject BuildObject(ContentLibrary content, string name, MapNode map, List<(Behaviour, Node)> unfilled)
    {
        var pose = new Binder(content).Read<Pose>(map.Without("components", "children"));
        var sceneObject = new SceneObject(name)
        {
            localPosition = pose.position,
            localRotation = pose.rotation,
            localScale = pose.scale,
            active = pose.active,
        };

        foreach (var (typeName, field) in Listed(map["components"]))
        {
            var behaviour = sceneObject.Add(NewBehaviour(content.FindType(typeName, field.source), field.source));
            behaviour.source = field.source;
            unfilled.Add((behaviour, field.value));
        }

        foreach (var (childName, field) in Listed(map["children"]))
            sceneObject.AddChild(BuildObject(content, childName, content.Inherit(field.value.AsMap()), unfilled));
        return sceneObject;
    }

    private static IEnumerable<KeyValuePair<string, Field>> Listed(Node? node) =>
        node?.AsMap().fields.Where(field => field.Value.value is not NullNode) ?? [];

    private static Behaviour NewBehaviour(Type type, Source source)
    {
        var behaviourType = type switch
        {
            _ when type.IsAssignableTo(typeof(Behaviour)) => type,
            { IsValueType: true } when type.IsAssignableTo(typeof(IComponent)) =>
                typeof(ComponentAuthoring<>).MakeGenericType(type),
            { IsValueType: true } when type.IsAssignableTo(typeof(IBufferElement)) =>
                typeof(BufferAuthoring<>).MakeGenericType(type),
            _ => throw source.Error($"{type.Name} is no behaviour, plain component or buffer element"),
        };
        return (Behaviour)Activator.CreateInstance(behaviourType)!;
    }

    private sealed class Pose
    {
        public Vector3 position = Vector3.Zero;
        public Quaternion rotation = Quaternion.Identity;
        public Vector3 scale = Vector3.One;
        public bool active = true;
    }
}
