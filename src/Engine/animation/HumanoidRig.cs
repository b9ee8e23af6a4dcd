namespace Engine;

/// <summary>The bones that inverse kinematics works on, and this frame's goals for them. A goal lasts for one frame.</summary>
public sealed class HumanoidRig
{
    private const float _maxHeadTurn = 75 * Maths.degreesToRadians;

    private HumanoidRig(SceneObject spine, SceneObject head, SceneObject leftHand, SceneObject rightHand) =>
        (this.spine, this.head, leftArm, rightArm) = (spine, head, new(leftHand), new(rightHand));

    public SceneObject spine { get; }
    public SceneObject head { get; }
    public Limb leftArm { get; }
    public Limb rightArm { get; }

    /// <summary>The point that the head turns to. It only turns about the vertical, so a clip's nod is kept.</summary>
    public Vector3? lookAt { get; set; }

    internal static HumanoidRig? Find(IReadOnlyList<SceneObject> bones)
    {
        return (Bone("spine"), Bone("head"), Bone("leftHand"), Bone("rightHand")) is ({ } spine, { } head, { } left, { } right)
            ? new(spine, head, left, right)
            : null;

        SceneObject? Bone(string name) => bones.FirstOrDefault(bone => bone.name == name);
    }

    internal void Solve()
    {
        if (lookAt is { } point)
        {
            var turn = Math.Clamp(Maths.YawBetween(head.forward, point - head.position), -_maxHeadTurn, _maxHeadTurn);
            head.rotation = Maths.Yaw(turn) * head.rotation;
        }

        lookAt = null;
        leftArm.Solve();
        rightArm.Solve();
    }
}

/// <summary>A hand and the two bones above it.</summary>
public sealed class Limb(SceneObject hand)
{
    /// <summary>Of its full length, so that the elbow keeps a side to bend to.</summary>
    private const float _maxReach = 0.999f;

    public SceneObject hand { get; } = hand;

    /// <summary>In the world. A position that is out of reach is pointed at.</summary>
    public (Vector3 position, Quaternion rotation)? goal { get; set; }

    /// <summary>Bends the arm to its goal, with the elbow on the side where it already is.</summary>
    public void Solve()
    {
        if (goal is not var (target, rotation) || hand.parent is not { parent: { } upper } lower)
            return;

        var (shoulder, elbow) = (upper.position, lower.position);
        var (upperLength, lowerLength) = (Vector3.Distance(shoulder, elbow), Vector3.Distance(elbow, hand.position));
        var axis = (target - shoulder).NormalizeOr(upper.forward);
        var shortest = MathF.Abs(upperLength - lowerLength) + 1e-4f;
        var reach = Math.Clamp(Vector3.Distance(shoulder, target), shortest, (upperLength + lowerLength) * _maxReach);

        // The law of cosines gives how far along the axis, and how far off it, the elbow must lie.
        var along = (upperLength * upperLength - lowerLength * lowerLength + reach * reach) / (2 * reach);
        var off = MathF.Sqrt(Math.Max(0, upperLength * upperLength - along * along));
        var side = (elbow - shoulder - axis * Vector3.Dot(elbow - shoulder, axis)).NormalizeOr(-Vector3.UnitY);

        Swing(upper, elbow, shoulder + axis * along + side * off);
        Swing(lower, hand.position, shoulder + axis * reach);
        hand.rotation = rotation;
        goal = null;
    }

    private static void Swing(SceneObject bone, Vector3 from, Vector3 to)
    {
        var (before, after) = (from - bone.position, to - bone.position);
        var axis = Vector3.Cross(before, after);
        var angle = MathF.Atan2(axis.Length(), Vector3.Dot(before, after));
        bone.rotation = Quaternion.CreateFromAxisAngle(axis.NormalizeOr(Vector3.UnitY), angle) * bone.rotation;
    }
}
