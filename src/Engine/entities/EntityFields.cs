using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Says what an entity reference becomes in a copy, at playback or at conversion.</summary>
internal interface IEntityMap
{
    Entity Map(Entity entity);
}

/// <summary>The <see cref="Entity"/> fields of a struct, those of its nested structs included.</summary>
internal static class EntityFields<T>
{
    private const BindingFlags _instanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly Entity _marker = new(0x5EED1E55, 0x0DDBA115);
    private static readonly int[] _offsets = typeof(T).IsValueType ? [.. MarkedCopies(typeof(T)).Select(OffsetOfMarker)] : [];

    public static void Remap(ref T value, IEntityMap map)
    {
        foreach (var offset in _offsets)
        {
            ref var field = ref At(ref value, offset);
            field = map.Map(field);
        }
    }

    private static ref Entity At(ref T value, int offset) =>
        ref Unsafe.As<byte, Entity>(ref Unsafe.Add(ref Unsafe.As<T, byte>(ref value), offset));

    // The runtime does not tell where it lays out a field, so each one is set to a marker in an empty copy and looked for.
    private static IEnumerable<object> MarkedCopies(Type type)
    {
        if (type == typeof(Entity))
        {
            yield return _marker;
            yield break;
        }

        foreach (var field in type.GetFields(_instanceFields).Where(field => MayHoldEntity(field.FieldType)))
        {
            foreach (var marked in MarkedCopies(field.FieldType))
            {
                var copy = RuntimeHelpers.GetUninitializedObject(type);
                field.SetValue(copy, marked);
                yield return copy;
            }
        }
    }

    private static bool MayHoldEntity(Type type) =>
        type is { IsValueType: true, IsPrimitive: false, IsEnum: false } && Nullable.GetUnderlyingType(type) is null;

    private static int OffsetOfMarker(object copy)
    {
        var value = (T)copy;
        var offset = 0;
        while (At(ref value, offset) != _marker)
            offset += sizeof(int);
        return offset;
    }
}
