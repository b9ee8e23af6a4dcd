namespace Engine;

/// <summary>The scene object that a live entity was converted from.</summary>
public record struct SceneObjectReference(SceneObject value) : IComponent;

/// <summary>Turns scene objects and templates into entities by running their authorings. A host has one.</summary>
public sealed class Conversion : IEntityMap
{
    private readonly Dictionary<SceneTemplate, Entity> _templates = [];
    private readonly Dictionary<SceneObject, Entity> _entities = [];
    private SceneObject? _current;
    private int _depth;

    internal Conversion(Host host) => this.host = host;

    public Host host { get; }
    public World world => host.world;

    /// <summary>Every template that has been converted so far, with its entity.</summary>
    public IReadOnlyDictionary<SceneTemplate, Entity> templates => _templates;

    /// <summary>The template's entity, converted with its descendants on first use. No template gives none.</summary>
    public Entity GetTemplate(SceneTemplate? template)
    {
        if (template is null)
            return Entity.none;
        if (_templates.TryGetValue(template, out var entity))
            return entity;

        // Recorded before any authoring runs, so that templates can refer to each other in a circle.
        var root = template.Create();
        entity = _templates[template] = CreateEntities(root, withDescendants: true, isTemplate: true);
        RunAuthorings(root, withDescendants: true);
        return entity;
    }

    /// <inheritdoc cref="GetTemplate(SceneTemplate)"/>
    public Entity GetTemplate(string id) => GetTemplate(host.content.Get<SceneTemplate>(id));

    /// <summary>Makes a live entity, with the object's pose, and child entities for its descendants if asked.</summary>
    public Entity Convert(SceneObject root, bool withDescendants)
    {
        var entity = CreateEntities(root, withDescendants, isTemplate: false);
        RunAuthorings(root, withDescendants);
        return entity;
    }

    /// <summary>The entity of another object of the conversion that is under way.</summary>
    public Entity GetEntity(SceneObject sceneObject) =>
        _entities.TryGetValue(sceneObject, out var entity)
            ? entity
            : throw new InvalidOperationException($"{sceneObject} is not being converted.");

    /// <summary>An empty entity that is copied and destroyed with the owner's.</summary>
    public Entity CreateAdditionalEntity(SceneObject owner)
    {
        var ownerEntity = GetEntity(owner);
        var entity = world.Create();
        if (world.Has<Template>(ownerEntity))
            world.Add<Template>(entity);
        world.Adopt(entity, ownerEntity);
        return entity;
    }

    /// <summary>Runs an object's authorings, in order, on an entity that was made for it some other way.</summary>
    public void Author(SceneObject sceneObject, Entity entity)
    {
        _entities[sceneObject] = entity;
        RunAuthorings(sceneObject, withDescendants: false);
    }

    /// <summary>Adds a component, turning the references that YAML put in its entity fields into entities.</summary>
    public void Add<T>(Entity entity, T component = default!) where T : IComponent => world.Add(entity, Resolve(component));

    /// <summary>A copy of a struct from YAML in which the entity fields are real.</summary>
    public T Resolve<T>(T value)
    {
        EntityFields<T>.Remap(ref value, this);
        return value;
    }

    Entity IEntityMap.Map(Entity entity)
    {
        if (!entity.isPlaceholder)
            return entity;

        var reference = host.content.ReferenceBehind(entity);
        return reference.template is { } template
            ? GetTemplate(template)
            : GetEntity(_current!.FindNearest(reference.objectName!)!);
    }

    private Entity CreateEntities(SceneObject sceneObject, bool withDescendants, bool isTemplate, Entity parent = default)
    {
        var entity = _entities[sceneObject] = world.Create();
        if (isTemplate)
            world.Add<Template>(entity);
        else
            world.Add(entity, new SceneObjectReference(sceneObject));
        world.Add(entity, new Translation(parent.isNone ? sceneObject.position : sceneObject.localPosition));
        world.Add(entity, new Rotation(parent.isNone ? sceneObject.rotation : sceneObject.localRotation));
        world.Add(entity, new Scale(sceneObject.localScale));
        world.Add(entity, new LocalToWorld(sceneObject.localToWorld));
        if (!parent.isNone)
            world.SetParent(entity, parent);

        foreach (var child in withDescendants ? sceneObject.children : [])
            CreateEntities(child, withDescendants, isTemplate, entity);
        return entity;
    }

    private void RunAuthorings(SceneObject root, bool withDescendants)
    {
        var outer = _current;
        _depth++;
        foreach (var sceneObject in withDescendants ? root.SelfAndDescendants().ToList() : [root])
        {
            _current = sceneObject;
            foreach (var authoring in sceneObject.behaviours.OfType<Authoring>().ToList())
                authoring.Convert(_entities[sceneObject], this);
        }

        _current = outer;
        if (--_depth == 0)
            _entities.Clear();
    }
}
