namespace Engine;

/// <summary>All entities with one set of component types and shared values, packed without gaps.</summary>
internal sealed class Archetype
{
    public readonly ComponentType[] types;
    public readonly SharedValue[] sharedValues;
    public readonly List<Chunk> chunks = [];
    public readonly ChunkDirectory directory;
    public readonly bool isShell;

    /// <summary>By type id: the index in <see cref="types"/>, or -1. Ids beyond its end are absent too.</summary>
    public readonly sbyte[] columnOf;

    /// <summary>Where adding a type or shared value, or removing a type, was found to lead.</summary>
    public readonly Dictionary<object, Archetype> afterAdding = [], afterRemoving = [];

    public Archetype? ofCopies, ofShells;

    public Archetype(ComponentType[] types, SharedValue[] sharedValues, ChunkDirectory directory)
    {
        this.directory = directory;
        this.types = types;
        this.sharedValues = sharedValues;
        columnOf = new sbyte[types.Length == 0 ? 0 : types.Max(type => type.id) + 1];
        Array.Fill(columnOf, (sbyte)-1);
        for (var column = 0; column < types.Length; column++)
            columnOf[types[column].id] = checked((sbyte)column);
        isShell = Has(ComponentType<Destroyed>.instance);
    }

    public int count { get; private set; }

    public bool Has(ComponentType type) => ColumnOf(type) >= 0;

    public int ColumnOf(ComponentType type) => type.id < columnOf.Length ? columnOf[type.id] : -1;

    /// <summary>Makes a row whose components are all default.</summary>
    public Place Append(Entity entity)
    {
        if (count == chunks.Count * Chunk.maxCapacity)
            chunks.Add(new(this));
        var chunk = chunks[count++ / Chunk.maxCapacity];
        return new(chunk, chunk.Append(entity));
    }

    /// <summary>Closes the gap of a row that was emptied, and returns the entity that now stands there, if any.</summary>
    public Entity Fill(Chunk chunk, int row) => chunks[--count / Chunk.maxCapacity].MoveLastTo(chunk, row);
}
