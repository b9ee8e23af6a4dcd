/*
 * Saves and loads a figure whose skinning matrices are baked into textures. `Write` emits a
 * signature, the vertex size, the mesh arrays, one box of bounds, the texture size, three arrays
 * of texels, the framerate and the clips, and `Read` takes them back in that same order, so a
 * change to one needs the same change in the other. Arrays are stored as a count of elements and
 * then their raw memory. `Read` checks each part before it builds the mesh and textures, and
 * reports bad bytes as a `ContentException` that names the file.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Engine;

/// <summary>Texel (column, bone) of texture r holds the row of that bone's skinning matrix that gives coordinate r.</summary>
public readonly record struct AnimationTextures(Texture texture0, Texture texture1, Texture texture2)
{
    /// <summary>
    /// Any row but 0 and 1 gives the third texture; no index throws.
    /// </summary>
    public Texture this[int row] => row switch { 0 => texture0, 1 => texture1, _ => texture2 };

    /// <summary>Makes the three textures, in order, from the texels that <paramref name="texelsOfRow"/> gives for each.</summary>
    public static AnimationTextures Create(string name, int width, int height, Func<int, Vector4[]> texelsOfRow)
    {
        return new(Row(0), Row(1), Row(2));

        Texture Row(int row) => Texture.FromFloats($"{name} row {row}", width, height, texelsOfRow(row));
    }

    /// <summary>
    /// The textures are null in a default value of the struct, so each null counts as 0 here.
    /// </summary>
    public override int GetHashCode() =>
        ((texture0?.GetHashCode() ?? 0) * 397 ^ (texture1?.GetHashCode() ?? 0)) * 397 ^ (texture2?.GetHashCode() ?? 0);
}

/// <summary>A clip plays the columns from <paramref name="pixelStart"/> to just before <paramref name="pixelEnd"/>.</summary>
public sealed record AnimationClipData(string clip, int pixelStart, int pixelEnd, bool loop);

/// <summary>
/// A figure that is animated without a skeleton, as <c>tools/gpu-bake</c> saves it in <c>baked/NAME.skin</c>. Each vertex has
/// the texture rows of its two bones in <see cref="Vertex.uv1"/> and their weights in <see cref="Vertex.uv2"/>.
/// </summary>
public sealed record BakedData(Mesh mesh, AnimationTextures animationTextures, float framerate, AnimationClipData[] animations)
{
    private const int _signature = 0x314E4B53; // "SKN1"

    /// <exception cref="ContentException">The bytes are not a whole bake in this build's layout.</exception>
    public static BakedData Read(string name, byte[] file)
    {
        var path = $"content/baked/{name}.skin";
        using var reader = new BinaryReader(new MemoryStream(file));
        try
        {
            // The size of a vertex stands for its layout: a file with another size is refused
            // before its bytes are taken for vertices.
            if (reader.ReadInt32() != _signature || reader.ReadInt32() != Marshal.SizeOf<Vertex>())
                throw new ContentException($"{path} is not a baked figure of this version");

            var vertices = ReadArray<Vertex>(reader, path, "vertices");
            var indices = ReadArray<int>(reader, path, "triangle corners");
            // As an unsigned number a negative index becomes huge (-1 is 4294967295), so one
            // comparison covers both ends of the range.
            if (indices.Length % 3 != 0 || indices.Any(index => (uint)index >= vertices.Length))
                throw Damaged(path, $"expected triangles of the {vertices.Length} vertices");
            var bounds = ReadArray<MeshBounds>(reader, path, "bounds");
            if (bounds.Length != 1)
                throw Damaged(path, $"expected one box of bounds, but it holds {bounds.Length}");

            var (width, height) = (reader.ReadInt32(), reader.ReadInt32());
            if (width <= 0 || height <= 0)
                throw Damaged(path, $"expected textures of at least 1 × 1 texels, but they are {width} × {height}");
            var texels = new Vector4[3][];
            for (var row = 0; row < 3; row++)
            {
                texels[row] = ReadArray<Vector4>(reader, path, "texels");
                // Multiplied as long, because 65536 × 65536 would wrap to 0 as an int and so match
                // an empty array.
                if (texels[row].Length != (long)width * height)
                {
                    throw Damaged(path, $"expected {width} × {height} texels in texture {row}, " +
                        $"but it holds {texels[row].Length}");
                }
            }

            var framerate = reader.ReadSingle();
            // Written as a negation so that NaN, which fails every comparison, is refused as well.
            if (!(framerate > 0 && float.IsFinite(framerate)))
                throw Damaged(path, $"expected a framerate above 0, but it is {framerate}");

            // A clip is at least a name's length, two columns and its loop flag.
            var animations = new AnimationClipData[ReadCount(reader, path, "clips", bytesEach: 10)];
            for (var i = 0; i < animations.Length; i++)
            {
                // Arguments are evaluated from left to right, so their order here is the order of
                // the fields in the file.
                var clip = animations[i] =
                    new(ReadName(reader, path), reader.ReadInt32(), reader.ReadInt32(), reader.ReadBoolean());
                // The end is exclusive and may equal the width, and a clip may be empty: of 60
                // columns, 0 to 60 and 30 to 30 pass, but 30 to 61 does not.
                if (clip.pixelStart < 0 || clip.pixelStart > clip.pixelEnd || clip.pixelEnd > width)
                {
                    throw Damaged(path, $"expected the clip '{clip.clip}' within the {width} columns, " +
                        $"but it runs from {clip.pixelStart} to {clip.pixelEnd}");
                }
            }

            if (reader.BaseStream.Position != file.Length)
                throw Damaged(path, "expected the file to end after its clips");
            var mesh = new Mesh(name, vertices, indices) { bounds = bounds[0] };
            return new(mesh, AnimationTextures.Create(name, width, height, row => texels[row]), framerate, animations);
        }
        catch (EndOfStreamException)
        {
            // Arrays that are too long already fail in `ReadCount`; this catches a file that ends
            // within a single number or flag.
            throw new ContentException($"{path} is cut short");
        }
    }

    public void Write(Stream stream)
    {
        // The stream stays open for the caller; disposing the writer only flushes it.
        using var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        writer.Write(_signature);
        writer.Write(Marshal.SizeOf<Vertex>());
        WriteArray(writer, mesh.vertices);
        WriteArray(writer, mesh.indices);
        WriteArray<MeshBounds>(writer, [mesh.bounds]);
        // One size is written for all three textures, so they must share it: `Read` compares each
        // count of texels with this width and height.
        writer.Write(animationTextures.texture0.width);
        writer.Write(animationTextures.texture0.height);
        for (var row = 0; row < 3; row++)
            WriteArray(writer, MemoryMarshal.Cast<byte, Vector4>(animationTextures[row].ReadTexels()));

        writer.Write(framerate);
        writer.Write(animations.Length);
        foreach (var animation in animations)
        {
            writer.Write(animation.clip);
            writer.Write(animation.pixelStart);
            writer.Write(animation.pixelEnd);
            writer.Write(animation.loop);
        }
    }

    private static T[] ReadArray<T>(BinaryReader reader, string path, string what) where T : unmanaged
    {
        var values = new T[ReadCount(reader, path, what, Unsafe.SizeOf<T>())];
        // The bytes go straight into the array's memory, so the layout of `T` is the file format,
        // and changing a stored struct's fields changes the format.
        reader.ReadExactly(MemoryMarshal.AsBytes(values.AsSpan()));
        return values;
    }

    /// <summary>A count that the rest of the file can hold, so that a damaged one neither overflows nor fills memory.</summary>
    private static int ReadCount(BinaryReader reader, string path, string what, int bytesEach)
    {
        var count = reader.ReadInt32();
        var left = BytesLeft(reader);
        // Dividing the bytes left, rather than multiplying the count, cannot overflow. With 100
        // bytes left and 16 for each `Vector4`, counts from 0 to 6 pass.
        return count >= 0 && count <= left / bytesEach
            ? count
            : throw Damaged(path, $"expected 0 to {left / bytesEach} {what} in the {left} bytes left, but it counts {count}");
    }

    private static string ReadName(BinaryReader reader, string path)
    {
        // Takes apart what `BinaryWriter` writes for a string, a 7-bit encoded length in bytes and
        // then UTF-8, so that the length is checked before the text is read. A malformed length
        // raises `FormatException` and ends in the same error as one that is out of range.
        try
        {
            var length = reader.Read7BitEncodedInt();
            if (length >= 0 && length <= BytesLeft(reader))
                return Encoding.UTF8.GetString(reader.ReadBytes(length));
        }
        catch (FormatException)
        {
        }

        throw Damaged(path, "expected the length of a clip's name");
    }

    private static long BytesLeft(BinaryReader reader) => reader.BaseStream.Length - reader.BaseStream.Position;

    private static ContentException Damaged(string path, string expected) => new($"{path} is damaged: {expected}");

    private static void WriteArray<T>(BinaryWriter writer, ReadOnlySpan<T> values) where T : unmanaged
    {
        // Counts elements, not bytes, since `ReadArray` multiplies by the size of `T` itself.
        writer.Write(values.Length);
        writer.Write(MemoryMarshal.AsBytes(values));
    }
}
