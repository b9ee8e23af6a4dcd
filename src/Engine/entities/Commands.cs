using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Structural changes recorded now and made later, in order. A command aimed at an entity that is gone by then does nothing.
/// The entities that it returns are placeholders: good for further commands of this buffer and inside their components only.
/// </summary>
public sealed class Commands(World world) : IEntityMap
{
    private const int _jobKeyShift = 32;

    /// <summary>On a worker thread, the job in the upper half and the chunk in the lower; 0 on the main thread.</summary>
    [ThreadStatic]
    internal static long sortKey;

    private static int _jobCount;

    private readonly Lock _lock = new();
    private readonly List<Command> _commands = [];
    private readonly Dictionary<Type, Values> _values = [];
    private readonly List<Entity> _made = [];
    private bool _recordedOnWorkers;

    private enum Kind { Create, CreateSingleton, Instantiate, Destroy, DestroyAll, Add, Set, Remove, AddBuffer, Append }

    public Entity Create() => Make(Kind.Create, Entity.none);

    public Entity Create<T>(in T component) where T : IComponent
    {
        var entity = Create();
        Add(entity, component);
        return entity;
    }

    /// <summary>Creates nothing, and stands for none, if an entity has the component by the time of playback.</summary>
    public Entity CreateSingleton<T>(in T component) where T : IComponent
    {
        var entity = Make(Kind.CreateSingleton, Entity.none, world.Query<T>());
        Add(entity, component);
        return entity;
    }

    /// <inheritdoc cref="World.Instantiate"/>
    public Entity Instantiate(Entity template) => template.isNone ? Entity.none : Make(Kind.Instantiate, template);

    public void Destroy(Entity entity) => RecordWithoutValue(Kind.Destroy, entity);

    /// <summary>Destroys the entities that match now, not those that match at playback.</summary>
    public void Destroy(EntityQuery query)
    {
        foreach (var entity in query)
            Destroy(entity);
    }

    /// <summary>Destroys every entity that has the component at playback, those created by earlier commands included.</summary>
    public void DestroyAll<T>() where T : IComponent => RecordWithoutValue(Kind.DestroyAll, Entity.none, world.Query<T>());

    /// <inheritdoc cref="World.Add{T}"/>
    public void Add<T>(Entity entity, T component = default!) where T : IComponent =>
        Record<T, ComponentValues<T>>(Kind.Add, entity, component);

    /// <inheritdoc cref="World.Set{T}"/>
    public void Set<T>(Entity entity, T component) where T : IComponent =>
        Record<T, ComponentValues<T>>(Kind.Set, entity, component);

    public void Remove<T>(Entity entity) where T : IComponent => Record<T, ComponentValues<T>>(Kind.Remove, entity, default!);

    /// <inheritdoc cref="World.AddBuffer{T}"/>
    public void AddBuffer<T>(Entity entity) where T : struct, IBufferElement =>
        Record<T, ElementValues<T>>(Kind.AddBuffer, entity, default);

    /// <summary>Adds to the end of a buffer that the entity must have.</summary>
    public void Append<T>(Entity entity, T element) where T : struct, IBufferElement =>
        Record<T, ElementValues<T>>(Kind.Append, entity, element);

    public void PlayBack()
    {
        if (_commands.Count == 0)
            return;

        if (_recordedOnWorkers)
            SortJobs();
        try
        {
            foreach (var command in _commands)
                Play(command);
        }
        finally
        {
            foreach (var command in _commands)
                command.values?.Clear();
            _commands.Clear();
            _made.Clear();
            _recordedOnWorkers = false;
        }
    }

    internal static long NewJobKey() => (long)Interlocked.Increment(ref _jobCount) << _jobKeyShift;

    Entity IEntityMap.Map(Entity entity) => Resolve(entity);

    private Entity Resolve(Entity entity) => entity.isPlaceholder ? _made[~entity.index] : entity;

