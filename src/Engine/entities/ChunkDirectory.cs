using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// A world's chunks by number, and each type's columns by the same number. A lookup by entity waits mostly for memory, and
/// this takes it from a small slot to its component without visiting the chunk. Number 0 stands for no chunk.
/// </summary>
internal sealed class ChunkDirectory
{
    private Chunk?[] _chunks = new Chunk?[1];
    private Array?[]?[] _columnsByType = [];
    private int _lastNumber;

    public Chunk? this[int number] => _chunks[number];

    /// <returns>The chunk's number.</returns>
    public int Add(Chunk chunk)
    {
        Reach(ref _chunks, ++_lastNumber) = chunk;
        return _lastNumber;
    }

    /// <summary>To be called whenever a chunk has made new arrays.</summary>
    public void ListColumns(Chunk chunk)
    {
        for (var column = 0; column < chunk.columns.Length; column++)
        {
            ref var ofType = ref Reach(ref _columnsByType, chunk.archetype.types[column].id);
            ofType ??= [];
            Reach(ref ofType, chunk.number) = chunk.columns[column];
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T[]? FindColumn<T>(int chunkNumber) where T : IComponent
    {
        var (byType, id) = (_columnsByType, ComponentType<T>.typeId);
        return (uint)id < (uint)byType.Length && byType[id] is { } ofType && (uint)chunkNumber < (uint)ofType.Length
            ? Unsafe.As<T[]?>(ofType[chunkNumber])
            : null;
    }

    private static ref T Reach<T>(ref T[] array, int index)
    {
        if (index >= array.Length)
            Array.Resize(ref array, index + index / 2 + 1);
        return ref array[index];
    }
}

/// <summary>Where an entity is stored, in four bytes. The default is nowhere.</summary>
internal readonly struct Place(Chunk chunk, int row)
{
    private readonly uint _packed = checked((uint)chunk.number * Chunk.maxCapacity + (uint)row);

    public int chunkNumber => (int)(_packed / Chunk.maxCapacity);
    public int row => (int)(_packed % Chunk.maxCapacity);
}
