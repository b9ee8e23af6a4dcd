namespace Game;

/// <summary>A binary min-heap that does not grow. Of equal elements, the one inserted last comes out first.</summary>
public sealed class Heap<T>(int capacity) where T : IComparable<T>
{
    // With the root in slot 1, the children of slot i are 2i and 2i + 1.
    private const int _baseIndex = 1;

    private readonly T[] _elements = new T[capacity + _baseIndex];

    public int size { get; private set; }
    public bool empty => size <= 0;

    public T Peek() => _elements[_baseIndex];

    public void Insert(T element)
    {
        var slot = ++size;
        for (; slot > _baseIndex && element.CompareTo(_elements[slot / 2]) <= 0; slot /= 2)
            _elements[slot] = _elements[slot / 2];
        _elements[slot] = element;
    }

    public T Extract()
    {
        var root = Peek();
        _elements[_baseIndex] = _elements[size--];
        Heapify(_baseIndex);
        return root;
    }

    private void Heapify(int slot)
    {
        var element = _elements[slot];
        while (slot * 2 <= size)
        {
            var child = slot * 2;
            if (child < size && _elements[child + 1].CompareTo(_elements[child]) < 0)
                child++;
            if (element.CompareTo(_elements[child]) < 0)
                break;
            _elements[slot] = _elements[child];
            slot = child;
        }

        _elements[slot] = element;
    }
}
