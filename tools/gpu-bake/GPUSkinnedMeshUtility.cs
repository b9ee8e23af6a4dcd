using System.Runtime.InteropServices;

namespace GpuBake;

public enum WrapMode
{
    /// <summary>Loops. The last sample repeats the first, so it is not played.</summary>
    Default,

    /// <summary>Plays every sample and holds the last.</summary>
    Once,
}

/// <summary>Bakes a skinned model's clips into textures of skinning matrices, a column a frame and a row a bone.</summary>
public static partial class GPUSkinnedMeshUtility
{
    private const float _maxSquaredTexelError = 9.9999994e-11f;

    /// <param name="bounds">What the figure stays within: the shader moves its vertices, so they cannot tell.</param>
    /// <param name="logError">Told of every texel that does not read back as it was written.</param>
    public static BakedData Bake(
        Model root, (ModelClip clip, WrapMode wrapMode)[] clips, MeshBounds bounds, float framerate, Action<string> logError)
    {
        if (root.nodes.Where(node => node is { mesh: not null, skin: not null }).ToList() is not [var renderer])
            throw new ArgumentException("There must be exactly one skinned mesh renderer", nameof(root));
        if (clips.Length == 0)
            throw new ArgumentException("There must be at least one clip", nameof(clips));

        var columns = new List<Matrix4x4[]>();
        var animations = new List<AnimationClipData>();
        foreach (var (clip, wrapMode) in clips)
        {
            var (pixelStart, loops) = (columns.Count + 1, wrapMode == WrapMode.Default);
            columns.AddRange(SampleAnimationClip(root, clip, renderer.skin!, framerate));
            animations.Add(new(clip.name, pixelStart, columns.Count - (loops ? 2 : 1), loops));
        }

        var (width, height) = (columns.Count, renderer.skin!.bones.Length);
        var textures = AnimationTextures.Create(root.name, width, height, row =>
            [.. Enumerable.Range(0, height).SelectMany(bone => columns.Select(column => Row(column[bone], row)))]);
        Verify(textures, columns, logError);
        return new(CreateMesh(root, renderer, bounds), textures, framerate, [.. animations]);
    }

    /// <summary>The skinning matrices by column, then bone: the samples, between copies of the last and of the first.</summary>
    public static Matrix4x4[][] SampleAnimationClip(Model root, ModelClip clip, Skin skin, float framerate)
    {
        // A still pose has no length, but needs a frame to be played.
        var steps = Math.Max((int)MathF.Ceiling(clip.duration * framerate), 1);
        var samples = new Matrix4x4[steps + 1][];
        for (var step = 0; step <= steps; step++)
        {
            var pose = root.CreateRestPose();
            clip.Sample((float)step / steps * clip.duration, pose);
            samples[step] = SkinningMatrices(skin, root.ToModelSpace(pose));
        }

        return [samples[^1], .. samples, samples[0]];
    }

    public static int Get1DCoord(int x, int y, int width) => x + y * width;

    private static Matrix4x4[] SkinningMatrices(Skin skin, Matrix4x4[] nodes) =>
        [.. skin.bindPoses.Zip(skin.bones, (bindPose, bone) => bindPose * nodes[bone])];

    /// <summary>The shader multiplies column vectors, so its rows are our columns.</summary>
    private static Vector4 Row(Matrix4x4 matrix, int row) => Matrix4x4.Transpose(matrix).GetRow(row);

    private static void Verify(AnimationTextures textures, List<Matrix4x4[]> columns, Action<string> logError)
    {
        for (var row = 0; row < 3; row++)
        {
            var texels = MemoryMarshal.Cast<byte, Vector4>(textures[row].ReadTexels());
            for (var x = 0; x < columns.Count; x++)
            {
                for (var y = 0; y < columns[x].Length; y++)
                {
                    // Negated so that a pose that is not a number is reported too.
                    var (expected, texel) = (Row(columns[x][y], row), texels[Get1DCoord(x, y, columns.Count)]);
                    if (!(Vector4.DistanceSquared(expected, texel) < _maxSquaredTexelError))
                        logError($"Error at ({x}, {y}) expected {Format(expected)} but got {Format((Color)texel)}");
                }
            }
        }
    }
}
