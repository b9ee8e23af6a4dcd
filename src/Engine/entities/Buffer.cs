/*
 * Stores elements in a growing array and pools the buffer objects by element type. Rent takes a
 * spare or makes a new one, Copy fills a rented one, and Recycle empties a buffer before it goes
 * back for another owner. The lock guards the pool alone, not the items.
 */
namespace Engine;

internal interface IBuffer
{
    IBuffer Copy();
    void Remap(IEntityMap map);
    void Recycle();
}

/// <summary>A growable list on an entity. It is reused once the entity loses it, so fetch it anew each frame.</summary>
public sealed class Buffer<T> : IComponent, IBuffer where T : struct, IBufferElement
{
    private static readonly Stack<Buffer<T>> _spares = new();

    private T[] _items = [];

    private Buffer() { }

    public int count { get; private set; }

    /// <summary>
    /// Holds only until the array grows: after that, an earlier span or reference still points into
    /// the old array.
    /// </summary>
    public Span<T> span => _items.AsSpan(0, count);

    public ref T this[int index] => ref span[index];

    public void Add(in T item)
    {
        // Capacity goes from 0 to 4, then 8, 16 and so on.
        if (count == _items.Length)
            Array.Resize(ref _items, Math.Max(4, count * 2));
        _items[count++] = item;
    }

    public void AddRange(ReadOnlySpan<T> items)
    {
        foreach (var item in items)
            Add(item);
    }

    public void RemoveAt(int index)
    {
        span[(index + 1)..].CopyTo(span[index..]);
        _items[--count] = default;
    }

    public void Clear()
    {
        span.Clear();
        count = 0;
    }

    public Span<T>.Enumerator GetEnumerator() => span.GetEnumerator();

    internal static Buffer<T> Rent()
    {
        lock (_spares)
            return _spares.TryPop(out var spare) ? spare : new();
    }

    IBuffer IBuffer.Copy()
    {
        var copy = Rent();
        copy.AddRange(span);
        return copy;
    }

    void IBuffer.Remap(IEntityMap map)
    {
        // By reference, since a copied struct would lose the remapped entities.
        foreach (ref var item in span)
            EntityFields<T>.Remap(ref item, map);
    }

    void IBuffer.Recycle()
    {
        Clear();
        lock (_spares)
            _spares.Push(this);
    }
}
