using System.Runtime.InteropServices;
using System.Text;

namespace Engine;

/// <summary>Texel (column, bone) of texture r holds the row of that bone's skinning matrix that gives coordinate r.</summary>
public readonly record struct AnimationTextures(Texture texture0, Texture texture1, Texture texture2)
{
    public Texture this[int row] => row switch { 0 => texture0, 1 => texture1, _ => texture2 };

    /// <summary>Makes the three textures, in order, from the texels that <paramref name="texelsOfRow"/> gives for each.</summary>
    public static AnimationTextures Create(string name, int width, int height, Func<int, Vector4[]> texelsOfRow)
    {
        return new(Row(0), Row(1), Row(2));

        Texture Row(int row) => Texture.FromFloats($"{name} row {row}", width, height, texelsOfRow(row));
    }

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
        using var reader = new BinaryReader(new MemoryStream(file));
        try
        {
            if (reader.ReadInt32() != _signature || reader.ReadInt32() != Marshal.SizeOf<Vertex>())
                throw new ContentException($"{name} is not a baked figure of this version");

            var mesh = new Mesh(name, ReadArray<Vertex>(reader), ReadArray<int>(reader))
                { bounds = ReadArray<MeshBounds>(reader)[0] };
            var (width, height) = (reader.ReadInt32(), reader.ReadInt32());
            var textures = AnimationTextures.Create(name, width, height, _ => ReadArray<Vector4>(reader));
            var (framerate, animations) = (reader.ReadSingle(), new AnimationClipData[reader.ReadInt32()]);
            for (var i = 0; i < animations.Length; i++)
                animations[i] = new(reader.ReadString(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadBoolean());
            return new(mesh, textures, framerate, animations);
        }
        catch (EndOfStreamException)
        {
            throw new ContentException($"the baked figure {name} is cut short");
        }
    }

    public void Write(Stream stream)
    {
        using var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        writer.Write(_signature);
        writer.Write(Marshal.SizeOf<Vertex>());
        WriteArray(writer, mesh.vertices);
        WriteArray(writer, mesh.indices);
        WriteArray<MeshBounds>(writer, [mesh.bounds]);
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

    private static T[] ReadArray<T>(BinaryReader reader) where T : unmanaged
    {
        var values = new T[reader.ReadInt32()];
        reader.ReadExactly(MemoryMarshal.AsBytes(values.AsSpan()));
        return values;
    }

    private static void WriteArray<T>(BinaryWriter writer, ReadOnlySpan<T> values) where T : unmanaged
    {
        writer.Write(values.Length);
        writer.Write(MemoryMarshal.AsBytes(values));
    }
}
