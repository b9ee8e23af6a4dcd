/*
 * Turns the bytes of a binary glTF file into a Model of nodes, meshes, skins and clips. Read
 * parses the file, flattens the node trees into one list, then builds nodes and clips against it.
 * A position in that list is the node's identity: parents, skin bones and animation tracks are all
 * stored as such indices, so the list must be complete before ReadNode or ReadClip runs. Whatever
 * carries a direction, from vertices to bind poses and keyframes, is mirrored on the way, so the
 * parts still fit together.
 */
using SharpGLTF.Schema2;
using SharpGLTF.Validation;
using GltfNode = SharpGLTF.Schema2.Node;

namespace Engine;

/// <summary>Reads binary glTF, which is right-handed, into the left-handed world by mirroring x.</summary>
public static class GltfReader
{
    private static readonly Matrix4x4 _mirror = Matrix4x4.CreateScale(-1, 1, 1);
    /// <summary>
    /// The mirror reverses the cross product of normal and tangent, so the handedness in w changes
    /// sign along with x.
    /// </summary>
    private static readonly Vector4 _mirrorTangent = new(-1, 1, 1, -1);

    /// <exception cref="ContentException">The bytes are not a model.</exception>
    public static Model Read(string name, byte[] file)
    {
        ModelRoot root;
        try
        {
            root = ModelRoot.ParseGLB(file, new ReadSettings { Validation = ValidationMode.Skip });
        }
        catch (Exception error) when (error is ModelException or System.Text.Json.JsonException or ArgumentException)
        {
            throw new ContentException($"the model {name} is not binary glTF");
        }

        // Depth first from each root, so a parent precedes its children. Model.ToModelSpace relies
        // on this, as it multiplies by the parent's matrix already computed in the same pass.
        var nodes = root.LogicalNodes.Where(node => node.VisualParent == null).SelectMany(WithDescendants).ToList();
        return new(
            name,
            [.. nodes.Select(node => ReadNode(name, node, nodes))],
            [.. root.LogicalAnimations.Select(animation => ReadClip(animation, nodes))]);
    }

    private static IEnumerable<GltfNode> WithDescendants(GltfNode node) =>
        node.VisualChildren.SelectMany(WithDescendants).Prepend(node);

    /// <summary>
    /// A root has no parent to find, so IndexOf gives the -1 that marks it. Scale passes unchanged
    /// because mirroring an axis does not alter the stretch along it. Bones keep the order of the
    /// skin's joints, since the vertices' bone numbers index that order.
    /// </summary>
    private static ModelNode ReadNode(string modelName, GltfNode node, List<GltfNode> nodes)
    {
        var local = node.LocalTransform.GetDecomposed();
        return new(
            node.Name ?? "",
            nodes.IndexOf(node.VisualParent),
            new(Mirror(local.Translation), Mirror(local.Rotation), local.Scale),
            node.Mesh == null ? null : ReadMesh($"{modelName}/{node.Name}", node.Mesh),
            node.Skin == null ? null : new(
                [.. node.Skin.Joints.Select(joint => nodes.IndexOf(joint))],
                [.. node.Skin.InverseBindMatrices.Select(matrix => _mirror * matrix * _mirror)]));
    }

    private static Mesh ReadMesh(string name, SharpGLTF.Schema2.Mesh source)
    {
        var mesh = new Mesh(name);
        foreach (var primitive in source.Primitives)
        {
            var positions = primitive.GetVertexAccessor("POSITION").AsVector3Array();
            var normals = primitive.GetVertexAccessor("NORMAL")?.AsVector3Array();
            var tangents = primitive.GetVertexAccessor("TANGENT")?.AsVector4Array();
            var colors = primitive.GetVertexAccessor("COLOR_0")?.AsColorArray();
            var uv = primitive.GetVertexAccessor("TEXCOORD_0")?.AsVector2Array();
            var uv1 = primitive.GetVertexAccessor("TEXCOORD_1")?.AsVector2Array();
            var uv2 = primitive.GetVertexAccessor("TEXCOORD_2")?.AsVector2Array();
            var bones = primitive.GetVertexAccessor("JOINTS_0")?.AsVector4Array();
            var weights = primitive.GetVertexAccessor("WEIGHTS_0")?.AsVector4Array();
            // The file's base colour is multiplied into the vertex colours, as the resulting Mesh
            // carries no material. Without either, the vertex is white.
            var baseColor = primitive.Material?.FindChannel("BaseColor")?.Color ?? Vector4.One;

            var vertices = new Vertex[positions.Count];
            for (var i = 0; i < vertices.Length; i++)
            {
                vertices[i] = new(Mirror(positions[i]), uv?[i] ?? default)
                {
                    normal = Mirror(normals?[i] ?? Vector3.UnitY),
                    tangent = tangents?[i] * _mirrorTangent ?? default,
                    color = ((Color)((colors?[i] ?? Vector4.One) * baseColor)).gamma,
                    uv1 = uv1?[i] ?? default,
                    uv2 = uv2?[i] ?? default,
                    bones = bones?[i] ?? default,
                    weights = weights?[i] ?? default,
                };
            }

            // The mirror turns every triangle inside out; swapping two corners turns it back.
            var indices = primitive.GetTriangleIndices().SelectMany(corners => new[] { corners.A, corners.C, corners.B });
            // Indices count from this primitive's own first vertex, and Append shifts them: after
            // a primitive of 24 vertices, the next one's 0 is stored as 24.
            mesh.Append(vertices, [.. indices]);
        }

        return mesh;
    }

    private static ModelClip ReadClip(Animation animation, List<GltfNode> nodes)
    {
        // Up to three channels can move one node; Distinct leaves one track for it, and a part
        // without a channel stays null so that sampling leaves it alone.
        var moved = animation.Channels.Select(channel => channel.TargetNode).OfType<GltfNode>().Distinct();
        var tracks = moved.Select(node => new NodeTrack(
            nodes.IndexOf(node),
            ReadKeys(animation.FindTranslationChannel(node)?.GetTranslationSampler(), Mirror),
            ReadKeys(animation.FindRotationChannel(node)?.GetRotationSampler(), Mirror),
            ReadKeys(animation.FindScaleChannel(node)?.GetScaleSampler(), scale => scale)));
        return new(animation.Name ?? "", animation.Duration, [.. tracks]);
    }

    /// <summary>
    /// For cubic splines only the value at each key is kept and its tangents are dropped, so
    /// playback blends straight between keys.
    /// </summary>
    private static Keyframes<T>? ReadKeys<T>(IAnimationSampler<T>? sampler, Func<T, T> convert)
    {
        if (sampler == null)
            return null;

        (float time, T value)[] keys = sampler.InterpolationMode == AnimationInterpolationMode.CUBICSPLINE
            ? [.. sampler.GetCubicKeys().Select(key => (key.Key, key.Value.Value))]
            : [.. sampler.GetLinearKeys()];
        return new([.. keys.Select(key => key.time)], [.. keys.Select(key => convert(key.value))]);
    }

    private static Vector3 Mirror(Vector3 value) => value with { X = -value.X };

    /// <summary>
    /// Turns about x survive the mirror, while those about y and z reverse: a quarter turn about y,
    /// (0, 0.71, 0, 0.71), becomes (0, -0.71, 0, 0.71).
    /// </summary>
    private static Quaternion Mirror(Quaternion value) => new(value.X, -value.Y, -value.Z, value.W);
}
