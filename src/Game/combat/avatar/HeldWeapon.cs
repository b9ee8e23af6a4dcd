namespace Game;

/// <summary>A gun's model that is carried in both hands. The anchors are the model's nodes of those names.</summary>
public abstract class HeldWeapon : Behaviour
{
    /// <summary>At 0 the left hand carries the gun, at 1 the right.</summary>
    [InRange(0, 1)] public float leftRightAnchorBlend = 1;

    public SceneObject leftHandAnchor => field ??= Node("leftHandAnchor");
    public SceneObject rightHandAnchor => field ??= Node("rightHandAnchor");

    /// <summary>How the hand is turned: as its anchor is, unless the model has a node for it.</summary>
    public SceneObject leftHandIKTarget => field ??= FindNode("leftHandIKTarget") ?? leftHandAnchor;

    /// <inheritdoc cref="leftHandIKTarget"/>
    public SceneObject rightHandIKTarget => field ??= FindNode("rightHandIKTarget") ?? rightHandAnchor;

    /// <summary>The pose in which the hands, as they are now, would carry the gun.</summary>
    public (Vector3 position, Quaternion rotation) GripOf(HumanoidRig rig)
    {
        var (left, right) = (rig.leftArm.hand, rig.rightArm.hand);
        var rotation = Quaternion.Lerp(
            left.rotation * Quaternion.Inverse(leftHandAnchor.localRotation),
            right.rotation * Quaternion.Inverse(rightHandAnchor.localRotation),
            leftRightAnchorBlend);
        var position = Vector3.Lerp(
            left.position - rotation.Rotate(leftHandAnchor.localPosition),
            right.position - rotation.Rotate(rightHandAnchor.localPosition),
            leftRightAnchorBlend);
        return (position, rotation);
    }

    /// <summary>Puts the gun there and has both hands reach for it.</summary>
    public void HoldAt(Vector3 position, Quaternion rotation, HumanoidRig rig)
    {
        (sceneObject.position, sceneObject.rotation) = (position, rotation);
        rig.leftArm.goal = (leftHandAnchor.position, leftHandIKTarget.rotation);
        rig.rightArm.goal = (rightHandAnchor.position, rightHandIKTarget.rotation);
    }

    protected override void OnBuilt(ContentLibrary content) => _ = (leftHandIKTarget, rightHandIKTarget);

    protected SceneObject Node(string name) => FindNode(name) ?? throw source.Error($"expected a model with a node '{name}'");

    private SceneObject? FindNode(string name) =>
        sceneObject.Find<ModelInstance>()?.nodes.FirstOrDefault(node => node.name == name);
}
