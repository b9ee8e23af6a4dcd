using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>What storage needs to know about a component type without naming it. A column is an array of that type.</summary>
internal abstract class ComponentType(Type type)
{
    private static int _count;

    /// <summary>Given out in order of first use, so nothing that a run depends on may be ordered by it.</summary>
    public readonly int id = Interlocked.Increment(ref _count) - 1;
    public readonly bool isShared = type.IsAssignableTo(typeof(ISharedComponent));
    public readonly bool isCleanup = type.IsAssignableTo(typeof(ICleanupComponent));

    public Type type { get; } = type;

    public abstract Array NewColumn(int capacity);

    /// <summary>Hands the value over and leaves the source slot empty.</summary>
    public abstract void Move(Array from, int fromRow, Array to, int toRow);

    public abstract void Copy(Array from, int fromRow, Array to, int toRow);

    public abstract void Release(Array column, int row);

    public abstract void Remap(Array column, int row, IEntityMap map);
}

internal sealed class ComponentType<T>() : ComponentType(typeof(T)) where T : IComponent
{
    public static readonly ComponentType<T> instance = new();

    /// <summary>The instance's id where the compiler can fold it into a constant.</summary>
    public static readonly int typeId = instance.id;

    public override Array NewColumn(int capacity) => new T[capacity];

    public override void Move(Array from, int fromRow, Array to, int toRow)
    {
        At(to, toRow) = At(from, fromRow);
        At(from, fromRow) = default!;
    }

    public override void Copy(Array from, int fromRow, Array to, int toRow) =>
        At(to, toRow) = AsBuffer(from, fromRow) is { } buffer ? (T)buffer.Copy() : At(from, fromRow);

    public override void Release(Array column, int row)
    {
        AsBuffer(column, row)?.Recycle();
        At(column, row) = default!;
    }

    public override void Remap(Array column, int row, IEntityMap map)
    {
        AsBuffer(column, row)?.Remap(map);
        EntityFields<T>.Remap(ref At(column, row), map);
    }

    private static IBuffer? AsBuffer(Array column, int row) => typeof(T).IsValueType ? null : At(column, row) as IBuffer;

    private static ref T At(Array column, int row) => ref Unsafe.As<T[]>(column)[row];
}

/// <summary>One value of a shared component; a world has one of these for each distinct value.</summary>
internal sealed class SharedValue(ComponentType type)
{
    public ComponentType type { get; } = type;
}
