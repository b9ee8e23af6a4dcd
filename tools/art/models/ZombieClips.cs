/*
 * Poses a two-legged zombie's bones for six clips, with the same names and lengths as the
 * spiders'. ZombieBody.Moving calls AddAll, which registers one method per clip. Turns and moves
 * add up, so most methods set a base with Lean, Step or Idle and lay their own motion over it.
 * Lean has to come before a clip's own turn of the head, because it overwrites the head's
 * rotation.
 */
using static Art.Curves;

namespace Art;

/// <summary>How a kind of zombie carries itself, in degrees.</summary>
/// <param name="reach">How far the arms are raised: 0 hangs, 90 is straight ahead.</param>
/// <param name="swing">How far the arms swing with each step.</param>
/// <param name="limp">From 0 to 1: how much one side drags.</param>
public sealed record Gait(
    float reach = 72, float swing = 14, float spread = 10, float lean = 4, float sway = 8, float stride = 36, float limp = 0);

/// <summary>The clips of every two-legged zombie.</summary>
internal sealed class ZombieClips(ZombieBody body, Gait gait)
{
    /// <summary>The camera looks down, so faces are tipped up to meet it.</summary>
    private const float _chinUp = 23;

    public void AddAll()
    {
        body.sculpture.Animate("idle", 2, Idle);
        body.sculpture.Animate("walk", 1, Walk);
        body.sculpture.Animate("run", 0.5f, Run);
        body.sculpture.Animate("aim", 0.6f, Aim);
        body.sculpture.Animate("fire", 1, Fire);
        body.sculpture.Animate("death", 0.8f, Death);
    }

    private void Idle(Pose pose, float t)
    {
        Lean(pose, gait.lean);
        pose.Turn(body.torso, 0, 0, gait.sway / 2 * Wave(t));
        pose.Turn(body.head, 0, 9 * Wave(t + 0.3f), 6 * Wave(t - 0.15f));
        pose.Turn(body.jaw, 7 + 7 * Wave(2 * t));
        pose.Squash(body.load, 0.03f * Wave(2 * t));
        pose.Move(body.torso, 0, 1.5f * Wave(2 * t), 0);
        foreach (var side in sides)
            pose.Turn(body.arm.On(side), -gait.reach * 0.8f + 7 * Wave(t + side * 0.2f), 0, side * gait.spread);
    }

    private void Walk(Pose pose, float t)
    {
        Lean(pose, gait.lean + 3 + 7 * gait.limp * Wave(t + 0.1f));
        Step(pose, t, gait.stride, bounce: 4);
        pose.Turn(body.torso, 0, 9 * Wave(t), gait.sway * Wave(t + 0.25f) + 4 * gait.limp);
        pose.Turn(body.head, 4 * Wave(2 * t - 0.2f), -7 * Wave(t), -gait.sway * Wave(t + 0.35f) + 5 * gait.limp);
        pose.Turn(body.jaw, 7 + 7 * Wave(2 * t));
        foreach (var side in sides)
        {
            // An arm falls back while the leg on its side goes forward. By default it moves
            // between 58 and 86 degrees; a full limp holds one arm 14 higher and the other 14
            // lower.
            var raised = gait.reach + side * (14 * gait.limp - gait.swing * Wave(t - 0.08f));
            pose.Turn(body.arm.On(side), -raised, 0, side * gait.spread);
        }
    }

    private void Run(Pose pose, float t)
    {
        // Run uses its own lean, stride and arm angles in place of the gait's; only the limp still
        // acts, through Step.
        Lean(pose, 26);
        Step(pose, t, 58, bounce: 6);
        pose.Turn(body.torso, 0, 10 * Wave(t));
        pose.Turn(body.head, 14);
        pose.Turn(body.jaw, 20);
        // Positive angles trail the arms behind the body, between 2 and 58 degrees.
        foreach (var side in sides)
            pose.Turn(body.arm.On(side), 30 + side * 28 * Wave(t), 0, side * 28);
    }

