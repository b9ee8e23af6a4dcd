using System.Buffers;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// The entities that have some components and lack others. Walk it with <c>foreach</c> where the loop makes structural
/// changes or touches scene objects, and with a job otherwise.
/// </summary>
public abstract class EntityQuery
{
    /// <summary>Below this many entities, waking worker threads costs more than it saves.</summary>
    private const int _minParallelEntities = 4096;

    internal World world = null!;

    private ComponentType[] _required;
    private ComponentType[] _excluded = [];
    private Dictionary<ComponentType, EntityQuery>? _including, _excluding;
    private Dictionary<Type, object>? _parallelJobs;
    private List<Archetype> _matches = [];
    private int _archetypesSeen;

    private protected EntityQuery(ComponentType[] required) => _required = required;

    public bool isEmpty => count == 0;

    public int count
    {
        get
        {
            var sum = 0;
            foreach (var archetype in Matches())
                sum += archetype.count;
            return sum;
        }
    }

    /// <summary>The first entity, or none.</summary>
    public Entity first
    {
        get
        {
            foreach (var archetype in Matches())
            {
                if (archetype.count > 0)
                    return archetype.chunks[0].entities[0];
            }

            return Entity.none;
        }
    }

    /// <summary>The one entity; it is an error for there to be any other number.</summary>
    public Entity single => count == 1
        ? first
        : throw new InvalidOperationException(
            $"Expected one entity with {string.Join(", ", _required.Select(each => each.type))}, found {count}.");

    public void ForEachChunk<TState>(TState state, Action<TState, ChunkVisit> job)
    {
        int index = 0, firstEntityIndex = 0;
        world.runningJobs++;
        try
        {
            foreach (var archetype in Matches())
            {
                foreach (var chunk in archetype.chunks)
                {
                    if (chunk.count == 0)
                        break;
                    job(state, new(chunk, index++, firstEntityIndex));
                    firstEntityIndex += chunk.count;
                }
            }
        }
        finally
        {
            world.runningJobs--;
        }
    }

    /// <summary>
    /// Spreads the chunks over worker threads when there are enough entities. Commands play back as if the chunks had been
    /// visited in turn. The job may read other entities, but must fetch singletons and queries before it starts.
    /// </summary>
    public void ForEachChunkParallel<TState>(TState state, Action<TState, ChunkVisit> job)
    {
        if (count < _minParallelEntities || world.runningJobs > 0)
            ForEachChunk(state, job);
        else
            RunOnWorkers(state, job);
    }

    public Entity[] ToArray()
    {
        var entities = new Entity[count];
        CopyTo(entities);
        return entities;
    }

    public Enumerator GetEnumerator() => new(this);

    private protected static ComponentType Of<T>() where T : IComponent => ComponentType<T>.instance;

    private protected EntityQuery Including(ComponentType type)
    {
        if (!(_including ??= []).TryGetValue(type, out var query))
        {
            _including[type] = query = Fork();
            query._required = [.. _required, type];
        }

        return query;
    }

    private protected EntityQuery Excluding(ComponentType type)
    {
        if (!(_excluding ??= []).TryGetValue(type, out var query))
        {
            _excluding[type] = query = Fork();
            query._excluded = [.. _excluded, type];
        }

        return query;
    }

    private EntityQuery Fork()
    {
        var query = (EntityQuery)MemberwiseClone();
        query._including = query._excluding = null;
        query._parallelJobs = null;
        query._matches = [];
        query._archetypesSeen = 0;
        return query;
    }

    private ReadOnlySpan<Archetype> Matches()
    {
        for (; _archetypesSeen < world.archetypes.Count; _archetypesSeen++)
        {
            if (Accepts(world.archetypes[_archetypesSeen]))
                _matches.Add(world.archetypes[_archetypesSeen]);
        }

        return CollectionsMarshal.AsSpan(_matches);
    }

    private bool Accepts(Archetype archetype)
    {
        foreach (var type in _required)
        {
            if (!archetype.Has(type))
                return false;
        }

        return !_excluded.Any(archetype.Has)
            && (!archetype.Has(Of<Template>()) || _required.Contains(Of<Template>()));
    }

    private void CopyTo(Entity[] entities) =>
        ForEachChunk(entities, static (target, visit) => visit.chunk.entities.CopyTo(target.AsSpan(visit.firstEntityIndex)));

    private void RunOnWorkers<TState>(TState state, Action<TState, ChunkVisit> job)
    {
        if (!(_parallelJobs ??= []).TryGetValue(typeof(TState), out var parallel))
            _parallelJobs[typeof(TState)] = parallel = new ParallelJob<TState>();
        ((ParallelJob<TState>)parallel).Run(this, state, job);
    }

    /// <summary>Walks the entities that matched when the loop began, passing over those that have gone since.</summary>
    public struct Enumerator : IDisposable
    {
        private readonly World _world;
        private readonly Entity[] _entities = [];
        private readonly int _count;
        private int _index = -1;

        internal Enumerator(EntityQuery query)
        {
            _world = query.world;
            _count = query.count;
            if (_count > 0)
                query.CopyTo(_entities = ArrayPool<Entity>.Shared.Rent(_count));
        }

#pragma warning disable IDE1006 // foreach asks for this spelling.
        public readonly Entity Current => _entities[_index];
#pragma warning restore IDE1006

        public bool MoveNext()
        {
            while (++_index < _count)
            {
                if (_world.ChunkOf(_entities[_index]) is not null)
                    return true;
            }

            return false;
        }

        public readonly void Dispose()
        {
            if (_count > 0)
                ArrayPool<Entity>.Shared.Return(_entities);
        }
    }
}

/// <summary>The filters of a query, which keep its type so that a job can follow them.</summary>
public abstract class EntityQuery<TSelf> : EntityQuery where TSelf : EntityQuery<TSelf>
{
    private protected EntityQuery(params ComponentType[] required) : base(required) { }

    public TSelf With<T>() where T : IComponent => (TSelf)Including(Of<T>());

    public TSelf Without<T>() where T : IComponent => (TSelf)Excluding(Of<T>());
}
