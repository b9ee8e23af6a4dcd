/*
 * Builds a glTF scene from a Sculpture. WriteGlb makes a node for each bone; without clips it
 * hangs a mesh on each bone that has parts, and with clips it writes one skinned mesh and an
 * animation for each clip. The nodes list is indexed by bone.index, so bones must come in index
 * order with parents before children. Positions and offsets go through toFile, which mirrors x and
 * applies the unit, while normals, rotations and triangle order are mirrored to match.
 */
using SharpGLTF.Schema2;

namespace Art;

/// <summary>
/// Saves a sculpture as binary glTF, mirroring x because glTF is right-handed. A vertex colour's alpha is 1 − glow and the
/// first texture coordinate is 1 − outline.
/// </summary>
public static class GltfWriter
{
    private const int _keysPerSecond = 30;

    private static readonly Vector3 _mirror = new(-1, 1, 1);

    public static void WriteGlb(this Sculpture sculpture, Stream stream)
    {
        var model = ModelRoot.CreateModel();
        var scene = model.DefaultScene = model.UseScene(0);
        var toFile = _mirror * sculpture.unit;
        var nodes = new List<Node>();
        foreach (var bone in sculpture.bones)
        {
            nodes.Add(bone.parent is null ? scene.CreateNode(bone.name) : nodes[bone.parent.index].CreateNode(bone.name));
            nodes[^1].LocalTransform = new(Vector3.One, Quaternion.Identity, bone.offset * toFile);
        }

        if (sculpture.clips.Count == 0)
        {
            foreach (var parts in sculpture.parts.GroupBy(part => part.bone))
                nodes[parts.Key.index].Mesh = WriteMesh(model, parts.Key.name, parts, toFile, skinned: false);
        }
        else
        {
            var body = scene.CreateNode("body");
            body.Mesh = WriteMesh(model, "body", sculpture.parts, toFile, skinned: true);
            body.Skin = model.CreateSkin();
            // Joints are bound in bone order because JOINTS_0 stores bone.index.
            body.Skin.BindJoints([.. nodes]);
            foreach (var clip in sculpture.clips)
                WriteClip(model, sculpture, clip, nodes, toFile);
        }
        model.WriteGLB(stream);
    }

    private static Mesh WriteMesh(ModelRoot model, string name, IEnumerable<Part> parts, Vector3 toFile, bool skinned)
    {
        var vertices = new List<Vertex>();
        var joints = new List<int>();
        var triangles = new List<int>();
        foreach (var part in parts)
        {
            // A skinned vertex is stored in model space, so its bone's rest position is added. An
            // unskinned one stays relative to the bone, whose node places it.
            var origin = skinned ? part.bone.restPosition : Vector3.Zero;
            // Mirroring turns triangles inside out, and reversing the whole list restores them: 0,
            // 1, 2 becomes 2, 1, 0. This must run before the part's vertices are added, while
            // vertices.Count is still the offset of its first vertex.
            triangles.AddRange(Enumerable.Reverse(part.triangles).Select(index => index + vertices.Count));
            vertices.AddRange(part.Shaded().Select(vertex => vertex with { position = (vertex.position + origin) * toFile }));
            joints.AddRange(part.vertices.Select(_ => part.bone.index));
        }

        var mesh = model.CreateMesh(name);
        var primitive = mesh.CreatePrimitive();
        primitive.SetAttribute("POSITION", vertices.Select(vertex => vertex.position));
        primitive.SetAttribute("NORMAL", vertices.Select(vertex => vertex.normal * _mirror));
        primitive.SetAttribute("COLOR_0", vertices.Select(vertex => new Vector4(Linear(vertex.color), 1 - vertex.glow)));
        primitive.SetAttribute("TEXCOORD_0", vertices.Select(vertex => new Vector2(1 - vertex.outline, 0)));
        primitive.SetTriangles(triangles);
        // On a little-endian machine bone 5 is stored as the bytes 5, 0, 0, 0, so an index has to
        // stay below 256. The weight of UnitX gives that first joint full control.
        if (skinned)
        {
            // Each vertex follows one bone: the first of its four joint bytes.
            primitive.SetAttribute("JOINTS_0", joints, new(DimensionType.VEC4, EncodingType.UNSIGNED_BYTE));
            primitive.SetAttribute("WEIGHTS_0", vertices.Select(_ => Vector4.UnitX));
        }
        return mesh;
    }

    private static void WriteClip(ModelRoot model, Sculpture sculpture, Clip clip, List<Node> nodes, Vector3 toFile)
    {
        var animation = model.CreateAnimation(clip.name);
        // Both ends get a pose: half a second makes 15 steps and 16 poses. The next line divides
        // by steps, so a clip must last long enough for at least one.
        var steps = (int)MathF.Round(clip.seconds * _keysPerSecond);
        var poses = Enumerable.Range(0, steps + 1).Select(step => (float)step / steps)
            .ToDictionary(t => t * clip.seconds, t => sculpture.PoseAt(clip.name, t));

        // Every bone's rotation is keyed, so that clips blend; position and scale only where they leave the rest pose.
        foreach (var bone in sculpture.bones)
        {
            var (i, node) = (bone.index, nodes[bone.index]);
            animation.CreateRotationChannel(node, Keys(pose => Mirrored(pose.rotations[i])));
            if (poses.Values.Any(pose => pose.positions[i] != bone.offset))
                animation.CreateTranslationChannel(node, Keys(pose => pose.positions[i] * toFile));
            // Scale along the axes looks the same in a mirror and has no unit, so it is written
            // unchanged.
            if (poses.Values.Any(pose => pose.scales[i] != Vector3.One))
                animation.CreateScaleChannel(node, Keys(pose => pose.scales[i]));
        }

        Dictionary<float, T> Keys<T>(Func<Pose, T> read) => poses.ToDictionary(key => key.Key, key => read(key.Value));
    }

    /// <summary>
    /// Mirroring x keeps a turn about x and reverses turns about y and z, so a yaw of 90 degrees
    /// becomes -90.
    /// </summary>
    private static Quaternion Mirrored(Quaternion turn) => Quaternion.Normalize(new(turn.X, -turn.Y, -turn.Z, turn.W));

    private static Vector3 Linear(Vector3 color) => new(Linear(color.X), Linear(color.Y), Linear(color.Z));

    /// <summary>
    /// Decodes sRGB, because glTF expects linear vertex colours: 0.5 becomes about 0.214. The cap
    /// holds brighter input at 1.
    /// </summary>
    private static float Linear(float value) =>
        Math.Min(value <= 0.04045f ? value / 12.92f : MathF.Pow((value + 0.055f) / 1.055f, 2.4f), 1);
}