    private void Aim(Pose pose, float t)
    {
        Lean(pose, -6);
        pose.Squash(body.head, 0.05f * Wave(2 * t));
        pose.Squash(body.load, 0.08f * Wave(2 * t + 0.25f));
        pose.Turn(body.jaw, 22);
        foreach (var side in sides)
        {
            pose.Turn(body.arm.On(side), -80 + 3 * Wave(2 * t + side * 0.25f), 0, side * 4);
            pose.Turn(body.leg.On(side), side * 14, 0, side * 8);
        }
    }

    /// <summary>Crouches, and heaves at the halfway point.</summary>
    private void Fire(Pose pose, float t)
    {
        // Both are zero at the ends, so the clip begins and ends in Idle's first pose. The heave
        // sets in at 0.44, before the crouch has gone at 0.52, so one runs into the other.
        var (crouch, heave) = (Bump(t, 0, 0.42f, 0.52f), Bump(t, 0.44f, 0.55f, 1));
        Idle(pose, 0);
        // The torso's turn adds to the one from Idle, and the head is set afresh from the sum,
        // which drops Idle's turn of the head.
        Lean(pose, 14 * crouch - 10 * heave);
        pose.Squash(body.sculpture.root, 0.2f * crouch - 0.14f * heave);
        pose.Squash(body.load, 0.3f * crouch - 0.25f * heave);
        pose.Turn(body.jaw, 20 * heave);
        foreach (var side in sides)
            pose.Turn(body.arm.On(side), 20 * crouch - 95 * heave, 0, side * 20 * heave);
    }

    private void Death(Pose pose, float t)
    {
        var fall = Ramp(t, -0.1f, 0.5f);
        // The second, smaller hop begins at 0.5, just as the fall is complete.
        var hop = 34 * Bump(t, -0.1f, 0.22f, 0.52f) + 9 * Bump(t, 0.5f, 0.63f, 0.78f);

        // It spins as it falls: lying straight up the screen, it would look as if it still stood.
        pose.Turn(body.sculpture.root, -86 * fall, 62 * fall);
        pose.Move(body.sculpture.root, 60 * fall, 22 * fall + hop, 15 * fall);
        // Both moves are whole from the first pose on: the crosses come forward by 16 to where the
        // pupils were, and the pupils sink by as much.
        pose.Move(body.pupils, 0, 0, -ZombieBody.eyeDepth);
        pose.Move(body.crosses, 0, 0, ZombieBody.eyeDepth);
        pose.Turn(body.head, -_chinUp * (1 - fall), -20 * Ramp(t, 0.5f, 0.9f));
        pose.Turn(body.jaw, 24);
        pose.Squash(body.load, 0.5f * fall);
        foreach (var side in sides)
        {
            // Side -1 settles by 0.65 and side 1 by 0.85, with the arms spread by 35 and 95
            // degrees, so the corpse lies lopsided.
            var flop = Ramp(t, 0.35f, 0.75f + side * 0.1f);
            pose.Turn(body.arm.On(side), -100 * (1 - flop), 0, side * (20 + (45 + side * 30) * flop));
            pose.Turn(body.leg.On(side), -45 * Bump(t, 0.2f, 0.55f, 0.9f + side * 0.1f), 0, side * 20 * fall);
        }
    }

    private void Lean(Pose pose, float degrees)
    {
        pose.Turn(body.torso, degrees);
        // Undoing the torso's rotation first leaves the head at -23 degrees against the hips,
        // however far the torso leans: at a lean of 26 the head turns by -49.
        pose.rotations[body.head.index] = Quaternion.Inverse(pose.rotations[body.torso.index]) * Angles.Turn(-_chinUp);
    }

    private void Step(Pose pose, float t, float stride, float bounce)
    {
        pose.Move(body.hips, 0, bounce * Wave(2 * t + 0.25f), 0);
        pose.Squash(body.load, 0.06f * Wave(2 * t));
        foreach (var side in sides)
        {
            // A full limp halves the stride and the lift of side -1.
            var drag = side < 0 ? 1 - gait.limp / 2 : 1;
            pose.Turn(body.leg.On(side), -side * stride * drag * Wave(t));
            // Leads the swing by a quarter cycle, so the foot is up only while the leg comes
            // forward.
            pose.Move(body.leg.On(side), 0, 9 * drag * Math.Max(0, side * Wave(t + 0.25f)), 0);
        }
    }
}
