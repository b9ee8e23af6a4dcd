using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>A block of entities that have the same components, one array for each.</summary>
public sealed class Chunk
{
    internal const int maxCapacity = 2048;
    private const int _firstCapacity = 2;

    internal readonly int number;
    internal readonly Archetype archetype;
    internal readonly Array[] columns;
    private readonly sbyte[] _columnOf;
    private Entity[] _entities;

    internal Chunk(Archetype archetype)
    {
        // Most archetypes hold a single entity, so only a first chunk starts small.
        var capacity = archetype.chunks.Count == 0 ? _firstCapacity : maxCapacity;
        this.archetype = archetype;
        _columnOf = archetype.columnOf;
        _entities = new Entity[capacity];
        columns = Array.ConvertAll(archetype.types, type => type.NewColumn(capacity));
        number = archetype.directory.Add(this);
        archetype.directory.ListColumns(this);
    }

    public int count { get; private set; }

    public ReadOnlySpan<Entity> entities => _entities.AsSpan(0, count);

    public bool Has<T>() where T : IComponent => ColumnOf<T>() >= 0;

    public Span<T> Span<T>() where T : IComponent => MemoryMarshal.CreateSpan(ref At<T>(0), count);

    public ref readonly T Shared<T>() where T : ISharedComponent => ref At<T>(0);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal ref T At<T>(int row) where T : IComponent
    {
        var column = ColumnOf<T>();
        if (column < 0)
            throw Lacks(typeof(T), row);
        return ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(Unsafe.As<T[]>(columns[column])), row);
    }

    internal InvalidOperationException Lacks(Type type, int row) =>
        new($"No {type} on {_entities[row]}, which has {string.Join(", ", archetype.types.Select(held => held.type.Name))}.");

    internal int Append(Entity entity)
    {
        if (count == _entities.Length)
        {
            Array.Resize(ref _entities, count * 2);
            for (var column = 0; column < columns.Length; column++)
            {
                var grown = archetype.types[column].NewColumn(count * 2);
                Array.Copy(columns[column], grown, count);
                columns[column] = grown;
            }

            archetype.directory.ListColumns(this);
        }

        _entities[count] = entity;
        return count++;
    }

    internal Entity MoveLastTo(Chunk target, int row)
    {
        var last = --count;
        if (target == this && row == last)
            return Entity.none;

        for (var column = 0; column < columns.Length; column++)
            archetype.types[column].Move(columns[column], last, target.columns[column], row);
        return target._entities[row] = _entities[last];
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int ColumnOf<T>() where T : IComponent
    {
        var id = ComponentType<T>.typeId;
        var columnOf = _columnOf;
        return (uint)id < (uint)columnOf.Length ? columnOf[id] : -1;
    }
}

/// <summary>The entity that a job is visiting. It stands for that entity wherever one is asked for.</summary>
public readonly struct Row
{
    private readonly Chunk _chunk;
    private readonly int _row;

    internal Row(in ChunkVisit visit, int row)
    {
        _chunk = visit.chunk;
        _row = row;
        index = visit.firstEntityIndex + row;
    }

    /// <summary>The entity's place among all that the query matches.</summary>
    public int index { get; }

    public Entity entity => _chunk.entities[_row];

    public bool Has<T>() where T : IComponent => _chunk.Has<T>();

    public ref T Get<T>() where T : IComponent => ref _chunk.At<T>(_row);

    public static implicit operator Entity(Row row) => row.entity;
}

/// <summary>A chunk as a query meets it.</summary>
/// <param name="chunk">The chunk.</param>
/// <param name="index">Its place among the query's chunks.</param>
/// <param name="firstEntityIndex">The place of its first entity among all that the query matches.</param>
public readonly record struct ChunkVisit(Chunk chunk, int index, int firstEntityIndex);
