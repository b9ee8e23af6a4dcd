/*
 * Gives each hero the same skeleton, clothes and movements. The constructor lays out the bones
 * from the hips outwards, hangs the body's parts on them and adds the clips; a hero's recipe then
 * adds a face, headgear and a pack and takes the finished sculpture. The clips are callbacks that
 * pose these bones for a given progress. Each goes through Stand or Run, which place the trunk and
 * legs and then call Hold to bring both hands to the gun.
 */
using static Art.Curves;
using static Art.Palette;

namespace Art;

/// <summary>The skeleton, body and clips that all heroes share. In every clip the hands are where they hold a gun.</summary>
public sealed class HeroBody
{
    /// <summary>The z of the face, in the head's space.</summary>
    public const float face = 33;

    private const float _chinUp = 12;

    /// <summary>The left shoulder leads, so that the left hand reaches the fore grip.</summary>
    private const float _twist = 38, _menuTwist = 12;

    /// <summary>Well to the right, or the head would hide the gun of a hero who aims up the screen.</summary>
    private static readonly Vector3 _combatGrip = new(37, 80, 36);
    private static readonly Vector3 _menuGrip = new(22, 62, 34);

    public readonly Sculpture sculpture = new() { size = 1.05f };
    /// <summary>
    /// Of a pair, the field holds the right bone. The left one is reached through its twin or
    /// On(side).
    /// </summary>
    public readonly Bone hips, spine, head, upperArm, lowerArm, hand, upperLeg, lowerLeg;

    public HeroBody(uint skin, uint jacket, uint sleeves, uint trousers, uint boots, uint? gloves = null)
    {
        hips = sculpture.root.Child("hips", 0, 50, 0);
        spine = hips.Child("spine", 0, 6, 0);
        head = spine.Child("head", 0, 46, 0);
        upperArm = spine.Pair("UpperArm", 32, 33, 0);
        lowerArm = upperArm.Pair("LowerArm", 0, -32, 0);
        hand = lowerArm.Pair("Hand", 0, -33, 0);
        upperLeg = hips.Pair("UpperLeg", 15, -2, 0);
        lowerLeg = upperLeg.Pair("LowerLeg", 0, -22, 0);

        head.Box(skin, 76, 72, face * 2, 15).At(0, 36, 0);
        spine.Box(jacket, 54, 48, 40).Taper(1.1f, 1).At(0, 22, 0);
        hips.Box(leather, 54, 16, 40).At(0, 2, 0);
        hips.Plate(gold, 13, 10).At(0, 2, 20);
        upperArm.Box(sleeves, 21, 42, 21).At(0, -13, 0).Mirror();
        lowerArm.Box(sleeves, 18, 30, 18).At(0, -11, 0).Mirror();
        hand.Box(gloves ?? skin, 21, 21, 21, 6).Mirror();
        upperLeg.Box(trousers, 24, 32, 25).At(0, -11, 0).Mirror();
        lowerLeg.Box(trousers, 21, 20, 22).At(0, -6, 0).Mirror();
        // The soles end up close to the ground: 50 - 2 - 22 - 18 - 8.5 = -0.5. A change to a leg's
        // length must be made good in the hips' height.
        lowerLeg.Box(boots, 26, 17, 38).At(0, -18, 5).Mirror();

        sculpture.Animate("idle", 2, (pose, t) => Stand(pose, t, _combatGrip, Quaternion.Identity));
        sculpture.Animate("run_forward", 0.6f, (pose, t) => Run(pose, t, new(0, 1)));
        sculpture.Animate("run_back", 0.6f, (pose, t) => Run(pose, t, new(0, -1)));
        sculpture.Animate("run_left", 0.6f, (pose, t) => Run(pose, t, new(-1, 0)));
        sculpture.Animate("run_right", 0.6f, (pose, t) => Run(pose, t, new(1, 0)));
        sculpture.Animate("menu_idle", 3, (pose, t) => Stand(pose, t, _menuGrip, _menuAim, _menuTwist));
        sculpture.Animate("menu_look", 2, Look);
        sculpture.Animate("menu_cheer", 2, Cheer);
        sculpture.Animate("menu_aim", 2, Sweep);
    }

    /// <summary>At ease the gun lies across the body.</summary>
    private static Quaternion _menuAim => Angles.Turn(4, -58);

    public void Eyes(uint iris, uint brows, float frown = 12)
    {
        // The layers of the eye each stand one further out, with fronts at z = 36, 37, 38 and 39,
        // so that none hides the next.
        head.Box(white, 19, 22, 8, 3.5f).Glow(0.6f).Outline(0.25f).At(17, 33, face - 1).Mirror();
        head.Plate(iris, 11, 17).At(15, 32, face + 2).Mirror();
        head.Plate(ink, 7, 11).At(15, 32, face + 3).Mirror();
        // Copied sideways, not mirrored, so that both glints sit 3 to the right of their pupils:
        // 15 + 3 = 18 and -15 + 3 = -12.
        head.Plate(white, 4, 5).Glow().At(18, 37, face + 4).Row(2, -30, 0, 0);
        head.Plate(brows, 23, 6, 8).Turn(0, 0, frown).At(17, 46, face + 1).Mirror();
    }

    public void Grin()
    {
        head.Plate(gullet, 23, 8).Taper(1.25f, 1).Turn(0, 0, 5).At(0, 14, face - 1);
        head.Plate(white, 22, 4).Glow(0.5f).Turn(0, 0, 5).At(0, 16, face);
    }