    private void Play(in Command command)
    {
        var entity = Resolve(command.entity);
        switch (command.kind)
        {
            case Kind.Create:
                _made[command.index] = world.Create();
                break;
            case Kind.CreateSingleton:
                _made[command.index] = command.query!.isEmpty ? world.Create() : Entity.none;
                break;
            case Kind.DestroyAll:
                world.Destroy(command.query!);
                break;
            case Kind.Instantiate:
                _made[command.index] = world.Instantiate(entity);
                break;
            case Kind.Destroy:
                world.Destroy(entity);
                break;
            default:
                // Removal alone reaches a shell, since that is how its cleanup components come off.
                if (command.kind == Kind.Remove || world.Exists(entity))
                    command.values!.Apply(world, command.kind, entity, command.index, this);
                break;
        }
    }

    private Entity Make(Kind kind, Entity source, EntityQuery? query = null)
    {
        lock (_lock)
        {
            var index = _made.Count;
            _made.Add(Entity.none);
            Record(kind, source, null, index, query);
            return new(~index, 0);
        }
    }

    private void RecordWithoutValue(Kind kind, Entity entity, EntityQuery? query = null)
    {
        lock (_lock)
            Record(kind, entity, null, 0, query);
    }

    private void Record<T, TValues>(Kind kind, Entity entity, in T value) where TValues : Values<T>, new()
    {
        lock (_lock)
        {
            if (!_values.TryGetValue(typeof(TValues), out var values))
                _values[typeof(TValues)] = values = new TValues();
            var items = ((TValues)values).items;
            Record(kind, entity, values, items.Count);
            items.Add(value);
        }
    }

    private void Record(Kind kind, Entity entity, Values? values, int index, EntityQuery? query = null)
    {
        _recordedOnWorkers |= sortKey != 0;
        _commands.Add(new(kind, entity, values, index, query, sortKey, _commands.Count));
    }

    // The commands of one job lie together, but in whatever order its threads ran.
    private void SortJobs()
    {
        var commands = CollectionsMarshal.AsSpan(_commands);
        for (int start = 0, end = 0; start < commands.Length; start = end)
        {
            var job = commands[start].sortKey >> _jobKeyShift;
            while (end < commands.Length && commands[end].sortKey >> _jobKeyShift == job)
                end++;
            commands[start..end].Sort(static (a, b) => (a.sortKey, a.sequence).CompareTo((b.sortKey, b.sequence)));
        }
    }

    /// <summary><c>index</c> is the place of the command's value, or of the entity that it makes.</summary>
    private readonly record struct Command(
        Kind kind, Entity entity, Values? values, int index, EntityQuery? query, long sortKey, int sequence);

    private abstract class Values
    {
        public abstract void Apply(World world, Kind kind, Entity entity, int index, IEntityMap placeholders);

        public abstract void Clear();
    }

    private abstract class Values<T> : Values
    {
        public readonly List<T> items = [];

        public override void Clear() => items.Clear();

        protected T Resolved(int index, IEntityMap placeholders)
        {
            var value = items[index];
            EntityFields<T>.Remap(ref value, placeholders);
            return value;
        }
    }

    private sealed class ComponentValues<T> : Values<T> where T : IComponent
    {
        public override void Apply(World world, Kind kind, Entity entity, int index, IEntityMap placeholders)
        {
            if (kind == Kind.Add)
                world.Add(entity, Resolved(index, placeholders));
            else if (kind == Kind.Set)
                world.Set(entity, Resolved(index, placeholders));
            else
                world.Remove<T>(entity);
        }
    }

    private sealed class ElementValues<T> : Values<T> where T : struct, IBufferElement
    {
        public override void Apply(World world, Kind kind, Entity entity, int index, IEntityMap placeholders)
        {
            if (kind == Kind.AddBuffer)
                world.AddBuffer<T>(entity);
            else
                world.GetBuffer<T>(entity).Add(Resolved(index, placeholders));
        }
    }
}
