/*
 * Copies plain lists into a model's buffers and attaches them to a primitive as vertex attributes
 * or triangle indices. View turns the values into a buffer view of raw bytes, an accessor
 * describes how to read it, and the primitive then refers to the accessor. The shorter
 * SetAttribute only chooses a float format for the longer one.
 */
using System.Runtime.InteropServices;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;

namespace Art;

/// <summary>Fills a glTF primitive from plain lists.</summary>
public static class GltfAccessors
{
    /// <summary>Sets an attribute of two, three or four floats a vertex.</summary>
    public static void SetAttribute<T>(this MeshPrimitive primitive, string name, IEnumerable<T> values) where T : unmanaged
    {
        // The default value serves only to test the type T. Whatever is not Vector2 or Vector3 is
        // described as four floats.
        var dimensions = default(T) switch
        {
            Vector2 => DimensionType.VEC2,
            Vector3 => DimensionType.VEC3,
            _ => DimensionType.VEC4,
        };
        primitive.SetAttribute(name, values, new AttributeFormat(dimensions, EncodingType.FLOAT));
    }

    /// <summary>
    /// One T is one vertex, so the format must cover exactly the bytes of a T, as four unsigned
    /// bytes do for an int.
    /// </summary>
    public static void SetAttribute<T>(this MeshPrimitive primitive, string name, IEnumerable<T> values, AttributeFormat format)
        where T : unmanaged
    {
        var (model, array) = (primitive.LogicalParent.LogicalParent, values.ToArray());
        var accessor = model.CreateAccessor();
        accessor.SetVertexData(View(model, array, BufferMode.ARRAY_BUFFER), 0, array.Length, format);
        primitive.SetVertexAccessor(name, accessor);
    }

    public static void SetTriangles(this MeshPrimitive primitive, IEnumerable<int> indices)
    {
        var (model, array) = (primitive.LogicalParent.LogicalParent, indices.ToArray());
        var accessor = model.CreateAccessor();
        var view = View(model, array, BufferMode.ELEMENT_ARRAY_BUFFER);
        accessor.SetIndexData(view, 0, array.Length, IndexEncodingType.UNSIGNED_INT);
        primitive.IndexAccessor = accessor;
    }

    private static BufferView View<T>(ModelRoot model, T[] values, BufferMode target) where T : unmanaged =>
        model.UseBufferView(MemoryMarshal.AsBytes(values.AsSpan()).ToArray(), target: target);
}