    /// <summary>Covers the top, back and sides of the head: hair, a hood or a helmet.</summary>
    public void Cap(uint color, float length = 50)
    {
        head.Box(color, 88, 36, 78, 16).Taper(0.86f, 0.86f).At(0, 69, -1);
        // The top stays at 70 and the length only moves the lower edge: 30 ends at 40, while 66
        // ends at 4, almost at the chin. The front stops at z = 8 and leaves the face free.
        head.Box(color, 86, length, 48, 11).At(0, 70 - length / 2, -16);
    }

    public void Scarf(uint color) => spine.Box(color, 58, 14, 50, 6).At(0, 43, 2);

    private void Stand(Pose pose, float t, Vector3 grip, Quaternion aim, float twist = _twist)
    {
        var breath = 1.4f * Wave(t);
        pose.Move(spine, 0, breath, 0);
        pose.Turn(head, 0, 0, 1.5f * Wave(t + 0.25f) - 1.5f);
        foreach (var side in sides)
        {
            // The right leg goes back and the left one forward, both outwards. The shins undo the
            // tilt and so stand upright.
            pose.Turn(upperLeg.On(side), side * 7, side * 10, side * 7);
            pose.Turn(lowerLeg.On(side), -side * 7, 0, -side * 7);
        }
        Hold(pose, grip + new Vector3(0, breath, 0), aim, twist);
    }

    /// <summary>The left foot lands a quarter of the way through, the right at three quarters, whatever the direction.</summary>
    private void Run(Pose pose, float t, Vector2 direction)
    {
        // Two bounces in each cycle, one for each step, lowest when a foot lands.
        var bounce = 3.5f * Wave(2 * t + 0.25f);
        pose.Move(hips, 0, bounce + 1, 0);
        pose.Turn(spine, 5 * direction.Y, 0, -4 * direction.X);
        foreach (var side in sides)
        {
            // The two sides run half a cycle apart. A foot is off the ground while its lift is
            // above zero, and the knee then bends from 12 to as much as 74 degrees.
            var (reach, lift) = (-side * Wave(t), Math.Max(0, -side * Wave(t + 0.25f)));
            pose.Turn(upperLeg.On(side), -52 * reach * direction.Y - 22 * lift, 30 * direction.X, 34 * reach * direction.X);
            pose.Turn(lowerLeg.On(side), 12 + 62 * lift);
        }
        Hold(pose, _combatGrip + new Vector3(0, bounce / 2, 0), Quaternion.Identity, _twist);
    }

    private void Look(Pose pose, float t)
    {
        Stand(pose, 0, _menuGrip, _menuAim, _menuTwist);
        // The ramps take the head to 38 degrees, then to 38 - 76 = -38 and back to 0, so the clip
        // ends as it began.
        pose.Turn(head, 0, 38 * (Ramp(t, 0, 0.15f) - 2 * Ramp(t, 0.4f, 0.55f) + Ramp(t, 0.8f, 1)));
    }

    private void Cheer(Pose pose, float t)
    {
        var raised = Ramp(t, 0, 0.2f) - Ramp(t, 0.75f, 1);
        var jump = Bump(t, 0.18f, 0.32f, 0.46f) + Bump(t, 0.46f, 0.6f, 0.74f);
        var aim = Quaternion.Slerp(_menuAim, Angles.Turn(-36, 22), raised);
        Stand(pose, 0, Vector3.Lerp(_menuGrip, _combatGrip, raised), aim, float.Lerp(_menuTwist, _twist, raised));
        // The root moves after the hands are set, so body, arms and gun rise together.
        pose.Move(sculpture.root, 0, 20 * jump, 0);
        pose.Turn(head, -8 * raised, 0, 9 * jump);
        foreach (var side in sides)
            pose.Turn(lowerLeg.On(side), 55 * jump);
    }

    private void Sweep(Pose pose, float t)
    {
        var raised = Ramp(t, 0, 0.18f) - Ramp(t, 0.82f, 1);
        Stand(pose, 0, Vector3.Lerp(_menuGrip, _combatGrip, raised), Quaternion.Slerp(_menuAim, Quaternion.Identity, raised),
            float.Lerp(_menuTwist, _twist, raised));
        pose.Turn(sculpture.root, 0, 32 * raised * Wave(t));
    }

    /// <summary>
    /// Call it once the hips and spine have been moved, as the arms hang from them. An arm is 32 +
    /// 33 = 65 long. In the combat stance the fore grip would be about 77 from an untwisted left
    /// shoulder, out of reach, but the twist brings it to about 60. The head turns back by the same
    /// angle and keeps facing ahead.
    /// </summary>
    private void Hold(Pose pose, Vector3 grip, Quaternion aim, float twist)
    {
        pose.Turn(spine, 0, twist);
        pose.Turn(head, -_chinUp, 0, 5 * twist / _twist);
        pose.Turn(head, 0, -twist);
        pose.Reach(hand, grip, aim, elbowSide: new(1, -0.8f, -0.3f));
        // The fore grip is given in finished size, so the hero's own enlargement is divided out.
        // It turns with the aim, which keeps the left hand on the gun.
        var foreGrip = grip + Vector3.Transform(Guns.foreGrip / sculpture.size, aim);
        pose.Reach(hand.twin!, foreGrip, aim, elbowSide: new(-0.7f, -1, 0.3f));
    }
}
