namespace Art;

/// <summary>A joint that parts hang on. With no parts and no clips it marks a point, such as a gun's muzzle.</summary>
public sealed class Bone
{
    public readonly string name;
    public readonly int index;
    public readonly Bone? parent;

    /// <summary>From the parent, at rest. No bone is turned at rest.</summary>
    public readonly Vector3 offset;

    private readonly Sculpture _sculpture;

    internal Bone(Sculpture sculpture, string name, Bone? parent, Vector3 offset)
    {
        (_sculpture, this.name, this.parent, this.offset) = (sculpture, name, parent, offset);
        index = sculpture.bones.Count;
        sculpture.bones.Add(this);
    }

    /// <summary>The same bone on the other side of the body.</summary>
    public Bone? twin { get; private set; }

    public Vector3 restPosition => offset + (parent?.restPosition ?? Vector3.Zero);

    /// <summary>The right one of a pair for a positive side, the left one for a negative.</summary>
    public Bone On(int side) => side > 0 ? this : twin!;

    public Bone Child(string childName, float x, float y, float z) => new(_sculpture, childName, this, new(x, y, z));

    /// <summary>Adds a bone on each side and returns the right one. <see cref="Part.Mirror"/> dresses the left.</summary>
    public Bone Pair(string pairName, float x, float y, float z)
    {
        var (right, left) = (Child("right" + pairName, x, y, z), (twin ?? this).Child("left" + pairName, -x, y, z));
        (right.twin, left.twin) = (left, right);
        return right;
    }

    internal Part Add(Vertex[] vertices, int[] triangles)
    {
        var part = new Part(this, vertices, triangles);
        _sculpture.parts.Add(part);
        return part;
    }
}

/// <summary>
/// A model in the making: bones, the parts on them and its clips. It is built in the game's space (x right, y up, facing +z)
/// in hundredths of a cell. With clips it is saved as one skinned mesh, without them as a mesh for each bone that has parts.
/// </summary>
public sealed class Sculpture
{
    public readonly List<Bone> bones = [];
    public readonly List<Part> parts = [];
    public readonly List<Clip> clips = [];
    public readonly Bone root;

    public Sculpture(string rootName = "root") => root = new(this, rootName, null, Vector3.Zero);

    /// <summary>Enlarges the finished model, clips and all.</summary>
    public float size { get; set; } = 1;

    /// <summary>The cells that one unit of the recipe comes to.</summary>
    public float unit => size / 100;

    public Bone this[string boneName] => bones.Single(bone => bone.name == boneName);

    /// <summary>A rigid model of one mesh.</summary>
    public static Sculpture Of(Action<Bone> build)
    {
        var sculpture = new Sculpture();
        build(sculpture.root);
        return sculpture;
    }

    /// <summary>Adds a clip. One that is meant to loop ends in the pose that it starts in.</summary>
    public void Animate(string name, float seconds, Poser poser) => clips.Add(new(name, seconds, poser));

    public Pose PoseAt(string clipName, float progress)
    {
        var pose = new Pose(this);
        clips.Single(clip => clip.name == clipName).poser(pose, progress);
        return pose;
    }
}
